-- The alliances' zones, the countryside's decorations, and the season's two areas with a route through the gate between them.

local Assets = require "Common.Assets"
local Landmarks = require "World.Landmarks"
local UI = require "UI.UI"

local Territories = {}

local SEASON_SERVER, SEASON, OPEN_PASS = 9, 2, 1
-- The heartland's 49 zones and the 101 of the rings around it.
local ZONES, ALLIANCES = 150, {"Blue", "Red", "Purple"}
local BEYOND_THE_GATE = -4 * 1000 - 5

local zones, areas, root, home

function HostsideCallLuaInterface.GetIsAllianceCityOpen() return true end
function HostsideCallLuaInterface.GetAlliancePassList() return {} end

function HostsideCallLuaInterface.GetAllianceCityList()
    local owners = {}
    for zone = 1, ZONES do
        local color = (zone + zone // 7 * 3 + 2) % 4
        owners[zone] = ALLIANCES[color + 1] and {allianceId = ALLIANCES[color + 1], color = color}
    end
    return owners
end

function HostsideCallLuaInterface.GetEdenPassTemplate()
    local west, east = tostring(Landmarks.gate - 1), tostring(Landmarks.gate + 1)
    return {{id = 1, type = OPEN_PASS, in_area = 1, out_area = 2, in_area_point = west, out_area_point = east}}
end

-- The line of a march that stands still.
local function showRoute()
    local target = Landmarks.gate + BEYOND_THE_GATE
    local line = Assets.Spawn("Prefabs/World/Route", root):GetComponent(typeof(CS.WorldTroopLine))
    line:SetColor(UI.colors.gold)
    line:StartMove(target, areas:FindingPath(home, target), 0, 0, 0, 0, 0, 0)
end

function Territories.Open(scene, parent, homeIndex)
    root, home = parent, homeIndex
    CS.GameEntry.GlobalData.serverType, CS.GameEntry.GlobalData.curSeasonPlayType = SEASON_SERVER, SEASON
    zones, areas = CS.WorldMapZoneManager(scene), CS.WorldEdenAreaManager(scene)
    scene.WorldMapZoneManager, scene.WorldEdenAreaManager = zones, areas
    zones:Init()
    areas:Init()
    Assets.Spawn("Prefabs/World/Decorations", root)
end

function Territories.Update()
    if home and areas:GetAreaIdByPosId(home) ~= 0 then
        showRoute()
        home = nil
    end
end

function Territories.Close()
    if not zones then return end

    zones:UnInit()
    areas:UnInit()
    zones, areas, root, home = nil, nil, nil, nil
end

return Territories
