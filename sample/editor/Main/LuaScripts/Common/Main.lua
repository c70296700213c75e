-- What the map tools ask of the tables. They run these sources as they lie, in an interpreter of their own, without the client's
-- database, so the rows they need are kept beside them in DataTable/Lua.

local Tables = require "Tables"

--- The row of a table, or nil.
function GetCfgForEditor(name, id)
    return Tables[name] and Tables[name][id]
end

--- The row of a building, or nil.
function GetBuildCfgForEditor(id)
    return GetCfgForEditor("building", id)
end
