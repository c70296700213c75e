-- What lies on a tile of the world map, from Art/World/ground.bytes: a row's offset for each row, then each row as runs of a
-- ground and a length.

local Assets = require "Common.Assets"

local Ground = {}

local ROWS = 1000
-- The art program's order of grounds, and the key of each one's name.
local NAMES = {[0] = "world.sea", "world.shallows", "world.beach", "world.open", "world.forest", "world.mountains", "world.fields",
    "world.town"}

local runs

--- The key of the name of what lies on a tile.
function Ground.NameAt(tile)
    runs = runs or Assets.Load("Art/World/ground.bytes", CS.Kiln.TextAsset).Bytes
    if tile.y < 0 or tile.y >= ROWS or tile.x < 0 or tile.x >= ROWS then return NAMES[0] end

    local at, left = 4 * ROWS + string.unpack("<I4", runs, 4 * tile.y + 1) + 1, tile.x
    while at <= #runs do
        local ground, length = string.unpack("<BI2", runs, at)
        if left < length then return NAMES[ground] end
        left, at = left - length, at + 3
    end
    return NAMES[0]
end

return Ground
