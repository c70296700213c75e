-- Three kinds of crowd: a melee under collision avoidance, the count battle with its traps, and the steering test.

local Assets = require "Common.Assets"
local Field = require "Scenes.Field"
local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local UI = require "UI.UI"

local Battle = {}

local X, Z = 40, 40
local SIDES = {{model = "SoldierBlue", sign = -1}, {model = "SoldierRed", sign = 1}}

local Pool = CS.GameObjectPool
local crowd = CS.BmBattleRVOManager()
local arena, step

-- The numbers come from a pool and go back to it when they have popped. Each copies what it is shown, so one serves them all.
local NUMBERS_UP = 8
local numberTemplate, number

-- A blow lands only between soldiers that stand this close, and takes this much of the struck one's strength, which starts at
-- HEALTH. A number keeps the numbers of other blows this far away while it rises, so that no two run together; those blows land
-- unnumbered.
local REACH, HEALTH, BLOWS_APART, NUMBER_LIFE, FALLEN_SECONDS = 1.7, 80, 4.5, 1.4, 1.5
local BLOW_INTERVAL, LOOK_INTERVAL = 0.1, 0.25

local ui, banner

-- Blows ring out now and then, not each one, so that the line sounds like a fight and not a rattle.
local CLASH_GAP = 0.2
local untilClash = 0

local function clash()
    if CS.Kiln.Time.RealTime < untilClash then return end

    untilClash = CS.Kiln.Time.RealTime + CLASH_GAP * (0.6 + math.random())
    CS.GameEntry.Sound:PlayEffect("battle/clash", false, 0.7)
end

-- Says who has won and how many of it still stand, which may change while the winner's last ones are caught by a saw; when the
-- saw has caught them all, no one has.
local function announce(side, standing)
    if not banner then
        banner = {panel = UI.Panel(ui, {"top", 0, -72, 420, 48})}
        banner.label = UI.Label(banner.panel, nil, "", {size = 22, bold = true, color = UI.colors.gold})
        CS.GameEntry.Sound:PlayEffect("battle/victory")
    end
    if banner.standing == standing then return end

    banner.standing = standing
    local key = standing == 0 and "battle.noneStanding" or side.model == "SoldierBlue" and "battle.blueWins" or "battle.redWins"
    UI.SetText(banner.label, Locale.Text(key, standing))
end

local function showNumber(x, z, amount)
    number.startPos, number.num = {x = x, y = 0, z = z}, amount
    Pool.Spawn(numberTemplate, arena):GetComponent(typeof(CS.BattleDecBloodTip)):CSShow(number, nil)
end

-- The armies march in files on each other and meet at the middle, where each keeps to its own side and collision avoidance holds
-- the two front ranks apart. Soldiers in reach of an enemy trade blows all along the line; one that loses its strength falls, and
-- the next of its file steps up. A file whose enemy file is gone slides along its side of the line to the nearest enemy, so that
-- the lines close up and never pass through each other.
local FILES, RANKS, SPACING, FRONT = 12, 5, 1.6, 0.65

local function melee()
    numberTemplate, number = Assets.Load("Art/Scenes/Number.prefab", CS.Kiln.SceneObject), CS.BattleDecBloodTip.Param()
    Pool.CreatePool(numberTemplate, NUMBERS_UP)
    crowd:InitBm(0, 5, 10, 1.5, 0.5, 0.55, 6)
    for _, z in ipairs {Z - 13, Z + 13} do
        local wall = Field.Put(arena, "Block", X, z)
        wall:Set_localScale(2, 1.5, 4)
        Field.Add(wall, CS.Kiln.BoxCollider)
    end
    Field.Add(arena, CS.ObstacleCollect):Apply()

    local armies = {}
    for s, side in ipairs(SIDES) do
        local army = {side = side}
        for index = 0, FILES * RANKS - 1 do
            local file, rank = index % FILES, index // FILES
            local x, z = X + side.sign * (10 + rank * SPACING), Z + (file - (FILES - 1) / 2) * SPACING
            local node = Field.Put(arena, side.model, x, z, -90 * side.sign)
            crowd:AddAgent(node.Position, node.SceneObject, 2.5, 0.55)
            army[#army + 1] = {node = node, agent = node:GetComponent(typeof(CS.BmBattleRVOAgent)), health = HEALTH, x = x, z = z,
                file = file, line = z}
        end
        armies[s] = army
    end

    local untilLook, untilBlow, fronts, numbers = 0, 2, {}, {}

    -- Where everyone stands, where each goes, and who is in reach of an enemy.
    local function look()
        local files = {}
        for s, army in ipairs(armies) do
            files[s] = {}
            for _, soldier in ipairs(army) do
                local file = files[s][soldier.file] or {}
                file[#file + 1], files[s][soldier.file] = soldier, file
            end
        end
        fronts = {}
        for s, army in ipairs(armies) do
            local enemies, sign = armies[3 - s], army.side.sign
            for _, soldier in ipairs(army) do
                local nearest, best = nil, math.huge
                for _, enemy in ipairs(enemies) do
                    local dx, dz = enemy.x - soldier.x, enemy.z - soldier.z
                    local distance = dx * dx + dz * dz
                    if distance < best then nearest, best = enemy, distance end
                end
                if not nearest then
                    soldier.agent:SetActive(false)
                else
                    -- Soldiers keep the order in which they were made, so a file's place in its list is its rank now.
                    local rank = 0
                    for k, other in ipairs(files[s][soldier.file]) do
                        if other == soldier then rank = k - 1 end
                    end
                    local z = files[3 - s][soldier.file] and soldier.line or nearest.z
                    soldier.agent:SetTargetPosition(X + sign * (FRONT + rank * SPACING), z)
                end
                if best < REACH * REACH then fronts[#fronts + 1] = {soldier, army} end
            end
        end
    end

    local function clearOfNumbers(soldier, now)
        for _, shown in ipairs(numbers) do
            local dx, dz = shown.x - soldier.x, shown.z - soldier.z
            if now - shown.at < NUMBER_LIFE and dx * dx + dz * dz < BLOWS_APART * BLOWS_APART then return false end
        end
        return true
    end

    local function fall(soldier, army)
        for i, other in ipairs(army) do
            if other == soldier then table.remove(army, i) break end
        end
        for i, pair in ipairs(fronts) do
            if pair[1] == soldier then table.remove(fronts, i) break end
        end
        -- It lies where it fell while its number rises, and is then cleared away.
        local node = soldier.node
        crowd:DeleteAgent(soldier.agent.sid)
        node:Set_localEulerAngles(0, node.LocalEulerAngles.y, 90)
        CS.Kiln.EngineObject.Destroy(node.SceneObject, FALLEN_SECONDS)
    end

    local function blow(now)
        local pair = fronts[math.random(#fronts)]
        local struck, army = pair[1], pair[2]
        local amount = math.random(5, 99)
        if clearOfNumbers(struck, now) then
            showNumber(struck.x, struck.z, amount)
            numbers[#numbers + 1] = {x = struck.x, z = struck.z, at = now}
            if #numbers > 16 then table.remove(numbers, 1) end
        end
        clash()
        struck.health = struck.health - amount
        if struck.health <= 0 then fall(struck, army) end
    end

    -- The middle is a line that no one crosses: a soldier pushed over it by the press stands on it instead.
    local function hold()
        for _, army in ipairs(armies) do
            local sign = army.side.sign
            for _, soldier in ipairs(army) do
                local at = soldier.agent:GetCurPosition()
                soldier.x, soldier.z = at.x, at.y
                if sign * (soldier.x - X) < FRONT / 2 then
                    soldier.x = X + sign * FRONT / 2
                    soldier.agent:SetCurPosition(soldier.x, soldier.z)
                end
            end
        end
    end

    local clock = 0
    return function(deltaTime)
        crowd:Update(X, Z)
        hold()
        clock = clock + deltaTime
        untilLook, untilBlow = untilLook - deltaTime, untilBlow - deltaTime
        if untilLook <= 0 then
            untilLook = LOOK_INTERVAL
            look()
        end
        for s, army in ipairs(armies) do
            if #army == 0 then announce(armies[3 - s].side, #armies[3 - s]) end
        end
        if untilBlow > 0 or #fronts == 0 or banner then return end

        untilBlow = BLOW_INTERVAL
        blow(clock)
    end
end

-- Each crowd carries its count, the sum of its units' points.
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

    local count = Assets.Spawn("Art/Scenes/Count", arena).Transform
    local text = count:Find("text"):GetComponent(typeof(CS.Glyphwright))
    local engaged = false
    group:OnGroupPointChanged("+", function(total)
        text.text = tostring(total)
        engaged = engaged or group.EngageGroup ~= nil and group.GroupCircle:Overlap(group.EngageGroup.GroupCircle)
        if engaged then clash() end
    end)
    return {side = side, group = group, count = count, spawning = true}
end

local SPEED = 2
local COUNT_HEIGHT = 1.5

-- The saw's blade with its teeth reaches this far from its middle, at a scale of 1; a trap is as wide as the saw looks.
local SAW_REACH, SAW_SCALE = 1, 2

local function putSaw(x, z)
    local saw = Field.Put(arena, "Saw", x, z)
    saw:Set_localScale(SAW_SCALE, 1, SAW_SCALE)
    return saw
end

-- The crowds run at each other past a saw; where two units touch their points cancel, and the crowd with points left wins.
local function countBattle()
    local saw = putSaw(X - 8, Z + 3)
    Field.Add(saw, CS.AutoRotate).m_rotateSpeed = {y = 300}

    local visuals, trap = {}, Field.Add(saw, CS.Kiln.SphereCollider)
    trap.Radius = SAW_REACH
    local crowds = {addGroup(SIDES[1], visuals, trap), addGroup(SIDES[2], visuals, trap)}
    crowds[1].group.EngageGroup, crowds[2].group.EngageGroup = crowds[2].group, crowds[1].group
    return function()
        for unit, visual in pairs(visuals) do unit:Sync(visual) end
        for s, army in ipairs(crowds) do
            local group = army.group
            -- Over the crowd's back, so that the two counts stay apart when the crowds meet, and above its far side, so that no
            -- head stands in front of it.
            army.count:Set_position(group.GroupPosX + army.side.sign * group.GroupRadius * 0.6, COUNT_HEIGHT,
                group.GroupPosZ + group.GroupRadius)
            army.spawning = army.spawning and group.UnitCount == 0
            if not army.spawning and group.GroupPoint == 0 then
                army.count.SceneObject:SetActive(false)
                local winner = crowds[3 - s]
                announce(winner.side, winner.group.GroupPoint)
            end
        end
        -- Each crowd makes for the other, and stands when it has won.
        for s, army in ipairs(crowds) do
            local own, enemy = army.group, crowds[3 - s].group
            local dx, dz = enemy.GroupPosX - own.GroupPosX, enemy.GroupPosZ - own.GroupPosZ
            local distance = math.sqrt(dx * dx + dz * dz)
            if banner or distance < 0.2 then own:SetVelocity(0, 0) else own:SetVelocity(SPEED * dx / distance, SPEED * dz / distance) end
        end
    end
end

-- The steering test's crowd circle, which it stretches to the crowd's width and squashes flat: a ring of radius 0.5 at a scale of
-- 1, set above its node so that it stays clear of the ground when squashed. A unit that is promoted takes more room in it.
local function addCrowdCircle()
    local circle = arena:GetOrAddTransform("crowdCircle")
    local ring = circle:GetOrAddTransform("ring")
    ring:Set_localPosition(0, 2, 0)
    local region = Field.Add(ring, CS.Kiln.CircleRegion)
    region.Radius, region.RimWidth, region.Color = 0.5, 0.015, UI.colors.blue
    return circle
end

local function steering()
    local node = arena:GetOrAddTransform("steering")
    node:Set_position(X - 8, 0, Z)
    Field.Patrol(node, {{x = X - 8, z = Z}, {x = X + 8, z = Z}}, 1, 2)
    putSaw(X, Z + 3)
    -- A cylinder trap is as wide as its object's scale, so the saw's trap is an object of its own, scaled to the saw's width.
    local trap = arena:GetOrAddTransform("sawTrap")
    trap:Set_position(X, 0, Z + 3)
    trap:Set_localScale(2 * SAW_REACH * SAW_SCALE, 1, 2 * SAW_REACH * SAW_SCALE)

    local test = Field.Add(node, CS.Experiment.Steer.SteerManager)
    test.modelTemplate, test.cylinders = Field.Put(arena, "SoldierBlue", 0, 0).SceneObject, {trap.SceneObject}
    test.groupCylinder = addCrowdCircle()
    test.unitRadius, test.attForceFactor, test.spawnOnStart = 0.6, 1, true
    return function() end
end

local modeButtons = {}

local function start(stage, mode)
    for chosen, button in pairs(modeButtons) do button.TargetGraphic.Color = chosen == mode and UI.colors.blue or UI.colors.slate end
    if arena then UI.Destroy(arena) end
    if banner then UI.Destroy(banner.panel) end
    ui, banner = stage.ui, nil
    arena = CS.Kiln.SceneObject("arena").Transform
    arena:SetParent(stage.root)
    step = mode()
end

function Battle.Enter(stage)
    Field.Open(stage, X, Z, 36)
    -- The mode that plays is lit, as the switches of the weather are; in Arabic the first stands on the right.
    modeButtons = {}
    for index, mode in ipairs {{"melee", melee}, {"count", countBattle}, {"steering", steering}} do
        modeButtons[mode[2]] = UI.Button(stage.ui, {"top", (index - 2) * 168, -16, 160, 40}, Locale.Text("battle." .. mode[1]),
            function() start(stage, mode[2]) end)
        Mirror.Apply(modeButtons[mode[2]])
    end
    start(stage, melee)
end

function Battle.Update(deltaTime)
    step(deltaTime)
end

function Battle.Exit()
    crowd:Destory()
    arena, banner, modeButtons = nil, nil, {}
end

return Battle
