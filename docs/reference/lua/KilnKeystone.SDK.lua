---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- Names the game moments that are reported to the analytics services.
---@class CS.KilnKeystone.SDK.AnalyticsEvent: CS.System.Object
---@overload fun(): CS.KilnKeystone.SDK.AnalyticsEvent
CS.KilnKeystone.SDK.AnalyticsEvent = {}

---@param data string
---@param type integer
function CS.KilnKeystone.SDK.AnalyticsEvent.TutorialComplete(data, type) end

function CS.KilnKeystone.SDK.AnalyticsEvent.FirstOpenAppsflyer() end

---@param msg any
---@param userId string
---@param userName string
function CS.KilnKeystone.SDK.AnalyticsEvent.Login(msg, userId, userName) end

---@param cost string
---@param key string
---@param orderId string
---@param uid string
function CS.KilnKeystone.SDK.AnalyticsEvent.TriggerEventPurchase(cost, key, orderId, uid) end

--- A level that was also the last one reported is not reported again.
---@param lv string
function CS.KilnKeystone.SDK.AnalyticsEvent.LevelUp(lv) end

---@param id string
---@param name string
function CS.KilnKeystone.SDK.AnalyticsEvent.ClickBuyIn60m(id, name) end

---@param user_level integer
---@param castle_level integer
---@param type integer
---@param spend integer
function CS.KilnKeystone.SDK.AnalyticsEvent.SpeedUp(user_level, castle_level, type, spend) end

---@param entracnce string
---@param name string
---@param id integer
---@param user_castle integer
---@param user_level integer
function CS.KilnKeystone.SDK.AnalyticsEvent.GiftPackage(entracnce, name, id, user_castle, user_level) end

---@param name string
---@param id string
---@param user_castle integer
---@param user_level integer
---@param rank integer
function CS.KilnKeystone.SDK.AnalyticsEvent.AllianceHonorExchange(name, id, user_castle, user_level, rank) end

---@param name string
---@param id string
---@param rank integer
function CS.KilnKeystone.SDK.AnalyticsEvent.AllianceScoreUsage(name, id, rank) end

--- Reports every line in the country's chat, and an account's tenth in the alliance's.
---@param eventName string
function CS.KilnKeystone.SDK.AnalyticsEvent.AllianceChat(eventName) end

---@param eventName string
---@param data string
function CS.KilnKeystone.SDK.AnalyticsEvent.EventDone(eventName, data) end

--- Reports nothing.
---@param track string
---@param eventValue string
function CS.KilnKeystone.SDK.AnalyticsEvent.SendAdjustTrack(track, eventValue) end
