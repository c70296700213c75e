-- Assets by their path below "Assets/Main/". The sample is small, so it loads them at once and keeps them.

local Assets = {}

local requests = {}

function Assets.Load(path, class)
    requests[path] = requests[path] or CS.GameEntry.Resource:LoadAsset("Assets/Main/" .. path, typeof(class))
    return assert(requests[path] and requests[path].asset, "cannot load " .. path)
end

--- A copy of the template `path`.prefab under a transform.
function Assets.Spawn(path, parent)
    return CS.Kiln.EngineObject.Instantiate(Assets.Load(path .. ".prefab", CS.Kiln.SceneObject), parent, false)
end

function Assets.ReleaseAll()
    for _, request in pairs(requests) do request:Release() end
    requests = {}
end

return Assets
