-- The cities around the camera, each with a name plate that follows it on the screen.

local Assets = require "Common.Assets"
local Network = require "Game.Network"
local UI = require "UI.UI"
local pb = require "pb"

local Cities = {}

local Tiles = CS.TileCoordWorld
local BoundsIn = CS.Kiln.UI.RectTransformUtility.BoundsIn

-- The cities are asked for again once the view has moved this share of the distance that they were asked for.
local VIEW_RADIUS, FAR_RADIUS, REFRESH_SHARE = 50, 110, 0.16
local CASTLE_LEVEL, LANDMARK_LEVEL = 12, 21
local PLATE_WIDTH, PLATE_HEIGHT, PLATE_DROP = 124, 24, 2.8

local stage, models, plates, cities, askedAt, home

local function makePlate(city)
    local color = UI.colors[city.alliance:lower()]
    local plate = UI.Image(plates, {"center", 0, -PLATE_HEIGHT / 2, PLATE_WIDTH, PLATE_HEIGHT}, "rounded", UI.Color(0x1E2838, 0.85))
    UI.Label(plate, {"right", -4, 0, PLATE_WIDTH - 26, PLATE_HEIGHT}, city.name, {size = 14, bold = true})
    local shield = UI.Image(plate, {"left", -10, -1, 34, 34}, "shield", color)
    UI.Label(shield, {"center", 0, 2, 34, 34}, tostring(city.level), {size = 13, bold = true, color = UI.colors.white})
    plate.SceneObject:SetActive(false)
    return plate.Transform
end

local function add(point)
    local info = point.buildInfo
    local city = {name = info.name, level = info.level, alliance = info.alAbbr, tile = Tiles.IndexToTilePos(point.id)}
    city.isLandmark = city.level >= LANDMARK_LEVEL or point.id == home
    city.center = Tiles.TileIndexToWorld(point.id)
    city.platePoint = CS.Kiln.Vector3(city.center.x, 0, city.center.z - PLATE_DROP)
    return city
end

-- Models are made only once they are seen from close by, since the view from afar holds many more cities.
local function addModel(city)
    city.model = Assets.Spawn("Art/World/" .. (city.level >= CASTLE_LEVEL and "Castle" or "Town") .. city.alliance, models).Transform
    city.model.Position = city.center
    Assets.Spawn("Art/World/Border" .. city.alliance, city.model)
end

local function onCities(reply)
    local old = cities
    cities = {}
    for _, bytes in ipairs(reply.points) do
        local point = pb.decode("protobuf.WorldPointInfo", bytes)
        cities[point.id] = old[point.id] or add(point)
        old[point.id] = nil
    end
    for _, city in pairs(old) do
        if city.model then UI.Destroy(city.model) end
        if city.plate then UI.Destroy(city.plate) end
    end
end

-- The panels over the map, the scene's and the bar, in the plates' space.
local function panelAreas()
    local areas, Image = {}, typeof(CS.Kiln.UI.Image)
    for _, layer in ipairs {stage.ui, UI.layers.hud} do
        for i = 0, layer.ChildCount - 1 do
            local node = layer:GetChild(i)
            local image = node:GetComponent(Image)
            if image and image.RaycastTarget and node.SceneObject.ActiveInHierarchy then
                areas[#areas + 1] = BoundsIn(plates, node)
            end
        end
    end
    return areas
end

local function overlaps(a, b)
    return math.abs(a.center.x - b.center.x) < a.extents.x + b.extents.x
        and math.abs(a.center.y - b.center.y) < a.extents.y + b.extents.y
end

-- A plate hangs from its city's point of the view, so that it needs no size of the screen. One that would slip under a panel is
-- not shown, rather than shown cut.
local function placePlate(city, isWanted, panels)
    local at = stage.camera:WorldToViewportPoint(city.platePoint)
    local visible = isWanted and at.z > 0 and math.abs(at.x - 0.5) < 0.56 and math.abs(at.y - 0.5) < 0.54
    if visible then
        city.plate = city.plate or makePlate(city)
        local anchor = {x = at.x, y = at.y}
        city.plate.AnchorMin, city.plate.AnchorMax = anchor, anchor
        local area = BoundsIn(plates, city.plate)
        for _, panel in ipairs(panels) do
            if overlaps(area, panel) then visible = false break end
        end
    end
    if city.plate then city.plate.SceneObject:SetActive(visible) end
end

--- homeIndex is the tile index of the player's city.
function Cities.Open(newStage, homeIndex)
    stage, cities, askedAt, home = newStage, {}, nil, homeIndex
    models = CS.Kiln.SceneObject("Cities").Transform
    models:SetParent(stage.root, false)
    plates = UI.Node(stage.ui, "Plates")
    Network.On("world.cities", onCities)
end

--- From close by every city shows its model and its plate; from afar only the plates of the great cities and of the player's own.
function Cities.Update(center, isClose)
    models.SceneObject:SetActive(isClose)

    local radius = isClose and VIEW_RADIUS or FAR_RADIUS
    if not askedAt or askedAt.radius ~= radius
        or math.max(math.abs(center.x - askedAt.x), math.abs(center.y - askedAt.y)) > radius * REFRESH_SHARE then
        askedAt = {x = center.x, y = center.y, radius = radius}
        Network.Send("world.cities", {x = math.floor(center.x), y = math.floor(center.y), radius = radius})
    end

    local panels = panelAreas()
    for _, city in pairs(cities) do
        if isClose and not city.model then addModel(city) end
        placePlate(city, isClose or city.isLandmark, panels)
    end
end

--- The city that covers a tile, if any.
function Cities.At(tile)
    for _, city in pairs(cities) do
        if Tiles.TileXYDistance(tile.x, tile.y, city.tile.x, city.tile.y) <= 1 then return city end
    end
end

function Cities.Close()
    Network.On("world.cities", nil)
end

return Cities
