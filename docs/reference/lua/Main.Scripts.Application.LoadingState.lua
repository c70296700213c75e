---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- A download that its owner polls every frame. A try that times out is repeated; any other failure ends it.
---@class CS.Main.Scripts.Application.LoadingState.HttpRequest: CS.System.Object
---@overload fun(url: string): CS.Main.Scripts.Application.LoadingState.HttpRequest
---@field Timeout number The seconds of game time allowed for one try.
---@field TryCount integer
---@field MaxBytes integer The most bytes that the answer may have, as `WebRequest.MaxBytes`; 0 for `WebRequest.DefaultMaxBodyBytes`, since the answer is kept in memory.
---@field isDone boolean
---@field error string
---@field data string
CS.Main.Scripts.Application.LoadingState.HttpRequest = {}

function CS.Main.Scripts.Application.LoadingState.HttpRequest:SendRequest() end

function CS.Main.Scripts.Application.LoadingState.HttpRequest:OnUpdate() end

function CS.Main.Scripts.Application.LoadingState.HttpRequest:Dispose() end

---
---@param operation "+"|"-"
---@param handler fun(obj: CS.Kiln.Web.DownloadHandler)
function CS.Main.Scripts.Application.LoadingState.HttpRequest:onSuccess(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(obj: string)
function CS.Main.Scripts.Application.LoadingState.HttpRequest:onFailed(operation, handler) end

--- Given the number of the new try.
---@param operation "+"|"-"
---@param handler fun(obj: integer)
function CS.Main.Scripts.Application.LoadingState.HttpRequest:onRetry(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun()
function CS.Main.Scripts.Application.LoadingState.HttpRequest:onTimeOut(operation, handler) end
