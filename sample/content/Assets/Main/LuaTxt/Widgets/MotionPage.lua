-- The effects drawn by their own shaders, the flights to the main screen and the guide's timeline.

local Assets = require "Common.Assets"
local Events = require "Common.Events"
local Guide = require "Game.Guide"
local Kit = require "Widgets.Kit"
local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local Task = require "Common.Task"
local UI = require "UI.UI"

local MotionPage = {}

local Kiln = CS.Kiln
local CARD_WIDTH, CARD_HEIGHT, GAP = 389, 176, 16

local function eachFrame(step)
    local task = Task.Run(function()
        while true do
            step()
            Task.NextFrame()
        end
    end)
    Kit.OnClose(function() Task.Cancel(task) end)
end

-- A square picture painted by pixel(x, y) -> r, g, b, with x and y from 0 to 1.
local function paint(size, pixel)
    local texture = Kiln.Texture2D(size, size)
    for y = 0, size - 1 do
        for x = 0, size - 1 do
            local r, g, b = pixel(x / size, y / size)
            texture:SetPixel(x, y, {r = r, g = g, b = b, a = 1})
        end
    end
    texture:Apply()
    Kit.OnClose(function() Kiln.EngineObject.Destroy(texture) end)
    return texture
end

-- Smooth value noise that tiles, from a hash of the lattice points.
local function noise(x, y)
    local function at(i, j)
        i, j = i % 8, j % 8
        return ((i * 374761393 + j * 668265263) * 1274126177 >> 8 & 0xFFFF) / 0xFFFF
    end
    local i, j = math.floor(x * 8), math.floor(y * 8)
    local u, v = x * 8 - i, y * 8 - j
    u, v = u * u * (3 - 2 * u), v * v * (3 - 2 * v)
    local top = at(i, j + 1) + (at(i + 1, j + 1) - at(i, j + 1)) * u
    local bottom = at(i, j) + (at(i + 1, j) - at(i, j)) * u
    return bottom + (top - bottom) * v
end

-- The model stands in the scene, in front of the camera, so its card has no panel in front of it.
local function sweep(spot, stage)
    UI.Label(spot, {"top", 0, -6, CARD_WIDTH - 24, 28}, Locale.Text("gallery.sweep"),
        {bold = true, size = 15, color = UI.colors.gold, align = "MiddleLeft"})
    local model = Kiln.SceneObject("Tower")
    local renderer = model:AddComponent(typeof(Kiln.SkinnedMeshRenderer))
    local mesh = Assets.Load("Art/Buildings/Tower.mesh", Kiln.Mesh)
    renderer.SharedMesh = mesh
    local lit = Kit.Material("Effect_C/Liuguang")
    local size, tilt = mesh.Bounds.Size, 0.6
    local halfWidth = 0.12 * size.y
    lit:SetVector("_UV", {x = tilt, y = halfWidth, z = 0, w = 1.2})
    renderer.SharedMaterial = lit
    model:SetActive(false)
    Kit.WhenPlaced(function()
        local middle = spot.Rect.Center
        local at = spot:TransformPoint({x = middle.x, y = middle.y - 70})
        model.Transform.Position = stage.camera:ScreenToWorldPoint({x = at.x, y = at.y, z = 12})
        model.Transform.Rotation = stage.camera.Transform.Rotation
        model.Transform:Rotate({x = 1, y = 0, z = 0}, -20)
        model:SetActive(true)
    end)
    local scale = 1.2 / mesh.Bounds.Size.y
    model.Transform.LocalScale = {x = scale, y = scale, z = scale}
    local light = model:AddComponent(typeof(CS.LightSweepEffect))
    -- A pass takes a second and a half, from just before the model's left-hand side to just past its top right-hand corner.
    local from, to = -size.x / 2 - halfWidth, size.x / 2 + tilt * size.y + halfWidth
    light.speed, light.range = (to - from) / 1.5, {x = from, y = to}
    UI.Add(spot, CS.RawImageRotate).model = model.Transform
    Kit.OnClose(function() UI.Destroy(renderer) end)
end

local function checker(x, y)
    local dark = (math.floor(x * 8) + math.floor(y * 8)) % 2 == 0
    return dark and 0.23 or 0.95, dark and 0.29 or 0.76, dark and 0.40 or 0.31
end

local function blur(card)
    local image = UI.Add(UI.Node(card, "Blurred", {"left", 10, 0, 110, 110}), Kiln.UI.RawImage)
    image.Texture, image.Material = paint(64, checker), Kit.Material("UI/BlurLayer")
    local effect = UI.Add(image, CS.UIFormBlurEffect)
    effect:ShowBlurImage(2)
    for i, order in ipairs {1, 2, 3, 0} do
        local text = order > 0 and Locale.Text("gallery.layer", order) or Locale.Text("gallery.hide")
        UI.Button(card, {"topLeft", 140 + (i - 1) % 2 * 112, -8 - (i - 1) // 2 * 56, 104, 44}, text, function()
            effect:HideBlurImage()
            effect:ShowBlurImage(order)
            Kit.Report("Blur layer %d", order)
        end)
    end
end

local function common(card)
    local wobble = paint(64, function(x, y) return noise(x, y), noise(y, x), 0 end)
    local clouds = paint(64, function(x, y) local n = noise(x, y) return n, n, n end)
    local function effect(x, title)
        local image = UI.Image(card, {"center", x, 8, 100, 100}, "emblem")
        image.Material = Kit.Material("ZEL/V_ui_shader_common")
        image.Material:SetTexture("_Noise", wobble)
        image.Material:SetTexture("_Dissolve", clouds)
        image.Material:SetTexture("_WorldPosition", clouds)
        UI.Label(card, {"bottom", x, -4, 120, 20}, title, {size = 13, color = UI.colors.muted})
        return UI.Add(image, CS.UIShaderCommonHelp)
    end

    local wavy, melting, glowing = effect(-120, Locale.Text("gallery.noise")), effect(0, Locale.Text("gallery.dissolve")),
        effect(120, Locale.Text("gallery.light"))
    wavy._Noise_ST = {x = 1, y = 1, z = 1, w = 1}
    glowing._WorldPosition_ST = {x = 0.004, y = 0.004, z = 1, w = 0}
    local clock = 0
    eachFrame(function()
        clock = clock + Kiln.Time.DeltaTime
        local wave = (1 - math.cos(clock * 1.5)) / 2
        wavy._Noise_Intensity_X, wavy._Noise_Intensity_Y, wavy._Texture_Scale = 0.08 * wave, 0.08 * wave, 1 + 0.15 * wave
        melting._Dissolve_Intensity, melting._Dissolve_Intensity_U = wave, 0.4
        glowing._WorldPosition_Intensity = {x = 1, y = 0.85, z = 0.4, w = 0.8}
        glowing._Alpha_Intensity = 0.6 + 0.4 * wave
    end)
end

local function jumps(card)
    local purse = UI.Image(card, {"right", -20, 10, 64, 64}, "shield", UI.colors.gold)
    local total, count = UI.Label(purse, nil, "0", {bold = true, color = UI.colors.ink}), 0
    local nest = UI.Node(card, "Nest", {"center", -40, -20, 0, 0})
    local function jump(isLeft)
        local coin = Assets.Spawn("Prefabs/Widgets/JumpCoin", nest)
        coin.Layer = nest.SceneObject.Layer
        local image = coin:AddComponent(typeof(Kiln.UI.Image))
        image.Sprite, image.Color, image.RaycastTarget = UI.Sprite("circle"), UI.colors.gold, false
        image.Transform.SizeDelta = {x = 30, y = 30}
        coin:GetComponent(typeof(CS.UIJumpFly)):DoFly(purse.Transform.Position, function()
            count = count + 1
            total.Text = tostring(count)
            UI.Destroy(image)
            Kit.Report("Jumped coin %d", count)
        end, isLeft)
    end
    UI.Button(card, {"bottomLeft", 10, 4, 100, 40}, Locale.Text("gallery.left"), function() jump(true) end)
    UI.Button(card, {"bottomLeft", 120, 4, 100, 40}, Locale.Text("gallery.right"), function() jump(false) end)
end

-- The main screen's icons, where UIGoodsFly finds them: under the UI container, at the paths that the client knows.
local REWARDS = {
    {0, "topLayer/ResourceBar/0/root/resourceIcon", UI.colors.green},
    {1, "topLayer/ResourceBar/1/root/resourceIcon", UI.colors.blue},
    {19, "topLayer/ResourceBar/11/root/resourceIcon", UI.colors.purple},
    {20, "topLayer/ResourceBar/14/root/resourceIcon", UI.colors.red},
    {21, "topLayer/ResourceBar/12/root/resourceIcon", UI.colors.slate},
    {15, "topLayer/ResourceBar/goldObj/goldIcon", UI.colors.gold},
    {30, "topLayer/ResourceBar/UIEnergySlider/Icon", UI.colors.white},
    {9, "showObj/PowerIcon", UI.colors.red},
    {999, "leftLayer/playerObj/SearchBtn/SearchIcon", UI.colors.blue},
    {7, "showObj/GoodsIcon", UI.colors.green},
}

local function mainScreen(card)
    local root = UI.Node(CS.GameEntry.UIContainer, "UIResource")
    -- The container draws its children in order, so the icons go just above the page's layer and stay under every window.
    root:SetSiblingIndex(UI.layers.scene:GetSiblingIndex() + 1)
    Kit.OnClose(function() UI.Destroy(root) end)
    local safeArea = UI.Node(UI.Node(root, "UIMain"), "safeArea")
    UI.Add(safeArea, CS.ScreenSafeArea)

    local icons = {}
    for i, entry in ipairs(REWARDS) do
        local node = safeArea
        for name in entry[2]:gmatch("[^/]+") do
            node = node:Find(name) or UI.Node(node, name)
        end
        local icon = UI.Image(node, {"center", 0, 0, 28, 28}, "circle", entry[3])
        icon.SceneObject:SetActive(false)
        Kit.WhenPlaced(function()
            -- The row of icons starts at the card's left edge, or at its right one in a right-to-left language.
            local x = CARD_WIDTH / 2 - 40 - (i - 1) * 34
            icon.Transform.Position = card:TransformPoint({x = Mirror.IsOn() and x or -x, y = 84})
            icon.SceneObject:SetActive(true)
        end)
        icons[entry[1]] = icon
    end

    local heard = UI.Label(card, {"bottomRight", -10, 8, 200, 40}, "", {size = 15, color = UI.colors.muted})
    local stopHearing = Events.On(CS.EventId.RewardItemAdd, function(rewardType)
        UI.SetText(heard, Locale.Text("gallery.rewardHeard", rewardType))
        local icon = icons[rewardType] or icons[7]
        icon.Transform.LocalScale = {x = 1.3, y = 1.3, z = 1}
        Task.Run(function()
            Task.Wait(0.15)
            icon.Transform.LocalScale = {x = 1, y = 1, z = 1}
        end)
    end)
    Kit.OnClose(stopHearing)

    UI.Button(card, {"bottomLeft", 10, 4, 140, 44}, Locale.Text("widgets.collect"), function()
        for i, entry in ipairs(REWARDS) do
            local coin = UI.Image(card, {"center", 0, -10, 24, 24}, "circle", entry[3])
            local fly = UI.Add(coin, CS.UIGoodsFly)
            fly.controlPointOffset, fly.moveTime, fly.doMoveTime = {y = 80}, 0.5 + i * 0.05, 0.2
            fly:DoAnim(-40, 40, entry[1], "", {}, function() UI.Destroy(coin) end)
        end
    end)
end

local function timeline(card)
    local guide = Assets.Spawn("Prefabs/Widgets/GuideTimeline", card)
    local director = guide:GetComponent(typeof(Kiln.Timelines.TimelineDirector))
    local marker, goOn = guide:GetComponent(typeof(CS.GuideTimelineMarker)), false
    marker.IsContinue = function() return goOn end

    local bar = UI.Image(card, {"topLeft", 10, -10, CARD_WIDTH - 44, 12}, "rounded", UI.colors.slate)
    local done = UI.Image(bar, {"left", 0, 0, 0, 12}, "rounded", UI.colors.gold)
    local heard = UI.Label(card, {"topLeft", 10, -30, CARD_WIDTH - 44, 36}, "", {size = 16, color = UI.colors.text, align = "MiddleLeft"})
    local stopHearing = Events.On(CS.EventId.GuideTimelineMarker, function(number)
        UI.SetText(heard, Locale.Text("gallery.marker", number))
        Kit.Report("Guide marker %s", tostring(number))
    end)
    Kit.OnClose(stopHearing)
    eachFrame(function()
        done.Transform.SizeDelta = {x = (CARD_WIDTH - 44) * director.Time / director.Duration, y = 12}
    end)

    local toggle
    toggle = UI.Button(card, {"bottomLeft", 10, 4, 140, 44}, Locale.Text("gallery.holdOff"), function()
        goOn = not goOn
        UI.SetText(toggle:GetComponentInChildren(typeof(Kiln.UI.Text)), Locale.Text(goOn and "gallery.holdOn" or "gallery.holdOff"))
    end)
    UI.Button(card, {"bottomLeft", 160, 4, 100, 44}, Locale.Text("gallery.play"), function()
        director:Stop()
        director:Play()
    end)
    director:Play()
end

local function guideGM(card)
    local gm = UI.Add(card, CS.GuideGM)
    gm._guideId, gm.eventId = 7, 12
    local heard = UI.Label(card, {"top", 0, -10, CARD_WIDTH - 44, 36}, "", {size = 16, color = UI.colors.text})
    Guide.onRun = function(kind, id)
        UI.SetText(heard, Locale.Text("gallery.ran." .. kind, id))
        Kit.Report("The guide runs %s %d", kind, id)
    end
    Kit.OnClose(function() Guide.onRun = nil end)
    UI.Button(card, {"bottomLeft", 10, 20, 170, 44}, Locale.Text("gallery.setGuide"), function() gm:SetGuideId() end)
    UI.Button(card, {"bottomRight", -10, 20, 170, 44}, Locale.Text("gallery.runEvent"), function() gm:DoEventId() end)
end

local CARDS = {
    {"gallery.blur", blur}, {"gallery.shader", common}, {"gallery.jumps", jumps},
    {"gallery.mainScreen", mainScreen}, {"gallery.timeline", timeline}, {"gallery.guideGM", guideGM},
}

function MotionPage.Build(page, stage)
    for i, card in ipairs(CARDS) do
        local x, y = (i - 1) % 3 * (CARD_WIDTH + GAP), (i - 1) // 3 * (CARD_HEIGHT + GAP)
        card[2](Kit.Card(page, x, y, CARD_WIDTH, CARD_HEIGHT, Locale.Text(card[1])))
    end
    sweep(UI.Node(page, "Sweep", {"topLeft", 0, -2 * (CARD_HEIGHT + GAP), CARD_WIDTH, CARD_HEIGHT}), stage)
end

return MotionPage
