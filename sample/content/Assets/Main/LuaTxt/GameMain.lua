-- The entry points that the client calls.

local StartFailed = require "Game.StartFailed"

-- A module that fails to load leaves the game unable to start, which Start then tells the player.
local require = StartFailed.Require

local Assets = require "Common.Assets"
local Dialog = require "UI.Dialog"
local Events = require "Common.Events"
local Locale = require "Common.Locale"
local Network = require "Game.Network"
local Scenes = require "Game.Scenes"
local Sky = require "Sky.Sky"
local Startup = require "Game.Startup"
local Store = require "Game.Store"
local Task = require "Common.Task"
local UI = require "UI.UI"
local WeatherWindow = require "Sky.WeatherWindow"
local Windows = require "UI.Windows"

require "Common.Tables"

GameMain = {
    GetTemplateData = HostsideCallLuaInterface.GetTemplateData,
    Protocal = Network.OnMessage,
    DispatchCSEvent = Events.Dispatch,
}

UIManager = {Instance = Windows}

function GameMain.Start()
    if StartFailed.Show() then return end

    Locale.Init()
    UI.Init()
    Store.Init()
    Task.Run(Startup.Run)
end

function GameMain.Exit()
    if StartFailed.problem then return end

    Windows:DestroyAll()
    Scenes.Close()
    WeatherWindow.EndEffects()
    Sky.Shutdown()
    Network.Disconnect()
    UI.Shutdown()
    Assets.ReleaseAll()
end

-- The client's tips come with a picture and its atlas, which the sample does without.
function GameMain.ShowTips(text)
    Dialog.Tip(text)
end

function GameMain.ShowMessage(text, _, buttonKey, _, action)
    Dialog.Show(text, Locale.Text(buttonKey or "110006"), action)
end

function Update(deltaTime)
    if StartFailed.problem then return StartFailed.Update() end

    Network.Update()
    Task.Update()
    Scenes.Update(deltaTime)
    Sky.Update()
end
