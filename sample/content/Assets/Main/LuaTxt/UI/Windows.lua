-- The windows of the registry; the client knows this table as UIManager.Instance.
-- A window is a module with Open(body, ...), and if it likes Close() and size = {width, height}.

local Events = require "Common.Events"
local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local Registry = require "Registry"
local UI = require "UI.UI"

local Windows = {}

local DEFAULT_SIZE = {560, 420}
local TITLE_HEIGHT, MARGIN = 52, 16

local open = {}

local function show(entry, ...)
    local window = require(entry.module)
    local width, height = table.unpack(window.size or DEFAULT_SIZE)
    local frame = UI.Panel(UI.layers.windows, {"center", 0, 20, width + 2 * MARGIN, height + TITLE_HEIGHT + MARGIN})
    UI.Label(frame, {"topLeft", MARGIN, 0, width, TITLE_HEIGHT}, Locale.Text(entry.title or entry.name),
        {size = 20, bold = true, color = UI.colors.gold, align = "MiddleLeft"})
    UI.Button(frame, {"topRight", -MARGIN, -11, 34, 32}, "×", function() Windows:DestroyWindow(entry.name) end, UI.colors.red)
    open[entry.name] = {window = window, frame = frame}
    window.Open(UI.Node(frame, "Body", {"bottom", 0, MARGIN, width, height}), ...)
    Mirror.Apply(frame)
    print("Opened " .. entry.name)
end

function Windows:OpenWindow(name, ...)
    for _, entry in ipairs(Registry.windows) do
        if entry.name == name and not open[name] then show(entry, ...) end
    end
end

function Windows:DestroyWindow(name)
    local shown = open[name]
    if not shown then return end

    open[name] = nil
    if shown.window.Close then shown.window.Close() end
    UI.Destroy(shown.frame)
    print("Closed " .. name)
end

function Windows:DestroyAll()
    for name in pairs(open) do self:DestroyWindow(name) end
end

function Windows:IsWindowOpen(name)
    return open[name] ~= nil
end

Events.On(CS.EventId.OnKeyCodeEscape, function() Windows:DestroyAll() end)

return Windows
