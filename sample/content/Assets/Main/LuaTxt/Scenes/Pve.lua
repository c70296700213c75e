-- A clearing whose scenery and grid come from a scene description. A click walks the hero there; the guards patrol and cast as
-- far as they chase, which is the row of their place in the table "zel_pve_zombie".

local Camp = require "Scenes.Camp"
local Field = require "Scenes.Field"
local Locale = require "Common.Locale"
local Tables = require "Common.Tables"
local Task = require "Common.Task"
local UI = require "UI.UI"

local Pve = {}

local CAST_SECONDS = 2
local GUARDS = {
    {region = CS.Kiln.CircleRegion, route = {{x = 35, z = 15}, {x = 50, z = 15}},
        aim = function(skill, reach) skill:SetCircleData(reach) end},
    {region = CS.Kiln.ArcRegion, route = {{x = 10, z = 45}, {x = 30, z = 45}},
        aim = function(skill, reach) skill:SetArcData(80, 0, reach) end},
    {region = CS.Kiln.LineRegion, route = {{x = 48, z = 26}, {x = 48, z = 42}},
        aim = function(skill, reach) skill:SetLineData(0, 2, reach) end},
}

local scenery, skills, untilCast, camp

local function addGuard(stage, guard, reach)
    local node = Field.Put(stage.root, "SoldierRed", guard.route[1].x, guard.route[1].z)
    Field.Patrol(node, guard.route, 1, 2.5)
    Field.Add(node, guard.region)
    local skill = Field.Add(node, CS.SkillIndicator)
    guard.aim(skill, reach)
    return skill
end

local function walk(hero, point)
    local path = {}
    scenery.GridMgr:FindPathForLua(hero.Position, point, path)
    if #path > 0 then Field.Patrol(hero, path, 2, 9) end
end

function Pve.Enter(stage)
    Field.Open(stage, 30, 27, 66)
    UI.Label(UI.Panel(stage.ui, {"top", 0, -16, 340, 40}), nil, Locale.Text("pve.hint"), {align = "MiddleCenter"})
    scenery, skills, untilCast = CS.PVEStaticManager(), {}, 0
    scenery:Init("Assets/Main/Scenes/PveDesc.bytes", 20, 20, nil)
    Task.WaitUntil(function() return scenery.GridMgr ~= nil end)

    camp = Camp.Pitch(stage.root, 41, 50)
    for index, guard in ipairs(GUARDS) do
        skills[index] = addGuard(stage, guard, Tables.zel_pve_zombie[index].ChaseRadius)
    end
    local hero = Field.Put(stage.root, "SoldierBlue", 16, 26)
    hero:Set_localScale(1.6, 1.6, 1.6)
    Field.OnClick(stage, function(point)
        CS.GameEntry.Sound:PlayEffect("select")
        walk(hero, point)
    end)
    walk(hero, {x = 36, z = 29})
end

function Pve.Update(deltaTime)
    scenery:OnUpdate(0, 0)
    untilCast = untilCast - deltaTime
    if untilCast > 0 then return end

    untilCast = CAST_SECONDS
    for _, skill in ipairs(skills) do skill:SetTotalTime(CAST_SECONDS) end
end

function Pve.Exit()
    Camp.Strike(camp)
    scenery:UnInit()
    -- The scenery's description goes once nothing here holds its manager.
    scenery, skills, camp = nil, nil, nil
end

return Pve
