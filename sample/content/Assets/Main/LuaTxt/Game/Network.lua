-- The line to the game server.

local Task = require "Common.Task"
local Web = require "Game.Web"
local json = require "rapidjson"

local Network = {
    --- What the server list says: the game server's address, and those of chat and pictures.
    servers = nil,
}

local ZONE = "APS1"
local UID_SETTING = "Sample.Uid"
local LOGIN_TIMEOUT_SECONDS = 15

local manager = CS.GameEntry.Network
local line
local state = "offline" -- or "connecting", "online"
local refused = false -- whether the server answered the last login with a refusal
local handlers = {}

local function goOffline()
    state = "offline"
end

local function refuse()
    refused = true
    goOffline()
end

-- The server list lies on the content server's host.
local function findServers()
    local host = CS.GameEntry.Resource.DownloadURL:match("^%a+://[^/]+")
    local body = host and Web.Get(host .. "/servers")
    return body and json.decode(body)
end

--- Connects and logs in, and waits for the outcome: true, or false and the key of the text that says why.
function Network.LogIn()
    Network.Disconnect()
    refused = false
    Network.servers = findServers()
    if not Network.servers then return false end

    line = CS.Keystone.Toolkit.NetProxy("main", Network.servers.game.ip, Network.servers.game.port, manager)
    manager:SetCurProxy(line)
    state = "connecting"
    line:Connect()

    local deadline = CS.Kiln.Time.RealTime + LOGIN_TIMEOUT_SECONDS
    Task.WaitUntil(function() return state ~= "connecting" or CS.Kiln.Time.RealTime > deadline end)
    if Network.IsLoggedIn() then return true end
    return false, refused and "error.login" or nil
end

function Network.IsLoggedIn()
    return state == "online"
end

function Network.Disconnect()
    if line then line:Disconnect() end
    line = nil
    goOffline()
end

function Network.Send(command, payload)
    if Network.IsLoggedIn() then manager:SendLuaMessage(command, native.encodeObject(payload or {})) end
end

--- Sets, or with nil removes, the handler of a command's replies and pushes.
function Network.On(command, handler)
    handlers[command] = handler
end

--- Sends a command and waits for its reply, in place of the command's handler. Without a reply it waits until its task is cancelled,
-- as a scene's is when the scene closes.
function Network.Ask(command, payload)
    local reply
    Network.On(command, function(received) reply = received end)
    Network.Send(command, payload)
    Task.WaitUntil(function() return reply end)
    Network.On(command, nil)
    return reply
end

function Network.OnMessage(command, payload)
    if handlers[command] then handlers[command](payload) end
end

function Network.Update()
    if not line then return end

    line:UpdateTidewireClient()
    if state == "online" and line.IsPingPongTimeOut then Network.Disconnect() end
end

LuaEntry.Network = {
    OnConnectionError = goOffline,
    OnConnectionLost = goOffline,
    OnLoginError = refuse,
    OnLogout = goOffline,
    GetGameServerUrl = function() return line.host end,
    GetGameServerPort = function() return line.port end,
    GetUid = function() return LuaEntry.Player.uid end,
}

function LuaEntry.Network:OnConnection()
    CS.LoginMessage.Instance:Send(CS.GameEntry.Setting:GetPublicString(UID_SETTING, ""), "", ZONE)
    return true
end

function LuaEntry.Network:OnLogin(user)
    if not user then return goOffline() end

    LuaEntry.Player.uid = user.uid
    CS.GameEntry.Data.Player.Uid = user.uid
    CS.GameEntry.Setting:SetPublicString(UID_SETTING, user.uid)
    CS.GameEntry.Timer:UpdateServerMilliseconds(user.serverTime)
    state = "online"
end

return Network
