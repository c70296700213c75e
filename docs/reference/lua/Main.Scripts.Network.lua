---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- Hands out request ids, and measures how long their replies take.
---@class CS.Main.Scripts.Network.FutureManager: CS.System.Object
---@overload fun(): CS.Main.Scripts.Network.FutureManager
CS.Main.Scripts.Network.FutureManager = {}

---@return integer
function CS.Main.Scripts.Network.FutureManager:getFutureId() end

---@param fuid integer
---@param msgIntId integer
---@overload fun(self: CS.Main.Scripts.Network.FutureManager, fuid: integer, msgId: string)
function CS.Main.Scripts.Network.FutureManager:onSendRequest(fuid, msgIntId) end

--- Closes a request. The milliseconds that the server spent on it do not count.
---@param fuid integer
---@param serverTime integer
function CS.Main.Scripts.Network.FutureManager:onServerMsgCome(fuid, serverTime) end

--- The mean reply time in milliseconds.
---@return number
function CS.Main.Scripts.Network.FutureManager:getPing() end

function CS.Main.Scripts.Network.FutureManager:reset() end

--- Does nothing: records never expire.
function CS.Main.Scripts.Network.FutureManager:update() end
