-- The PVE level's camp. Scripts name a level's templates under Prefabs/PVELevel/; outside the main level the client takes the copy
-- that the download brought, under Prefabs/PVELevel_Download/, when it has one.

local Task = require "Common.Task"

local Camp = {}

local TEMPLATE = "Assets/Main/Prefabs/PVELevel/Camp.prefab"
local LEVEL = 1

--- Sets up the camp under a transform, and returns the request, which Strike ends.
function Camp.Pitch(parent, x, z)
    local resource = CS.GameEntry.Resource
    resource:SetMainLevel(false, LEVEL)
    local request = resource:InstantiateAsync(TEMPLATE, parent)
    Task.WaitUntil(function() return request.isDone end)
    if request.isError then
        CS.Kiln.EngineLog.Error("The camp of level " .. LEVEL .. " cannot be made from " .. request.PrefabPath)
        return request
    end

    request.gameObject.Transform:Set_localPosition(x, 0, z)
    print("Pitched the camp from " .. request.PrefabPath)
    return request
end

--- Ends the camp, and goes back to the main level.
function Camp.Strike(request)
    if request then request:Destroy(false) end
    CS.GameEntry.Resource:SetMainLevel(true, 0)
end

return Camp
