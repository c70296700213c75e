-- The windows of the registry; the client knows this table as UIManager.Instance.
-- A window is a module with Open(body, ...), and if it likes Close() and size = {width, height}.

local Dialog = require "UI.Dialog"
local Events = require "Common.Events"
local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local Registry = require "Registry"
local UI = require "UI.UI"

local Windows = {}

local DEFAULT_SIZE = {560, 420}
local TITLE_HEIGHT, MARGIN = 52, 16

local open = {}
-- The names of the open windows, the one on top last.
local stack = {}

local function show(entry, ...)
    local window = require(entry.module)
    local width, height = table.unpack(window.size or DEFAULT_SIZE)
    local frame = UI.Panel(UI.layers.windows, {"center", 0, 20, width + 2 * MARGIN, height + TITLE_HEIGHT + MARGIN})
    UI.Label(frame, {"topLeft", MARGIN, 0, width, TITLE_HEIGHT}, Locale.Text(entry.title or entry.name),
        {size = 20, bold = true, color = UI.colors.gold, align = "MiddleLeft"})
    UI.Button(frame, {"topRight", -MARGIN, -11, 34, 32}, "×", function() Windows:DestroyWindow(entry.name) end, UI.colors.red)
    open[entry.name] = {window = window, frame = frame}
    stack[#stack + 1] = entry.name
    window.Open(UI.Node(frame, "Body", {"bottom", 0, MARGIN, width, height}), ...)
    Mirror.Apply(frame)
    Dialog.PlaceTips()
    print("Opened " .. entry.name)
end

Dialog.windowFrames = function()
    local frames = {}
    for _, name in ipairs(stack) do frames[#frames + 1] = open[name].frame.Transform end
    return frames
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
    for i = #stack, 1, -1 do
        if stack[i] == name then table.remove(stack, i) end
    end
    if shown.window.Close then shown.window.Close() end
    UI.Destroy(shown.frame)
    Dialog.PlaceTips()
    print("Closed " .. name)
end

function Windows:DestroyAll()
    for name in pairs(open) do self:DestroyWindow(name) end
end

--- The names of the open windows of the bar, the one on top last: those that open with nothing given.
function Windows:BarWindowsOpen()
    local names = {}
    for _, name in ipairs(stack) do
        for _, entry in ipairs(Registry.windows) do
            if entry.name == name and entry.title then names[#names + 1] = name end
        end
    end
    return names
end

function Windows:IsWindowOpen(name)
    return open[name] ~= nil
end

-- The back key answers a message first, which waits for the player; then it closes the graphics console, which lies over
-- everything else, and then the window opened last.
Events.On(CS.EventId.OnKeyCodeEscape, function()
    local console = CS.ProfilerGraph.GetInstance()
    if Dialog.Back() then
        return
    elseif console:IsConsoleVisible() then
        console:ToggleConsole()
    elseif #stack > 0 then
        Windows:DestroyWindow(stack[#stack])
    end
end)

return Windows
