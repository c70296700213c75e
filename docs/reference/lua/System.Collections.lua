---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

---@class CS.System.Collections.IEnumerator
---@field Current any
CS.System.Collections.IEnumerator = {}

---@return boolean
function CS.System.Collections.IEnumerator:MoveNext() end

function CS.System.Collections.IEnumerator:Reset() end
