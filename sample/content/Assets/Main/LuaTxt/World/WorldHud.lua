-- The panels over the world map: the player, the marches, the overview and the selected tile.

local Assets = require "Common.Assets"
local Locale = require "Common.Locale"
local Marches = require "World.Marches"
local Mirror = require "UI.Mirror"
local UI = require "UI.UI"

local WorldHud = {}

local MARGIN, COLUMN_WIDTH = 12, 236
local OVERVIEW_SIZE, PROGRESS_WIDTH = 168, 166

local timer = CS.GameEntry.Timer
local map, rows, list, clock, marker, tileTitle, tileText, shownSecond

local function isShown(node)
    return node ~= nil and not node:IsNull()
end

-- A change of language keeps the marches' list scrolled to the march that it showed first.
Locale.Keep(function()
    if not isShown(list) or list.content.ChildCount == 0 then return nil end
    local row = rows[list.content:GetChild(0).SceneObject.InstanceId]
    return row and row.march.name
end, function(name)
    if not isShown(list) then return end
    for i, march in ipairs(Marches.list) do
        if march.name == name then return list:RefillCells(i - 1) end
    end
end)

local function buildPlayer(parent)
    local panel = UI.Panel(parent, {"topLeft", MARGIN, -MARGIN, COLUMN_WIDTH, 68})
    UI.Image(panel, {"left", 8, 0, 56, 56}, "emblem")
    UI.Label(panel, {"topLeft", 72, -10, 150, 26}, map.name, {size = 19, bold = true, align = "MiddleLeft"})
    clock = UI.Label(panel, {"topLeft", 72, -36, 150, 20}, "", {size = 14, color = UI.colors.muted, align = "MiddleLeft"})
end

local function buildRow(cell)
    local row = {}
    local plate = UI.Image(cell, nil, "rounded", UI.colors.slate)
    UI.OnClick(plate, function()
        map.selectMarch(row.march)
        print("Gliding to " .. row.march.name)
        map.glideTo(row.march.transform.Position)
    end)
    row.shield = UI.Image(plate, {"left", 6, 0, 34, 36}, "shield")
    UI.Image(row.shield, {"center", 0, 1, 18, 18}, "swords")
    row.name = UI.Label(plate, {"topLeft", 46, -3, 110, 18}, "", {size = 14, bold = true, align = "MiddleLeft"})
    row.target = UI.Label(plate, {"topLeft", 46, -20, 160, 16}, "", {size = 12, color = UI.colors.muted, align = "MiddleLeft"})
    row.time = UI.Label(plate, {"topRight", -8, -3, 50, 18}, "", {size = 13, color = UI.colors.gold, align = "MiddleRight"})
    local track = UI.Image(plate, {"bottomLeft", 46, 5, PROGRESS_WIDTH, 4}, nil, UI.colors.ink)
    row.progress = UI.Image(track, {"left", 0, 0, 0, 4}, nil, UI.colors.gold).Transform
    Mirror.Apply(plate)
    return row
end

local function bindRow(row, march)
    row.march = march
    row.shield.Color = UI.colors[march.alliance:lower()]
    UI.SetText(row.name, march.name)
    UI.SetText(row.target, Locale.Text("world.march", march.target))
end

local function refreshRow(row)
    local march = row.march
    local left = math.max(0, march.endTime - timer:GetServerTime())
    row.time.Text = ("%d:%02d"):format(left // 60000, left // 1000 % 60)
    row.progress.SizeDelta = {x = PROGRESS_WIDTH * math.max(0, 1 - left / (march.endTime - march.startTime)), y = 4}
end

local function buildMarchList(parent)
    local panel = UI.Panel(parent, {"topLeft", MARGIN, -88, COLUMN_WIDTH, 280})
    UI.Label(panel, {"top", 0, -6, COLUMN_WIDTH - 24, 28}, Locale.Text("world.marches", #Marches.list),
        {bold = true, color = UI.colors.gold, align = "MiddleLeft"})

    -- The list makes only as many cells as it shows, and hands each one over again for another march.
    list = Assets.Spawn("Prefabs/World/MarchList", panel.Transform):GetComponent(typeof(CS.ScrollView))
    list.onItemMoveIn = function(cell, index)
        local row = rows[cell.InstanceId] or buildRow(cell)
        rows[cell.InstanceId] = row
        bindRow(row, Marches.list[index + 1])
        refreshRow(row)
    end
    list.totalCount = #Marches.list
    list:RefillCells()
    UI.Add(list, CS.UIEventTrigger).onBeginDrag = function() print("Dragging the marches") end
end

local function buildOverview(parent)
    local panel = UI.Panel(parent, {"topRight", -MARGIN, -MARGIN, OVERVIEW_SIZE + 16, OVERVIEW_SIZE + 58})
    local picture = UI.Image(panel, {"top", 0, -8, OVERVIEW_SIZE, OVERVIEW_SIZE})
    picture.Sprite = Assets.Load("Art/World/overview.png", CS.Kiln.Sprite)
    marker = UI.Image(picture, {"center", 0, 0, 12, 12}, "circle").Transform
    -- A click on the overview glides to that place, as the marker shows where the view is.
    picture.RaycastTarget = true
    UI.Add(picture, CS.UIEventTrigger).onPointerClick = function(pointer)
        local inside, at = CS.Kiln.UI.RectTransformUtility.ScreenPointToLocalPointInRectangle(picture.Transform, pointer.Position,
            pointer.PressEventCamera)
        if not inside then return end

        -- The picture has the map's first row at its top.
        local area = picture.Transform.Rect
        local x = math.floor((at.x - area.x) / area.Width * map.mapTiles)
        local y = math.floor((1 - (at.y - area.y) / area.Height) * map.mapTiles)
        CS.GameEntry.Sound:PlayEffect("click")
        map.glideTo(CS.TileCoordWorld.TileToWorld(CS.TileCoordWorld.ClampTilePos({x = x, y = y})))
    end
    UI.Image(marker, {"fill", 2}, "circle", UI.colors.red)
    UI.Button(panel, {"bottom", 0, 8, OVERVIEW_SIZE, 34}, Locale.Text("world.home"), map.focusHome)
end

local function buildTilePanel(parent)
    local panel = UI.Panel(parent, {"bottomLeft", MARGIN, 74, COLUMN_WIDTH, 62})
    tileTitle = UI.Label(panel, {"top", 0, -8, COLUMN_WIDTH, 24}, "", {size = 18, bold = true, color = UI.colors.gold})
    tileText = UI.Label(panel, {"fill", 8}, Locale.Text("world.hint"), {size = 14, wrap = true})
end

--- newMap has the player's name, the point of their home, mapTiles, glideTo(point), selectMarch(march) and focusHome().
function WorldHud.Open(parent, newMap)
    map, rows, shownSecond = newMap, {}, nil
    buildPlayer(parent)
    buildMarchList(parent)
    buildOverview(parent)
    buildTilePanel(parent)
    Mirror.Apply(parent)
end

--- groundKey is the key of the name of what lies there, shown where no city stands.
function WorldHud.ShowTile(tile, city, groundKey)
    UI.SetText(tileTitle, Locale.Text("world.tile", tile.x, tile.y))
    UI.SetText(tileText, city and Locale.Text("world.city", city.name, city.level) or Locale.Text(groundKey))
    tileText.Alignment = "LowerCenter"
end

function WorldHud.ShowMarch(march)
    UI.SetText(tileTitle, march.name)
    UI.SetText(tileText, Locale.Text("world.march", march.target))
    tileText.Alignment = "LowerCenter"
end

function WorldHud.Update(center)
    marker.AnchoredPosition = {x = (center.x / map.mapTiles - 0.5) * OVERVIEW_SIZE, y = (0.5 - center.y / map.mapTiles) * OVERVIEW_SIZE}

    local second = timer:GetServerTimeSeconds()
    if second == shownSecond then return end

    shownSecond = second
    clock.Text = timer:TimeStampToTimeSimple(timer:GetServerTime()) .. " UTC"
    for _, row in pairs(rows) do refreshRow(row) end
end

return WorldHud
