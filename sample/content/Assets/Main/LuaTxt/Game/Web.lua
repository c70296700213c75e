-- HTTP for tasks: each function waits for its answer.

local Task = require "Common.Task"

local Web = {}

local TIMEOUT_SECONDS = 10

-- The result, or nil and the request that failed.
local function await(start, read)
    local done, result, failedRequest
    -- The callback runs on every frame of the request's flight.
    start(CS.Keystone.Toolkit.WebRequestManager.Instance, function(request, failed)
        if request.IsDone then
            done = true
            if failed then failedRequest = request else result = read(request) end
        end
    end)
    Task.WaitUntil(function() return done end)
    return result, failedRequest
end

--- The body, or nil and the request that failed.
function Web.Get(url)
    return await(
        function(queue, callback) queue:Get(url, callback, 0, TIMEOUT_SECONDS) end,
        function(request) return request.DownloadHandler.Text end)
end

--- True once the file has arrived, or nil and the request that failed.
function Web.Download(url, file)
    return await(
        function(queue, callback) queue:DownFile(url, file, callback, 0, TIMEOUT_SECONDS) end,
        function() return true end)
end

return Web
