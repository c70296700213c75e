-- The line to the chat server, which has one room.

local Network = require "Game.Network"
local Task = require "Common.Task"
local json = require "rapidjson"

local ChatLine = {}

local APP_ID = "735945"

-- A line that drops is tried again after a second, and then after twice as long each time, up to a minute, until it is up.
local FIRST_RETRY, LONGEST_RETRY = 1, 60

local service = CS.ChatService.Instance
local retrying

-- A sender is a text or a number; anything else, such as JSON's null, is no sender.
local function plain(value)
    local kind = type(value)
    if kind == "string" then return value end
    if kind == "number" then return tostring(math.tointeger(value) or value) end
end

--- onState hears "connecting", "online" and "offline"; onMessage gets the sender's uid and the text, both texts.
function ChatLine.Open(onState, onMessage)
    local handlers, delay, ask = {}, FIRST_RETRY, nil

    -- While the line is down the room says "offline" once, however many tries fail.
    local function drop()
        onState("offline")
        Task.Cancel(retrying)
        retrying = Task.Run(function()
            Task.Wait(delay)
            delay = math.min(delay * 2, LONGEST_RETRY)
            ask()
        end)
    end

    function ask()
        if not service:RequestServerList(Network.servers.chatServerList, 0) then drop() end
    end

    function handlers.onRequest(text)
        local ok, list = pcall(json.decode, text)
        local server = ok and type(list) == "table" and type(list.data) == "table" and list.data[1]
        if type(server) == "table" then service:Connect(server.protocol, server.ip, server.port) else drop() end
    end

    function handlers.onMessage(text)
        local ok, message = pcall(json.decode, text)
        if not ok or type(message) ~= "table" then return end

        local uid, words = plain(message.uid), message.text
        if uid and type(words) == "string" then onMessage(uid, words) end
    end

    function handlers.onOpen()
        delay = FIRST_RETRY
        onState("online")
    end
    handlers.onClose = drop
    handlers.onError = drop

    service:Init(APP_ID, LuaEntry.Player.uid, function(kind, text) handlers[kind](text) end)
    onState("connecting")
    ask()
end

--- Returns whether there was a line to send it on.
function ChatLine.Send(text)
    if service:IsConnected() then service:SendLuaMessage(json.encode({uid = LuaEntry.Player.uid, text = text})) end
    return service:IsConnected()
end

function ChatLine.Close()
    Task.Cancel(retrying)
    retrying = nil
    service:Uninit()
end

return ChatLine
