-- What the gallery's pages share.

local Task = require "Common.Task"
local UI = require "UI.UI"

local Kit = {}

local TINTS = {UI.colors.blue, UI.colors.green, UI.colors.purple, UI.colors.red, UI.colors.slate}

local cleanUps = {}

--- Has a function called when the page goes.
function Kit.OnClose(cleanUp)
    cleanUps[#cleanUps + 1] = cleanUp
end

function Kit.Close()
    for _, cleanUp in ipairs(cleanUps) do cleanUp() end
    cleanUps = {}
end

--- Calls a function once the page has been built and, in a right-to-left language, mirrored: for what is placed where the page's
--- panels end up, such as a model in front of the camera.
function Kit.WhenPlaced(action)
    local task = Task.Run(function()
        Task.NextFrame()
        action()
    end)
    Kit.OnClose(function() Task.Cancel(task) end)
end

--- A material of a shader that the shader bundle has, destroyed with the page.
function Kit.Material(shader)
    local made = CS.Kiln.Material(CS.GameEntry.Shader:Find(shader))
    Kit.OnClose(function() CS.Kiln.EngineObject.Destroy(made) end)
    return made
end

--- Writes what a widget has answered to the log.
function Kit.Report(format, ...)
    CS.Kiln.EngineLog.Info(format:format(...))
end

function Kit.Tint(number)
    return TINTS[number % #TINTS + 1]
end

--- A titled panel. Returns the node inside its margins.
function Kit.Card(parent, x, y, width, height, title)
    local panel = UI.Panel(parent, {"topLeft", x, -y, width, height})
    UI.Label(panel, {"top", 0, -6, width - 24, 28}, title, {bold = true, color = UI.colors.gold, align = "MiddleLeft"})
    return UI.Node(panel, "Body", {"bottom", 0, 12, width - 24, height - 52})
end

--- A window that cuts off its children and takes the pointer.
function Kit.Window(parent, place)
    local window = UI.Node(parent, "Window", place)
    UI.Add(window, CS.Kiln.UI.Empty4Raycast)
    UI.Add(window, CS.Kiln.UI.RectMask2D)
    return window
end

--- A ScrollRect along one axis, with an empty content of its own size.
function Kit.ScrollArea(parent, place, vertical)
    local window = Kit.Window(parent, place)
    local scroll = UI.Add(window, CS.Kiln.UI.ScrollRect)
    scroll.Vertical, scroll.Horizontal = vertical, not vertical
    scroll.Content = UI.Node(window, "Content", {"topLeft", 0, 0, window.Rect.Width, window.Rect.Height})
    return scroll
end

--- A rounded plate with a text.
function Kit.Tile(parent, place, text, color, size)
    local tile = UI.Image(parent, place, "rounded", color)
    UI.Label(tile, nil, text, {bold = true, size = size or 18, color = UI.colors.white})
    return tile
end

--- A tile to make copies of, kept out of sight.
function Kit.Template(parent, width, height, size)
    local shelf = UI.Node(parent, "Templates")
    shelf.SceneObject:SetActive(false)
    return Kit.Tile(shelf, {"topLeft", 0, 0, width, height}, "", nil, size).SceneObject
end

--- Shows a number on a copy of a template.
function Kit.Fill(tile, number)
    tile:GetComponent(typeof(CS.Kiln.UI.Image)).Color = Kit.Tint(number)
    tile:GetComponentInChildren(typeof(CS.Kiln.UI.Text), true).Text = tostring(number)
end

return Kit
