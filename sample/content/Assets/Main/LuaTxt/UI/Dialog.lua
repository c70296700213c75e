-- Messages over everything else.

local Mirror = require "UI.Mirror"
local Task = require "Common.Task"
local UI = require "UI.UI"

local Dialog = {}

local TIP_SECONDS = 2.5

-- The messages that are open, the one on top last, each with what the back key does to it.
local shown = {}

-- Below the middle, a message leaves the emblem of the loading screen in sight, and covers its bar.
local LOW, LOW_WIDTH, WIDTH = -160, 560, 460

--- A message with one button, which closes it and then calls onClose. options.other = {text, onPressed} adds a second button, which
--- closes it too, and options.low sets the message below the middle of the screen. The back key presses the only button, or the
--- second one when that does nothing but close; a message whose every answer acts stays open until one is chosen.
function Dialog.Show(text, buttonText, onClose, options)
    options = options or {}
    local shade = UI.Image(UI.layers.dialogs, nil, nil, UI.Color(0x000000, 0.45))
    shade.RaycastTarget = true
    local width = options.low and LOW_WIDTH or WIDTH
    local panel = UI.Panel(shade, {"center", 0, options.low and LOW or 0, width, 190})
    UI.Label(panel, {"top", 0, -20, width - 40, 90}, text, {size = 19, wrap = true})
    local entry = {shade = shade}
    local function closing(action)
        return function()
            for i = #shown, 1, -1 do
                if shown[i] == entry then table.remove(shown, i) end
            end
            UI.Destroy(shade)
            if action then action() end
        end
    end

    local other = options.other
    UI.Button(panel, {"bottom", other and -95 or 0, 24, 170, 42}, buttonText, closing(onClose))
    if other then UI.Button(panel, {"bottom", 95, 24, 170, 42}, other[1], closing(other[2]), UI.colors.slate) end
    if not other then
        entry.back = closing(onClose)
    elseif not other[2] then
        entry.back = closing()
    end
    shown[#shown + 1] = entry
    Mirror.Apply(panel)
end

--- The back key's turn: answers the message on top as its back key says, and tells whether a message was open, so that nothing
--- under it closes as well.
function Dialog.Back()
    -- A message goes with its layer when the screens are torn down.
    while #shown > 0 and shown[#shown].shade:IsNull() do table.remove(shown) end
    local top = shown[#shown]
    if not top then return false end

    if top.back then top.back() end
    print("The back key answered a message")
    return true
end

--- Shows a message and waits until it is closed. The options are those of Dialog.Show.
function Dialog.Ask(text, buttonText, options)
    print("Asking: " .. text)
    local closed = false
    Dialog.Show(text, buttonText, function() closed = true end, options)
    Task.WaitUntil(function() return closed end)
    print("Answered: " .. text)
end

-- A tip that lasts (a hint of the guide) and one that passes (news) each have a place near the top; news stands below a hint, so
-- that neither hides the other. Tips lie under the windows and the loading screen, and each moves to the nearest place where no
-- open window covers it: above the windows, or else below them.
local TIP_TOP, TIP_WIDTH, TIP_HEIGHT, TIP_GAP = -90, 520, 44, 6
-- What the tips keep clear of near the screen's edges: the top's rim, and the bar at the bottom.
local TOP_RIM, BOTTOM_BAR = 8, 74
local tips = {}

--- The frames of the open windows, which the tips keep clear of; UI.Windows tells them.
Dialog.windowFrames = function() return {} end

-- A node's box in the tips' layer, as {left, bottom, right, top}.
local function boxOf(node, layer)
    local rect = node.Rect
    local a = layer:InverseTransformPoint(node:TransformPoint({x = rect.XMin, y = rect.YMin, z = 0}))
    local b = layer:InverseTransformPoint(node:TransformPoint({x = rect.XMax, y = rect.YMax, z = 0}))
    return {math.min(a.x, b.x), math.min(a.y, b.y), math.max(a.x, b.x), math.max(a.y, b.y)}
end

-- The top of the first band, nearest the usual one, where a tip between top and bottom meets none of the boxes.
local function clearTop(usual, boxes, highest, lowest)
    local function isClear(top)
        if top > highest or top - TIP_HEIGHT < lowest then return false end
        for _, box in ipairs(boxes) do
            if box[1] < TIP_WIDTH / 2 and box[3] > -TIP_WIDTH / 2 and box[2] < top and box[4] > top - TIP_HEIGHT then return false end
        end
        return true
    end

    local candidates = {usual}
    for _, box in ipairs(boxes) do
        candidates[#candidates + 1] = box[4] + TIP_GAP + TIP_HEIGHT
        candidates[#candidates + 1] = box[2] - TIP_GAP
    end
    table.sort(candidates, function(a, b) return math.abs(a - usual) < math.abs(b - usual) end)
    for _, top in ipairs(candidates) do
        if isClear(top) then return top end
    end
    return usual
end

local function placeTips()
    local layer = UI.layers.tips
    local area = layer.Rect
    local boxes = {}
    for _, frame in ipairs(Dialog.windowFrames()) do boxes[#boxes + 1] = boxOf(frame, layer) end
    for _, kind in ipairs {"lasting", "passing"} do
        local shown = tips[kind]
        if shown then
            local usual = area.YMax + TIP_TOP - (kind == "passing" and tips.lasting and TIP_HEIGHT + TIP_GAP or 0)
            local top = clearTop(usual, boxes, area.YMax - TOP_RIM, area.YMin + BOTTOM_BAR)
            shown.plate.Transform.AnchoredPosition = {x = 0, y = top - area.YMax}
            boxes[#boxes + 1] = boxOf(shown.plate.Transform, layer)
        end
    end
end

--- Moves the tips clear of the windows that are open now.
Dialog.PlaceTips = placeTips

-- Its own task ends it by running out, and cancels nothing.
local function endTip(shown, ranOut)
    if not ranOut then Task.Cancel(shown.task) end
    UI.Destroy(shown.plate)
    tips[shown.kind] = nil
    placeTips()
end

--- A line near the top that goes away by itself, after a few seconds or those given (math.huge: until it is ended). A new one
--- takes the place of the last of its kind. Returns a handle for EndTip.
function Dialog.Tip(text, seconds)
    local kind = seconds == math.huge and "lasting" or "passing"
    if tips[kind] then endTip(tips[kind]) end

    local plate = UI.Image(UI.layers.tips, {"top", 0, TIP_TOP, TIP_WIDTH, TIP_HEIGHT}, "panel")
    UI.Label(plate, nil, text)
    local shown = {plate = plate, kind = kind}
    tips[kind] = shown
    shown.task = Task.Run(function()
        Task.Wait(seconds or TIP_SECONDS)
        if tips[kind] == shown then endTip(shown, true) end
    end)
    placeTips()
    return shown
end

--- Takes a tip away, unless another has taken its place.
function Dialog.EndTip(shown)
    if shown and tips[shown.kind] == shown then endTip(shown) end
end

return Dialog
