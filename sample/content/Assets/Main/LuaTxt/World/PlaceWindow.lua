-- The window that the client opens over a building that is being placed: UIPlaceBuildWorld for the player's own, UIPlaceWorldBuild
-- for an alliance's, and UIMoveCity for one that moves. It offers to build or move there, or to give up.

local Guide = require "Game.Guide"
local Locale = require "Common.Locale"
local UI = require "UI.UI"

local PlaceWindow = {size = {300, 104}}

local Host = HostsideCallLuaInterface

local MOVE_CITY = 4
local WINDOWS = {"UIPlaceBuildWorld", "UIPlaceWorldBuild", "UIMoveCity"}

local previews, onConfirm, placing, hint, confirmButton

local function pending()
    if not previews then return nil end
    local own, alliance = previews.preCreateBuild, previews.preCreateAllianceBuild
    if own and own.city then return own.city, false end
    if alliance and alliance.allianceBuild then return alliance.allianceBuild, true end
end

local function closeAll()
    for _, name in ipairs(WINDOWS) do UIManager.Instance:DestroyWindow(name) end
end

local function canPlace(index)
    local canPut = placing.isAlliance and Host.IsCanPutDownByAllianceBuild or Host.IsCanPutDownByWorldBuild
    return canPut(placing.buildId, index) ~= 0
end

--- Whether a placement's window is open.
function PlaceWindow.IsOpen()
    return hint ~= nil
end

--- Says at once whether the preview may stay on the tile that it has been moved to, and lets it be confirmed only there.
function PlaceWindow.ShowPlace(index)
    if not hint then return end

    local isFree = canPlace(index)
    UI.SetText(hint, Locale.Text(isFree and "place.hint" or "place.taken"))
    hint.Color = isFree and UI.colors.text or UI.colors.red
    confirmButton.Interactable = isFree
end

local function confirm()
    local building = pending()
    if not building then return closeAll() end

    local index = CS.SceneManager.World:TilePosToIndex(building.TilePos)
    if not canPlace(index) then return PlaceWindow.ShowPlace(index) end

    local kind = placing
    placing.isDone = true
    closeAll()
    onConfirm(kind, index)
end

--- Tells the window which previews it speaks for, and what to do where the player confirms: onConfirm(placing, index) with
--- placing = {buildId, isAlliance, isMove}. Without previews, it closes.
function PlaceWindow.Use(newPreviews, newOnConfirm)
    if not newPreviews then closeAll() end
    previews, onConfirm = newPreviews, newOnConfirm
end

function PlaceWindow.Open(body, buildId, _, _, placeType)
    local building, isAlliance = pending()
    placing = {buildId = buildId, isAlliance = isAlliance, isMove = placeType == MOVE_CITY}
    UI.Place(body.Parent, {"bottomRight", -12, 70, PlaceWindow.size[1] + 32, PlaceWindow.size[2] + 68})

    hint = UI.Label(body, {"top", 0, 0, 300, 40}, "", {size = 16, wrap = true})
    confirmButton = UI.Button(body, {"bottomLeft", 0, 0, 144, 40}, Locale.Text(placing.isMove and "place.move" or "building.confirm"),
        confirm, UI.colors.green)
    if building then PlaceWindow.ShowPlace(CS.SceneManager.World:TilePosToIndex(building.TilePos)) end
    UI.Button(body, {"bottomRight", 0, 0, 144, 40}, Locale.Text("place.cancel"), closeAll)
end

-- However the window goes, a preview that was not confirmed goes with it.
function PlaceWindow.Close()
    if placing and not placing.isAlliance then Guide.PlacementClosed(placing.isDone) end
    if not previews then return end
    if placing and placing.isAlliance then previews:UIDestroyRreCreateAllianceBuild() else previews:UIDestroyRreCreateBuild() end
    placing, hint, confirmButton = nil, nil, nil
end

return PlaceWindow
