-- The bar at the bottom of every scene: a button for each scene and window of the registry, and one for the language.

local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local Registry = require "Registry"
local Scenes = require "Game.Scenes"
local Task = require "Common.Task"
local UI = require "UI.UI"
local Windows = require "UI.Windows"

local Hud = {}

local BUTTON_WIDTH, BUTTON_HEIGHT, GAP = 100, 38, 8

local bar

local function toggle(window)
    if Windows:IsWindowOpen(window) then Windows:DestroyWindow(window) else Windows:OpenWindow(window) end
end

-- Everything is made again in the new language: the scene, and the windows of the bar that were open, in the same order, and
-- what the player had chosen in them.
local function nextLanguage()
    Task.Run(function()
        local reopened = Windows:BarWindowsOpen()
        local kept = Locale.SaveKept()
        Windows:DestroyAll()
        Locale.Cycle()
        Scenes.Open(Scenes.current.name)
        for _, name in ipairs(reopened) do Windows:OpenWindow(name) end
        Task.WaitUntil(Scenes.IsReady)
        Locale.RestoreKept(kept)
    end)
end

local function listButtons()
    local buttons = {}
    for _, scene in ipairs(Registry.scenes) do
        local color = scene == Scenes.current and UI.colors.blue or UI.colors.slate
        buttons[#buttons + 1] = {title = scene.title, color = color, action = function() Scenes.Open(scene.name) end}
    end
    for _, window in ipairs(Registry.windows) do
        if window.title then buttons[#buttons + 1] = {title = window.title, action = function() toggle(window.name) end} end
    end
    buttons[#buttons + 1] = {title = "language", action = nextLanguage}
    return buttons
end

function Hud.Show()
    if bar then UI.Destroy(bar) end

    local buttons = listButtons()
    local step = BUTTON_WIDTH + GAP
    bar = UI.Panel(UI.layers.hud, {"bottom", 0, 10, #buttons * step + GAP, BUTTON_HEIGHT + 2 * GAP})
    for i, button in ipairs(buttons) do
        local place = {"left", GAP + (i - 1) * step, 0, BUTTON_WIDTH, BUTTON_HEIGHT}
        UI.Button(bar, place, Locale.Text(button.title), button.action, button.color or UI.colors.slate)
    end
    Mirror.Apply(bar)
    Scenes.onChanged = Hud.Show
end

return Hud
