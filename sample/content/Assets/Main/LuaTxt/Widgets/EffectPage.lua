-- Graphics, buttons and the small effects.

local Assets = require "Common.Assets"
local Kit = require "Widgets.Kit"
local Locale = require "Common.Locale"
local Task = require "Common.Task"
local UI = require "UI.UI"

local EffectPage = {}

local Kiln = CS.Kiln
local CARD_WIDTH, CARD_HEIGHT, GAP = 389, 176, 16

local function circle(card, x, color)
    local image = UI.Add(UI.Node(card, "Circle", {"center", x, 0, 100, 100}), CS.CircleImage)
    image.segements, image.Color = 64, color
    return image
end

local function shapes(card)
    circle(card, -120, UI.colors.green).fillPercent = 0.8
    local ring = circle(card, 0, UI.colors.gold)
    ring.fill, ring.thickness = false, 16
    local triangle = UI.Add(UI.Node(card, "Triangle", {"center", 120, 0, 100, 100}), CS.TriangleImage)
    triangle.p1, triangle.p2, triangle.p3, triangle.color = {x = -50, y = -46}, {y = 46}, {x = 50, y = -46}, UI.colors.purple
end

local function heads(card)
    UI.Add(circle(card, -120, UI.colors.white), CS.UIPlayerHead):SetData("1", "", 0)
    UI.Add(circle(card, 0, UI.colors.white), CS.UIPlayerHead):SetData("2", "g044", 0)
    UI.Image(card, {"center", 120, 0, 100, 100}):LoadHeadEx("3", "player_head_2", 0)
end

local function buttonFace(card, x, text, color)
    local face = UI.Image(card, {"center", x, 0, 160, 56}, "button", color)
    face.RaycastTarget = true
    return face, UI.Label(face, nil, Locale.Text(text), {bold = true, color = UI.colors.white})
end

local function buttons(card)
    UI.Add(buttonFace(card, -90, "widgets.press", UI.colors.blue), CS.NewButton).Transition = "Animation"

    local face, holds = buttonFace(card, 90, "widgets.hold", Kit.Tint(1)), 1
    UI.Add(face, Kiln.UI.Button_LongPress).onLongPress:AddListener(function()
        holds = holds + 1
        face.Color = Kit.Tint(holds)
        Kit.Report("Held the button")
    end)
end

local function gray(card)
    for i = 1, 3 do
        local emblem, isGray = UI.Image(card, {"center", (i - 2) * 120, 0, 110, 110}, "emblem"), i == 2
        CS.UIGray.SetGray(emblem.Transform, isGray, true)
        UI.OnClick(emblem, function()
            isGray = not isGray
            CS.UIGray.SetGray(emblem.Transform, isGray, true)
        end)
    end
end

local function shine(card)
    local emblem = UI.Image(card, {"center", 0, 0, 120, 120}, "emblem")
    emblem.Material = Kit.Material("Sample/Shine")
    UI.Add(emblem, CS.UIImageLightAnim):Init(3, 0, 2)
end

local function rewards(card)
    local purse = UI.Image(card, {"right", -20, 0, 64, 64}, "shield", UI.colors.gold)
    local total, count = UI.Label(purse, nil, "0", {bold = true, color = UI.colors.ink}), 0
    local function throwCoin()
        local coin = UI.Image(card, {"left", 70, 0, 22, 22}, "circle", UI.colors.gold)
        local fly = UI.Add(coin, CS.UIGoodsFly)
        fly.controlPointOffset, fly.moveTime = {y = -90}, 0.6
        fly:DoAnimForLua(-40, 40, 0, "", 1, total.Transform.Position, function()
            count = count + 1
            total.Text = tostring(count)
            UI.Destroy(coin)
            Kit.Report("Collected coin %d", count)
        end)
    end
    UI.Button(card, {"left", 10, 0, 140, 48}, Locale.Text("widgets.collect"), function() for _ = 1, 5 do throwCoin() end end)
end

-- The hand goes by the places of the circles on the screen, which are known once the page has been mirrored.
local function hand(card)
    local circles = {}
    for i, y in ipairs {-30, 30, -30} do
        circles[i] = UI.Image(card, {"center", (i - 2) * 130, y, 44, 44}, "circle", UI.colors.slate).Transform
    end
    local pointer = UI.Add(UI.Image(card, {"center", 0, 0, 40, 40}, "hand", UI.colors.white), CS.AutoDoMovePos)
    Kit.WhenPlaced(function()
        local stops = {}
        for i, circle in ipairs(circles) do
            local at = circle.Position
            stops[i] = string.format("%f;%f;0;2", at.x, at.y)
        end
        pointer:Init(table.concat(stops, "|"))
    end)
end

local function passThrough(card)
    local face = UI.Image(card, {"center", 0, 0, 160, 56}, "button", UI.colors.blue)
    local label, clicks = UI.Label(face, nil, "0", {bold = true}), 0
    UI.OnClick(face, function()
        clicks = clicks + 1
        label.Text = tostring(clicks)
    end)
    local pane = UI.Image(card, {"center", 0, 0, 260, 100}, "rounded", UI.Color(0xFFFFFF, 0.2))
    pane.RaycastTarget = true
    UI.Add(pane, CS.WzTouchThrough)
end

-- These two are sprites of the scene, so their card has no panel in front of them.
local function progress(spot, stage)
    local function sprite(x, name, color, scale)
        local renderer = Kiln.SceneObject(name):AddComponent(typeof(Kiln.SpriteRenderer))
        local function place()
            local at = spot:TransformPoint({x = spot.Rect.XMin + x, y = spot.Rect.YMax - 100})
            renderer.Transform.Position = stage.camera:ScreenToWorldPoint({x = at.x, y = at.y, z = 10})
        end
        place()
        Kit.WhenPlaced(place)
        renderer.Transform.Rotation = stage.camera.Transform.Rotation
        renderer.Transform.LocalScale = {x = scale, y = scale, z = 1}
        renderer.Sprite = Assets.Load("Sprites/Scene/" .. name .. ".png", Kiln.Sprite)
        renderer.Color, renderer.SharedMaterial = color, Kit.Material("Sample/Progress")
        Kit.OnClose(function() UI.Destroy(renderer) end)
        return renderer
    end

    UI.Image(spot, nil, "frame")
    UI.Label(spot, {"top", 0, -6, CARD_WIDTH - 24, 28}, Locale.Text("gallery.sliders"),
        {bold = true, size = 15, color = UI.colors.gold, align = "MiddleLeft"})
    UI.Add(sprite(120, "shield", UI.colors.green, 1.4), CS.SceneSpriteSlider):Init(100, 65)

    local clock = sprite(270, "circle", UI.colors.gold, 1.4)
    clock.SharedMaterial:EnableKeyword("RADIAL")
    local countdown = UI.Add(clock, CS.ChangeSceneCircleSlider)
    local ticking = Task.Run(function()
        while true do
            local now = CS.GameEntry.Timer:GetServerTime()
            countdown:Init(now, now + 5000)
            Task.Wait(5)
        end
    end)
    Kit.OnClose(function() Task.Cancel(ticking) end)
end

local CARDS = {
    {"gallery.shapes", shapes}, {"gallery.heads", heads}, {"gallery.buttons", buttons},
    {"gallery.gray", gray}, {"gallery.shine", shine}, {"gallery.rewards", rewards},
    {"gallery.hand", hand}, {"gallery.passThrough", passThrough},
}

function EffectPage.Build(page, stage)
    for i, card in ipairs(CARDS) do
        local x, y = (i - 1) % 3 * (CARD_WIDTH + GAP), (i - 1) // 3 * (CARD_HEIGHT + GAP)
        card[2](Kit.Card(page, x, y, CARD_WIDTH, CARD_HEIGHT, Locale.Text(card[1])))
    end
    progress(UI.Node(page, "Progress", {"topLeft", 2 * (CARD_WIDTH + GAP), -2 * (CARD_HEIGHT + GAP), CARD_WIDTH, CARD_HEIGHT}), stage)
end

return EffectPage
