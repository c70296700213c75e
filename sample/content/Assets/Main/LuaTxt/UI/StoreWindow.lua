-- A window of the store's products, each with a button that buys it once the player has said yes.

local Dialog = require "UI.Dialog"
local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local Store = require "Game.Store"
local UI = require "UI.UI"

local StoreWindow = {size = {420, 136}}

local ROW_HEIGHT, GAP = 44, 8

-- A product that the player has is no longer for sale: its row says so in place of the button.
local function showOffer(body, product, top)
    if Store.IsOwned(product.id) then
        return UI.Label(body, {"topRight", 0, top, 120, ROW_HEIGHT}, Locale.Text("store.owned"), {size = 16, color = UI.colors.muted})
    end
    return UI.Button(body, {"topRight", 0, top, 120, ROW_HEIGHT}, Locale.Text("store.buy"), function()
        print("Asking whether to buy " .. product.id)
        Dialog.Show(Locale.Text("store.ask", Locale.Text(product.name)), Locale.Text("store.buy"),
            function() Store.Buy(product.id) end, {other = {Locale.Text("110106")}})
    end)
end

function StoreWindow.Open(body)
    UI.Label(body, {"top", 0, 0, 420, 28}, Locale.Text("store.simulated"), {size = 14, color = UI.colors.gold})
    local offers = {}
    for index, product in ipairs(Store.products) do
        local top = -28 - GAP - (index - 1) * (ROW_HEIGHT + GAP)
        UI.Label(body, {"topLeft", 0, top, 280, ROW_HEIGHT}, Locale.Text(product.name), {size = 18, align = "MiddleLeft"})
        offers[product.id] = {top = top, shown = showOffer(body, product, top)}
    end
    Store.onBought = function(id)
        local offer = offers[id]
        if not offer then return end

        UI.Destroy(offer.shown)
        for _, product in ipairs(Store.products) do
            if product.id == id then offer.shown = showOffer(body, product, offer.top) end
        end
        Mirror.Apply(offer.shown)
    end
end

function StoreWindow.Close()
    Store.onBought = nil
end

return StoreWindow
