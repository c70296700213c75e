---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- The log of the client and the scripts, usable from any thread. Every error also goes to the error reporter.
---@class CS.Keystone.Log: CS.System.Object
---@overload fun(): CS.Keystone.Log
CS.Keystone.Log = {}

--- 1 writes everything, 0 nothing, and any other level errors only.
---@return integer
function CS.Keystone.Log.GetWriteLogLevel() end

---@param level integer
function CS.Keystone.Log.SetWriteLogLevel(level) end

---@param message string
---@overload fun(message: any)
---@overload fun(format: string, arg0: any)
---@overload fun(format: string, ...: any)
---@overload fun(format: string, arg0: any, arg1: any)
---@overload fun(format: string, arg0: any, arg1: any, arg2: any)
function CS.Keystone.Log.Debug(message) end

---@param message string
---@overload fun(message: any)
---@overload fun(format: string, arg0: any)
---@overload fun(format: string, ...: any)
---@overload fun(format: string, arg0: any, arg1: any)
---@overload fun(format: string, arg0: any, arg1: any, arg2: any)
function CS.Keystone.Log.Info(message) end

---@param message string
---@overload fun(message: any)
---@overload fun(format: string, arg0: any)
---@overload fun(format: string, ...: any)
---@overload fun(format: string, arg0: any, arg1: any)
---@overload fun(format: string, arg0: any, arg1: any, arg2: any)
function CS.Keystone.Log.Error(message) end
