-- HTTP for tasks: each function waits for its answer.

local Task = require "Common.Task"

local Web = {}

local TIMEOUT_SECONDS = 10

local function await(start, read)
    local done, result
    -- The callback runs on every frame of the request's flight.
    start(CS.Keystone.Toolkit.WebRequestManager.Instance, function(request, failed)
        if request.IsDone then
            done, result = true, not failed and read(request) or nil
        end
    end)
    Task.WaitUntil(function() return done end)
    return result
end

--- The body, or nil.
function Web.Get(url)
    return await(
        function(queue, callback) queue:Get(url, callback, 0, TIMEOUT_SECONDS) end,
        function(request) return request.DownloadHandler.Text end)
end

--- Whether the file has arrived.
function Web.Download(url, file)
    return await(
        function(queue, callback) queue:DownFile(url, file, callback, 0, TIMEOUT_SECONDS) end,
        function() return true end)
end

return Web
