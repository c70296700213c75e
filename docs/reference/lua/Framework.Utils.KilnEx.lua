---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- The payload of the screen-touch events: a finger, its place in pixels, and for a move how far it went.
---@class CS.Framework.Utils.KilnEx.TouchInfo: CS.System.ValueType
---@overload fun(pointerId: integer, pointerPos: CS.Kiln.Vector2|table, deltaPos: CS.Kiln.Vector2|table): CS.Framework.Utils.KilnEx.TouchInfo
---@overload fun(): CS.Framework.Utils.KilnEx.TouchInfo
---@field pointerId integer
---@field pointerPos CS.Kiln.Vector2
---@field deltaPos CS.Kiln.Vector2
CS.Framework.Utils.KilnEx.TouchInfo = {}
