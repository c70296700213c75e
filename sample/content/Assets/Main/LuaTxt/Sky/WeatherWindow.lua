-- Switches for the time of day, the weather, the screen effects and the quality. The effects stay on when the window closes, until
-- they are switched off again.

local Assets = require "Common.Assets"
local Locale = require "Common.Locale"
local Sky = require "Sky.Sky"
local UI = require "UI.UI"

local WeatherWindow = {size = {424, 294}}

local COLUMNS, WIDTH, HEIGHT, GAP, HEADING = 4, 100, 34, 8, 24

local spawned, features = {}, {}
local lamps

-- A time of day is lit while the sky stands still within its hours, from the first up to the last; the night's run past midnight.
local function hour(key, value, first, last)
    local function isWithin(at)
        if first < last then return at >= first and at < last end
        return at >= first or at < last
    end
    return {key, function() Sky.SetHour(value) end, function() return not Sky.isClockRunning and isWithin(Sky.GetHour()) end}
end

local function quality(key, level)
    return {key, function() Sky.SetQuality(level) end, function() return Sky.GetQuality() == level end}
end

local function feature(key, name)
    return {key, function(on)
        features[name] = on
        Sky.SetFeature(name, on)
    end, function() return features[name] end}
end

local function despawn(name)
    if spawned[name] then UI.Destroy(spawned[name].Transform) end
    spawned[name] = nil
end

-- An effect that is a template: one with a canvas of its own, or else one that lies behind the scene's panels.
local function template(key, name, hasCanvas, onSwitch)
    return {key, function(on)
        despawn(name)
        if onSwitch then onSwitch(on) end
        if not on then return end

        spawned[name] = Assets.Spawn("Prefabs/Effects/" .. name, hasCanvas and CS.GameEntry.UIContainer.Parent or UI.layers.scene)
        spawned[name].Transform:SetAsFirstSibling()
    end, function() return spawned[name] ~= nil and spawned[name].ActiveSelf end}
end

local function snapshot(on)
    if on then CS.BlurRpx.EnableFeature(1) else CS.BlurRpx.DisableFeature(1) end
end

local function grab(on)
    Sky.SetFeature("GrabRenderPassFeature", on)
end

local function gaussian(on)
    Sky.SetFeature("GaussianBlur", on)
end

local function postEffect(name)
    return function(on) Sky.SetPostEffect(name, on) end
end

local fade = template("fade", "Fade")

-- A switch is {key, set(on), isOn()}; one without isOn is a plain button.
local SECTIONS = {
    {key = "time", hour("morning", 7.2, 5, 12), hour("noon", 12, 12, 17), hour("dusk", 17.4, 17, 21), hour("night", 23, 21, 5)},
    {
        key = "effects",
        {"clock", Sky.SetClockRunning, function() return Sky.isClockRunning end},
        {"rain", Sky.SetRaining, function() return Sky.isRaining end},
        template("frost", "Frost", true, snapshot), {fade[1], fade[2]},
        feature("depth", "DepthOfField"), template("radial", "Rush"),
        feature("mosaic", "Mosaic"), template("glitch", "Glitch", false, grab), template("haze", "Haze", false, gaussian),
        template("tint", "Tint", false, postEffect("tint")), template("lightning", "Lightning", false, postEffect("lightning")),
    },
    {
        key = "quality", quality("low", 1), quality("middle", 2), quality("high", 3),
        {"console", function() CS.ProfilerGraph.GetInstance():ToggleConsole() end},
    },
}

local function refresh()
    for image, isOn in pairs(lamps) do image.Color = isOn() and UI.colors.blue or UI.colors.slate end
end

local function addSwitch(body, place, switch)
    local key, set, isOn = table.unpack(switch)
    local button = UI.Button(body, place, Locale.Text("sky." .. key), function()
        set(not (isOn and isOn()))
        refresh()
    end, UI.colors.slate)
    lamps[button.TargetGraphic] = isOn
end

function WeatherWindow.Open(body)
    lamps = {}
    local top = 0
    for _, section in ipairs(SECTIONS) do
        local heading = UI.Label(body, {"topLeft", 0, -top, WeatherWindow.size[1], HEADING}, Locale.Text("sky." .. section.key),
            {size = 14, color = UI.colors.muted, align = "MiddleLeft"})
        Assets.Spawn("Prefabs/Effects/Flow", heading.Transform)
        for i, switch in ipairs(section) do
            local x, y = (i - 1) % COLUMNS * (WIDTH + GAP), top + HEADING + (i - 1) // COLUMNS * (HEIGHT + GAP)
            addSwitch(body, {"topLeft", x, -y, WIDTH, HEIGHT}, switch)
        end
        top = top + HEADING + math.ceil(#section / COLUMNS) * (HEIGHT + GAP) + GAP
    end
    refresh()
end

--- Switches every screen effect off, as the game does when it shuts down.
function WeatherWindow.EndEffects()
    if next(spawned) == nil and next(features) == nil then return end

    for name in pairs(spawned) do despawn(name) end
    for name in pairs(features) do Sky.SetFeature(name, false) end
    features = {}
    snapshot(false)
    grab(false)
    gaussian(false)
    Sky.SetPostEffect("tint", false)
    Sky.SetPostEffect("lightning", false)
end

return WeatherWindow
