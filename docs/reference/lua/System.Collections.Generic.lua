---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

---@class CS.System.Collections.Generic.Dictionary_ResourceType_int: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.Dictionary_ResourceType_int
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_ResourceType_int
---@overload fun(comparer: any): CS.System.Collections.Generic.Dictionary_ResourceType_int
---@overload fun(capacity: integer, comparer: any): CS.System.Collections.Generic.Dictionary_ResourceType_int
---@overload fun(dictionary: any): CS.System.Collections.Generic.Dictionary_ResourceType_int
---@overload fun(dictionary: any, comparer: any): CS.System.Collections.Generic.Dictionary_ResourceType_int
---@overload fun(collection: any): CS.System.Collections.Generic.Dictionary_ResourceType_int
---@overload fun(collection: any, comparer: any): CS.System.Collections.Generic.Dictionary_ResourceType_int
---@field Comparer any
---@field Count integer
---@field Capacity integer
---@field Keys any
---@field Values any
---@field [CS.ResourceType] integer
local CS_System_Collections_Generic_Dictionary_ResourceType_int = {}

---@param key CS.ResourceType|integer|string
---@param value integer
function CS_System_Collections_Generic_Dictionary_ResourceType_int:Add(key, value) end

function CS_System_Collections_Generic_Dictionary_ResourceType_int:Clear() end

---@param key CS.ResourceType|integer|string
---@return boolean
function CS_System_Collections_Generic_Dictionary_ResourceType_int:ContainsKey(key) end

---@param value integer
---@return boolean
function CS_System_Collections_Generic_Dictionary_ResourceType_int:ContainsValue(value) end

---@return any
function CS_System_Collections_Generic_Dictionary_ResourceType_int:GetEnumerator() end

---@param sender any
function CS_System_Collections_Generic_Dictionary_ResourceType_int:OnDeserialization(sender) end

---@param key CS.ResourceType|integer|string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_ResourceType_int, key: CS.ResourceType|integer|string): boolean, integer value
function CS_System_Collections_Generic_Dictionary_ResourceType_int:Remove(key) end

---@param key CS.ResourceType|integer|string
---@return boolean
---@return integer value
function CS_System_Collections_Generic_Dictionary_ResourceType_int:TryGetValue(key) end

---@param key CS.ResourceType|integer|string
---@param value integer
---@return boolean
function CS_System_Collections_Generic_Dictionary_ResourceType_int:TryAdd(key, value) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_Dictionary_ResourceType_int:EnsureCapacity(capacity) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_ResourceType_int, capacity: integer)
function CS_System_Collections_Generic_Dictionary_ResourceType_int:TrimExcess() end

CS.System.Collections.Generic["Dictionary<ResourceType, int>"] = CS_System_Collections_Generic_Dictionary_ResourceType_int

---@class CS.System.Collections.Generic.Dictionary_ResourceType_long: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.Dictionary_ResourceType_long
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_ResourceType_long
---@overload fun(comparer: any): CS.System.Collections.Generic.Dictionary_ResourceType_long
---@overload fun(capacity: integer, comparer: any): CS.System.Collections.Generic.Dictionary_ResourceType_long
---@overload fun(dictionary: any): CS.System.Collections.Generic.Dictionary_ResourceType_long
---@overload fun(dictionary: any, comparer: any): CS.System.Collections.Generic.Dictionary_ResourceType_long
---@overload fun(collection: any): CS.System.Collections.Generic.Dictionary_ResourceType_long
---@overload fun(collection: any, comparer: any): CS.System.Collections.Generic.Dictionary_ResourceType_long
---@field Comparer any
---@field Count integer
---@field Capacity integer
---@field Keys any
---@field Values any
---@field [CS.ResourceType] integer
local CS_System_Collections_Generic_Dictionary_ResourceType_long = {}

---@param key CS.ResourceType|integer|string
---@param value integer
function CS_System_Collections_Generic_Dictionary_ResourceType_long:Add(key, value) end

function CS_System_Collections_Generic_Dictionary_ResourceType_long:Clear() end

---@param key CS.ResourceType|integer|string
---@return boolean
function CS_System_Collections_Generic_Dictionary_ResourceType_long:ContainsKey(key) end

---@param value integer
---@return boolean
function CS_System_Collections_Generic_Dictionary_ResourceType_long:ContainsValue(value) end

---@return any
function CS_System_Collections_Generic_Dictionary_ResourceType_long:GetEnumerator() end

---@param sender any
function CS_System_Collections_Generic_Dictionary_ResourceType_long:OnDeserialization(sender) end

---@param key CS.ResourceType|integer|string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_ResourceType_long, key: CS.ResourceType|integer|string): boolean, integer value
function CS_System_Collections_Generic_Dictionary_ResourceType_long:Remove(key) end

---@param key CS.ResourceType|integer|string
---@return boolean
---@return integer value
function CS_System_Collections_Generic_Dictionary_ResourceType_long:TryGetValue(key) end

---@param key CS.ResourceType|integer|string
---@param value integer
---@return boolean
function CS_System_Collections_Generic_Dictionary_ResourceType_long:TryAdd(key, value) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_Dictionary_ResourceType_long:EnsureCapacity(capacity) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_ResourceType_long, capacity: integer)
function CS_System_Collections_Generic_Dictionary_ResourceType_long:TrimExcess() end

CS.System.Collections.Generic["Dictionary<ResourceType, long>"] = CS_System_Collections_Generic_Dictionary_ResourceType_long

---@class CS.System.Collections.Generic.Dictionary_int_string: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.Dictionary_int_string
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_int_string
---@overload fun(comparer: any): CS.System.Collections.Generic.Dictionary_int_string
---@overload fun(capacity: integer, comparer: any): CS.System.Collections.Generic.Dictionary_int_string
---@overload fun(dictionary: any): CS.System.Collections.Generic.Dictionary_int_string
---@overload fun(dictionary: any, comparer: any): CS.System.Collections.Generic.Dictionary_int_string
---@overload fun(collection: any): CS.System.Collections.Generic.Dictionary_int_string
---@overload fun(collection: any, comparer: any): CS.System.Collections.Generic.Dictionary_int_string
---@field Comparer any
---@field Count integer
---@field Capacity integer
---@field Keys any
---@field Values any
---@field [integer] string
local CS_System_Collections_Generic_Dictionary_int_string = {}

---@param key integer
---@param value string
function CS_System_Collections_Generic_Dictionary_int_string:Add(key, value) end

function CS_System_Collections_Generic_Dictionary_int_string:Clear() end

---@param key integer
---@return boolean
function CS_System_Collections_Generic_Dictionary_int_string:ContainsKey(key) end

---@param value string
---@return boolean
function CS_System_Collections_Generic_Dictionary_int_string:ContainsValue(value) end

---@return any
function CS_System_Collections_Generic_Dictionary_int_string:GetEnumerator() end

---@param sender any
function CS_System_Collections_Generic_Dictionary_int_string:OnDeserialization(sender) end

---@param key integer
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_int_string, key: integer): boolean, string value
function CS_System_Collections_Generic_Dictionary_int_string:Remove(key) end

---@param key integer
---@return boolean
---@return string value
function CS_System_Collections_Generic_Dictionary_int_string:TryGetValue(key) end

---@param key integer
---@param value string
---@return boolean
function CS_System_Collections_Generic_Dictionary_int_string:TryAdd(key, value) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_Dictionary_int_string:EnsureCapacity(capacity) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_int_string, capacity: integer)
function CS_System_Collections_Generic_Dictionary_int_string:TrimExcess() end

CS.System.Collections.Generic["Dictionary<int, string>"] = CS_System_Collections_Generic_Dictionary_int_string

---@class CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject
---@overload fun(comparer: any): CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject
---@overload fun(capacity: integer, comparer: any): CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject
---@overload fun(dictionary: any): CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject
---@overload fun(dictionary: any, comparer: any): CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject
---@overload fun(collection: any): CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject
---@overload fun(collection: any, comparer: any): CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject
---@field Comparer any
---@field Count integer
---@field Capacity integer
---@field Keys any
---@field Values any
local CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject = {}

---@param key string
---@param value CS.Kiln.SceneObject
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:Add(key, value) end

function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:Clear() end

---@param key string
---@return boolean
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:ContainsKey(key) end

---@param value CS.Kiln.SceneObject
---@return boolean
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:ContainsValue(value) end

---@return any
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:GetEnumerator() end

---@param sender any
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:OnDeserialization(sender) end

---@param key string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject, key: string): boolean, CS.Kiln.SceneObject value
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:Remove(key) end

---@param key string
---@return boolean
---@return CS.Kiln.SceneObject value
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:TryGetValue(key) end

---@param key string
---@param value CS.Kiln.SceneObject
---@return boolean
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:TryAdd(key, value) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:EnsureCapacity(capacity) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_string_Kiln.SceneObject, capacity: integer)
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:TrimExcess() end

---@param key string
---@return CS.Kiln.SceneObject
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:get_Item(key) end

---@param key string
---@param value CS.Kiln.SceneObject
function CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject:set_Item(key, value) end

CS.System.Collections.Generic["Dictionary<string, Kiln.SceneObject>"] = CS_System_Collections_Generic_Dictionary_string_Kiln_SceneObject

---@class CS.System.Collections.Generic.List_Gearloft.WrappedTouch: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.List_Gearloft.WrappedTouch
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Gearloft.WrappedTouch
---@overload fun(collection: any): CS.System.Collections.Generic.List_Gearloft.WrappedTouch
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Gearloft.WrappedTouch
local CS_System_Collections_Generic_List_Gearloft_WrappedTouch = {}

---@param item CS.Gearloft.WrappedTouch
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Add(item) end

---@param collection any
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:AddRange(collection) end

---@return any
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:AsReadOnly() end

---@param item CS.Gearloft.WrappedTouch
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, item: CS.Gearloft.WrappedTouch, comparer: any): integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, index: integer, count: integer, item: CS.Gearloft.WrappedTouch, comparer: any): integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:BinarySearch(item) end

function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Clear() end

---@param item CS.Gearloft.WrappedTouch
---@return boolean
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Contains(item) end

---@param array CS.Gearloft.WrappedTouch[]
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, array: CS.Gearloft.WrappedTouch[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, index: integer, array: CS.Gearloft.WrappedTouch[], arrayIndex: integer, count: integer)
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:CopyTo(array) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Gearloft.WrappedTouch): boolean
---@return boolean
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Exists(match) end

---@param match fun(obj: CS.Gearloft.WrappedTouch): boolean
---@return CS.Gearloft.WrappedTouch
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Find(match) end

---@param match fun(obj: CS.Gearloft.WrappedTouch): boolean
---@return CS.System.Collections.Generic.List_Gearloft.WrappedTouch
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:FindAll(match) end

---@param match fun(obj: CS.Gearloft.WrappedTouch): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, startIndex: integer, match: fun(obj: CS.Gearloft.WrappedTouch): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, startIndex: integer, count: integer, match: fun(obj: CS.Gearloft.WrappedTouch): boolean): integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:FindIndex(match) end

---@param match fun(obj: CS.Gearloft.WrappedTouch): boolean
---@return CS.Gearloft.WrappedTouch
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:FindLast(match) end

---@param match fun(obj: CS.Gearloft.WrappedTouch): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, startIndex: integer, match: fun(obj: CS.Gearloft.WrappedTouch): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, startIndex: integer, count: integer, match: fun(obj: CS.Gearloft.WrappedTouch): boolean): integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:FindLastIndex(match) end

---@param action fun(obj: CS.Gearloft.WrappedTouch)
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:ForEach(action) end

---@return any
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Gearloft.WrappedTouch
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:GetRange(index, count) end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Gearloft.WrappedTouch
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Slice(start, length) end

---@param item CS.Gearloft.WrappedTouch
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, item: CS.Gearloft.WrappedTouch, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, item: CS.Gearloft.WrappedTouch, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:IndexOf(item) end

---@param index integer
---@param item CS.Gearloft.WrappedTouch
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Insert(index, item) end

---@param index integer
---@param collection any
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:InsertRange(index, collection) end

---@param item CS.Gearloft.WrappedTouch
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, item: CS.Gearloft.WrappedTouch, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, item: CS.Gearloft.WrappedTouch, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:LastIndexOf(item) end

---@param item CS.Gearloft.WrappedTouch
---@return boolean
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Remove(item) end

---@param match fun(obj: CS.Gearloft.WrappedTouch): boolean
---@return integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:RemoveAll(match) end

---@param index integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:RemoveAt(index) end

---@param index integer
---@param count integer
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, index: integer, count: integer)
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Reverse() end

---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, comparer: any)
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, comparison: fun(x: CS.Gearloft.WrappedTouch, y: CS.Gearloft.WrappedTouch): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Gearloft.WrappedTouch, index: integer, count: integer, comparer: any)
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:Sort() end

---@return CS.Gearloft.WrappedTouch[]
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:ToArray() end

function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:TrimExcess() end

---@param match fun(obj: CS.Gearloft.WrappedTouch): boolean
---@return boolean
function CS_System_Collections_Generic_List_Gearloft_WrappedTouch:TrueForAll(match) end

CS.System.Collections.Generic["List<Gearloft.WrappedTouch>"] = CS_System_Collections_Generic_List_Gearloft_WrappedTouch

---@class CS.System.Collections.Generic.List_Kiln.Camera: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.List_Kiln.Camera
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Kiln.Camera
---@overload fun(collection: any): CS.System.Collections.Generic.List_Kiln.Camera
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Kiln.Camera
local CS_System_Collections_Generic_List_Kiln_Camera = {}

---@param item CS.Kiln.Camera
function CS_System_Collections_Generic_List_Kiln_Camera:Add(item) end

---@param collection any
function CS_System_Collections_Generic_List_Kiln_Camera:AddRange(collection) end

---@return any
function CS_System_Collections_Generic_List_Kiln_Camera:AsReadOnly() end

---@param item CS.Kiln.Camera
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, item: CS.Kiln.Camera, comparer: any): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, index: integer, count: integer, item: CS.Kiln.Camera, comparer: any): integer
function CS_System_Collections_Generic_List_Kiln_Camera:BinarySearch(item) end

function CS_System_Collections_Generic_List_Kiln_Camera:Clear() end

---@param item CS.Kiln.Camera
---@return boolean
function CS_System_Collections_Generic_List_Kiln_Camera:Contains(item) end

---@param array CS.Kiln.Camera[]
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, array: CS.Kiln.Camera[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, index: integer, array: CS.Kiln.Camera[], arrayIndex: integer, count: integer)
function CS_System_Collections_Generic_List_Kiln_Camera:CopyTo(array) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_List_Kiln_Camera:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Kiln.Camera): boolean
---@return boolean
function CS_System_Collections_Generic_List_Kiln_Camera:Exists(match) end

---@param match fun(obj: CS.Kiln.Camera): boolean
---@return CS.Kiln.Camera
function CS_System_Collections_Generic_List_Kiln_Camera:Find(match) end

---@param match fun(obj: CS.Kiln.Camera): boolean
---@return CS.System.Collections.Generic.List_Kiln.Camera
function CS_System_Collections_Generic_List_Kiln_Camera:FindAll(match) end

---@param match fun(obj: CS.Kiln.Camera): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, startIndex: integer, match: fun(obj: CS.Kiln.Camera): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, startIndex: integer, count: integer, match: fun(obj: CS.Kiln.Camera): boolean): integer
function CS_System_Collections_Generic_List_Kiln_Camera:FindIndex(match) end

---@param match fun(obj: CS.Kiln.Camera): boolean
---@return CS.Kiln.Camera
function CS_System_Collections_Generic_List_Kiln_Camera:FindLast(match) end

---@param match fun(obj: CS.Kiln.Camera): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, startIndex: integer, match: fun(obj: CS.Kiln.Camera): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, startIndex: integer, count: integer, match: fun(obj: CS.Kiln.Camera): boolean): integer
function CS_System_Collections_Generic_List_Kiln_Camera:FindLastIndex(match) end

---@param action fun(obj: CS.Kiln.Camera)
function CS_System_Collections_Generic_List_Kiln_Camera:ForEach(action) end

---@return any
function CS_System_Collections_Generic_List_Kiln_Camera:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Kiln.Camera
function CS_System_Collections_Generic_List_Kiln_Camera:GetRange(index, count) end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Kiln.Camera
function CS_System_Collections_Generic_List_Kiln_Camera:Slice(start, length) end

---@param item CS.Kiln.Camera
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, item: CS.Kiln.Camera, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, item: CS.Kiln.Camera, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_Kiln_Camera:IndexOf(item) end

---@param index integer
---@param item CS.Kiln.Camera
function CS_System_Collections_Generic_List_Kiln_Camera:Insert(index, item) end

---@param index integer
---@param collection any
function CS_System_Collections_Generic_List_Kiln_Camera:InsertRange(index, collection) end

---@param item CS.Kiln.Camera
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, item: CS.Kiln.Camera, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, item: CS.Kiln.Camera, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_Kiln_Camera:LastIndexOf(item) end

---@param item CS.Kiln.Camera
---@return boolean
function CS_System_Collections_Generic_List_Kiln_Camera:Remove(item) end

---@param match fun(obj: CS.Kiln.Camera): boolean
---@return integer
function CS_System_Collections_Generic_List_Kiln_Camera:RemoveAll(match) end

---@param index integer
function CS_System_Collections_Generic_List_Kiln_Camera:RemoveAt(index) end

---@param index integer
---@param count integer
function CS_System_Collections_Generic_List_Kiln_Camera:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, index: integer, count: integer)
function CS_System_Collections_Generic_List_Kiln_Camera:Reverse() end

---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, comparer: any)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, comparison: fun(x: CS.Kiln.Camera, y: CS.Kiln.Camera): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.Camera, index: integer, count: integer, comparer: any)
function CS_System_Collections_Generic_List_Kiln_Camera:Sort() end

---@return CS.Kiln.Camera[]
function CS_System_Collections_Generic_List_Kiln_Camera:ToArray() end

function CS_System_Collections_Generic_List_Kiln_Camera:TrimExcess() end

---@param match fun(obj: CS.Kiln.Camera): boolean
---@return boolean
function CS_System_Collections_Generic_List_Kiln_Camera:TrueForAll(match) end

CS.System.Collections.Generic["List<Kiln.Camera>"] = CS_System_Collections_Generic_List_Kiln_Camera

---@class CS.System.Collections.Generic.List_Kiln.SceneObject: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.List_Kiln.SceneObject
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Kiln.SceneObject
---@overload fun(collection: any): CS.System.Collections.Generic.List_Kiln.SceneObject
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Kiln.SceneObject
local CS_System_Collections_Generic_List_Kiln_SceneObject = {}

---@param item CS.Kiln.SceneObject
function CS_System_Collections_Generic_List_Kiln_SceneObject:Add(item) end

---@param collection any
function CS_System_Collections_Generic_List_Kiln_SceneObject:AddRange(collection) end

---@return any
function CS_System_Collections_Generic_List_Kiln_SceneObject:AsReadOnly() end

---@param item CS.Kiln.SceneObject
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, item: CS.Kiln.SceneObject, comparer: any): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, index: integer, count: integer, item: CS.Kiln.SceneObject, comparer: any): integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:BinarySearch(item) end

function CS_System_Collections_Generic_List_Kiln_SceneObject:Clear() end

---@param item CS.Kiln.SceneObject
---@return boolean
function CS_System_Collections_Generic_List_Kiln_SceneObject:Contains(item) end

---@param array CS.Kiln.SceneObject[]
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, array: CS.Kiln.SceneObject[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, index: integer, array: CS.Kiln.SceneObject[], arrayIndex: integer, count: integer)
function CS_System_Collections_Generic_List_Kiln_SceneObject:CopyTo(array) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Kiln.SceneObject): boolean
---@return boolean
function CS_System_Collections_Generic_List_Kiln_SceneObject:Exists(match) end

---@param match fun(obj: CS.Kiln.SceneObject): boolean
---@return CS.Kiln.SceneObject
function CS_System_Collections_Generic_List_Kiln_SceneObject:Find(match) end

---@param match fun(obj: CS.Kiln.SceneObject): boolean
---@return CS.System.Collections.Generic.List_Kiln.SceneObject
function CS_System_Collections_Generic_List_Kiln_SceneObject:FindAll(match) end

---@param match fun(obj: CS.Kiln.SceneObject): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, startIndex: integer, match: fun(obj: CS.Kiln.SceneObject): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, startIndex: integer, count: integer, match: fun(obj: CS.Kiln.SceneObject): boolean): integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:FindIndex(match) end

---@param match fun(obj: CS.Kiln.SceneObject): boolean
---@return CS.Kiln.SceneObject
function CS_System_Collections_Generic_List_Kiln_SceneObject:FindLast(match) end

---@param match fun(obj: CS.Kiln.SceneObject): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, startIndex: integer, match: fun(obj: CS.Kiln.SceneObject): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, startIndex: integer, count: integer, match: fun(obj: CS.Kiln.SceneObject): boolean): integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:FindLastIndex(match) end

---@param action fun(obj: CS.Kiln.SceneObject)
function CS_System_Collections_Generic_List_Kiln_SceneObject:ForEach(action) end

---@return any
function CS_System_Collections_Generic_List_Kiln_SceneObject:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Kiln.SceneObject
function CS_System_Collections_Generic_List_Kiln_SceneObject:GetRange(index, count) end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Kiln.SceneObject
function CS_System_Collections_Generic_List_Kiln_SceneObject:Slice(start, length) end

---@param item CS.Kiln.SceneObject
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, item: CS.Kiln.SceneObject, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, item: CS.Kiln.SceneObject, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:IndexOf(item) end

---@param index integer
---@param item CS.Kiln.SceneObject
function CS_System_Collections_Generic_List_Kiln_SceneObject:Insert(index, item) end

---@param index integer
---@param collection any
function CS_System_Collections_Generic_List_Kiln_SceneObject:InsertRange(index, collection) end

---@param item CS.Kiln.SceneObject
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, item: CS.Kiln.SceneObject, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, item: CS.Kiln.SceneObject, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:LastIndexOf(item) end

---@param item CS.Kiln.SceneObject
---@return boolean
function CS_System_Collections_Generic_List_Kiln_SceneObject:Remove(item) end

---@param match fun(obj: CS.Kiln.SceneObject): boolean
---@return integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:RemoveAll(match) end

---@param index integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:RemoveAt(index) end

---@param index integer
---@param count integer
function CS_System_Collections_Generic_List_Kiln_SceneObject:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, index: integer, count: integer)
function CS_System_Collections_Generic_List_Kiln_SceneObject:Reverse() end

---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, comparer: any)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, comparison: fun(x: CS.Kiln.SceneObject, y: CS.Kiln.SceneObject): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.SceneObject, index: integer, count: integer, comparer: any)
function CS_System_Collections_Generic_List_Kiln_SceneObject:Sort() end

---@return CS.Kiln.SceneObject[]
function CS_System_Collections_Generic_List_Kiln_SceneObject:ToArray() end

function CS_System_Collections_Generic_List_Kiln_SceneObject:TrimExcess() end

---@param match fun(obj: CS.Kiln.SceneObject): boolean
---@return boolean
function CS_System_Collections_Generic_List_Kiln_SceneObject:TrueForAll(match) end

CS.System.Collections.Generic["List<Kiln.SceneObject>"] = CS_System_Collections_Generic_List_Kiln_SceneObject

---@class CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData
---@overload fun(collection: any): CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Kiln.UI.Dropdown.OptionData
local CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData = {}

---@param item CS.Kiln.UI.Dropdown.OptionData
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Add(item) end

---@param collection any
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:AddRange(collection) end

---@return any
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:AsReadOnly() end

---@param item CS.Kiln.UI.Dropdown.OptionData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, item: CS.Kiln.UI.Dropdown.OptionData, comparer: any): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, index: integer, count: integer, item: CS.Kiln.UI.Dropdown.OptionData, comparer: any): integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:BinarySearch(item) end

function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Clear() end

---@param item CS.Kiln.UI.Dropdown.OptionData
---@return boolean
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Contains(item) end

---@param array CS.Kiln.UI.Dropdown.OptionData[]
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, array: CS.Kiln.UI.Dropdown.OptionData[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, index: integer, array: CS.Kiln.UI.Dropdown.OptionData[], arrayIndex: integer, count: integer)
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:CopyTo(array) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean
---@return boolean
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Exists(match) end

---@param match fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean
---@return CS.Kiln.UI.Dropdown.OptionData
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Find(match) end

---@param match fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean
---@return CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:FindAll(match) end

---@param match fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, startIndex: integer, match: fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, startIndex: integer, count: integer, match: fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean): integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:FindIndex(match) end

---@param match fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean
---@return CS.Kiln.UI.Dropdown.OptionData
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:FindLast(match) end

---@param match fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, startIndex: integer, match: fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, startIndex: integer, count: integer, match: fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean): integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:FindLastIndex(match) end

---@param action fun(obj: CS.Kiln.UI.Dropdown.OptionData)
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:ForEach(action) end

---@return any
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:GetRange(index, count) end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Slice(start, length) end

---@param item CS.Kiln.UI.Dropdown.OptionData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, item: CS.Kiln.UI.Dropdown.OptionData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, item: CS.Kiln.UI.Dropdown.OptionData, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:IndexOf(item) end

---@param index integer
---@param item CS.Kiln.UI.Dropdown.OptionData
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Insert(index, item) end

---@param index integer
---@param collection any
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:InsertRange(index, collection) end

---@param item CS.Kiln.UI.Dropdown.OptionData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, item: CS.Kiln.UI.Dropdown.OptionData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, item: CS.Kiln.UI.Dropdown.OptionData, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:LastIndexOf(item) end

---@param item CS.Kiln.UI.Dropdown.OptionData
---@return boolean
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Remove(item) end

---@param match fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean
---@return integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:RemoveAll(match) end

---@param index integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:RemoveAt(index) end

---@param index integer
---@param count integer
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, index: integer, count: integer)
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Reverse() end

---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, comparer: any)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, comparison: fun(x: CS.Kiln.UI.Dropdown.OptionData, y: CS.Kiln.UI.Dropdown.OptionData): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData, index: integer, count: integer, comparer: any)
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:Sort() end

---@return CS.Kiln.UI.Dropdown.OptionData[]
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:ToArray() end

function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:TrimExcess() end

---@param match fun(obj: CS.Kiln.UI.Dropdown.OptionData): boolean
---@return boolean
function CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData:TrueForAll(match) end

CS.System.Collections.Generic["List<Kiln.UI.Dropdown.OptionData>"] = CS_System_Collections_Generic_List_Kiln_UI_Dropdown_OptionData

---@class CS.System.Collections.Generic.List_LuaBuildData: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.List_LuaBuildData
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_LuaBuildData
---@overload fun(collection: any): CS.System.Collections.Generic.List_LuaBuildData
---@field Capacity integer
---@field Count integer
---@field [integer] CS.LuaBuildData
local CS_System_Collections_Generic_List_LuaBuildData = {}

---@param item CS.LuaBuildData
function CS_System_Collections_Generic_List_LuaBuildData:Add(item) end

---@param collection any
function CS_System_Collections_Generic_List_LuaBuildData:AddRange(collection) end

---@return any
function CS_System_Collections_Generic_List_LuaBuildData:AsReadOnly() end

---@param item CS.LuaBuildData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, item: CS.LuaBuildData, comparer: any): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, index: integer, count: integer, item: CS.LuaBuildData, comparer: any): integer
function CS_System_Collections_Generic_List_LuaBuildData:BinarySearch(item) end

function CS_System_Collections_Generic_List_LuaBuildData:Clear() end

---@param item CS.LuaBuildData
---@return boolean
function CS_System_Collections_Generic_List_LuaBuildData:Contains(item) end

---@param array CS.LuaBuildData[]
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, array: CS.LuaBuildData[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, index: integer, array: CS.LuaBuildData[], arrayIndex: integer, count: integer)
function CS_System_Collections_Generic_List_LuaBuildData:CopyTo(array) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_List_LuaBuildData:EnsureCapacity(capacity) end

---@param match fun(obj: CS.LuaBuildData): boolean
---@return boolean
function CS_System_Collections_Generic_List_LuaBuildData:Exists(match) end

---@param match fun(obj: CS.LuaBuildData): boolean
---@return CS.LuaBuildData
function CS_System_Collections_Generic_List_LuaBuildData:Find(match) end

---@param match fun(obj: CS.LuaBuildData): boolean
---@return CS.System.Collections.Generic.List_LuaBuildData
function CS_System_Collections_Generic_List_LuaBuildData:FindAll(match) end

---@param match fun(obj: CS.LuaBuildData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, startIndex: integer, match: fun(obj: CS.LuaBuildData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, startIndex: integer, count: integer, match: fun(obj: CS.LuaBuildData): boolean): integer
function CS_System_Collections_Generic_List_LuaBuildData:FindIndex(match) end

---@param match fun(obj: CS.LuaBuildData): boolean
---@return CS.LuaBuildData
function CS_System_Collections_Generic_List_LuaBuildData:FindLast(match) end

---@param match fun(obj: CS.LuaBuildData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, startIndex: integer, match: fun(obj: CS.LuaBuildData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, startIndex: integer, count: integer, match: fun(obj: CS.LuaBuildData): boolean): integer
function CS_System_Collections_Generic_List_LuaBuildData:FindLastIndex(match) end

---@param action fun(obj: CS.LuaBuildData)
function CS_System_Collections_Generic_List_LuaBuildData:ForEach(action) end

---@return any
function CS_System_Collections_Generic_List_LuaBuildData:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_LuaBuildData
function CS_System_Collections_Generic_List_LuaBuildData:GetRange(index, count) end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_LuaBuildData
function CS_System_Collections_Generic_List_LuaBuildData:Slice(start, length) end

---@param item CS.LuaBuildData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, item: CS.LuaBuildData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, item: CS.LuaBuildData, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_LuaBuildData:IndexOf(item) end

---@param index integer
---@param item CS.LuaBuildData
function CS_System_Collections_Generic_List_LuaBuildData:Insert(index, item) end

---@param index integer
---@param collection any
function CS_System_Collections_Generic_List_LuaBuildData:InsertRange(index, collection) end

---@param item CS.LuaBuildData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, item: CS.LuaBuildData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, item: CS.LuaBuildData, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_LuaBuildData:LastIndexOf(item) end

---@param item CS.LuaBuildData
---@return boolean
function CS_System_Collections_Generic_List_LuaBuildData:Remove(item) end

---@param match fun(obj: CS.LuaBuildData): boolean
---@return integer
function CS_System_Collections_Generic_List_LuaBuildData:RemoveAll(match) end

---@param index integer
function CS_System_Collections_Generic_List_LuaBuildData:RemoveAt(index) end

---@param index integer
---@param count integer
function CS_System_Collections_Generic_List_LuaBuildData:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, index: integer, count: integer)
function CS_System_Collections_Generic_List_LuaBuildData:Reverse() end

---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, comparer: any)
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, comparison: fun(x: CS.LuaBuildData, y: CS.LuaBuildData): integer)
---@overload fun(self: CS.System.Collections.Generic.List_LuaBuildData, index: integer, count: integer, comparer: any)
function CS_System_Collections_Generic_List_LuaBuildData:Sort() end

---@return CS.LuaBuildData[]
function CS_System_Collections_Generic_List_LuaBuildData:ToArray() end

function CS_System_Collections_Generic_List_LuaBuildData:TrimExcess() end

---@param match fun(obj: CS.LuaBuildData): boolean
---@return boolean
function CS_System_Collections_Generic_List_LuaBuildData:TrueForAll(match) end

CS.System.Collections.Generic["List<LuaBuildData>"] = CS_System_Collections_Generic_List_LuaBuildData

---@class CS.System.Collections.Generic.List_WayPointSimple: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.List_WayPointSimple
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_WayPointSimple
---@overload fun(collection: any): CS.System.Collections.Generic.List_WayPointSimple
---@field Capacity integer
---@field Count integer
---@field [integer] CS.WayPointSimple
local CS_System_Collections_Generic_List_WayPointSimple = {}

---@param item CS.WayPointSimple
function CS_System_Collections_Generic_List_WayPointSimple:Add(item) end

---@param collection any
function CS_System_Collections_Generic_List_WayPointSimple:AddRange(collection) end

---@return any
function CS_System_Collections_Generic_List_WayPointSimple:AsReadOnly() end

---@param item CS.WayPointSimple
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, item: CS.WayPointSimple, comparer: any): integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, index: integer, count: integer, item: CS.WayPointSimple, comparer: any): integer
function CS_System_Collections_Generic_List_WayPointSimple:BinarySearch(item) end

function CS_System_Collections_Generic_List_WayPointSimple:Clear() end

---@param item CS.WayPointSimple
---@return boolean
function CS_System_Collections_Generic_List_WayPointSimple:Contains(item) end

---@param array CS.WayPointSimple[]
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, array: CS.WayPointSimple[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, index: integer, array: CS.WayPointSimple[], arrayIndex: integer, count: integer)
function CS_System_Collections_Generic_List_WayPointSimple:CopyTo(array) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_List_WayPointSimple:EnsureCapacity(capacity) end

---@param match fun(obj: CS.WayPointSimple): boolean
---@return boolean
function CS_System_Collections_Generic_List_WayPointSimple:Exists(match) end

---@param match fun(obj: CS.WayPointSimple): boolean
---@return CS.WayPointSimple
function CS_System_Collections_Generic_List_WayPointSimple:Find(match) end

---@param match fun(obj: CS.WayPointSimple): boolean
---@return CS.System.Collections.Generic.List_WayPointSimple
function CS_System_Collections_Generic_List_WayPointSimple:FindAll(match) end

---@param match fun(obj: CS.WayPointSimple): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, startIndex: integer, match: fun(obj: CS.WayPointSimple): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, startIndex: integer, count: integer, match: fun(obj: CS.WayPointSimple): boolean): integer
function CS_System_Collections_Generic_List_WayPointSimple:FindIndex(match) end

---@param match fun(obj: CS.WayPointSimple): boolean
---@return CS.WayPointSimple
function CS_System_Collections_Generic_List_WayPointSimple:FindLast(match) end

---@param match fun(obj: CS.WayPointSimple): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, startIndex: integer, match: fun(obj: CS.WayPointSimple): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, startIndex: integer, count: integer, match: fun(obj: CS.WayPointSimple): boolean): integer
function CS_System_Collections_Generic_List_WayPointSimple:FindLastIndex(match) end

---@param action fun(obj: CS.WayPointSimple)
function CS_System_Collections_Generic_List_WayPointSimple:ForEach(action) end

---@return any
function CS_System_Collections_Generic_List_WayPointSimple:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_WayPointSimple
function CS_System_Collections_Generic_List_WayPointSimple:GetRange(index, count) end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_WayPointSimple
function CS_System_Collections_Generic_List_WayPointSimple:Slice(start, length) end

---@param item CS.WayPointSimple
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, item: CS.WayPointSimple, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, item: CS.WayPointSimple, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_WayPointSimple:IndexOf(item) end

---@param index integer
---@param item CS.WayPointSimple
function CS_System_Collections_Generic_List_WayPointSimple:Insert(index, item) end

---@param index integer
---@param collection any
function CS_System_Collections_Generic_List_WayPointSimple:InsertRange(index, collection) end

---@param item CS.WayPointSimple
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, item: CS.WayPointSimple, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, item: CS.WayPointSimple, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_WayPointSimple:LastIndexOf(item) end

---@param item CS.WayPointSimple
---@return boolean
function CS_System_Collections_Generic_List_WayPointSimple:Remove(item) end

---@param match fun(obj: CS.WayPointSimple): boolean
---@return integer
function CS_System_Collections_Generic_List_WayPointSimple:RemoveAll(match) end

---@param index integer
function CS_System_Collections_Generic_List_WayPointSimple:RemoveAt(index) end

---@param index integer
---@param count integer
function CS_System_Collections_Generic_List_WayPointSimple:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, index: integer, count: integer)
function CS_System_Collections_Generic_List_WayPointSimple:Reverse() end

---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, comparer: any)
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, comparison: fun(x: CS.WayPointSimple, y: CS.WayPointSimple): integer)
---@overload fun(self: CS.System.Collections.Generic.List_WayPointSimple, index: integer, count: integer, comparer: any)
function CS_System_Collections_Generic_List_WayPointSimple:Sort() end

---@return CS.WayPointSimple[]
function CS_System_Collections_Generic_List_WayPointSimple:ToArray() end

function CS_System_Collections_Generic_List_WayPointSimple:TrimExcess() end

---@param match fun(obj: CS.WayPointSimple): boolean
---@return boolean
function CS_System_Collections_Generic_List_WayPointSimple:TrueForAll(match) end

CS.System.Collections.Generic["List<WayPointSimple>"] = CS_System_Collections_Generic_List_WayPointSimple

---@class CS.System.Collections.Generic.List_int: CS.System.Object
---@overload fun(): CS.System.Collections.Generic.List_int
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_int
---@overload fun(collection: any): CS.System.Collections.Generic.List_int
---@field Capacity integer
---@field Count integer
---@field [integer] integer
local CS_System_Collections_Generic_List_int = {}

---@param item integer
function CS_System_Collections_Generic_List_int:Add(item) end

---@param collection any
function CS_System_Collections_Generic_List_int:AddRange(collection) end

---@return any
function CS_System_Collections_Generic_List_int:AsReadOnly() end

---@param item integer
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_int, item: integer, comparer: any): integer
---@overload fun(self: CS.System.Collections.Generic.List_int, index: integer, count: integer, item: integer, comparer: any): integer
function CS_System_Collections_Generic_List_int:BinarySearch(item) end

function CS_System_Collections_Generic_List_int:Clear() end

---@param item integer
---@return boolean
function CS_System_Collections_Generic_List_int:Contains(item) end

---@param array integer[]
---@overload fun(self: CS.System.Collections.Generic.List_int, array: integer[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_int, index: integer, array: integer[], arrayIndex: integer, count: integer)
function CS_System_Collections_Generic_List_int:CopyTo(array) end

---@param capacity integer
---@return integer
function CS_System_Collections_Generic_List_int:EnsureCapacity(capacity) end

---@param match fun(obj: integer): boolean
---@return boolean
function CS_System_Collections_Generic_List_int:Exists(match) end

---@param match fun(obj: integer): boolean
---@return integer
function CS_System_Collections_Generic_List_int:Find(match) end

---@param match fun(obj: integer): boolean
---@return CS.System.Collections.Generic.List_int
function CS_System_Collections_Generic_List_int:FindAll(match) end

---@param match fun(obj: integer): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_int, startIndex: integer, match: fun(obj: integer): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_int, startIndex: integer, count: integer, match: fun(obj: integer): boolean): integer
function CS_System_Collections_Generic_List_int:FindIndex(match) end

---@param match fun(obj: integer): boolean
---@return integer
function CS_System_Collections_Generic_List_int:FindLast(match) end

---@param match fun(obj: integer): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_int, startIndex: integer, match: fun(obj: integer): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_int, startIndex: integer, count: integer, match: fun(obj: integer): boolean): integer
function CS_System_Collections_Generic_List_int:FindLastIndex(match) end

---@param action fun(obj: integer)
function CS_System_Collections_Generic_List_int:ForEach(action) end

---@return any
function CS_System_Collections_Generic_List_int:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_int
function CS_System_Collections_Generic_List_int:GetRange(index, count) end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_int
function CS_System_Collections_Generic_List_int:Slice(start, length) end

---@param item integer
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_int, item: integer, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_int, item: integer, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_int:IndexOf(item) end

---@param index integer
---@param item integer
function CS_System_Collections_Generic_List_int:Insert(index, item) end

---@param index integer
---@param collection any
function CS_System_Collections_Generic_List_int:InsertRange(index, collection) end

---@param item integer
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_int, item: integer, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_int, item: integer, index: integer, count: integer): integer
function CS_System_Collections_Generic_List_int:LastIndexOf(item) end

---@param item integer
---@return boolean
function CS_System_Collections_Generic_List_int:Remove(item) end

---@param match fun(obj: integer): boolean
---@return integer
function CS_System_Collections_Generic_List_int:RemoveAll(match) end

---@param index integer
function CS_System_Collections_Generic_List_int:RemoveAt(index) end

---@param index integer
---@param count integer
function CS_System_Collections_Generic_List_int:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_int, index: integer, count: integer)
function CS_System_Collections_Generic_List_int:Reverse() end

---@overload fun(self: CS.System.Collections.Generic.List_int, comparer: any)
---@overload fun(self: CS.System.Collections.Generic.List_int, comparison: fun(x: integer, y: integer): integer)
---@overload fun(self: CS.System.Collections.Generic.List_int, index: integer, count: integer, comparer: any)
function CS_System_Collections_Generic_List_int:Sort() end

---@return integer[]
function CS_System_Collections_Generic_List_int:ToArray() end

function CS_System_Collections_Generic_List_int:TrimExcess() end

---@param match fun(obj: integer): boolean
---@return boolean
function CS_System_Collections_Generic_List_int:TrueForAll(match) end

CS.System.Collections.Generic["List<int>"] = CS_System_Collections_Generic_List_int
