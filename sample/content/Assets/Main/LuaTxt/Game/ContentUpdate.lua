-- Brings the content up to date from the content server.

local Task = require "Common.Task"
local Web = require "Game.Web"

local ContentUpdate = {}

local Generic = CS.System.Collections.Generic
local Failure = CS.Cairnhold.DownloadFailure
local resource = CS.GameEntry.Resource

local UNREACHABLE = "error.content"
local UNWRITABLE = "error.content.unwritable"

-- The text that tells the player of each kind of failure; any other is the server's.
local failureTexts = {
    [Failure.Damaged] = "error.content.damaged",
    [Failure.NoSpace] = "error.content.space",
    [Failure.Unwritable] = UNWRITABLE,
    [Failure.TooSlow] = "error.content.slow",
}

local function explain(failure)
    return failureTexts[failure] or UNREACHABLE
end

local function fail(what, reason, failure)
    CS.Kiln.EngineLog.Warning("The update stopped: " .. what .. ": " .. tostring(reason))
    return nil, explain(failure)
end

--- The manifest, or nil and the key of the text that says why not.
local function fetchManifest(name)
    local versionFile = name .. ".version"
    local url = resource:GetDownloadURL(versionFile)
    local arrived, request = Web.Download(url, resource:GetTempDownloadPath(versionFile))
    if not arrived then return fail(url, request.Error, resource:GetRequestFailure(request)) end

    local download = CS.DownloadManifest.LoadAsync(name)
    Task.WaitUntil(function()
        download:OnUpdate()
        return download.isDone
    end)
    if download.error then return fail("the manifest " .. name, download.error, download.failure) end

    -- There is no text to install when the client's own manifest is new enough.
    local path = resource:GetTempDownloadPath(name)
    if CS.FileUtils.ExistFile(path .. ".temp") then
        local copied = CS.FileUtils.Copy(path .. ".temp", path, true)
        local saved = copied and resource:OverrideManifest(download.manifest)
        CS.FileUtils.DeleteFileIfExists(path .. ".temp")
        if not copied then return fail("the manifest " .. name, "it cannot be copied", Failure.Unwritable) end
        if not saved then return fail("the manifest " .. name, "it cannot be installed", resource.overrideFailure) end
    end
    return download.manifest
end

--- Waits for the update, telling onProgress(bytes, totalBytes) of it. Returns true and whether any bundle arrived, or false and the
--- key of the text that says why.
function ContentUpdate.Run(onProgress)
    local manifests = {}
    for _, name in pairs(resource:GetManifestNames()) do
        local manifest, failure = fetchManifest(name)
        if not manifest then return false, failure end
        manifests[#manifests + 1] = manifest
    end

    local plan = Generic["List<Cairnhold.DownloadInfo>"]()
    local total = resource:GetDownloadSize(0, manifests, plan)
    if total == 0 then return true, false end

    local download = resource:DownloadUpdates(plan)
    Task.WaitUntil(function()
        onProgress(download.downloadedBytes, total)
        return download.isDone
    end)
    if download.isError then return false, select(2, fail("the bundles", download.error, download.failure)) end
    return true, true
end

return ContentUpdate
