-- The world map. The client streams the terrain and the scenery; the server says where the cities and the marches are.

local Assets = require "Common.Assets"
local Buildings = require "World.Buildings"
local Cities = require "World.Cities"
local Focus = require "World.Focus"
local Ground = require "World.Ground"
local Locale = require "Common.Locale"
local Marches = require "World.Marches"
local Network = require "Game.Network"
local Task = require "Common.Task"
local Territories = require "World.Territories"
local WorldHud = require "World.WorldHud"
local WorldTable = require "World.WorldTable"

local WorldMap = {}

local Tiles = CS.TileCoordWorld

local MAP_TILES, BLOCK_TILES, TILE_SIZE = 1000, 50, 2
local GLIDE_SECONDS = 0.6
local LAST_LOD_WITH_MODELS = 4

local stage, scene, world, pressedOnUI, homeTile
-- Where the camera looked, and from how high, when the map was left: another scene or a change of language leaves it there.
local lastView
local ground, groundPieces, groundQuad = nil, {}, nil
local afterUpdate = {}
local touchPickablePos = {}

function HostsideCallLuaInterface.AddAfterUpdate(action) afterUpdate[#afterUpdate + 1] = action end
function HostsideCallLuaInterface.GetTouchPickablePos() return touchPickablePos end
function HostsideCallLuaInterface.SetTouchPickablePos(tiles) touchPickablePos = tiles end
function HostsideCallLuaInterface.GetBlackDesertDecSpeed() return 0.5 end
function HostsideCallLuaInterface.GetCanShowBlackLand() return false end
function HostsideCallLuaInterface.GetMainPos() return homeTile end

function HostsideCallLuaInterface.RemoveAfterUpdate(action)
    for i = #afterUpdate, 1, -1 do
        if afterUpdate[i] == action then table.remove(afterUpdate, i) end
    end
end

local function glideTo(point)
    world:AutoLookat(point, world.Zoom, GLIDE_SECONDS)
end

-- A tile in floats crosses from the client without a box, and the rounding is near enough to tell the map's edge.
local function keepCameraOnMap()
    local target = stage.swivel:GetCameraTargetPos()
    local tile = Tiles.WorldToTileFloat(target)
    if not Tiles.IsInMap(math.floor(tile.x + 0.5), math.floor(tile.y + 0.5)) then
        stage.swivel:LookAt(Tiles.TileToWorld(Tiles.ClampTilePos(Tiles.WorldToTile(target))))
    end
end

local function afterCameraMoved()
    keepCameraOnMap()
    world:ReadCamera()
    for _, action in ipairs(afterUpdate) do action() end
    world.autoMonoManager:OnUpdate(0)
    Cities.Update(world.CurTilePos, world.lodLevel <= LAST_LOD_WITH_MODELS)
    WorldHud.Update(world.CurTilePos)
end

-- What the info box shows: {tile = ...} or {march = name}, which a change of language keeps.
local selected

local function showTile(tile)
    local center = Tiles.TileToWorld(tile)
    world.selection.Transform.Position = {x = center.x, y = 0.06, z = center.z}
    world.selection:SetActive(true)
    WorldHud.ShowTile(tile, Cities.At(tile), Ground.NameAt(tile))
    selected = {tile = {x = tile.x, y = tile.y}}
    return center
end

local function selectTile(tile)
    local center = showTile(tile)
    world.touchRing.Transform.Position = world.selection.Transform.Position
    world.touchRing:FadeIn()
    Buildings.OnGroundClicked(center)
end

-- From far above the terrain is touchable, and the client glides down to the tile. Nearer, a click selects the tile and leaves the
-- camera where it is.
local function clickTouchable(pointer)
    if world.lodLevel <= LAST_LOD_WITH_MODELS then return end

    local found, hit = CS.Kiln.Physics.Raycast(stage.swivel:ScreenPointToRay(pointer))
    local trigger = found and hit.SceneObject:GetComponent(typeof(CS.TouchObjectEventTrigger))
    if trigger and CS.TouchObjectEvent.ExecuteClick(trigger) then print("Touched " .. hit.SceneObject.Name) end
end

local function selectMarch(march)
    world.selection:SetActive(false)
    WorldHud.ShowMarch(march)
    selected = {march = march.name}
    print("Selected the march of " .. march.name)
end

Locale.Keep(function() return world and selected end, function(kept)
    if not world then return end
    if kept.tile then return showTile(kept.tile) end
    for _, march in ipairs(Marches.list) do
        if march.name == kept.march then return selectMarch(march) end
    end
end)

local function onClick(pointer)
    if pressedOnUI then return end

    local march = Marches.At(stage.camera, pointer)
    if march then
        selectMarch(march)
        CS.GameEntry.Sound:PlayEffect("select")
        return
    end

    local tile = Tiles.WorldToTile(scene:GetRaycastGroundPoint(pointer))
    if not scene:IsInMap(tile) then return end

    world.touchedTile = {x = tile.x, y = tile.y}
    selectTile(tile)
    print(("Selected tile %d, %d"):format(tile.x, tile.y))
    CS.GameEntry.Sound:PlayEffect("select")
    clickTouchable(pointer)
end

local function openScene()
    world = WorldTable.New(stage)
    world.selection = Assets.Spawn("Prefabs/World/Selection", stage.root)
    world.touchRing = Assets.Spawn("Prefabs/World/TouchRing", stage.root):GetComponent(typeof(CS.WorldTouchEffect))
    -- From afar the zones are outlined; the zone manager finds the outliner on the camera when it is made.
    world.outliner = stage.camera.SceneObject:AddComponent(typeof(CS.Kiln.Outliner))
    scene = stage.root.SceneObject:AddComponent(typeof(CS.WorldScene))
    scene:SetLuaTable(world, 0, MAP_TILES, MAP_TILES, BLOCK_TILES, TILE_SIZE)
    scene:SetWorldSize(MAP_TILES)

    world.lodManager, world.autoMonoManager = CS.WorldLodManager(scene), CS.WorldAutoMonoManager(scene)
    world.lodManager:Init()
    world:ReadCamera()
    world.staticManager = CS.WorldStaticManager(scene)
    world.staticManager:Init()
    world.staticManager:ChangeTerrainSetting(Assets.Load("Prefabs/World/TerrainSetting.asset", CS.Main.Scripts.Scene.TerrainSetting))
    world.staticManager:InitAllianceCity()
    scene.InitDone = true
end

-- The whole map's ground lies under the streamed blocks and beyond them. Its pieces are kept here, so that a frame only draws.
local function openGround()
    ground, groundPieces, groundQuad = CS.WzTerrain(scene), {}, nil
    ground:InitAsset(function()
        local pieces = ground.RenderDataList
        for i = 0, pieces.Count - 1 do groundPieces[i + 1] = pieces[i] end
        groundQuad = ground.QuadMesh
    end)
end

local function drawGround()
    for i = 1, #groundPieces do groundPieces[i]:OnDraw(groundQuad) end
end

-- The scenery's description loads in the background, and a view that was made without it stays bare.
local function waitForScenery()
    local objects = CS.System.Collections.Generic["List<WorldSceneDesc.ObjectDesc>"]()
    local middle = world.staticManager:TilePosToChunkCoord({x = MAP_TILES // 2, y = MAP_TILES // 2})
    Task.WaitUntil(function()
        world.staticManager:GetChunkObjList(middle, objects)
        return objects.Count > 0
    end)
    world.staticManager:CheckLoadFinish()
end

-- The scenery around the camera comes over several frames once the camera moves it: a few objects a frame, each loaded in the
-- background. It is whole when the ground is there, the first object has come where the view shows objects, and none has come for
-- a while. The wait is capped, so that a slow disk only shows the map a moment early.
local SETTLED_FRAMES, MOST_SECONDS = 12, 4

local function waitUntilWhole()
    local static = stage.root:Find("Static")
    local count, still, ending = -1, 0, CS.Kiln.Time.RealTime + MOST_SECONDS
    Task.WaitUntil(function()
        local now = static and static.ChildCount or 0
        still = now == count and still + 1 or 0
        count = now
        local started = now > 0 or world.lodLevel > LAST_LOD_WITH_MODELS
        return (groundQuad ~= nil and started and still >= SETTLED_FRAMES) or CS.Kiln.Time.RealTime >= ending
    end)
end

function WorldMap.Enter(newStage)
    stage, selected = newStage, nil
    openScene()
    openGround()
    waitForScenery()

    local overview = Network.Ask("world.enter")
    local home = Tiles.TileIndexToWorld(overview.home)
    homeTile = Tiles.IndexToTilePos(overview.home)
    if lastView then stage.swivel.CamZoom = lastView.zoom end
    stage.swivel:LookAt(lastView and lastView.target or home)
    Cities.Open(stage, overview.home)
    Marches.Open(stage.root, overview.marches)
    WorldHud.Open(stage.ui, {
        name = overview.name, home = home, mapTiles = MAP_TILES, glideTo = glideTo, selectMarch = selectMarch,
        focusHome = function() Focus.On(stage.swivel, home, "Home") end,
    })
    Territories.Open(scene, stage.root, overview.home)
    stage.swivel.AfterUpdate = afterCameraMoved
    -- The guide begins with the buildings, once the map can be seen and clicked.
    waitUntilWhole()
    Buildings.Open(scene, stage, overview.placings)

    stage.swivel.touchInput:OnFingerDown("+", function(pointer) pressedOnUI = stage.swivel:InputDonwOnUI(pointer) end)
    -- A drag that the buildings took for a preview (they hear it first) leaves the map where it is.
    local draggingMap = false
    stage.swivel.touchInput:OnDragStart("+", function()
        draggingMap = stage.swivel.CanMoveing and not pressedOnUI
        if draggingMap then print("Dragging the map") end
    end)
    stage.swivel.touchInput:OnDragStop("+", function()
        if draggingMap then print("Dragged the map") end
        draggingMap = false
    end)
    stage.swivel.touchInput:OnInputClick("+", onClick)
    Focus.EndOnPinch(stage.swivel)
    CS.GameEntry.Sound:PlayMusic("theme", true, 0.5)
end

function WorldMap.Update(deltaTime)
    drawGround()
    Marches.Update()
    Buildings.Update(deltaTime)
    Territories.Update()
end

function WorldMap.Exit()
    lastView = {target = stage.swivel:GetCameraTargetPos(), zoom = stage.swivel.CamZoom}
    CS.GameEntry.Sound:StopGroupSound("Music")
    Cities.Close()
    Marches.Close()
    Buildings.Close()
    Territories.Close()
    world.lodManager:UnInit()
    -- At the quit the client has already emptied the pools that the terrain would go back to.
    if not CS.Kiln.Application.QuitRequested then world.staticManager:UnInit() end
    if ground then ground:CleanAsset() end
    ground, groundPieces, groundQuad = nil, {}, nil
    scene:Destroy()
    CS.Kiln.EngineObject.Destroy(world.outliner)
    CS.SceneManager.World = nil
    afterUpdate = {}
    -- What the client made for the map, the scenery's description and the zones' tables among them, goes once nothing here holds it.
    stage, scene, world = nil, nil, nil
end

return WorldMap
