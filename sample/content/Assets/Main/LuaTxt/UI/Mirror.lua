-- Turns a finished screen around for Arabic. The client has the rules for each kind of component; the walk is the game's.

local Mirror = {}

local rules = CS.ArabicMirror

function HostsideCallLuaInterface.IsArabicAutoMirrorOpen()
    return true
end

function Mirror.IsOn()
    return CS.GameEntry.Localization.Language == CS.Keystone.Localization.Language.Arabic and CS.MirrorVersionConfig.IsMirrorVersionOpen
end

local function mirrorPlace(rect)
    local min, max, pivot, position = rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition
    rect.AnchorMin, rect.AnchorMax = {x = 1 - max.x, y = min.y}, {x = 1 - min.x, y = max.y}
    rect.Pivot = {x = 1 - pivot.x, y = pivot.y}
    rect.AnchoredPosition = {x = -position.x, y = position.y}
end

local function visit(rect, moves)
    -- A marquee keeps its direction, and an object of the scene among the panels, such as a model, its place.
    if rect:GetComponent(typeof(CS.ScrollLoopText)) or not rect.AnchorMin then return end

    if moves then mirrorPlace(rect) end
    rules.ProcessTextAlign(rect)
    rules.ProcessImageOrRawImage(rect)
    rules.ProcessLayout(rect)
    rules.ProcessSlider(rect)

    -- A slider places its own parts, and a list its cells.
    if rect:GetComponent(typeof(CS.Kiln.UI.Slider)) or rect:GetComponent(typeof(CS.ScrollView)) then return end

    local childrenMove = rules.IsProcessChildPos(rect)
    for i = 0, rect.ChildCount - 1 do visit(rect:GetChild(i), childrenMove) end
end

--- Mirrors a node and all below it, if the language asks for that. Call it once, when the node has been built.
function Mirror.Apply(node)
    if Mirror.IsOn() then visit(node.Transform, true) end
end

return Mirror
