-- Switches between the scenes of the registry. A scene is a module with Enter(stage), and if it likes Update(deltaTime) and Exit().

local LoadingScreen = require "UI.LoadingScreen"
local Locale = require "Common.Locale"
local Registry = require "Registry"
local Sky = require "Sky.Sky"
local Task = require "Common.Task"
local UI = require "UI.UI"

local Scenes = {
    --- The registry's entry of the open scene.
    current = nil,
    --- Called when another scene has been chosen.
    onChanged = nil,
}

local scene, stage, entering
-- Whether the loading screen hides a scene that is being entered.
local covered = false

local AMBIENCE = "Ambience"

local function find(name)
    for _, entry in ipairs(Registry.scenes) do
        if entry.name == name then return entry end
    end
    if name and name ~= "" then CS.Kiln.EngineLog.Warning("The sample has no scene called " .. name) end
    return Registry.scenes[1]
end

-- Every scene starts from the same camera and light, whatever the one before did to them.
local function resetView(camera, swivel)
    swivel.Enabled, swivel.CanMoveing, swivel.CanRotation = true, true, false
    swivel.CamZoomMin, swivel.CamZoomMax = 10, 160
    swivel:Clear()
    swivel:ResetCamera()
    camera.Transform:SetPositionAndRotation({y = 30, z = -24}, CS.Kiln.Quaternion.Euler(51.3, 0, 0))
    camera.Orthographic, camera.FieldOfView = false, 35
    camera.ClearMode, camera.BackgroundColor = "SolidColor", UI.colors.ink

    CS.Kiln.RenderSettings.Fog = false
    Sky.SetView(Sky.FROM_ABOVE)
end

local function uncover()
    if covered then LoadingScreen.Hide() end
    covered = false
end

function Scenes.Close()
    if not scene then return end

    Task.Cancel(entering)
    uncover()
    if scene.Exit then scene.Exit() end
    stage.swivel:Clear()
    UI.Destroy(stage.root)
    UI.Destroy(stage.ui)
    CS.GameEntry.Sound:StopGroupSound(AMBIENCE)
    scene = nil
end

--- Enter runs as a task, so it may wait; Update starts when it has returned. A scene that takes more than a frame to be whole is
--- hidden behind the loading screen until it is, when it takes the place of another (a change of language among them), so that
--- the player never sees it half built.
function Scenes.Open(name)
    local replacing = scene ~= nil
    Scenes.Close()
    Scenes.current = find(name)
    scene = require(Scenes.current.module)

    local camera = CS.Kiln.Camera.Main
    stage = {
        root = CS.Kiln.SceneObject(Scenes.current.name).Transform,
        ui = UI.Node(UI.layers.scene, Scenes.current.name),
        camera = camera,
        swivel = camera:GetComponent(typeof(CS.Gearloft.Swivelcam)),
    }
    resetView(stage.camera, stage.swivel)
    if Scenes.current.ambience then
        CS.GameEntry.Sound:PlaySound("Assets/Main/Sound/Effect/" .. Scenes.current.ambience .. ".ogg", AMBIENCE, nil, true, 1)
    end
    entering = Task.Run(function()
        scene.Enter(stage)
        print("Opened " .. Scenes.current.name)
        uncover()
    end)
    if replacing and not entering.done and not LoadingScreen.IsShown() then
        covered = true
        LoadingScreen.Show(1, Locale.Text("loading.entering"))
    end
    if Scenes.onChanged then Scenes.onChanged() end
end

function Scenes.IsReady()
    return scene ~= nil and entering.done
end

function Scenes.Update(deltaTime)
    if Scenes.IsReady() and scene.Update then scene.Update(deltaTime) end
end

return Scenes
