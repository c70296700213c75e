-- What the city, PVE and battle scenes share: a meadow, things on it, and clicks on the ground.

local Assets = require "Common.Assets"
local UI = require "UI.UI"

local Field = {}

--- Lays the ground, and looks at a point of it from a height.
function Field.Open(stage, x, z, height)
    Assets.Spawn("Art/Scenes/Ground", stage.root)
    stage.camera.Transform:Set_position(x, height, z - height * 0.8)
end

--- A copy of one of the scenes' templates, standing at a point.
function Field.Put(parent, name, x, z, yaw)
    local node = Assets.Spawn("Art/Scenes/" .. name, parent).Transform
    node:Set_localPosition(x, 0, z)
    node:Set_localEulerAngles(0, yaw or 0, 0)
    return node
end

--- Adds a component to a node, and returns it.
Field.Add = UI.Add

--- Walks a node along {x, z} points: mode 0 goes round, 1 to and fro, 2 stops at the last.
function Field.Patrol(node, points, mode, speed)
    local patrol = node:GetOrAddComponent(typeof(CS.ObjectPatrol))
    patrol.line_array, patrol.move_method, patrol.speed = points, mode, speed
    patrol.index, patrol.point_distance, patrol.isRun = 0, 0.1, true
end

--- Calls handler(point) for each click on the ground.
function Field.OnClick(stage, handler)
    stage.swivel.touchInput:OnInputClick("+", function(pointer)
        if CS.Kiln.Input.IsOverUi {x = pointer.x, y = pointer.y} then return end

        local hit, point = stage.swivel:GetTouchTerrainPos(pointer.x, pointer.y)
        if hit then handler(point) end
    end)
end

return Field
