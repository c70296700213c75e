-- The recycling lists. Each has thousands of entries, and objects only for those in sight.

local Kit = require "Widgets.Kit"
local Locale = require "Common.Locale"
local UI = require "UI.UI"

local ListPage = {}

local Kiln = CS.Kiln
local ENTRIES = 10000

local function infinityList(scroll, class, width, height)
    local list = UI.Add(scroll.Content, class)
    list.itemTemplate = Kit.Template(scroll, width, height)
    list.cellSize, list.spacingSize = {x = width, y = height}, {x = 8, y = 8}
    return list
end

local function start(list)
    list:Init(nil, function(cell, index) Kit.Fill(cell, index + 1) end, nil)
    list:SetItemCount(ENTRIES)
    Kit.OnClose(function() list:Dispose() end)
end

local function grid(card)
    local scroll = Kit.ScrollArea(card, {"top", 0, 0, 736, 290}, true)
    local list = infinityList(scroll, CS.GridInfinityScrollView, 116, 76)
    list.minColumnCount, list.maxColumnCount = 1, 6
    start(list)
    for i, entry in ipairs {1, 5000, 9985} do
        UI.Button(card, {"bottomLeft", (i - 1) * 98, 0, 90, 32}, "# " .. entry, function() list:MoveItemByIndex(entry - 1, 0.6) end)
    end

    local arrows = UI.Add(scroll, CS.UIScrollArrow)
    arrows.upTarget = UI.Label(card, {"bottomRight", -32, 0, 28, 32}, "▲", {size = 30, color = UI.colors.gold}).SceneObject
    arrows.downTarget = UI.Label(card, {"bottomRight", 0, 0, 28, 32}, "▼", {size = 30, color = UI.colors.gold}).SceneObject
end

local function row(card)
    start(infinityList(Kit.ScrollArea(card, nil, false), CS.HorizontalInfinityScrollView, 104, 108))
end

-- The feed hears of the pointer only through these three calls.
local function wirePointer(view)
    local trigger = UI.Add(view, CS.UIEventTrigger)
    trigger.onPointerDown = function() view:OnPointerDown() end
    trigger.onBeginDrag = function() view:OnDragBegin() end
    trigger.onEndDrag = function() view:OnDragEnd() end
end

local function feed(card)
    local scroll = Kit.ScrollArea(card, {"top", 0, 0, 400, 466}, true)
    local column = UI.Add(scroll.Content, Kiln.UI.VerticalLayoutGroup)
    column.Spacing, column.ChildControlHeight, column.ChildForceExpandHeight = 8, false, false
    UI.Add(column, Kiln.UI.ContentSizeFitter).VerticalFit = "PreferredSize"

    local templates = {Kit.Template(card, 400, 40), Kit.Template(card, 400, 64), Kit.Template(card, 400, 100)}
    for _, template in ipairs(templates) do template:GameObjectCreatePool() end

    local view = UI.Add(scroll, CS.Keystone.Toolkit.UnlimitedScrollView)
    wirePointer(view)
    view.OnItemMoveIn = function(item, message) Kit.Fill(item, message.number) end
    for number = 1, 2000 do view:AddItemWrap(templates[number % 3 + 1], {number = number}) end
    view.OnBeginDrag = function(head, tail) Kit.Report("Dragging records %d to %d", head + 1, tail + 1) end
    view.ToTail = true
    Kit.OnClose(function() view:Clear() end)

    UI.Button(card, {"bottomRight", 0, 0, 90, 32}, "+", function()
        local number = view:GetItemWrapCount() + 1
        view:AddItemToTail(templates[number % 3 + 1], {number = number})
    end)
end

function ListPage.Build(page)
    grid(Kit.Card(page, 0, 0, 760, 384, Locale.Text("gallery.grid")))
    row(Kit.Card(page, 0, 400, 760, 160, Locale.Text("gallery.row")))
    feed(Kit.Card(page, 776, 0, 424, 560, Locale.Text("gallery.feed")))
end

return ListPage
