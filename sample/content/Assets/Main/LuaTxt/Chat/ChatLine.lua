-- The line to the chat server, which has one room.

local Network = require "Game.Network"
local json = require "rapidjson"

local ChatLine = {}

local APP_ID = "735945"

local service = CS.ChatService.Instance

--- onState hears "connecting", "online" and "offline"; onMessage gets the sender's uid and the text.
function ChatLine.Open(onState, onMessage)
    local handlers = {}

    function handlers.onRequest(text)
        local list = json.decode(text)
        local server = list and list.data[1]
        if server then service:Connect(server.protocol, server.ip, server.port) else onState("offline") end
    end

    function handlers.onMessage(text)
        local message = json.decode(text)
        if type(message) == "table" then onMessage(tostring(message.uid), tostring(message.text)) end
    end

    function handlers.onOpen() onState("online") end
    function handlers.onClose() onState("offline") end
    handlers.onError = handlers.onClose

    service:Init(APP_ID, LuaEntry.Player.uid, function(kind, text) handlers[kind](text) end)
    onState(service:RequestServerList(Network.servers.chatServerList, 0) and "connecting" or "offline")
end

--- Returns whether there was a line to send it on.
function ChatLine.Send(text)
    if service:IsConnected() then service:SendLuaMessage(json.encode({uid = LuaEntry.Player.uid, text = text})) end
    return service:IsConnected()
end

function ChatLine.Close()
    service:Uninit()
end

return ChatLine
