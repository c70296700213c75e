-- Builds screens from code, on a canvas of 1280 x 720. A parent is a node or any component on one.
--
-- A place is {anchor, x, y, width, height}, such as {"topLeft", 16, -16, 200, 40}: that point of the node lies x to the right of
-- and y above the same point of its parent. {"fill", margin}, or no place at all, covers the parent.

local Assets = require "Common.Assets"

local UI = {}

local Kiln = CS.Kiln
local UI_LAYER = Kiln.Layers.NameToLayer("UI")
local ANCHORS = {
    topLeft = {x = 0, y = 1}, top = {x = 0.5, y = 1}, topRight = {x = 1, y = 1},
    left = {x = 0, y = 0.5}, center = {x = 0.5, y = 0.5}, right = {x = 1, y = 0.5},
    bottomLeft = {x = 0, y = 0}, bottom = {x = 0.5, y = 0}, bottomRight = {x = 1, y = 0},
}

function UI.Color(rgb, alpha)
    return {r = (rgb >> 16) / 255, g = (rgb >> 8 & 0xFF) / 255, b = (rgb & 0xFF) / 255, a = alpha or 1}
end

UI.colors = {
    white = UI.Color(0xFFFFFF), text = UI.Color(0xF5EBD3), muted = UI.Color(0xA9B4C4), ink = UI.Color(0x1E2838),
    slate = UI.Color(0x3A4B66), gold = UI.Color(0xF2C14E), blue = UI.Color(0x3E7BD6), red = UI.Color(0xD6503E),
    green = UI.Color(0x6BA644), purple = UI.Color(0x9160C9),
}

--- The canvas keeps all of its 1280 x 720 on the screen, so a window narrower than that shape draws it smaller than its height
--- alone would: this share, by which things drawn in the world at a share of the screen's height shrink too.
function UI.NarrowShare()
    return math.min(1, Kiln.Screen.Width * 720 / (Kiln.Screen.Height * 1280))
end

--- The canvas's layers, from the back: scene, hud, tips, windows, loading, dialogs.
UI.layers = {}

function UI.Init()
    for _, name in ipairs {"scene", "hud", "tips", "windows", "loading", "dialogs"} do
        UI.layers[name] = UI.Node(CS.GameEntry.UIContainer, name)
    end
end

function UI.Shutdown()
    for _, layer in pairs(UI.layers) do UI.Destroy(layer) end
end

function UI.Place(rect, place)
    if not place or place[1] == "fill" then
        local margin = place and place[2] or 0
        rect.AnchorMin, rect.AnchorMax = ANCHORS.bottomLeft, ANCHORS.topRight
        rect.OffsetMin, rect.OffsetMax = {x = margin, y = margin}, {x = -margin, y = -margin}
    else
        local anchor = ANCHORS[place[1]]
        rect.AnchorMin, rect.AnchorMax, rect.Pivot = anchor, anchor, anchor
        rect.SizeDelta, rect.AnchoredPosition = {x = place[4], y = place[5]}, {x = place[2], y = place[3]}
    end
end

--- An empty RectTransform.
function UI.Node(parent, name, place)
    local node = Kiln.SceneObject(name, typeof(Kiln.RectTransform))
    node.Layer = UI_LAYER
    node.Transform:SetParent(parent.Transform, false)
    UI.Place(node.Transform, place)
    return node.Transform
end

--- Adds a component to the node of another.
function UI.Add(component, class)
    return component.SceneObject:AddComponent(typeof(class))
end

--- Takes a node away at once.
function UI.Destroy(component)
    component.SceneObject:SetActive(false)
    Kiln.EngineObject.Destroy(component.SceneObject)
end

function UI.Sprite(name)
    return Assets.Load("Sprites/UI/" .. name .. ".png", Kiln.Sprite)
end

--- An Image that the pointer passes through. Without a sprite's name it is a plain rectangle.
function UI.Image(parent, place, sprite, color)
    local image = UI.Add(UI.Node(parent, sprite or "Image", place), Kiln.UI.Image)
    image.Color, image.RaycastTarget = color or UI.colors.white, false
    if sprite then
        image.Sprite = UI.Sprite(sprite)
        image.Type = image.HasBorder and "Sliced" or "Simple"
    end
    return image
end

--- A dark plate that stops the pointer.
function UI.Panel(parent, place)
    local panel = UI.Image(parent, place, "panel")
    panel.RaycastTarget = true
    return panel
end

-- How far a label shrinks, as a share of its size, before it lets a text run out of its box.
local SMALLEST_SHARE = 0.6

-- The size and the wrapping that each label was made with.
local styles = setmetatable({}, {__mode = "k"})

--- Sets a label's text, and shrinks it until it fits its box: one line to the box's width, a wrapped text to its height.
function UI.SetText(label, text)
    label.Text = text
    if not styles[label] then return end

    local size, wraps = table.unpack(styles[label])
    local smallest, box = math.ceil(size * SMALLEST_SHARE), label.Transform.Rect
    local function fits()
        if wraps then return label.PreferredHeight <= box.Height + 0.5 end
        return label.PreferredWidth <= box.Width + 0.5
    end

    label.FontSize = size
    if box.Width <= 0 then return end
    while size > smallest and not fits() do
        size = size - 1
        label.FontSize = size
    end
end

--- A NewText, which shapes Arabic, and shrinks a text that is too long for its box. The style may have size, color, align (a
--- TextAnchor's name), bold, outline and wrap.
function UI.Label(parent, place, text, style)
    style = style or {}
    local label = UI.Add(UI.Node(parent, "Label", place), CS.NewText)
    label.useTextWithEllipsis = false
    label.Color = style.color or UI.colors.text
    label.Alignment, label.FontStyle = style.align or "MiddleCenter", style.bold and "Bold" or "Normal"
    label.HorizontalOverflow, label.VerticalOverflow = style.wrap and "Wrap" or "Overflow", "Overflow"
    label.RaycastTarget = false
    if style.outline then UI.Add(label, Kiln.UI.Outline).EffectColor = UI.colors.ink end
    styles[label] = {style.size or 16, style.wrap or false}
    UI.SetText(label, text)
    return label
end

--- Makes an image into a Button.
function UI.OnClick(image, onClick)
    image.RaycastTarget = true
    local button = UI.Add(image, Kiln.UI.Button)
    button.TargetGraphic = image
    button.OnClick:AddListener(function()
        CS.GameEntry.Sound:PlayEffect("click")
        onClick()
    end)
    return button
end

--- Returns the Button and its label.
function UI.Button(parent, place, text, onClick, color)
    local image = UI.Image(parent, place, "button", color or UI.colors.blue)
    local label = UI.Label(image, nil, text, {bold = true, size = 15, color = UI.colors.white})
    label.Transform.OffsetMin = {y = 3}
    return UI.OnClick(image, onClick), label
end

return UI
