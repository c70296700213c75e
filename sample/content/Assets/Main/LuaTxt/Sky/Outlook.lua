-- A castle seen from the ground, under the open sky. The view turns slowly, the soldiers cheer now and then, and a torch
-- sways on its way round a ring laid on the grass. A low mist drifts over the ground.

local Assets = require "Common.Assets"
local Sky = require "Sky.Sky"

local Outlook = {}

-- Away from the origin, since rain splashes only on the positive side of both axes.
local CENTER = {x = 200, y = 0, z = 200}
local HEADING, SWAY = -52, 14
-- The wheel, as any pinch, walks the view nearer the castle or further from it.
local NEAREST, FARTHEST, PINCH_STEPS = 8, 18, 24
local CHEER_SECONDS = 6
local RING = {x = 5, z = 2.5}
local TORCH_ROUND, TORCH_SECONDS = 2.2, 9

local eye, squads, torch, seconds, distance, pinchedApart

local function pinch()
    local Input = CS.Kiln.Input
    if Input.TouchCount ~= 2 then
        pinchedApart = nil
        return
    end

    local a, b = Input.GetTouch(0).Position, Input.GetTouch(1).Position
    local apart = math.sqrt((a.x - b.x) ^ 2 + (a.y - b.y) ^ 2) / CS.Kiln.Screen.Width
    if pinchedApart then
        distance = math.min(FARTHEST, math.max(NEAREST, distance - (apart - pinchedApart) * PINCH_STEPS))
    end
    pinchedApart = apart
end

local function place(root, template, x, z, yaw)
    local node = Assets.Spawn(template, root).Transform
    node.LocalPosition, node.LocalEulerAngles = {x = x, z = z}, {y = yaw}
    return node
end

function Outlook.Enter(stage)
    stage.swivel.Enabled = false
    stage.camera.ClearMode, stage.camera.FieldOfView = "Skybox", 50
    stage.root.Position, stage.root.EulerAngles = CENTER, {y = HEADING}
    Sky.SetView(Sky.TOWARDS_HORIZON)
    eye, squads, seconds, distance, pinchedApart = stage.camera.Transform, {}, 0, 15, nil

    place(stage.root, "Art/Sky/Valley", 0, 0, 0)
    place(stage.root, "Prefabs/Effects/Mist", 0, 0, 0)
    place(stage.root, "Art/World/CastleBlue", -2, 2, 20)
    place(stage.root, "Art/Sky/Ring", RING.x, RING.z, 0)
    torch = place(stage.root, "Art/Sky/Torch", RING.x, RING.z, 0)
    for i, alliance in ipairs {"Blue", "Red", "Purple"} do
        squads[i] = place(stage.root, "Art/World/Squad" .. alliance, i * 2.6 - 6.5, -6.5, 140):GetComponent(typeof(CS.GPUSkinningAnimator))
    end
    Outlook.Update(0)
end

function Outlook.Update(deltaTime)
    pinch()
    if (seconds + deltaTime) // CHEER_SECONDS > seconds // CHEER_SECONDS then
        for _, squad in ipairs(squads) do
            squad:Play("cheer")
            squad:PlayQueued("march")
        end
    end

    seconds = seconds + deltaTime
    -- Quick on the near side and slow on the far one, so that the flame trails and then stands up again.
    local turn = seconds / TORCH_SECONDS * 2 * math.pi
    turn = turn + 0.6 * math.sin(turn)
    torch.LocalPosition = {x = RING.x + TORCH_ROUND * math.cos(turn), z = RING.z + TORCH_ROUND * math.sin(turn)}
    local heading = HEADING + SWAY * math.sin(seconds / 12)
    local x, z = CENTER.x - distance * math.sin(math.rad(heading)), CENTER.z - distance * math.cos(math.rad(heading))
    eye:SetPositionAndRotation({x = x, y = 2.2, z = z}, CS.Kiln.Quaternion.Euler(-3, heading, 0))
end

return Outlook
