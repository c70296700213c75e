-- Brings the content up to date from the content server.

local Task = require "Common.Task"
local Web = require "Game.Web"

local ContentUpdate = {}

local Generic = CS.System.Collections.Generic
local resource = CS.GameEntry.Resource

local function fetchManifest(name)
    local versionFile = name .. ".version"
    if not Web.Download(resource:GetDownloadURL(versionFile), resource:GetTempDownloadPath(versionFile)) then return nil end

    local download = CS.DownloadManifest.LoadAsync(name)
    Task.WaitUntil(function()
        download:OnUpdate()
        return download.isDone
    end)
    if download.error then return nil end

    -- There is no text to install when the client's own manifest is new enough.
    local path = resource:GetTempDownloadPath(name)
    if CS.FileUtils.ExistFile(path .. ".temp") then
        CS.FileUtils.Copy(path .. ".temp", path, true)
        CS.FileUtils.DeleteFileIfExists(path .. ".temp")
        resource:OverrideManifest(download.manifest)
    end
    return download.manifest
end

--- Waits for the update, telling onProgress(bytes, totalBytes) of it. Returns whether it succeeded.
function ContentUpdate.Run(onProgress)
    local manifests = {}
    for _, name in pairs(resource:GetManifestNames()) do
        local manifest = fetchManifest(name)
        if not manifest then return false end
        manifests[#manifests + 1] = manifest
    end

    local plan = Generic["List<Cairnhold.DownloadInfo>"]()
    local total = resource:GetDownloadSize(0, manifests, plan)
    if total == 0 then return true end

    local download = resource:DownloadUpdates(plan)
    Task.WaitUntil(function()
        onProgress(download.downloadedBytes, total)
        return download.isDone
    end)
    return not download.isError
end

return ContentUpdate
