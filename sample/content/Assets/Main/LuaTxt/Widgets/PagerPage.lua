-- The three ways to turn pages.

local Kit = require "Widgets.Kit"
local Locale = require "Common.Locale"
local UI = require "UI.UI"

local PagerPage = {}

local Kiln = CS.Kiln
local PAGES, WIDTH, HEIGHT = 4, 568, 190

local function pageView(card)
    local scroll = Kit.ScrollArea(card, {"top", 0, 0, WIDTH, HEIGHT}, false)
    scroll.Content.SizeDelta, scroll.Inertia = {x = PAGES * WIDTH, y = HEIGHT}, false
    local pager = UI.Add(scroll, CS.PageViewComponent)
    for i = 1, PAGES do
        pager.item = Kit.Tile(scroll.Content, {"left", (i - 1) * WIDTH, 0, WIDTH, HEIGHT}, tostring(i), Kit.Tint(i), 64).Transform
    end

    local counter = UI.Label(card, {"bottom", 0, 0, 100, 22}, "")
    pager._forceOneByOne = true
    pager:Refresh(function(index)
        counter.Text = string.format("%d / %d", index + 1, PAGES)
        Kit.Report("Turned to page %d", index + 1)
    end)
    pager:pageTo(0)
end

local function rowOfCells(parent, place, cell, spacing)
    local grid = UI.Add(UI.Node(parent, "Row", place), Kiln.UI.GridLayoutGroup)
    grid.CellSize, grid.Spacing = cell, {x = spacing}
    return grid
end

local function dotTemplate(card)
    local dot = UI.Node(card, "Dot")
    local off = UI.Image(dot, nil, "circle", UI.colors.slate)
    local on = UI.Image(off, nil, "circle", UI.colors.gold)
    off.Name, on.Name, off.RaycastTarget = "Off", "On", true
    UI.Add(off, Kiln.UI.Button)
    on.SceneObject:SetActive(false)
    dot.SceneObject:SetActive(false)
    return dot.SceneObject
end

local function carousel(card)
    local window = Kit.Window(card, {"top", 0, 0, WIDTH, HEIGHT})
    local pages = rowOfCells(window, {"left", 0, 0, PAGES * WIDTH, HEIGHT}, {x = WIDTH, y = HEIGHT}, 0)
    local dots = rowOfCells(card, {"bottom", 0, 0, PAGES * 28 - 10, 18}, {x = 18, y = 18}, 10)
    local pager = UI.Add(window, CS.ScrollPage)
    pager.idxLoop = true
    pager.OnCreateItemEvent = function(item) Kit.Fill(item, pager.Count + 1) end
    pager.OnScrollEndEvent = function(index) Kit.Report("The carousel rests on page %d", index + 1) end
    pager:Initialize(PAGES, window.SceneObject, pages, Kit.Template(card, WIDTH, HEIGHT, 64), dots, dotTemplate(card))
end

-- Each page is a list of its own. The pager polls the pointer all over the screen, so it is on only while the pointer is over it.
local function pagesOfLists(card)
    local width, height = 584, 508
    local scroll = Kit.ScrollArea(card, nil, false)
    scroll.Content.SizeDelta = {x = PAGES * width, y = height}
    for i = 1, PAGES do
        local list = Kit.ScrollArea(scroll.Content, {"left", (i - 1) * width, 0, width - 16, height}, true)
        list.Content.SizeDelta = {x = width - 16, y = 20 * 60}
        for row = 1, 20 do Kit.Tile(list.Content, {"top", 0, (1 - row) * 60, width - 16, 52}, i .. "." .. row, Kit.Tint(i - 1)) end
    end

    local pager = UI.Add(scroll, CS.ScrollControl)
    pager.inputControl, pager.m_Sensitive = UI.Add(scroll, CS.InputControl), 3
    pager.inputControl.Enabled = false
    pager:Refresh()

    local hover = UI.Add(card, CS.UIEventTrigger)
    hover.onPointerEnter = function() pager.inputControl.Enabled = true end
    hover.onPointerExit = function()
        pager.inputControl.Enabled = false
        pager:OnPointerUp({})
    end
end

function PagerPage.Build(page)
    pageView(Kit.Card(page, 0, 0, 592, 272, Locale.Text("gallery.pageView")))
    carousel(Kit.Card(page, 0, 288, 592, 272, Locale.Text("gallery.carousel")))
    pagesOfLists(Kit.Card(page, 608, 0, 592, 560, Locale.Text("gallery.pagesOfLists")))
end

return PagerPage
