-- The scripts' end of the platform's store. Its answers come to one callback, which a start of the scripts has to set again. On
-- the desktop the store is simulated: its orders cost nothing, and no server would honour one. The sample grants nothing for an
-- order, and consumes it at once.

local Dialog = require "UI.Dialog"
local Locale = require "Common.Locale"
local rapidjson = require "rapidjson"

local Store = {
    --- The products by their store id, with the key of their name.
    products = {
        {id = "sample.banner", name = "store.banner"},
        {id = "sample.horn", name = "store.horn"},
    },
}

local CONSUMED = 1
local OWNED_KEY = "sample.owned."

--- Called when a product has been bought.
Store.onBought = nil

local sdk = CS.GameEntry.Sdk
local productNames = {}
for _, product in ipairs(Store.products) do productNames[product.id] = product.name end

-- Gives the id of the product that was ordered.
local function consume(order)
    local request = order.request and rapidjson.decode(order.request) or {}
    sdk:ConsumeProduct(order.orderId, CONSUMED)
    return request.productId
end

local answers = {
    onGooglePayInitResult = function()
        sdk:SendDataToNative("Pay_queryPurchase", "")
    end,
    onPurchaseCallback = function(order)
        local id = consume(order)
        print("Bought " .. tostring(id))
        if productNames[id] then CS.GameEntry.Setting:SetInt(OWNED_KEY .. id, 1) end
        Dialog.Tip(Locale.Text("store.bought", Locale.Text(productNames[id] or "store")))
        if Store.onBought then Store.onBought(id) end
    end,
    -- Orders that were paid for but not yet consumed, as when the game ended between the two.
    onPurchaseQueried = function(report)
        for _, order in ipairs(report.orders or {}) do consume(order) end
    end,
}

--- Hears the store, and asks it for the orders that are still open.
function Store.Init()
    sdk:SetPayMangerCallback(function(name, payload)
        local answer = answers[name]
        if not answer then return end

        local ok, decoded = pcall(rapidjson.decode, payload or "")
        if ok then answer(decoded) else CS.Kiln.EngineLog.Error("The store's " .. name .. " cannot be read: " .. decoded) end
    end)
    sdk:DoInitGooglePay()
end

--- Each product is sold once, and the player keeps it from one run to the next.
function Store.IsOwned(productId)
    return CS.GameEntry.Setting:GetInt(OWNED_KEY .. productId, 0) == 1
end

function Store.Buy(productId)
    sdk:Pay(rapidjson.encode({productId = productId}))
end

return Store
