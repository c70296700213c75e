-- The world's smaller sights around the player's city: a sandworm at its dance under a warning, a meteorite that falls over and over, the line with
-- which the tower aims at the mine, and the flags and direction badges on the name plates.

local Assets = require "Common.Assets"
local Locale = require "Common.Locale"
local Task = require "Common.Task"
local UI = require "UI.UI"

local Sights = {}

local Tiles = CS.TileCoordWorld
local Vector3 = CS.Kiln.Vector3

local COUNTRIES = {"AS", "RE"}
local DIRECTION_ICON = "Assets/Main/Art/World/direction.png"
local FALL_HEIGHT, FALL_SPEED, METEORITE_REST = 14, 9, 3
local METEORITE_OFFSET = {x = -4, y = 2}
local AIM_SECONDS = 0.6

local root, tasks

--- Gives a name plate its country's flag, and a building that stands in a direction its badge.
function Sights.Dress(label, camp, direction)
    label:SetCountry(COUNTRIES[camp] or "")
    if direction then label:SetDirectionLevel(direction, DIRECTION_ICON) end
end

-- The meteorite falls while its animator runs; its impact freezes the animator and hides it half a second later.
local function keepFalling(site)
    local tile = Tiles.IndexToTilePos(site)
    local ground = Tiles.TileToWorld(tile.x + METEORITE_OFFSET.x, tile.y + METEORITE_OFFSET.y)
    local crater = CS.Kiln.SceneObject("Crater")
    crater.Transform:SetParent(root, false)
    crater.Transform.Position = ground
    crater:AddComponent(typeof(CS.Kiln.BoxCollider)).Size = Vector3(2, 0.2, 2)

    local meteorite = Assets.Spawn("Prefabs/World/Meteorite", root)
    local animator = meteorite:GetComponent(typeof(CS.Kiln.Animator))
    local impact = meteorite.Transform:Find("Impact").SceneObject
    while true do
        impact:SetActive(false)
        meteorite.Transform.Position = ground + Vector3(FALL_HEIGHT * 0.4, FALL_HEIGHT, 0)
        meteorite:SetActive(true)
        while meteorite.ActiveSelf do
            local step = FALL_SPEED * CS.Kiln.Time.DeltaTime * animator.Speed
            meteorite.Transform.Position = meteorite.Transform.Position + Vector3(-0.4 * step, -step, 0)
            Task.NextFrame()
        end
        Task.Wait(METEORITE_REST)
    end
end

local aimLine

local function aim(tower, mine)
    local muzzle = CS.Kiln.SceneObject("Muzzle")
    muzzle.Transform:SetParent(tower.Transform, false)
    muzzle.Transform.LocalPosition = Vector3(0, 3.2, 0)
    local marker = CS.Kiln.SceneObject("Aim")
    marker.Transform:SetParent(mine.Transform, false)

    aimLine = Assets.Spawn("Prefabs/World/TargetLine", root)
    local flow = aimLine:GetComponent(typeof(CS.TargetFlow))
    flow.drawPoint, flow.target = muzzle, marker.Transform
    flow:DoFlowAnim(AIM_SECONDS)
end

--- The tower's line of aim shows while the mine is within its reach.
function Sights.ShowAim(isShown)
    if aimLine then aimLine:SetActive(isShown) end
end

-- The caption's plate, in the plate's own units, around its four short lines, and its scale at a share of the screen's height.
local CAPTION_PLATE = {4.6, 2.3}
local CAPTION_SCALE = 0.1

-- The caption keeps its size beside the buildings' labels, which shrink with the canvas in a narrow window (Buildings.Update).
local function keepCaptionScale(caption)
    local scaler = caption:GetComponent(typeof(CS.AutoAdjustScale))
    while true do
        scaler.DefaultScale = CAPTION_SCALE * UI.NarrowShare()
        Task.NextFrame()
    end
end

--- `sites` are free tiles by the city; the tower aims at the mine.
function Sights.Open(parent, sites, tower, mine)
    root = parent
    local worm = Assets.Spawn("Prefabs/World/Sandworm", root)
    worm.Transform.Position = Tiles.TileIndexToWorld(sites[3])
    local caption = Assets.Spawn("Prefabs/World/Caption", worm.Transform).Transform
    local text = caption:Find("Text"):GetComponent(typeof(CS.Glyphwright))
    text.text = Locale.Text("world.sandworm")
    caption:Find("Plate"):GetComponent(typeof(CS.Kiln.SpriteRenderer)).Size = {x = CAPTION_PLATE[1], y = CAPTION_PLATE[2]}
    aim(tower, mine)
    tasks = {Task.Run(function() keepFalling(sites[3]) end), Task.Run(function() keepCaptionScale(caption) end)}
end

function Sights.Close()
    for _, task in ipairs(tasks or {}) do Task.Cancel(task) end
    root, tasks, aimLine = nil, nil, nil
end

return Sights
