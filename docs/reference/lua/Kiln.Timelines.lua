---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- Plays a timeline on the objects that its tracks are bound to.
---@class CS.Kiln.Timelines.TimelineDirector: CS.Kiln.AnimationPlayer
---@overload fun(): CS.Kiln.Timelines.TimelineDirector
---@field IsPlaying boolean
---@field Duration number
---@field Time number In seconds. Setting it passes no signals, not even one at exactly that time unless it is 0.
---@field Asset any
---@field Bindings any
---@field PlayOnEnable boolean
---@field WrapMode CS.Kiln.WrapMode Once, Loop or Hold.
---@field Speed number
CS.Kiln.Timelines.TimelineDirector = {}

---@param streamName string
---@return CS.Kiln.EngineObject
function CS.Kiln.Timelines.TimelineDirector:GetBinding(streamName) end

---@param track any
---@param target CS.Kiln.EngineObject
---@overload fun(self: CS.Kiln.Timelines.TimelineDirector, streamName: string, target: CS.Kiln.EngineObject)
function CS.Kiln.Timelines.TimelineDirector:SetBinding(track, target) end

--- Plays from the current time.
---@overload fun(self: CS.Kiln.Timelines.TimelineDirector, asset: any)
function CS.Kiln.Timelines.TimelineDirector:Play() end

function CS.Kiln.Timelines.TimelineDirector:Pause() end

--- Ends the run and goes back to time 0.
function CS.Kiln.Timelines.TimelineDirector:Stop() end

--- Shows the current time now, playing or not.
function CS.Kiln.Timelines.TimelineDirector:Evaluate() end

--- Binds the first track of that stream name.
---@param key string
---@param target CS.Kiln.EngineObject
function CS.Kiln.Timelines.TimelineDirector:SetTimelineBind(key, target) end

---
---@param operation "+"|"-"
---@param handler fun(obj: CS.Kiln.Timelines.TimelineDirector)
function CS.Kiln.Timelines.TimelineDirector:Played(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(obj: CS.Kiln.Timelines.TimelineDirector)
function CS.Kiln.Timelines.TimelineDirector:Paused(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(obj: CS.Kiln.Timelines.TimelineDirector)
function CS.Kiln.Timelines.TimelineDirector:Stopped(operation, handler) end
