-- Three kinds of crowd: a melee under collision avoidance, the count battle with its traps, and the steering test.

local Assets = require "Common.Assets"
local Field = require "Scenes.Field"
local Locale = require "Common.Locale"
local UI = require "UI.UI"

local Battle = {}

local X, Z = 40, 40
local SIDES = {{model = "SoldierBlue", sign = -1}, {model = "SoldierRed", sign = 1}}

local Pool = CS.GameObjectPool
local crowd = CS.BmBattleRVOManager()
local arena, step

-- The numbers come from a pool and go back to it when they have popped; about four are up at a time. Each copies what it is
-- shown, so one serves them all.
local NUMBERS_UP = 5
local numberTemplate, number

local function showNumber(node)
    number.startPos, number.num = node.Position, math.random(5, 99)
    Pool.Spawn(numberTemplate, arena):GetComponent(typeof(CS.BattleDecBloodTip)):CSShow(number, nil)
end

local function melee()
    numberTemplate, number = Assets.Load("Art/Scenes/Number.prefab", CS.Kiln.SceneObject), CS.BattleDecBloodTip.Param()
    Pool.CreatePool(numberTemplate, NUMBERS_UP)
    crowd:InitBm(0, 5, 10, 1.5, 0.5, 0.55, 6)
    for _, z in ipairs {Z - 6, Z + 6} do
        local wall = Field.Put(arena, "Block", X, z)
        wall:Set_localScale(2, 1.5, 4)
        Field.Add(wall, CS.Kiln.BoxCollider)
    end
    Field.Add(arena, CS.ObstacleCollect):Apply()

    local soldiers, untilNumber = {}, 3
    for _, side in ipairs(SIDES) do
        for index = 0, 59 do
            local x, z = X + side.sign * (10 + index // 12 * 1.6), Z + (index % 12 - 5.5) * 1.6
            local node = Field.Put(arena, side.model, x, z, -90 * side.sign)
            crowd:AddAgent(node.Position, node.SceneObject, 3, 0.55)
            node:GetComponent(typeof(CS.BmBattleRVOAgent)):SetTargetPosition(2 * X - x, z)
            soldiers[#soldiers + 1] = node
        end
    end

    return function(deltaTime)
        crowd:Update(X, Z)
        untilNumber = untilNumber - deltaTime
        if untilNumber > 0 then return end

        untilNumber = 0.2
        showNumber(soldiers[math.random(#soldiers)])
    end
end

local function addGroup(side, visuals, saw)
    local node = arena:GetOrAddTransform(side.model)
    node:Set_position(X + side.sign * 17, 0, Z)
    local group, units = Field.Add(node, CS.Bm.CountBattle.SteerGroup), {}
    group.repForceFactor, group.attForceFactor, group.RepSwitch, group.AttSwitch = 0.3, 0.02, true, true
    group:OnUnitSpawn("+", function(_, unit)
        units[unit.id], visuals[unit] = unit, Field.Put(arena, side.model, 0, 0, -90 * side.sign).SceneObject
    end)
    group:OnUnitRemoved("+", function(id)
        visuals[units[id]]:Destroy()
        visuals[units[id]], units[id] = nil, nil
    end)
    group:OnCollideTrap("+", function(_, id) group:RemoveUnit(units[id]) end)
    group:AddTrapCollider(1, saw)
    group:Spawn(side.sign < 0 and 70 or 40, 1, 0.45)
    group:SetVelocity(-2 * side.sign, 0)
    return group
end

local function countBattle()
    local saw = Field.Put(arena, "Saw", X - 8, Z + 3)
    saw:Set_localScale(2, 1, 2)
    Field.Add(saw, CS.AutoRotate).m_rotateSpeed = {y = 300}

    local visuals, trap = {}, Field.Add(saw, CS.Kiln.SphereCollider)
    local blue, red = addGroup(SIDES[1], visuals, trap), addGroup(SIDES[2], visuals, trap)
    blue.EngageGroup = red
    return function()
        for unit, visual in pairs(visuals) do unit:Sync(visual) end
        if blue.GroupPosX > X + 10 then blue:SetVelocity(0, 0) end
    end
end

local function steering()
    local node = arena:GetOrAddTransform("steering")
    node:Set_position(X - 8, 0, Z)
    Field.Patrol(node, {{x = X - 8, z = Z}, {x = X + 8, z = Z}}, 1, 2)
    local saw = Field.Put(arena, "Saw", X, Z + 3)
    saw:Set_localScale(2, 1, 2)

    local test = Field.Add(node, CS.Experiment.Steer.SteerManager)
    test.modelTemplate, test.cylinders = Field.Put(arena, "SoldierBlue", 0, 0).SceneObject, {saw.SceneObject}
    test.unitRadius, test.attForceFactor, test.spawnOnStart = 0.6, 1, true
    return function() end
end

local function start(stage, mode)
    if arena then UI.Destroy(arena) end
    arena = CS.Kiln.SceneObject("arena").Transform
    arena:SetParent(stage.root)
    step = mode()
end

function Battle.Enter(stage)
    Field.Open(stage, X, Z, 36)
    for index, mode in ipairs {{"melee", melee}, {"count", countBattle}, {"steering", steering}} do
        UI.Button(stage.ui, {"top", (index - 2) * 168, -16, 160, 40}, Locale.Text("battle." .. mode[1]), function() start(stage, mode[2]) end)
    end
    start(stage, melee)
end

function Battle.Update(deltaTime)
    step(deltaTime)
end

function Battle.Exit()
    crowd:Destory()
    arena = nil
end

return Battle
