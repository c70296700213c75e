---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- The counted handle of one asset path, shared by all who load it. Release it once for each load.
---@class CS.Cairnhold.Asset: CS.System.Object
---@overload fun(): CS.Cairnhold.Asset
---@field asset CS.Kiln.EngineObject The loaded object; null while loading and after a failure.
---@field type CS.System.Type The type that the first load asked for.
---@field Current any
---@field Cache any
---@field Unused any
CS.Cairnhold.Asset = {}

--- Null when no manifest lists the path.
---@param path string
---@param type CS.System.Type
---@param completed? fun(obj: CS.Cairnhold.Asset)
---@return CS.Cairnhold.Asset
function CS.Cairnhold.Asset.LoadAsync(path, type, completed) end

--- The asset is done on return. Null when no manifest lists the path.
---@param path string
---@param type CS.System.Type
---@return CS.Cairnhold.Asset
function CS.Cairnhold.Asset.Load(path, type) end

---@param bundleName string
---@param completed? fun(obj: CS.Cairnhold.Asset)
---@return CS.Cairnhold.Asset
function CS.Cairnhold.Asset.LoadAllAssetsAsync(bundleName, completed) end

function CS.Cairnhold.Asset.UpdateAssets() end

function CS.Cairnhold.Asset.RemoveCachedUnusedAssets() end

--- Unloads at once every asset and bundle that has no user, even those still loading.
function CS.Cairnhold.Asset.UnloadUnusedAssets() end

function CS.Cairnhold.Asset.DebutOutputCache() end

function CS.Cairnhold.Asset.DebugLoadCount() end

---@return any
function CS.Cairnhold.Asset:GetOwnerBundle() end

---@return boolean
function CS.Cairnhold.Asset:MoveNext() end

--- Raised once by the pump, for a failure too. Releasing the last reference cancels it. A script's callback is handed its load's reference: when a reload forgets the load, the script game is gone, and that reference is given back for it.
---@param operation "+"|"-"
---@param handler fun(obj: CS.Cairnhold.Asset)
function CS.Cairnhold.Asset:completed(operation, handler) end

--- Why a download failed, for whoever tells the player: its error text says more, but in no fixed form.
---@class CS.Cairnhold.DownloadFailure: CS.System.ValueType
---@field None CS.Cairnhold.DownloadFailure
---@field Unreachable CS.Cairnhold.DownloadFailure The server could not be reached, answered with an error, or stopped answering.
---@field Damaged CS.Cairnhold.DownloadFailure What arrived is not what the manifest or the version file describes.
---@field NoSpace CS.Cairnhold.DownloadFailure The device has no room left for it.
---@field Unwritable CS.Cairnhold.DownloadFailure The folder that it goes into cannot be written.
---@field Cancelled CS.Cairnhold.DownloadFailure It was stopped before it ended.
---@field TooSlow CS.Cairnhold.DownloadFailure The server sent it too slowly to be of use.
---@field __CastFrom fun(x: integer|string): CS.Cairnhold.DownloadFailure
CS.Cairnhold.DownloadFailure = {}

--- One file to fetch.
---@class CS.Cairnhold.DownloadInfo: CS.System.Object
---@overload fun(): CS.Cairnhold.DownloadInfo
---@field crc integer The CRC-32 that the file must have; 0 for no check.
---@field savePath string
---@field size integer The size that the file must have; 0 to take the server's word.
---@field url string
---@field resMode any
CS.Cairnhold.DownloadInfo = {}

--- One set of content: its version, its bundles, and which bundle holds which asset.
---@class CS.Cairnhold.Manifest: CS.System.Object
---@overload fun(): CS.Cairnhold.Manifest
---@field onReadAsset fun(obj: string)
---@field assets any
---@field bundles any
---@field dep_bundles any
---@field version integer
---@field unix_timestamp integer
---@field appVersion string
---@field name string
---@field id integer The position among the registered manifests.
CS.Cairnhold.Manifest = {}

---@param name string
---@return string
function CS.Cairnhold.Manifest.GetVersionFile(name) end

--- Takes the name, and loads the file of that name in the persistent data folder.
---@param name1 string
function CS.Cairnhold.Manifest:LoadEx(name1) end

---@param bundleId integer
---@return any
---@overload fun(self: CS.Cairnhold.Manifest, name: string): any
function CS.Cairnhold.Manifest:GetBundle(bundleId) end

---@param name string
---@return boolean
function CS.Cairnhold.Manifest:ContainsBundle(name) end

---@param path string
---@return boolean
---@return any asset
function CS.Cairnhold.Manifest:GetAsset(path) end

--- The bundles that a bundle refers to; an id that the manifest lacks gives null.
---@param info any
---@return any[]
function CS.Cairnhold.Manifest:GetDependencies(info) end

--- The name of the first bundle that begins so, or the empty text.
---@param nameWithoutHash string
---@return string
function CS.Cairnhold.Manifest:GetBundleNameAppendHash(nameWithoutHash) end

---@param paths any
function CS.Cairnhold.Manifest:SetAllAssetPaths(paths) end

--- The low 32 bits of the total size.
---@return integer
function CS.Cairnhold.Manifest:GetAllBundlsSize() end

--- Replaces the content by that of a file. A missing file leaves it empty, a bad line costs only that line, and a file past the bounds of a manifest leaves it empty with an error logged.
---@param path string
function CS.Cairnhold.Manifest:Load(path) end
