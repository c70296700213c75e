---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- A typed object of the game-server protocol. Keys go out in the order they were put; a missing one reads as 0 or null.
---@class CS.Tdw2.Entities.Data.TDWObject: CS.System.Object
---@overload fun(): CS.Tdw2.Entities.Data.TDWObject
CS.Tdw2.Entities.Data.TDWObject = {}

---@return CS.Tdw2.Entities.Data.TDWObject
function CS.Tdw2.Entities.Data.TDWObject.NewInstance() end

---@param ba any
---@return CS.Tdw2.Entities.Data.TDWObject
function CS.Tdw2.Entities.Data.TDWObject.NewFromBinaryData(ba) end

---@param js string
---@return CS.Tdw2.Entities.Data.TDWObject
function CS.Tdw2.Entities.Data.TDWObject.NewFromJsonData(js) end

---@param key string
---@return boolean
function CS.Tdw2.Entities.Data.TDWObject:IsNull(key) end

---@param key string
---@return boolean
function CS.Tdw2.Entities.Data.TDWObject:ContainsKey(key) end

---@param key string
function CS.Tdw2.Entities.Data.TDWObject:RemoveElement(key) end

---@return string[]
function CS.Tdw2.Entities.Data.TDWObject:GetKeys() end

---@param action fun(arg1: string, arg2: any)
function CS.Tdw2.Entities.Data.TDWObject:Traverse(action) end

---@return integer
function CS.Tdw2.Entities.Data.TDWObject:Size() end

---@return any
---@overload fun(self: CS.Tdw2.Entities.Data.TDWObject, dst: any): any
function CS.Tdw2.Entities.Data.TDWObject:ToBinary() end

---@return string
function CS.Tdw2.Entities.Data.TDWObject:ToJson() end

---@return string
---@overload fun(self: CS.Tdw2.Entities.Data.TDWObject, format: boolean): string
function CS.Tdw2.Entities.Data.TDWObject:GetDump() end

---@return string
function CS.Tdw2.Entities.Data.TDWObject:GetHexDump() end

--- The value with its type code. Unlike the other getters, this one fails for a missing key.
---@param key string
---@return any
function CS.Tdw2.Entities.Data.TDWObject:GetData(key) end

---@param key string
---@return boolean
function CS.Tdw2.Entities.Data.TDWObject:GetBool(key) end

---@param key string
---@return integer
function CS.Tdw2.Entities.Data.TDWObject:GetByte(key) end

---@param key string
---@return integer
function CS.Tdw2.Entities.Data.TDWObject:GetShort(key) end

---@param key string
---@return integer
function CS.Tdw2.Entities.Data.TDWObject:GetInt(key) end

---@param key string
---@return integer
function CS.Tdw2.Entities.Data.TDWObject:GetLong(key) end

---@param key string
---@return number
function CS.Tdw2.Entities.Data.TDWObject:GetFloat(key) end

---@param key string
---@return number
function CS.Tdw2.Entities.Data.TDWObject:GetDouble(key) end

---@param key string
---@return string
function CS.Tdw2.Entities.Data.TDWObject:GetUtfString(key) end

---@param key string
---@return string
function CS.Tdw2.Entities.Data.TDWObject:GetText(key) end

---@param key string
---@return boolean[]
function CS.Tdw2.Entities.Data.TDWObject:GetBoolArray(key) end

---@param key string
---@return any
function CS.Tdw2.Entities.Data.TDWObject:GetByteArray(key) end

---@param key string
---@return integer[]
function CS.Tdw2.Entities.Data.TDWObject:GetShortArray(key) end

---@param key string
---@return integer[]
function CS.Tdw2.Entities.Data.TDWObject:GetIntArray(key) end

---@param key string
---@return integer[]
function CS.Tdw2.Entities.Data.TDWObject:GetLongArray(key) end

---@param key string
---@return number[]
function CS.Tdw2.Entities.Data.TDWObject:GetFloatArray(key) end

---@param key string
---@return number[]
function CS.Tdw2.Entities.Data.TDWObject:GetDoubleArray(key) end

---@param key string
---@return string[]
function CS.Tdw2.Entities.Data.TDWObject:GetUtfStringArray(key) end

---@param key string
---@return any
function CS.Tdw2.Entities.Data.TDWObject:GetTDWArray(key) end

---@param key string
---@return any
function CS.Tdw2.Entities.Data.TDWObject:GetTDWObject(key) end

---@param key string
---@return any
function CS.Tdw2.Entities.Data.TDWObject:GetClass(key) end

---@param key string
function CS.Tdw2.Entities.Data.TDWObject:PutNull(key) end

---@param key string
---@param val boolean
function CS.Tdw2.Entities.Data.TDWObject:PutBool(key, val) end

---@param key string
---@param val integer
function CS.Tdw2.Entities.Data.TDWObject:PutByte(key, val) end

---@param key string
---@param val integer
function CS.Tdw2.Entities.Data.TDWObject:PutShort(key, val) end

---@param key string
---@param val integer
function CS.Tdw2.Entities.Data.TDWObject:PutInt(key, val) end

---@param key string
---@param val integer
function CS.Tdw2.Entities.Data.TDWObject:PutLong(key, val) end

---@param key string
---@param val number
function CS.Tdw2.Entities.Data.TDWObject:PutFloat(key, val) end

---@param key string
---@param val number
function CS.Tdw2.Entities.Data.TDWObject:PutDouble(key, val) end

---@param key string
---@param val string
function CS.Tdw2.Entities.Data.TDWObject:PutUtfString(key, val) end

---@param key string
---@param val string
function CS.Tdw2.Entities.Data.TDWObject:PutText(key, val) end

---@param key string
---@param val boolean[]
function CS.Tdw2.Entities.Data.TDWObject:PutBoolArray(key, val) end

---@param key string
---@param val any
function CS.Tdw2.Entities.Data.TDWObject:PutByteArray(key, val) end

---@param key string
---@param val integer[]
function CS.Tdw2.Entities.Data.TDWObject:PutShortArray(key, val) end

---@param key string
---@param val integer[]
function CS.Tdw2.Entities.Data.TDWObject:PutIntArray(key, val) end

---@param key string
---@param val integer[]
function CS.Tdw2.Entities.Data.TDWObject:PutLongArray(key, val) end

---@param key string
---@param val number[]
function CS.Tdw2.Entities.Data.TDWObject:PutFloatArray(key, val) end

---@param key string
---@param val number[]
function CS.Tdw2.Entities.Data.TDWObject:PutDoubleArray(key, val) end

---@param key string
---@param val string[]
function CS.Tdw2.Entities.Data.TDWObject:PutUtfStringArray(key, val) end

---@param key string
---@param val any
function CS.Tdw2.Entities.Data.TDWObject:PutTDWArray(key, val) end

---@param key string
---@param val any
function CS.Tdw2.Entities.Data.TDWObject:PutTDWObject(key, val) end

---@param key string
---@param val any
function CS.Tdw2.Entities.Data.TDWObject:PutClass(key, val) end

---@param key string
---@param wrapper any
function CS.Tdw2.Entities.Data.TDWObject:Put(key, wrapper) end
