-- Messages over everything else.

local Task = require "Common.Task"
local UI = require "UI.UI"

local Dialog = {}

local TIP_SECONDS = 2.5

local tip -- the plate that shows, and the task that takes it away

--- A message with one button, which closes it.
function Dialog.Show(text, buttonText, onClose)
    local shade = UI.Image(UI.layers.dialogs, nil, nil, UI.Color(0x000000, 0.45))
    shade.RaycastTarget = true
    local panel = UI.Panel(shade, {"center", 0, 0, 460, 190})
    UI.Label(panel, {"top", 0, -20, 420, 90}, text, {size = 19, wrap = true})
    UI.Button(panel, {"bottom", 0, 24, 170, 42}, buttonText, function()
        UI.Destroy(shade)
        if onClose then onClose() end
    end)
end

--- Shows a message and waits until it is closed.
function Dialog.Ask(text, buttonText)
    print("Asking: " .. text)
    local closed = false
    Dialog.Show(text, buttonText, function() closed = true end)
    Task.WaitUntil(function() return closed end)
    print("Answered: " .. text)
end

--- A line near the top that goes away by itself, after a few seconds or those given. A new one takes the place of the last.
function Dialog.Tip(text, seconds)
    if tip then UI.Destroy(tip.plate) end
    Task.Cancel(tip and tip.task)

    local plate = UI.Image(UI.layers.dialogs, {"top", 0, -90, 520, 44}, "panel")
    UI.Label(plate, nil, text)
    local shown = {plate = plate}
    shown.task = Task.Run(function()
        Task.Wait(seconds or TIP_SECONDS)
        UI.Destroy(plate)
        if tip == shown then tip = nil end
    end)
    tip = shown
end

return Dialog
