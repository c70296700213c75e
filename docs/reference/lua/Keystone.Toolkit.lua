---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- Gets components that may have to be added first, and ends drags from code.
---@class CS.Keystone.Toolkit.ComponentExtensions: CS.System.Object
CS.Keystone.Toolkit.ComponentExtensions = {}

--- A connection line. The scripts make it, connect it and pump it every frame; it never reconnects or hangs up by itself.
---@class CS.Keystone.Toolkit.NetProxy: CS.System.Object
---@overload fun(name: string, h: string, p: integer, net: any): CS.Keystone.Toolkit.NetProxy
---@field proxyName string
---@field host string
---@field port integer
---@field Status any
---@field IsConnected boolean
---@field IsConnecting boolean
---@field IsPingPongTimeOut boolean
---@field _sendPingPongInterval number Seconds of game time between pings.
---@field offMaxTime integer Seconds of real time without traffic after which the line counts as timed out; 0 or less for never.
CS.Keystone.Toolkit.NetProxy = {}

--- After the server has closed the connection, call `NetProxy.Disconnect` first.
function CS.Keystone.Toolkit.NetProxy:Connect() end

--- Hangs up without telling the parent. Events that are still queued are dropped.
function CS.Keystone.Toolkit.NetProxy:Disconnect() end

---@param request any
---@overload fun(self: CS.Keystone.Toolkit.NetProxy, data: string, dataLen: integer)
function CS.Keystone.Toolkit.NetProxy:Send(request) end

---@return boolean
function CS.Keystone.Toolkit.NetProxy:SendPingpong() end

--- Sets the time of the last sign of life, in real seconds since the start; -1 is now.
---@param time integer
function CS.Keystone.Toolkit.NetProxy:SyncPingPong(time) end

--- Delivers the events that have arrived, and pings when it is time.
function CS.Keystone.Toolkit.NetProxy:UpdateTidewireClient() end

--- Gets children that may have to be made first.
---@class CS.Keystone.Toolkit.TransformExtentions: CS.System.Object
CS.Keystone.Toolkit.TransformExtentions = {}

--- A recycling list for items of differing templates and sizes, such as a feed of messages.
---@class CS.Keystone.Toolkit.UnlimitedScrollView: CS.Kiln.Behaviour
---@overload fun(): CS.Keystone.Toolkit.UnlimitedScrollView
---@field HeadIndex integer The first record of the live window.
---@field TailIndex integer The last record of the live window, or -1.
---@field ToHead boolean Sticks to the first record until a drag begins.
---@field ToTail boolean Sticks to the last record until a drag begins.
---@field ViewportSize CS.Kiln.Vector2
---@field ContentSize CS.Kiln.Vector2
---@field ContentPosition CS.Kiln.Vector2
---@field Velocity CS.Kiln.Vector2
---@field DragOnHeadOrTailOfTheScrollView fun(obj: boolean) A drag has ended well beyond the head (true) or the tail (false).
---@field OnPointerDownScrollView fun()
---@field OnBeginDrag fun(arg1: integer, arg2: integer) Gets the head's and the tail's index.
---@field OnItemMoveIn fun(arg1: CS.Kiln.SceneObject, arg2: any)
---@field OnItemMoveOut fun(arg1: CS.Kiln.SceneObject, arg2: any)
CS.Keystone.Toolkit.UnlimitedScrollView = {}

---@return integer
function CS.Keystone.Toolkit.UnlimitedScrollView:GetItemWrapCount() end

---@param wrap any
---@return CS.Kiln.SceneObject
function CS.Keystone.Toolkit.UnlimitedScrollView:GetItem(wrap) end

---@param index integer
---@return any
---@overload fun(self: CS.Keystone.Toolkit.UnlimitedScrollView, userdata: any): any
function CS.Keystone.Toolkit.UnlimitedScrollView:GetItemWrap(index) end

---@param template CS.Kiln.SceneObject
---@param userdata any
function CS.Keystone.Toolkit.UnlimitedScrollView:AddItemWrap(template, userdata) end

---@param index integer
---@param template CS.Kiln.SceneObject
---@param userdata any
function CS.Keystone.Toolkit.UnlimitedScrollView:InsertItemWrap(index, template, userdata) end

--- Removes a record. Its object, if it has one, stays in the content.
---@param index integer
---@overload fun(self: CS.Keystone.Toolkit.UnlimitedScrollView, userdata: any)
function CS.Keystone.Toolkit.UnlimitedScrollView:RemoveItemWrap(index) end

--- Appends a record. A view that reached its last record follows the new one, and any other stops following.
---@param template CS.Kiln.SceneObject
---@param userdata any
function CS.Keystone.Toolkit.UnlimitedScrollView:AddItemToTail(template, userdata) end

--- Forgets every record and gives back every object.
function CS.Keystone.Toolkit.UnlimitedScrollView:Clear() end

--- To be wired to the scroll area's pointer-down event, as the next two are to its begin-drag and end-drag events.
function CS.Keystone.Toolkit.UnlimitedScrollView:OnPointerDown() end

function CS.Keystone.Toolkit.UnlimitedScrollView:OnDragBegin() end

function CS.Keystone.Toolkit.UnlimitedScrollView:OnDragEnd() end

--- The shared HTTP queue: three requests at a time, never two for one URL, started in the order they came. A callback runs on every frame of its request's flight, so it has to test `WebRequest.IsDone`. A time-out of 0 is the engine's default.
---@class CS.Keystone.Toolkit.WebRequestManager: CS.Kiln.Behaviour
---@overload fun(): CS.Keystone.Toolkit.WebRequestManager
---@field FILE_NO_EXISTS string The body with which a server answers for a missing file.
---@field MaxFileBytes integer The most bytes that a file fetched with `WebRequestManager.DownFile` may have: more fails the request, and leaves no file.
---@field maxWorkingWebRequestThread integer
CS.Keystone.Toolkit.WebRequestManager = {}

---@param uri string
---@param callback fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any)
---@param priority? integer
---@param timeout? integer
---@param userdata? any
function CS.Keystone.Toolkit.WebRequestManager:Get(uri, callback, priority, timeout, userdata) end

---@param uri string
---@param postData string
---@param callback fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any)
---@param priority? integer
---@param timeout? integer
---@param userdata? any
---@overload fun(self: CS.Keystone.Toolkit.WebRequestManager, uri: string, formData: CS.Kiln.Web.WebForm, callback: fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any), priority?: integer, timeout?: integer, userdata?: any)
---@overload fun(self: CS.Keystone.Toolkit.WebRequestManager, uri: string, multipartFormSections: any, callback: fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any), priority?: integer, timeout?: integer, userdata?: any)
---@overload fun(self: CS.Keystone.Toolkit.WebRequestManager, uri: string, formFields: any, callback: fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any), priority?: integer, timeout?: integer, userdata?: any)
function CS.Keystone.Toolkit.WebRequestManager:Post(uri, postData, callback, priority, timeout, userdata) end

---@param uri string
---@param bodyData string
---@param callback fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any)
---@param priority? integer
---@param timeout? integer
---@param userdata? any
---@overload fun(self: CS.Keystone.Toolkit.WebRequestManager, uri: string, bodyData: string, callback: fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any), priority?: integer, timeout?: integer, userdata?: any)
function CS.Keystone.Toolkit.WebRequestManager:Put(uri, bodyData, callback, priority, timeout, userdata) end

---@param uri string
---@param callback fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any)
---@param priority? integer
---@param timeout? integer
---@param userdata? any
function CS.Keystone.Toolkit.WebRequestManager:Head(uri, callback, priority, timeout, userdata) end

---@param uri string
---@param callback fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any)
---@param priority? integer
---@param timeout? integer
---@param userdata? any
function CS.Keystone.Toolkit.WebRequestManager:Delete(uri, callback, priority, timeout, userdata) end

---@param uri string
---@param localFilePath string
---@param callback fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any)
---@param priority? integer
---@param timeout? integer
---@param userdata? any
function CS.Keystone.Toolkit.WebRequestManager:DownFile(uri, localFilePath, callback, priority, timeout, userdata) end

---@param uri string
---@param callback fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any)
---@param priority? integer
---@param timeout? integer
---@param userdata? any
---@overload fun(self: CS.Keystone.Toolkit.WebRequestManager, uri: string, nonReadable: boolean, callback: fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any), priority?: integer, timeout?: integer, userdata?: any)
function CS.Keystone.Toolkit.WebRequestManager:LoadTexture(uri, callback, priority, timeout, userdata) end

---@param request CS.Kiln.Web.WebRequest
---@param callback fun(request: CS.Kiln.Web.WebRequest, hasErr: boolean, userdata: any)
---@param priority? integer
---@param timeout? integer
---@param userdata? any
function CS.Keystone.Toolkit.WebRequestManager:Request(request, callback, priority, timeout, userdata) end

--- Whether the body is exactly `result`; for an empty one, whether nothing was downloaded.
---@param request CS.Kiln.Web.WebRequest
---@param result string
---@return boolean
function CS.Keystone.Toolkit.WebRequestManager:IsDownloadResult(request, result) end

---@param request CS.Kiln.Web.WebRequest
function CS.Keystone.Toolkit.WebRequestManager:Dispose(request) end

---@param delta number
function CS.Keystone.Toolkit.WebRequestManager:OnUpdate(delta) end
