-- A village under fog: a walker whose room opens for him and who now and then dashes in a trail of afterimages, crows in his
-- way, a hero who follows the viewer, and a marker that a click moves.

local Assets = require "Common.Assets"
local Field = require "Scenes.Field"
local Locale = require "Common.Locale"
local Sky = require "Sky.Sky"
local Task = require "Common.Task"
local Townsfolk = require "Scenes.Townsfolk"
local UI = require "UI.UI"

local City = {}

local HOUSES = {{17, 31}, {23, 33}, {33, 31}, {16, 19}, {38, 24}, {42, 34}, {9, 27}, {29, 41}, {18, 41}}
local HALL = {23, 25}
-- How near the middle of a house or of the hall a block of the marker may not come.
local HOUSE_REACH, HALL_REACH = 3, 4.5
local DISTRICTS = {{12, 12, 24, 23}, {34, 14, 14, 26}, {4, 14, 10, 22}, {10, 33, 30, 14}}
local MARKER_TILES, BLOCK = 2, 2.5
local DASH_SECONDS, DASH_GHOSTS, GHOST_SPACING = 4, 3, 0.15

local walkerEvents, dashClock, fogMaterial, camera

local function liftFog(stage)
    local fog = Assets.Spawn("Art/Scenes/Fog", stage.root)
    local system, lifted = fog:GetComponent(typeof(CS.FowSystem2)), 0
    local function liftNext()
        lifted = lifted % #DISTRICTS + 1
        local x, z, width, depth = table.unpack(DISTRICTS[lifted])
        CS.FowSystem2.AddRevealerParam2(x, z, width, depth, true)
    end

    liftNext()
    UI.Button(stage.ui, {"top", 0, -16, 200, 40}, Locale.Text("city.reveal"), liftNext)
    Task.WaitUntil(function() return system.texture0 ~= nil end)
    fogMaterial = fog:GetComponent_MeshRenderer().Material
    fogMaterial.MainTexture = system.texture0
end

local function blockedTiles(x, z)
    local blocked = {}
    for index = 0, MARKER_TILES * MARKER_TILES - 1 do
        local blockX, blockZ = x + (index % MARKER_TILES - 0.5) * BLOCK, z + (index // MARKER_TILES - 0.5) * BLOCK
        local isBlocked = math.abs(HALL[1] - blockX) < HALL_REACH and math.abs(HALL[2] - blockZ) < HALL_REACH
        for _, house in ipairs(HOUSES) do
            isBlocked = isBlocked or math.abs(house[1] - blockX) < HOUSE_REACH and math.abs(house[2] - blockZ) < HOUSE_REACH
        end
        if isBlocked then blocked[#blocked + 1] = index end
    end
    return blocked
end

local function addMarker(stage)
    local node = Field.Put(stage.root, "Marker", 0, 0)
    local marker = node:GetComponent(typeof(CS.Vq_BuildSelect))
    local function moveTo(point)
        node:Set_position(point.x, 0.1, point.z)
        marker:ChangeColor(blockedTiles(point.x, point.z))
    end

    marker:Init(MARKER_TILES)
    moveTo {x = 31, z = 27}
    Field.OnClick(stage, moveTo)
end

-- Held low enough that the fog's plane fills the view; beyond its edge there is only the fog's colour.
local HIGHEST_VIEW, FOG_COLOR = 80, UI.Color(0xC8D3DD)
-- At night the fog takes the sky's darkness, a little bluer than by day.
local NIGHT_FOG = {r = 0.26, g = 0.3, b = 0.42}

-- The fog and the colour beyond it in the light of the hour.
local function lightFog()
    local darkness = Sky.GetDarkness()
    local function mix(channel) return 1 + (NIGHT_FOG[channel] - 1) * darkness end
    local tint = {r = mix("r"), g = mix("g"), b = mix("b"), a = 1}
    if fogMaterial then fogMaterial:SetColor("_Color", tint) end
    camera.BackgroundColor = {r = FOG_COLOR.r * tint.r, g = FOG_COLOR.g * tint.g, b = FOG_COLOR.b * tint.b, a = 1}
end

function City.Enter(stage)
    Field.Open(stage, 25, 24, 42)
    stage.swivel.CamZoomMax, camera = HIGHEST_VIEW, stage.camera
    lightFog()
    for index, house in ipairs(HOUSES) do
        Field.Put(stage.root, "House", house[1], house[2])
        Field.Put(stage.root, "Tree", house[1] - 3.5, house[2] + 2.5, index * 40)
    end
    Field.Put(stage.root, "Room", HALL[1], HALL[2])
    Field.Put(stage.root, "Flag", 28, 21, 30)
    Field.Put(stage.root, "Hero", 31, 17, 200)
    walkerEvents, dashClock = Townsfolk.Add(stage), 0
    addMarker(stage)
    liftFog(stage)
end

function City.Update(deltaTime)
    lightFog()
    local before = dashClock
    dashClock = (dashClock + deltaTime) % DASH_SECONDS
    for i = 1, DASH_GHOSTS do
        local at = i * GHOST_SPACING
        if before < at and dashClock >= at then walkerEvents:OnGhost() end
    end
end

function City.Exit()
    CS.FowSystem2.ClearRevealers()
    fogMaterial, camera = nil, nil
end

return City
