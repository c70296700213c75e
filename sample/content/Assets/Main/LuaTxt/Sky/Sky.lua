-- The sky that all scenes share: its hour, its weather and the quality at which it is drawn.

local Sky = {
    --- The levels of Framework_Nimbra/Levels.asset.
    FROM_ABOVE = 0, IN_THE_RAIN = 1, TOWARDS_HORIZON = 2,
    isRaining = false,
    isClockRunning = false,
    --- The hour last chosen, or nil.
    hour = nil,
}

local Task = require "Common.Task"

local Kiln = CS.Kiln
local CLOUDLESS, RAIN = 0, 1
local LOW, HIGH = 1, 3
local SPLASH_CELL = 20

local lighting, timeline, clouds, view, splashCell, isCovered, thunder
local postEffects = {}

local sound = CS.GameEntry.Sound
local RAIN_SOUND, THUNDER_SOUND = "Assets/Main/Sound/Effect/environment/rain.ogg", "environment/thunder"
-- The storm's flashes come every seven seconds (Prefabs/Effects/Lightning); the thunder rolls in a moment after each.
local STORM_SECONDS, THUNDER_DELAY = 7, 1.2

function HostsideCallLuaInterface.HideSunshine() clouds:SetFloat("_Cover", 0.95) end
function HostsideCallLuaInterface.ShowSunshine() clouds:SetFloat("_Cover", 0.45) end
function HostsideCallLuaInterface.IsNight() return timeline:IsNight() end

--- Switches a renderer feature of Prefabs/Effects/Pipeline.asset.
function Sky.SetFeature(name, isActive)
    local features = Kiln.Rendering.RenderPipeline.Asset.Renderers[0].Features
    for i = 0, features.Count - 1 do
        if features[i].Name == name then features[i].IsActive = isActive end
    end
end

function Sky.GetQuality()
    return CS.QualityChangeRegistry.Instance:GetLastGraphicLevel()
end

local function applyQuality()
    local level, camera = Sky.GetQuality(), Kiln.Camera.Main
    Kiln.Rendering.RenderPipeline.Asset.RenderScale = level == LOW and 0.7 or 1
    camera.RenderPostProcessing, camera.Antialiasing = level == HIGH or next(postEffects) ~= nil, level == HIGH and "Fxaa" or "None"
end

--- A post effect, such as the screen tint or a volume, brings post-processing with it at any level while it is on.
function Sky.SetPostEffect(name, isOn)
    postEffects[name] = isOn or nil
    applyQuality()
    if name == "lightning" then
        Task.Cancel(thunder)
        thunder = isOn and Task.Run(function()
            while true do
                Task.Wait(THUNDER_DELAY)
                sound:PlayEffect(THUNDER_SOUND)
                Task.Wait(STORM_SECONDS - THUNDER_DELAY)
            end
        end) or nil
    end
end

--- 1 is low and 3 high. The terrain follows when the world is next opened.
function Sky.SetQuality(level)
    CS.GameEntry.Setting:SetInt("SCENE_GRAPHIC_LEVEL", level)
    CS.GameEntry.Setting:SetInt("QualitySetting.Terrain", level)
    CS.GameEntry.Event:Fire(CS.EventId.QualityChange)
    applyQuality()
end

function Sky.Init()
    CS.QualityChangeRegistry.Instance:Init()
    CS.ApplicationLaunch.Instance:InitNimbra()
    timeline = CS.nimbra.NimbraTimeline.instance
    lighting = timeline:GetComponent(typeof(CS.nimbra.NimbraLighting))
    clouds = timeline:GetComponent(typeof(CS.nimbra.NimbraClouds2D)).Clouds2DMaterial
    timeline:SetDayOfSecond("0;1;2;3", "3;3;5;2")
    applyQuality()
end

function Sky.Shutdown()
    if lighting and not Kiln.Application.QuitRequested then lighting:OnDestroyScene() end
    CS.QualityChangeRegistry.Instance:UnInit()
end

--- Takes the fog that suits the way in which a scene is seen.
function Sky.SetView(level)
    view = level
    lighting:Init(Sky.isRaining and not isCovered and Sky.IN_THE_RAIN or view)
end

--- The world's decorations are told, so that they follow the night.
function Sky.SetHour(hour)
    Sky.hour = hour
    timeline:SetTime(hour)
    CS.GameEntry.Event:Fire(CS.EventId.Vq_TimeOfDayChange)
end

--- 0 with the sun overhead, 1 once it is well below the horizon.
function Sky.GetDarkness()
    return lighting:NightTimeBrightness()
end

--- The hour that the sky shows, chosen or reached by the clock.
function Sky.GetHour()
    return timeline.Timeline
end

function Sky.SetClockRunning(isRunning)
    Sky.isClockRunning = isRunning
    if isRunning then timeline:Reset() else timeline:Pause() end
end

local function showRain()
    local isShown = Sky.isRaining and not isCovered
    splashCell = nil
    lighting:SetWeather(isShown and RAIN or CLOUDLESS, false)
    Sky.SetFeature("RainDrops", isShown)
    Sky.SetView(view)
    if isRaining then sound:PlaySound(RAIN_SOUND, "Rain", nil, true, 0.8) else sound:StopGroupSound("Rain") end

    -- By night the client does not ask for the sunshine back.
    if not isShown then HostsideCallLuaInterface.ShowSunshine() end
end

function Sky.SetRaining(isRaining)
    Sky.isRaining = isRaining
    showRain()
end

--- A scene that covers the whole screen, and so has no sky over it, keeps the rain away while it is open.
function Sky.SetCovered(covered)
    isCovered = covered
    if Sky.isRaining then showRain() end
end

--- Keeps the rain in front of the camera.
function Sky.Update()
    if not Sky.isRaining or isCovered then return end

    local eye = Kiln.Camera.Main.Transform
    local ahead = eye.Position + eye.Forward * 26
    lighting.target.Transform.Position = {x = ahead.x, y = math.max(ahead.y - 10, 0), z = ahead.z}

    local row, column = math.floor(ahead.z / SPLASH_CELL + 0.5), math.floor(ahead.x / SPLASH_CELL + 0.5)
    if splashCell ~= row * 1000 + column then
        splashCell = row * 1000 + column
        lighting:Load(row, column)
    end
end

return Sky
