-- From the first frame to the first scene: update, prepare, log in. Whatever fails offers a retry.

local ContentUpdate = require "Game.ContentUpdate"
local Dialog = require "UI.Dialog"
local Hud = require "UI.Hud"
local LoadingScreen = require "UI.LoadingScreen"
local Locale = require "Common.Locale"
local Network = require "Game.Network"
local Scenes = require "Game.Scenes"
local Sky = require "Sky.Sky"
local Tables = require "Common.Tables"
local Task = require "Common.Task"

local Startup = {}

-- A step that fails may give the key of a text that says why, in place of errorKey.
local function insist(step, errorKey)
    while true do
        local done, reasonKey = step()
        if done then return end
        Dialog.Ask(Locale.Text(reasonKey or errorKey), Locale.Text("retry"))
    end
end

local function update()
    LoadingScreen.Show(0.05, Locale.Text("loading.checking"))
    return ContentUpdate.Run(function(done, total)
        LoadingScreen.Show(0.1 + 0.6 * done / total, Locale.Text("loading.downloading", done // 1024, total // 1024))
    end)
end

local function prepare()
    LoadingScreen.Show(0.75, Locale.Text("loading.preparing"))
    local shaders, schemas = CS.GameEntry.Shader, CS.GameEntry.pb
    CS.EmojiText.initEmoji()
    shaders:Initialize()
    schemas:Reload()
    Tables.Load()
    Task.WaitUntil(function() return shaders:IsInitDone() and schemas.IsInitDone end)
    Sky.Init()
end

local function logIn()
    LoadingScreen.Show(0.85, Locale.Text("loading.login"))
    return Network.LogIn()
end

local function enter(scene)
    insist(logIn, "error.server")
    LoadingScreen.Show(0.95, Locale.Text("loading.preparing"))
    Scenes.Open(scene)
    Task.WaitUntil(function() return Scenes.IsReady() or not Network.IsLoggedIn() end)
    Hud.Show()
    LoadingScreen.Hide()
    print("Ready to play")
end

function Startup.Run()
    Locale.WaitForTexts()
    insist(update, "error.content")
    prepare()
    enter(os.getenv("SAMPLE_SCENE"))

    while true do
        Task.WaitUntil(function() return not Network.IsLoggedIn() end)
        Dialog.Ask(Locale.Text("error.lost"), Locale.Text("retry"))
        enter(Scenes.current.name)
    end
end

return Startup
