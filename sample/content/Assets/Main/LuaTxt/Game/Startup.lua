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

local function quit()
    print("Quitting")
    CS.Kiln.Application.Quit()
end

-- After a retry that failed as well, the message says how many tries have failed, so that a retry that fails at once is seen.
local function ask(errorKey, failures)
    local text = Locale.Text(errorKey)
    if failures and failures > 1 then text = text .. "\n" .. Locale.Text("retry.failed", failures) end
    Dialog.Ask(text, Locale.Text("retry"), {other = {Locale.Text("quit"), quit}, low = LoadingScreen.IsShown()})
end

-- However quickly a retry fails, the loading screen says for a moment that it is trying.
local RETRY_SHOWN_SECONDS = 0.6

-- A step that fails may give the key of a text that says why, in place of errorKey.
local function insist(step, errorKey)
    local failures = 0
    while true do
        local started = CS.Kiln.Time.RealTime
        local done, reasonKey = step()
        if done then return end
        failures = failures + 1
        if failures > 1 then Task.Wait(RETRY_SHOWN_SECONDS - (CS.Kiln.Time.RealTime - started)) end
        ask(reasonKey or errorKey, failures)
    end
end

local arrived = false -- whether the update brought new bundles, and with them perhaps new scripts

-- The bar is the download's own, so that it agrees with the kilobytes beside it; what comes after the download is quick.
local function update()
    LoadingScreen.Show(0, Locale.Text("loading.checking"))
    local done, reason = ContentUpdate.Run(function(done, total)
        LoadingScreen.Show(done / total, Locale.Text("loading.downloading", done // 1024, total // 1024))
    end)
    arrived = done and reason
    return done, not done and reason or nil
end

-- The modules that are loaded now are those of the old version; a reload runs the new one from the start, so that no two versions
-- run at once. The next start finds nothing more to fetch.
local function reload()
    LoadingScreen.Show(1, Locale.Text("loading.preparing"))
    local shaders = CS.GameEntry.Shader
    shaders:Initialize()
    Task.WaitUntil(function() return shaders:IsInitDone() end)
    print("Reloading the game for its new version")
    CS.ApplicationLaunch.Instance:ReloadGame()
end

local function prepare()
    LoadingScreen.Show(1, Locale.Text("loading.preparing"))
    local shaders, schemas = CS.GameEntry.Shader, CS.GameEntry.pb
    CS.EmojiText.initEmoji()
    shaders:Initialize()
    schemas:Reload()
    Tables.Load()
    Task.WaitUntil(function() return shaders:IsInitDone() and schemas.IsInitDone end)
    Sky.Init()
end

local function logIn()
    LoadingScreen.Show(1, Locale.Text("loading.login"))
    return Network.LogIn()
end

local function enter(scene)
    insist(logIn, "error.server")
    LoadingScreen.Show(1, Locale.Text("loading.entering"))
    Scenes.Open(scene)
    Task.WaitUntil(function() return Scenes.IsReady() or not Network.IsLoggedIn() end)
    Hud.Show()
    LoadingScreen.Hide()
    print("Ready to play")
end

function Startup.Run()
    Locale.WaitForTexts()
    insist(update, "error.content")
    if arrived then return reload() end

    prepare()
    enter(os.getenv("SAMPLE_SCENE"))

    while true do
        Task.WaitUntil(function() return not Network.IsLoggedIn() end)
        ask("error.lost")
        enter(Scenes.current.name)
    end
end

return Startup
