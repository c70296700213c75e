-- Moves of the camera down onto a point, tuned on the templates Prefabs/CityScene/FocusCurve<name>: a height, a pitch and an
-- easing curve. The camera stays there, and can be dragged, until a pinch or the wheel takes it back up.

local Assets = require "Common.Assets"

local Focus = {}

local SECONDS = 0.8

--- Flies the touch camera down onto a point, as the template FocusCurve<name> has it.
function Focus.On(swivel, point, name)
    local template = Assets.Load("Prefabs/CityScene/FocusCurve" .. name .. ".prefab", CS.Kiln.SceneObject)
    local focus = template:GetComponent(typeof(CS.FocusCurve))
    swivel:AutoFocus(point, focus.camZoom, SECONDS, focus.camZoomFocusRotation, true, false, focus.enterCurve, function()
        print("Focused on " .. name)
    end)
end

--- Lets a pinch or the wheel end a focus.
function Focus.EndOnPinch(swivel)
    swivel.touchInput:OnPinchStart("+", function() swivel:QuitFocus(SECONDS) end)
end

return Focus
