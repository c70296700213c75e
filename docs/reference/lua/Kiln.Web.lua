---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- The body of a web request's answer: empty until the request is done, and when it went into a file.
---@class CS.Kiln.Web.DownloadHandler: CS.System.Object
---@field Data string
---@field Text string
---@field Texture CS.Kiln.Texture2D The body as a picture, or null when it is none. The texture is the caller's, and outlives the request.
CS.Kiln.Web.DownloadHandler = {}

--- The fields of a POST, sent in the order they were added: URL-encoded, or as multipart once there is a file.
---@class CS.Kiln.Web.WebForm: CS.System.Object
---@overload fun(): CS.Kiln.Web.WebForm
CS.Kiln.Web.WebForm = {}

--- A null value is sent empty.
---@param name string
---@param value string
function CS.Kiln.Web.WebForm:AddField(name, value) end

---@param name string
---@param contents string
---@param fileName? string
---@param mimeType? string
function CS.Kiln.Web.WebForm:AddBinaryData(name, contents, fileName, mimeType) end

--- One HTTP exchange, or the reading of a local file by its absolute path or "file://" address. It is made unsent, runs in the background, and what it reports changes only between frames.
---@class CS.Kiln.Web.WebRequest: CS.System.Object
---@overload fun(url: string, method?: string): CS.Kiln.Web.WebRequest
---@field Url string
---@field Method string
---@field Timeout integer The seconds of the engine's real time allowed for the whole exchange, from its sending. At 0 it may take as long as it needs, but fails after 30 silent ones.
---@field MaxBytes integer The most bytes that the answer may have; 0 for the bound of `WebRequest.DefaultMaxBodyBytes` on an answer kept in memory and none on one that goes into a file. An answer whose length says more fails before its body is read, and one that goes on past it fails there, with nothing kept and the connection dropped.
---@field DownloadHandler CS.Kiln.Web.DownloadHandler The body of the answer, also after an HTTP error.
---@field IsDone boolean
---@field Result CS.Kiln.Web.WebRequestResult
---@field IsHttpError boolean The server answered with a code of 400 or more.
---@field IsNetworkError boolean There was no whole answer: no connection, a time-out, an abort or a file that could not be used.
---@field Error string
---@field Failure any The exception that ended the exchange, such as a refused connection or a full disk while the answer was saved.
---@field ResponseCode integer
---@field DownloadedBytes integer
---@field DownloadProgress number From 0 to 1; it stays 0 until the end when the server does not give the length.
---@field DefaultMaxBodyBytes integer Far above any answer that a game's web service gives, and what a packet of the game server may inflate to.
CS.Kiln.Web.WebRequest = {}

---@param url string
---@return CS.Kiln.Web.WebRequest
function CS.Kiln.Web.WebRequest.Get(url) end

---@param url string
---@return CS.Kiln.Web.WebRequest
function CS.Kiln.Web.WebRequest.Head(url) end

---@param url string
---@return CS.Kiln.Web.WebRequest
function CS.Kiln.Web.WebRequest.Delete(url) end

---@param url string
---@param body string
---@return CS.Kiln.Web.WebRequest
---@overload fun(url: string, body: string): CS.Kiln.Web.WebRequest
function CS.Kiln.Web.WebRequest.Put(url, body) end

--- Posts the text as it is, labelled as an encoded form.
---@param url string
---@param body string
---@return CS.Kiln.Web.WebRequest
---@overload fun(url: string, form: CS.Kiln.Web.WebForm): CS.Kiln.Web.WebRequest
---@overload fun(url: string, sections: any): CS.Kiln.Web.WebRequest
---@overload fun(url: string, fields: any): CS.Kiln.Web.WebRequest
function CS.Kiln.Web.WebRequest.Post(url, body) end

--- Downloads into a file, which appears only once it is whole.
---@param url string
---@param path string
---@return CS.Kiln.Web.WebRequest
function CS.Kiln.Web.WebRequest.GetFile(url, path) end

--- Downloads a picture for `DownloadHandler.Texture`.
---@param url string
---@param nonReadable? boolean
---@return CS.Kiln.Web.WebRequest
function CS.Kiln.Web.WebRequest.GetTexture(url, nonReadable) end

--- Encodes a text for use as a query value.
---@param text string
---@return string
function CS.Kiln.Web.WebRequest.EscapeUrl(text) end

---@param name string
---@param value string
function CS.Kiln.Web.WebRequest:SetRequestHeader(name, value) end

---@param name string
---@return string
function CS.Kiln.Web.WebRequest:GetResponseHeader(name) end

---@return CS.Kiln.Web.WebRequestOperation
function CS.Kiln.Web.WebRequest:Send() end

--- Stops the exchange; the request then ends with a network error.
function CS.Kiln.Web.WebRequest:Abort() end

--- Stops the exchange if it still runs. What has been received stays readable.
function CS.Kiln.Web.WebRequest:Dispose() end

--- A web request that has been sent. Its priority is only kept for the caller: every request runs as soon as it is sent.
---@class CS.Kiln.Web.WebRequestOperation: CS.System.Object
---@field WebRequest CS.Kiln.Web.WebRequest
CS.Kiln.Web.WebRequestOperation = {}

--- How a web request ended.
---@class CS.Kiln.Web.WebRequestResult: CS.System.ValueType
---@field InProgress CS.Kiln.Web.WebRequestResult
---@field Success CS.Kiln.Web.WebRequestResult
---@field ConnectionError CS.Kiln.Web.WebRequestResult
---@field ProtocolError CS.Kiln.Web.WebRequestResult
---@field __CastFrom fun(x: integer|string): CS.Kiln.Web.WebRequestResult
CS.Kiln.Web.WebRequestResult = {}
