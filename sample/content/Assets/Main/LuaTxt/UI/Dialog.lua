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
-- that neither hides the other.
local TIP_TOP, TIP_STEP = -90, 50
local tips = {}

local function placeTips()
    if tips.passing then
        tips.passing.plate.Transform.AnchoredPosition = {x = 0, y = TIP_TOP - (tips.lasting and TIP_STEP or 0)}
    end
end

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

    local plate = UI.Image(UI.layers.dialogs, {"top", 0, TIP_TOP, 520, 44}, "panel")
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
