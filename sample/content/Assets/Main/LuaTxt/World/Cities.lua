-- The cities around the camera, each with a name plate that follows it on the screen.

local Assets = require "Common.Assets"
local Network = require "Game.Network"
local UI = require "UI.UI"
local pb = require "pb"

local Cities = {}

local Tiles = CS.TileCoordWorld

local VIEW_RADIUS, REFRESH_DISTANCE = 50, 8
local CASTLE_LEVEL = 12
local PLATE_WIDTH, PLATE_HEIGHT, PLATE_DROP = 124, 24, 2.8

local stage, models, plates, cities, askedAt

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
    local center = Tiles.TileIndexToWorld(point.id)
    city.model = Assets.Spawn("Art/World/" .. (city.level >= CASTLE_LEVEL and "Castle" or "Town") .. city.alliance, models).Transform
    city.model.Position = center
    city.platePoint = CS.Kiln.Vector3(center.x, 0, center.z - PLATE_DROP)
    Assets.Spawn("Art/World/Border" .. city.alliance, city.model)
    return city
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
        UI.Destroy(city.model)
        if city.plate then UI.Destroy(city.plate) end
    end
end

-- A plate hangs from its city's point of the view, so that it needs no size of the screen.
local function placePlate(city)
    local at = stage.camera:WorldToViewportPoint(city.platePoint)
    local visible = at.z > 0 and math.abs(at.x - 0.5) < 0.56 and math.abs(at.y - 0.5) < 0.54
    if visible then
        city.plate = city.plate or makePlate(city)
        local anchor = {x = at.x, y = at.y}
        city.plate.AnchorMin, city.plate.AnchorMax = anchor, anchor
    end
    if city.plate then city.plate.SceneObject:SetActive(visible) end
end

function Cities.Open(newStage)
    stage, cities, askedAt = newStage, {}, nil
    models = CS.Kiln.SceneObject("Cities").Transform
    models:SetParent(stage.root, false)
    plates = UI.Node(stage.ui, "Plates")
    Network.On("world.cities", onCities)
end

function Cities.Update(center, shown)
    models.SceneObject:SetActive(shown)
    plates.SceneObject:SetActive(shown)
    if not shown then return end

    if not askedAt or math.max(math.abs(center.x - askedAt.x), math.abs(center.y - askedAt.y)) > REFRESH_DISTANCE then
        askedAt = center
        Network.Send("world.cities", {x = math.floor(center.x), y = math.floor(center.y), radius = VIEW_RADIUS})
    end

    for _, city in pairs(cities) do placePlate(city) end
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
