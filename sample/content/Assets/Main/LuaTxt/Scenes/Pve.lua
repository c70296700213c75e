-- A clearing whose scenery and grid come from a scene description. A click walks the hero there; the guards patrol and cast as
-- far as they chase, which is the row of their place in the table "zel_pve_zombie". A guard that has the hero in its sight turns
-- on him, and he starts again; once he stands at the door of the camp's tent, he has won.

local Camp = require "Scenes.Camp"
local Field = require "Scenes.Field"
local Locale = require "Common.Locale"
local Tables = require "Common.Tables"
local Task = require "Common.Task"
local UI = require "UI.UI"

local Pve = {}

local CAST_SECONDS, SEEN_SECONDS, SPOTTING_SECONDS = 2, 2.5, 0.3
local START = {x = 16, z = 26}
local GUARDS = {
    {region = CS.Kiln.CircleRegion, route = {{x = 35, z = 15}, {x = 50, z = 15}},
        aim = function(skill, reach) skill:SetCircleData(reach) end},
    {region = CS.Kiln.ArcRegion, route = {{x = 10, z = 45}, {x = 30, z = 45}},
        aim = function(skill, reach) skill:SetArcData(80, 0, reach) end},
    {region = CS.Kiln.LineRegion, route = {{x = 48, z = 26}, {x = 48, z = 42}},
        aim = function(skill, reach) skill:SetLineData(0, 2, reach) end},
}

-- The camp stands in the middle of the tiles (8, 10) and (9, 10), which the scene's grid keeps the hero off. Its tent is turned
-- as its template has it, with the door to the front; the hero stops this far in front of the tent's middle, facing the door,
-- and a click on the camp or a little behind it, where the ground lies under the tent's top, walks him there.
local CAMP = {x = 42.5, z = 52.5, tentYaw = 20}
local DOOR_DISTANCE, CAMP_REACH, ARRIVED = 3.3, 5, 0.3
local DOOR = {
    x = CAMP.x - DOOR_DISTANCE * math.sin(math.rad(CAMP.tentYaw)), y = 0,
    z = CAMP.z - DOOR_DISTANCE * math.cos(math.rad(CAMP.tentYaw)),
}

local scenery, guards, untilCast, camp, hero, banner

-- "playing", "seen" while a guard holds the hero before he starts again, or "won" until he walks on; and where he walks to.
local state, untilRestart, goal

local function addGuard(stage, guard, reach)
    local node = Field.Put(stage.root, "SoldierRed", guard.route[1].x, guard.route[1].z)
    Field.Patrol(node, guard.route, 1, 2.5)
    local sight = Field.Add(node, guard.region)
    local skill = Field.Add(node, CS.SkillIndicator)
    guard.aim(skill, reach)
    return {node = node, patrol = node:GetComponent(typeof(CS.ObjectPatrol)), sight = sight, skill = skill}
end

local function stand(node)
    local patrol = node:GetComponent(typeof(CS.ObjectPatrol))
    if patrol then patrol.isRun = false end
end

local function face(node, x, z)
    local at = node.Position
    node:Set_localEulerAngles(0, math.deg(math.atan(x - at.x, z - at.z)), 0)
end

local function walk(point)
    local path = {}
    scenery.GridMgr:FindPathForLua(hero.Position, point, path)
    if #path == 0 then return end

    Field.Patrol(hero, path, 2, 9)
    goal = {x = path[#path].x, z = path[#path].z, door = point == DOOR}
    state = "playing"
end

local function tell(key, color)
    local text = Locale.Text(key)
    print("Telling the player: " .. text)
    banner.label.Color = color
    UI.SetText(banner.label, text)
    banner.panel.SceneObject:SetActive(true)
end

local function onCamp(point)
    local dx, dz = point.x - CAMP.x, point.z - CAMP.z
    return dx * dx + dz * dz <= CAMP_REACH * CAMP_REACH
end

local function click(point)
    if state == "seen" then return end

    CS.GameEntry.Sound:PlayEffect("select")
    banner.panel.SceneObject:SetActive(false)
    walk(onCamp(point) and DOOR or point)
end

local function seenBy(index, guard)
    state, untilRestart, goal = "seen", SEEN_SECONDS, nil
    stand(hero)
    guard.patrol.isRun = false
    local at = hero.Position
    face(guard.node, at.x, at.z)
    guard.skill:SetTotalTime(SPOTTING_SECONDS)
    CS.GameEntry.Sound:PlayEffect("battle/clash")
    print("Guard " .. index .. " sees the hero")
    tell("pve.seen", UI.colors.red)
end

local function restart()
    state = "playing"
    hero:Set_localPosition(START.x, 0, START.z)
    for _, guard in ipairs(guards) do guard.patrol.isRun = true end
    banner.panel.SceneObject:SetActive(false)
    print("The hero starts again")
end

local function reached()
    state = "won"
    stand(hero)
    face(hero, CAMP.x, CAMP.z)
    CS.GameEntry.Sound:PlayEffect("battle/victory")
    print("The hero reached the tent")
    tell("pve.reached", UI.colors.gold)
end

local function watch(deltaTime)
    if state == "seen" then
        untilRestart = untilRestart - deltaTime
        if untilRestart <= 0 then restart() end
        return
    end
    if state ~= "playing" then return end

    local at = hero.Position
    for index, guard in ipairs(guards) do
        if guard.sight:Contains(at) then return seenBy(index, guard) end
    end
    if not goal or (at.x - goal.x) ^ 2 + (at.z - goal.z) ^ 2 > ARRIVED ^ 2 then return end

    print(string.format("The hero stops at %.1f, %.1f", goal.x, goal.z))
    if goal.door then reached() end
    goal = nil
end

function Pve.Enter(stage)
    Field.Open(stage, 30, 27, 66)
    UI.Label(UI.Panel(stage.ui, {"top", 0, -16, 480, 40}), nil, Locale.Text("pve.hint"), {align = "MiddleCenter"})
    banner = {panel = UI.Panel(stage.ui, {"bottom", 0, 84, 480, 48})}
    banner.label = UI.Label(banner.panel, nil, "", {size = 22, bold = true})
    banner.panel.SceneObject:SetActive(false)
    scenery, guards, untilCast, state = CS.PVEStaticManager(), {}, 0, nil
    scenery:Init("Assets/Main/Scenes/PveDesc.bytes", 20, 20, nil)
    Task.WaitUntil(function() return scenery.GridMgr ~= nil end)

    camp = Camp.Pitch(stage.root, CAMP.x, CAMP.z)
    for index, guard in ipairs(GUARDS) do
        guards[index] = addGuard(stage, guard, Tables.zel_pve_zombie[index].ChaseRadius)
    end
    hero = Field.Put(stage.root, "SoldierBlue", START.x, START.z)
    hero:Set_localScale(1.6, 1.6, 1.6)
    Field.OnClick(stage, click)
    state = "playing"
    walk({x = 36, y = 0, z = 29})
end

function Pve.Update(deltaTime)
    scenery:OnUpdate(0, 0)
    if state then watch(deltaTime) end
    untilCast = untilCast - deltaTime
    if untilCast > 0 or state == "seen" then return end

    untilCast = CAST_SECONDS
    for _, guard in ipairs(guards) do guard.skill:SetTotalTime(CAST_SECONDS) end
end

function Pve.Exit()
    Camp.Strike(camp)
    scenery:UnInit()
    -- The scenery's description goes once nothing here holds its manager.
    scenery, guards, camp, hero, banner, state, goal = nil, nil, nil, nil, nil, nil, nil
end

return Pve
