-- The buildings around the player's city: a mill that is built, boxed, opened and set to work over and over, a tower that shoots
-- at a shielded mine, and a preview with which more towers are placed.

local Assets = require "Common.Assets"
local Cities = require "World.Cities"
local Events = require "Common.Events"
local Ground = require "World.Ground"
local Guide = require "Game.Guide"
local Landmarks = require "World.Landmarks"
local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local Network = require "Game.Network"
local PlaceWindow = require "World.PlaceWindow"
local Sights = require "World.Sights"
local Tables = require "Common.Tables"
local Task = require "Common.Task"
local UI = require "UI.UI"

local Buildings = {}

local Tiles = CS.TileCoordWorld
local Host = HostsideCallLuaInterface

local MILL, TOWER, MINE = 401000, 418000, 1
local OWN_CAMP, OTHER_CAMP = 1, 2
local SKINS = {[TOWER] = 1} -- rows of the table "decoration"
local ATTACK_ALLIANCE_CITY = 25
local BUILD_SECONDS, BOXED_SECONDS, VOLLEY = 12, 4, 4
local TOWER_FACING = 3
local BOLT, BOLT_HIT = "Assets/Main/Prefabs/World/Bolt.prefab", "Assets/Main/Prefabs/World/BoltHit.prefab"

local scene, root, previews, records, standing, own, tasks, mine

-- The labels' scale for each unit of depth (Prefabs/World/Label), by which they keep a share of the screen's height, and the
-- share of it that they are drawn at now, to agree with the city plates on the canvas.
local LABEL_SCALE = 0.1
local labels, labelShare = {}, nil

function Host.GetWorldBuildingModelName() return Tables.building[TOWER].model end
function Host.GetWorldBuildTileIndex(_, anchor) return {anchor} end
function Host.GetWorldBuildMainVecByModelCenter(index) return Tiles.TileIndexToWorld(index) end
function Host.GetWorldBuildModelCenterVec(index) return Tiles.TileIndexToWorld(index) end

-- Every building covers its one tile, so a touch off the anchor never picks it.
function Host.CheckIsInWorldBuildRange() return false end
function Host.CheckIsInBuildRange() return false end
function Host.GetAllianceBuildTileIndex(_, anchor) return {anchor} end
function Host.GetBuildMainVecByModelCenter(index) return Tiles.TileIndexToWorld(index) end

--- What is built stays where it was built.
function Host.CanMoveBuild() return false end

--- No construction here waits on the server's clock.
function Host.GetBuildStartTimeAndEndTime() return nil end

--- The skins are framed evenly, so the names keep to the middle.
function Host.GetTitleNameDeltaX() return 0 end

function Host.GetLodTemplates()
    return {
        {path = "ModelGo", lodStart = 0, lodEnd = 4, isMain = true, noFading = true},
        {path = "Plate", lodStart = 0, lodEnd = 2, noFading = true},
    }
end

--- A building's uuid is the index of its tile.
function Host.GetBuildingDataParamByUuid(uuid)
    return uuid, 0, uuid, 0, records[uuid], 1, 0
end

function Host.IsCanPutDownByWorldBuild(_, index)
    return (records[index] or Cities.At(Tiles.IndexToTilePos(index))) and 0 or 1
end
Host.IsCanPutDownByAllianceBuild = Host.IsCanPutDownByWorldBuild

Host.IsCanPutDownByAllianceBuild = Host.IsCanPutDownByWorldBuild
Host.GetAllianceBuildTileIndex = Host.GetWorldBuildTileIndex
Host.GetBuildMainVecByModelCenter = Host.GetWorldBuildMainVecByModelCenter

local function spawn(path, class, param, row, camp, direction, skin)
    local building = Assets.Spawn(path .. row.model, root):GetComponent(typeof(class))
    building:CSInit(param)
    local label = Assets.Spawn("Prefabs/World/Label", building.Transform:Find("Plate")):GetComponent(typeof(CS.UIWorldLabel))
    labels[#labels + 1] = label:GetComponent(typeof(CS.AutoAdjustScale))
    labelShare = nil
    label:SetBuildData(Locale.Text(row.name), UI.colors.white, row.level or 1, camp, skin or 0)
    Sights.Dress(label, camp, direction)
    standing[#standing + 1] = building
    return building
end

local function addOwn(buildId, index, direction)
    records[index] = buildId
    local param = CS.WorldBuilding.Param()
    param.buildUuid, param.buildSceneType = index, "City"
    local building = spawn("Prefabs/Building/", CS.WorldBuilding, param, Tables.building[buildId], OWN_CAMP, direction,
        SKINS[buildId])
    own[#own + 1] = building
    return building
end

local function addMine(index)
    records[index] = MINE
    local param = CS.WorldAllianceBuilding.Param()
    param.buildId, param.buildSceneType = MINE, "World"
    local mine = spawn("Prefabs/AllianceBuilding/", CS.WorldAllianceBuilding, param, Tables.alliance_res_build[MINE], OTHER_CAMP)
    mine.TilePos = Tiles.IndexToTilePos(index)
    return mine
end

-- Whether the mill has been built in this run: the world that opens again, as after a change of language, finds it at work.
local millBuilt = false

-- The mill grows, waits in a box that then opens, and works on in its level's rhythm.
local function keepBuilding(mill)
    if millBuilt then return mill:PlayAnim("working") end

    millBuilt = true
    mill:DoGuideStartShow(BUILD_SECONDS)
    Task.Wait(BUILD_SECONDS + 1)
    mill:ChangeToBox()
    Task.Wait(BOXED_SECONDS)
    mill:refeshDate()
    mill:DoBuildPlaceAnim()
    Task.Wait(1)
    mill:PlayAnim("working")
end

-- The tower reaches as far as half again the way to where the mine first stands: a mine moved further is out of its sight, and the
-- tower neither aims at it nor shoots.
local REACH_SHARE = 1.5
local towerReach

local function isMineInReach(tower)
    return CS.Kiln.Vector3.Distance(tower.Transform.Position, mine.building.Transform.Position) <= towerReach
end

local function keepShooting(tower, mine)
    local dome = Assets.Spawn("Prefabs/World/Dome", mine.Transform:Find("ModelGo"))
    local shield = dome:GetComponent(typeof(CS.BaseGlassShield))
    local muzzle = tower.Transform.Position + CS.Kiln.Vector3(0, 1.8, 0)
    while true do
        if isMineInReach(tower) then
            dome:SetActive(true)
            shield:Hit()
            Task.Wait(1)
            for _ = 1, VOLLEY do
                scene:AddBulletV2(BOLT, BOLT_HIT, muzzle, CS.Kiln.Quaternion.Identity, ATTACK_ALLIANCE_CITY, 1, mine.Transform, true, true)
                Task.Wait(0.3)
            end
            Task.Wait(2.2)
        else
            dome:SetActive(false)
            Task.Wait(1)
        end
    end
end

Events.On(CS.EventId.UICreateFakePlaceBuild, function() print("Placing a tower") end)

local function preview()
    return previews.preCreateBuild and previews.preCreateBuild.city
        or previews.preCreateAllianceBuild and previews.preCreateAllianceBuild.allianceBuild
end

-- The tile nearest another where a building may be put down, looking this far at most. A tile with mountains or forest this
-- near would hide the building behind them, so such tiles come only when there is no other.
local FREE_TILE_SEARCH, CLEAR_AROUND = 8, 2
local HIDING = {["world.mountains"] = true, ["world.forest"] = true}

local function isInSight(x, y)
    for dy = -CLEAR_AROUND, CLEAR_AROUND do
        for dx = -CLEAR_AROUND, CLEAR_AROUND do
            if HIDING[Ground.NameAt({x = x + dx, y = y + dy})] then return false end
        end
    end
    return true
end

local function freeTileNear(tile, canPut, buildId)
    for _, needsSight in ipairs {true, false} do
        for ring = 0, FREE_TILE_SEARCH do
            for dy = -ring, ring do
                for dx = -ring, ring do
                    local x, y = tile.x + dx, tile.y + dy
                    if Tiles.TileXYDistance(tile.x, tile.y, x, y) == ring and Tiles.IsInMap(x, y)
                        and (not needsSight or isInSight(x, y)) then
                        local index = scene:TilePosToIndex({x = x, y = y})
                        if canPut(buildId, index) ~= 0 then return index end
                    end
                end
            end
        end
    end
    return scene:TilePosToIndex(tile)
end

local function movePreview(point)
    local building = preview()
    building:Drag(point)
    PlaceWindow.ShowPlace(scene:TilePosToIndex(building.TilePos))
end

-- The buttons that start a preview: the text's key, how the preview is made, the check of a tile for it, what it builds and how.
local BUTTONS = {
    {"building.new", "UICreateBuilding", Host.IsCanPutDownByWorldBuild, TOWER, "Build"},
    {"building.newMine", "UICreateAllianceBuilding", Host.IsCanPutDownByAllianceBuild, MINE, "Build"},
    {"building.moveMine", "UICreateAllianceBuilding", Host.IsCanPutDownByAllianceBuild, MINE, "MoveCity"},
}
local started -- the button of the preview under way

-- A preview starts on the tile given, or else on the tile nearest the camera's where that building may stand, as the window's own
-- check has it, and the client opens its window. The client puts a building that moves under the camera, and the tutorial's
-- first tower beside the city, so a preview that has a tile of its own is carried there once its window is open.
local function startPreview(button, index)
    if preview() then return end
    local _, create, canPut, buildId, placeType = table.unpack(button)
    local tile = scene.CurTilePos
    local at = index or freeTileNear({x = math.floor(tile.x + 0.5), y = math.floor(tile.y + 0.5)}, canPut, buildId)
    started = button
    previews[create](previews, buildId, 0, at, placeType, nil)
    if placeType ~= "MoveCity" and not index then return end

    tasks[#tasks + 1] = Task.Run(function()
        Task.WaitUntil(function() return preview() ~= nil and PlaceWindow.IsOpen() end)
        movePreview(Tiles.TileIndexToWorld(at))
        print("Carried the preview to tile " .. at)
    end)
end

-- A change of language keeps a preview under way where it stands.
Locale.Keep(function()
    local building = scene and preview()
    return building and {button = started, index = scene:TilePosToIndex(building.TilePos)}
end, function(kept)
    if scene then startPreview(kept.button, kept.index) end
end)

-- A finger that starts on the preview drags it, and the camera stays while it does.
local function dragPreviews(swivel)
    local dragging = false
    swivel.touchInput:OnDragStart("+", function(at)
        local building, hit, point = preview(), swivel:GetTouchTerrainPos(at.x, at.y)
        if not (building and hit) then return end

        local tile, on = Tiles.WorldToTile(point), building.TilePos
        dragging = Tiles.TileXYDistance(tile.x, tile.y, on.x, on.y) <= 1
        swivel.CanMoveing = not dragging
        if dragging then print("Dragging the preview") end
    end)
    swivel.touchInput:OnDragUpdate("+", function(_, at)
        local hit, point = swivel:GetTouchTerrainPos(at.x, at.y)
        if dragging and hit and preview() then movePreview(point) end
    end)
    swivel.touchInput:OnDragStop("+", function()
        dragging, swivel.CanMoveing = false, true
    end)
end

local guard -- the tower that aims at the mine

local function moveMine(index)
    records[mine.index], records[index], mine.index = nil, MINE, index
    mine.building.TilePos = Tiles.IndexToTilePos(index)
    if guard then Sights.ShowAim(isMineInReach(guard)) end
end

-- The server keeps what was built and moved, so that the world shows it again however often it is entered.
local function onConfirmed(placing, index)
    if not placing.isAlliance then
        addOwn(TOWER, index):DoGuideStartShow(BUILD_SECONDS // 3)
        Network.Send("world.build", {buildId = TOWER, tile = index})
        print("Building a tower on tile " .. index)
    elseif placing.isMove then
        Network.Send("world.move", {from = mine.index, tile = index})
        moveMine(index)
        print("Moved the mine to tile " .. index)
    else
        addMine(index)
        Network.Send("world.build", {buildId = MINE, tile = index})
        print("Placed a mine on tile " .. index)
    end
end

-- What was built and moved before comes back in the order in which it was done. Tells whether a tower was among it.
local function restore(placings)
    local towerBuilt = false
    for _, placing in ipairs(placings) do
        if placing.from ~= 0 then
            if placing.from == mine.index then moveMine(placing.tile) end
            print("Put back the mine on tile " .. placing.tile)
        elseif placing.buildId == MINE then
            addMine(placing.tile)
            print("Put back a mine on tile " .. placing.tile)
        elseif placing.buildId == TOWER then
            addOwn(TOWER, placing.tile)
            towerBuilt = true
            print("Put back a tower on tile " .. placing.tile)
        end
    end
    return towerBuilt
end

--- Puts up the buildings around the player's city, and then those of placings, the server's record of what the player built.
function Buildings.Open(newScene, stage, placings)
    scene, root, records, standing, own, labels, labelShare = newScene, stage.root, {}, {}, {}, {}, nil
    previews = CS.FakeModelManager(scene)
    scene.FakeModelManager = previews

    PlaceWindow.Use(previews, onConfirmed)

    local sites = Landmarks.sites
    local mill, tower = addOwn(MILL, sites[1]), addOwn(TOWER, sites[2], TOWER_FACING)
    mine = {building = addMine(sites[4]), index = sites[4]}
    towerReach = REACH_SHARE * CS.Kiln.Vector3.Distance(tower.Transform.Position, mine.building.Transform.Position)
    local towerBuilt = restore(placings or {})
    tasks = {Task.Run(function() keepBuilding(mill) end), Task.Run(function() keepShooting(tower, mine.building) end)}
    Sights.Open(root, sites, tower, mine.building)
    guard = tower
    Sights.ShowAim(isMineInReach(tower))

    for i, button in ipairs(BUTTONS) do
        local onPressed = function() startPreview(button) end
        -- The HUD has been mirrored already, so each button is mirrored as it is made.
        Mirror.Apply(UI.Button(stage.ui, {"topRight", -12, -202 - 44 * i, 184, 38}, Locale.Text(button[1]), onPressed))
    end
    dragPreviews(stage.swivel)
    Guide.Start(towerBuilt)
end

--- Runs the buildings' rhythms of work and rest.
function Buildings.Update(deltaTime)
    for _, building in ipairs(own or {}) do building:CSUpdate(deltaTime) end
    if labelShare ~= UI.NarrowShare() then
        labelShare = UI.NarrowShare()
        for _, label in ipairs(labels) do label.DefaultScale = LABEL_SCALE * labelShare end
    end
end

--- Moves the preview, if there is one, to a point on the ground; else the player's building there, if any, answers the touch.
function Buildings.OnGroundClicked(point)
    if preview() then return movePreview(point) end

    local index = scene:WorldToTileIndex(point)
    for _, building in ipairs(own) do
        if scene:TilePosToIndex(building.TilePos) == index then building:DoBuildClickAnim() end
    end
end

function Buildings.Close()
    if not scene then return end

    Guide.Leave()
    for _, task in ipairs(tasks) do Task.Cancel(task) end
    Sights.Close()
    PlaceWindow.Use(nil)
    for _, building in ipairs(standing) do building:CSUninit() end
    previews:UIDestroyRreCreateBuild()
    previews:UIDestroyRreCreateAllianceBuild()
    scene, root, previews, records, standing, own, tasks, mine, guard = nil, nil, nil, nil, nil, nil, nil, nil, nil
end

return Buildings
