-- The widgets at work, a page for each kind. A page is a module with Build(parent, stage), and each card has a title from the
-- dictionaries.

local Kit = require "Widgets.Kit"
local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local Sky = require "Sky.Sky"
local UI = require "UI.UI"

local Gallery = {}

local PAGES = {
    {name = "lists", title = "widgets.lists", module = "Widgets.ListPage"},
    {name = "pagers", title = "widgets.pagers", module = "Widgets.PagerPage"},
    {name = "effects", title = "widgets.effects", module = "Widgets.EffectPage"},
    {name = "motion", title = "widgets.motion", module = "Widgets.MotionPage"},
}

-- The page that shows, and the tab of the last one shown, which the gallery opens on again, as after a change of language.
local page
local shownIndex = 1

local function show(stage, tabs, index)
    if page then
        Kit.Close()
        UI.Destroy(page)
    end
    for i, tab in ipairs(tabs) do tab.TargetGraphic.Color = i == index and UI.colors.blue or UI.colors.slate end
    shownIndex = index
    -- Between the tabs and the bar, in the middle of a window taller than the canvas's shape too.
    page = UI.Node(stage.ui, "Page", {"center", 0, 10, 1200, 560})
    require(PAGES[index].module).Build(page, stage)
    Mirror.Apply(page)
    Kit.Report("Showing the %s page", PAGES[index].name)
end

function Gallery.Enter(stage)
    stage.swivel.Enabled = false
    Sky.SetCovered(true)
    stage.camera.BackgroundColor = UI.Color(0x2B3950)
    CS.DefaultNewButtonCurve.LoadDefaultCurve("Assets/Main/Prefabs/Widgets/Press.asset")

    local tabs = {}
    for i, entry in ipairs(PAGES) do
        -- Over the page, wherever a tall window puts it.
        local place = {"center", (i - (#PAGES + 1) / 2) * 170, 324, 160, 40}
        tabs[i] = UI.Button(stage.ui, place, Locale.Text(entry.title), function() show(stage, tabs, i) end)
        Mirror.Apply(tabs[i])
    end
    show(stage, tabs, shownIndex)
end

function Gallery.Exit()
    Kit.Close()
    Sky.SetCovered(false)
    page = nil
end

return Gallery
