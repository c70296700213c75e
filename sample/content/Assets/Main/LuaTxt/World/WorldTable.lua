-- The table through which the client's WorldScene asks the scripts about the camera and the world's managers.

local WorldTable = {}
WorldTable.__index = WorldTable

local Tiles = CS.TileCoordWorld

local MIN_ZOOM, INIT_ZOOM, MAX_ZOOM = 14, 40, 200
-- Each level spans a few turns of the wheel, so that the view from afar gives way to the detailed map by steps.
local LOD_ZOOMS = {0, 45, 70, 90, 115}

-- The client streams one more ring of chunks for every 70 of this distance, and the rings have to cover the view.
local LOD_DISTANCE_PER_ZOOM = 1.6

local function nothing() end

WorldTable.SetFogVisible = nothing
WorldTable.ShowLoad = nothing

UIUtil = UIUtil or {}
UIUtil.CloseWorldMarchTileUI = nothing

-- SAMPLE_ZOOM opens the map at another height, as the benchmarks do to see the zones from afar.
local function openingZoom()
    local zoom = tonumber(os.getenv("SAMPLE_ZOOM") or "")
    return zoom and math.max(MIN_ZOOM, math.min(zoom, MAX_ZOOM)) or INIT_ZOOM
end

function WorldTable.New(stage)
    stage.swivel.CamZoomMin, stage.swivel.CamZoomMax = MIN_ZOOM, MAX_ZOOM
    stage.swivel.CamZoom = openingZoom()
    return setmetatable({swivel = stage.swivel, InitZoom = INIT_ZOOM, DynamicObjNode = stage.root, lodLevel = 0}, WorldTable)
end

--- Brings the fields that the client reads up to date with the camera.
function WorldTable:ReadCamera()
    self.CurTarget = self.swivel:GetCameraTargetPos()
    self.CurTilePos = Tiles.WorldToTileFloat(self.CurTarget)
    self.Zoom = self.swivel.CamZoom

    local level = 1
    while LOD_ZOOMS[level + 1] and self.Zoom >= LOD_ZOOMS[level + 1] do level = level + 1 end
    if level ~= self.lodLevel then
        self.lodLevel = level
        CS.GameEntry.Event:Fire(CS.EventId.ChangeCameraLod, level)
    end
end

function WorldTable:TileXYToWorld(x, y) return Tiles.TileToWorld(x, y) end
function WorldTable:GetTouchTilePos() return self.touchedTile end
function WorldTable:HideTouchEffect() self.selection:SetActive(false) end
function WorldTable:SetSelectedPickable(pickable) self.SelectBuild = pickable end
function WorldTable:GetTouchInputControllerEnable() return self.swivel.touchInput.enabled end
function WorldTable:GetLodLevel() return self.lodLevel end
function WorldTable:GetLodDistance() return self.Zoom * LOD_DISTANCE_PER_ZOOM end
function WorldTable:GetMinLodDistance() return MIN_ZOOM * LOD_DISTANCE_PER_ZOOM end
function WorldTable:GetStaticManager() return self.staticManager end
function WorldTable:GetLodManager() return self.lodManager end
function WorldTable:GetAutoMonoManager() return self.autoMonoManager end

function WorldTable:AutoLookat(point, zoom, seconds, onComplete)
    self.swivel:AutoLookat(point, zoom, seconds, onComplete)
end

return WorldTable
