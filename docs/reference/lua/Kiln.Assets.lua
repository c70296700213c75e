---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- An open file of assets. Whatever cannot be opened or loaded gives null.
---@class CS.Kiln.Assets.AssetBundle: CS.System.Object
---@field MemoryBudgetKb integer About how many kilobytes of requests are loaded in one frame, at normal `AssetBundle.LoadingPriority`.
---@field LoadingPriority any
---@field OpenBundles any
---@field Name string
---@field IsOpen boolean
---@field AssetPaths any
CS.Kiln.Assets.AssetBundle = {}

---@param file string
---@param offset? integer
---@return CS.Kiln.Assets.AssetBundle
function CS.Kiln.Assets.AssetBundle.Open(file, offset) end

---@param file string
---@param offset? integer
---@return any
function CS.Kiln.Assets.AssetBundle.OpenAsync(file, offset) end

--- Follows a reference: a full path into whichever open bundle holds it, or a "builtin:" name.
---@param reference string
---@param type CS.System.Type
---@return CS.Kiln.EngineObject
function CS.Kiln.Assets.AssetBundle.Resolve(reference, type) end

--- Frees every asset that nothing refers to any more, with the device memory of its textures, meshes and targets, the assets of open bundles and the built-in resources included: an open bundle loads such an asset anew when it is asked for again.
function CS.Kiln.Assets.AssetBundle.UnloadUnusedAssets() end

---@param path string
---@return boolean
function CS.Kiln.Assets.AssetBundle:Contains(path) end

--- The same path and type give the same object while anything refers to it. The type picks the view, as of a picture as texture or as sprite.
---@param path string
---@param type CS.System.Type
---@return CS.Kiln.EngineObject
function CS.Kiln.Assets.AssetBundle:LoadAsset(path, type) end

--- Each asset in its first view, in the bundle's order.
---@return CS.Kiln.EngineObject[]
function CS.Kiln.Assets.AssetBundle:LoadAllAssets() end

---@param path string
---@param type CS.System.Type
---@return any
function CS.Kiln.Assets.AssetBundle:LoadAssetAsync(path, type) end

---@return any
function CS.Kiln.Assets.AssetBundle:LoadAllAssetsAsync() end

--- Closes the file. Objects that were loaded are destroyed with their device memory, or else live on by themselves.
---@param destroyLoadedObjects boolean
function CS.Kiln.Assets.AssetBundle:Unload(destroyLoadedObjects) end
