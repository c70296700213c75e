-- The configuration tables, by name and row. The client asks for their cells as text.

local function colorSet(base, line, splashRot)
    return {
        baseColor = base, baseAlpha = 0.5, innerColor = line, innerInt = 0.9, outlineColor = line, groundColor = line,
        splash = 1, splashX = 20, splashY = 20, splashRot = splashRot, splashAlpha = 0.1,
    }
end

local Tables = {
    worldcity_color = {colorSet("6FA8FF", "2F66C4", 45), colorSet("FF8270", "C23A2A", -45), colorSet("C48CFF", "7A45BA", 45)},
    building = {
        [401000] = {tiles = 1, scan = 1, model = "Mill", name = "building.mill"},
        [401001] = {building_action = "6;3"},
        [418000] = {tiles = 1, scan = 1, model = "Tower", name = "building.tower"},
    },
    alliance_res_build = {{res_size = 1, level = 4, model = "Mine", name = "building.mine"}},
    NPC_city_range = {k2 = 24},
}

function HostsideCallLuaInterface.GetTemplateData(name, id, column)
    local row = Tables[name] and Tables[name][id]
    return tostring(row and row[column] or "")
end

function HostsideCallLuaInterface.GetDataTableCount(name) return #Tables[name] end
function HostsideCallLuaInterface.GetConfigNum(name, key) return Tables[name][key] end

return Tables
