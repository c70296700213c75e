-- The marches. Once started, the client moves each army and shortens its line in server time.

local Assets = require "Common.Assets"
local Network = require "Game.Network"
local UI = require "UI.UI"
local pb = require "pb"

local Marches = {
    --- Each has its leader's name, alliance, target, startTime, endTime and transform.
    list = {},
}

local timer = CS.GameEntry.Timer
local byUuid

local function spawn(root, army)
    local object = Assets.Spawn("Prefabs/World/March", root)
    local march = {
        name = army.name,
        alliance = army.alAbbr,
        transform = object.Transform,
        body = object.Transform:Find("Body"),
        mover = object:GetComponent(typeof(CS.WorldTroopMove)),
        line = Assets.Spawn("Prefabs/World/Route", root):GetComponent(typeof(CS.WorldTroopLine)),
    }
    Assets.Spawn("Art/World/Army" .. march.alliance, march.body)
    march.squad = Assets.Spawn("Art/World/Squad" .. march.alliance, march.body):GetComponent(typeof(CS.GPUSkinningAnimator))
    march.line:SetColor(UI.colors[march.alliance:lower()])
    return march
end

-- The client moves an army on from wherever it stands, so it has to be put where it has got to by now.
local function positionNow(leg)
    local points = {}
    for i, index in ipairs(leg.path:split(";")) do points[i] = CS.TileCoordWorld.TileIndexToWorld(tonumber(index)) end

    local steps = math.max(0, (timer:GetServerTime() - leg.startTime) / (leg.endTime - leg.startTime)) * (#points - 1)
    local from = math.min(math.floor(steps) + 1, #points - 1)
    return CS.Kiln.Vector3.Lerp(points[from], points[from + 1], steps + 1 - from)
end

local function start(march, leg)
    march.uuid, march.target, march.startTime, march.endTime = leg.uuid, leg.target, leg.startTime, leg.endTime
    march.arrived = false
    march.transform.Position = positionNow(leg)
    march.mover:StartMove(march.body, leg.targetTile, leg.path, leg.speed, 0, 0, leg.startTime, leg.endTime)
    march.line:StartMove(leg.targetTile, leg.path, leg.speed, 0, 0, leg.startTime, leg.endTime, 0)
end

function Marches.Open(root, legs)
    Marches.list, byUuid = {}, {}
    for i, leg in ipairs(legs) do
        local march = spawn(root, pb.decode("protobuf.ArmyUnitInfo", leg.army))
        Marches.list[i], byUuid[leg.uuid] = march, march
        start(march, leg)
    end
    Network.On("world.march", function(leg) start(byUuid[leg.uuid], leg) end)
end

--- Asks what each army that has arrived does next.
function Marches.Update()
    local now = timer:GetServerTime()
    for _, march in ipairs(Marches.list) do
        if now >= march.endTime and not march.arrived then
            march.arrived = true
            march.squad:Play("cheer")
            march.squad:PlayQueued("march")
            Network.Send("world.march", {uuid = march.uuid, time = now})
        end
    end
end

-- A click this near an army on the screen, in pixels, is a click on it.
local PICK_PIXELS = 28

--- The march whose army stands nearest a point of the screen, if one is near enough to be clicked.
function Marches.At(camera, pointer)
    local nearest, best = nil, PICK_PIXELS * PICK_PIXELS
    for _, march in ipairs(Marches.list) do
        local at = camera:WorldToScreenPoint(march.body.Position)
        local dx, dy = at.x - pointer.x, at.y - pointer.y
        if at.z > 0 and dx * dx + dy * dy < best then nearest, best = march, dx * dx + dy * dy end
    end
    return nearest
end

function Marches.Close()
    Network.On("world.march", nil)
end

return Marches
