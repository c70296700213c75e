-- The configuration tables, read from the local database "config.db", which the client seeds from its built-in copy. A table's rows
-- are keyed by its first column; a table of single numbers, such as NPC_city_range, has them in its row 1. The client asks for
-- cells as text.

local Task = require "Common.Task"

local Tables = {}

local DATABASE = "config.db"

local rowCounts = {}

local function readRows(result)
    local rows, names = {}, {}
    for column, info in ipairs(result.cols or {}) do names[column] = info.name end
    for _, values in ipairs(result.values or {}) do
        local row = {}
        for column, name in ipairs(names) do row[name] = values[column] end
        rows[values[1]] = row
    end
    return rows, #(result.values or {})
end

local function fail(text)
    CS.Kiln.EngineLog.Error(DATABASE .. ": " .. text)
end

local function readTables(names, done)
    local queries = CS.System.Collections.Generic["List<string>"]()
    for _, name in ipairs(names) do queries:Add("SELECT * FROM " .. name) end

    CS.LuaDatabaseManager.ExecuteMultiSQL(queries, function(results)
        for index, name in ipairs(names) do
            local result = results and results[index] or {error = -1, errormsg = "no answer"}
            if result.error ~= 0 then fail(tostring(result.errormsg)) end
            Tables[name], rowCounts[name] = readRows(result)
        end
        done()
    end)
end

--- Opens the database and reads every table in it; waits until that is done. A table that cannot be read is logged, and is empty.
function Tables.Load()
    local loaded = false
    local function finish() loaded = true end
    CS.LuaDatabaseManager.InitDataBase(DATABASE, function(opened)
        if not opened then
            fail("its built-in copy cannot be read")
            return finish()
        end

        CS.LuaDatabaseManager.ExecuteSQL("SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name", function(result)
            if not result or result.error ~= 0 then
                fail(tostring(result and result.errormsg))
                return finish()
            end

            local names = {}
            for _, row in ipairs(result.values or {}) do names[#names + 1] = row[1] end
            readTables(names, finish)
        end)
    end)
    Task.WaitUntil(function() return loaded end)
end

function HostsideCallLuaInterface.GetTemplateData(name, id, column)
    local row = Tables[name] and Tables[name][id]
    return tostring(row and row[column] or "")
end

function HostsideCallLuaInterface.GetDataTableCount(name) return rowCounts[name] or 0 end

function HostsideCallLuaInterface.GetConfigNum(name, key)
    local row = Tables[name] and Tables[name][1]
    return row and row[key] or 0
end

return Tables
