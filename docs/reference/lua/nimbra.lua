---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- Turns the time of day into sunlight, ambient light and fog, publishes them to the shaders, and runs the weather.
---@class CS.nimbra.NimbraLighting: CS.Kiln.Behaviour
---@overload fun(): CS.nimbra.NimbraLighting
---@field renderConfig any
---@field lightIntensity number Follows its curve for the scripts to read; no light takes it.
---@field bakeLightIntensity number
---@field decalIntensity number
---@field decalHeight number
---@field lightIntensityCurve CS.Kiln.AnimationCurve
---@field lightColor CS.Kiln.Color
---@field lightGradientColor any
---@field bakeMap_lightIntensityCurve CS.Kiln.AnimationCurve
---@field bakeMap_lightColor CS.Kiln.Color
---@field bakeMap_lightGradientColor any
---@field hero_lightIntensityCurve CS.Kiln.AnimationCurve
---@field hero_lightColor CS.Kiln.Color
---@field hero_lightGradientColor any
---@field rainSkyColor CS.Kiln.Color
---@field rainSkyGradientColor any
---@field ambientIntensity number
---@field ambientIntensityCurve CS.Kiln.AnimationCurve
---@field ambientSkyColor CS.Kiln.Color
---@field equatorSkyColor CS.Kiln.Color
---@field groundSkyColor CS.Kiln.Color
---@field ambientSkyGradientColor any
---@field equatorSkyGradientColor any
---@field groundSkyGradientColor any
---@field lightSpeed number
---@field flashIntensity number Exposure added to the whole picture, for lightning.
---@field IsLevel boolean
---@field int_decal_intensity integer
---@field int_decal_height integer
---@field fogGradientColor any
---@field _FogColor CS.Kiln.Color
---@field _FogGlobalDensity number
---@field _FogFallOff number
---@field _FogHeight number
---@field _FogStartDis number
---@field _FogInscatteringExp number
---@field _FogGradientDis number
---@field _FogStart number
---@field _FogEnd number
---@field _FogDir CS.Kiln.Vector4
---@field toggleFog boolean
---@field IsDynamicModifyFog boolean
---@field int_FogGlobalDensity integer
---@field int_FogFallOff integer
---@field int_FogHeight integer
---@field int_FogStartDis integer
---@field int_FogInscatteringExp integer
---@field int_FogGradientDis integer
---@field target CS.Kiln.SceneObject What the rain hangs from.
---@field isRain boolean
---@field isClound boolean
CS.nimbra.NimbraLighting = {}

--- Takes the settings of a level, or of the first level when it has none.
---@param levelID integer
function CS.nimbra.NimbraLighting:Init(levelID) end

--- Works out the lighting for the present hour. A hidden sun leaves everything as it is.
function CS.nimbra.NimbraLighting:UpdateLighting() end

---@return boolean
function CS.nimbra.NimbraLighting:isNight() end

--- 0 with the sun overhead, 1 once it is well below the horizon.
---@return number
function CS.nimbra.NimbraLighting:NightTimeBrightness() end

---@param value number
---@param fromMin number
---@param fromMax number
---@param toMin number
---@param toMax number
---@return number
function CS.nimbra.NimbraLighting:MapValue(value, fromMin, fromMax, toMin, toMax) end

--- Does nothing, but scripts still call it.
function CS.nimbra.NimbraLighting:ResetFogParameters() end

---@param state integer
---@param isAuto boolean
---@overload fun(self: CS.nimbra.NimbraLighting, state: any, isAuto: boolean)
function CS.nimbra.NimbraLighting:SetWeather(state, isAuto) end

--- Acts on the two debug switches, and clears them.
function CS.nimbra.NimbraLighting:OnUpdateTestWeather() end

--- Shows splashes in a cell and its neighbours, and hides all others. The first coordinate runs along z.
---@param targetX integer
---@param targetY integer
function CS.nimbra.NimbraLighting:Load(targetX, targetY) end

function CS.nimbra.NimbraLighting:OnDestroyScene() end

--- The sky's time of day, in hours. It starts paused, and runs at its own speed in each of the day's four periods.
---@class CS.nimbra.NimbraTimeline: CS.Kiln.Behaviour
---@overload fun(): CS.nimbra.NimbraTimeline
---@field Timeline number 24 or more wraps to 0, and less than 0 to 24.
---@field Type any
---@field SunDirection number
---@field SunEquatorOffset number
---@field MoonPositionOffset number
---@field Latitude number
---@field Longitude number
---@field Day integer
---@field Month integer
---@field Year integer
---@field PlayAtRuntime boolean
---@field PlaySpeed number
---@field CycleSpeedCurve CS.Kiln.AnimationCurve
---@field SteppedInterval number
---@field GMTOffset integer
---@field dayTime number
---@field nightTime number
---@field instance CS.nimbra.NimbraTimeline
CS.nimbra.NimbraTimeline = {}

--- Sets the hour, unless it is -1.
---@param timeline integer
function CS.nimbra.NimbraTimeline.LockTimeline(timeline) end

function CS.nimbra.NimbraTimeline.UnlockTimeline() end

---@return boolean
function CS.nimbra.NimbraTimeline:IsNight() end

---@param t number
function CS.nimbra.NimbraTimeline:SetTime(t) end

--- Goes to `NimbraTimeline.dayTime`, whatever the argument.
---@param time number
function CS.nimbra.NimbraTimeline:InitTime(time) end

function CS.nimbra.NimbraTimeline:SetDay() end

function CS.nimbra.NimbraTimeline:SetNight() end

function CS.nimbra.NimbraTimeline:Pause() end

--- Lets the clock run on.
function CS.nimbra.NimbraTimeline:Reset() end

--- Goes to the start of a period; to midnight for an unknown one.
---@param state integer
function CS.nimbra.NimbraTimeline:SetTimeInterval(state) end

--- Sets the seconds per sky hour of some periods, from two lists that are separated by ";".
---@param stateArray string
---@param tickArray string
function CS.nimbra.NimbraTimeline:SetDayOfSecond(stateArray, tickArray) end

--- Switches the lighting, the sky renderer and the clouds of this object.
---@param isToggle boolean
function CS.nimbra.NimbraTimeline:ToggleSkyBox(isToggle) end

--- Raised with the period (0 morning, 1 noon, 2 dusk, 3 night) when the time lies in its first hour.
---@param operation "+"|"-"
---@param handler fun(obj: integer)
function CS.nimbra.NimbraTimeline:OnTimeIntervalChange(operation, handler) end
