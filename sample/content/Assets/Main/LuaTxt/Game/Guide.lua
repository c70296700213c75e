-- A guide of two steps, which the client asks about as DataCenter.GuideManager: the first has the player's first tower start
-- beside the city (a placement step, whose para2 is the offset in tiles from the main building), and the client moves it on
-- to the second as the placement starts. DataCenter.Vq_EventSystem starts the scripted events that the testing tools name.

local Dialog = require "UI.Dialog"
local Locale = require "Common.Locale"
local Scenes = require "Game.Scenes"
local Task = require "Common.Task"

local Guide = {}

local PLACEMENT = 4
local PLACING_STEP = 2

local STEPS = {
    {type = PLACEMENT, para2 = "3,-2", text = "guide.place"},
    {type = 0, text = "guide.build"},
}

local GuideManager = {current = 1}
local hint -- the current step's, which stays until the step is done or its scene is left

--- Hears what the testing tools start, as ("guide", id) or ("event", id); the widgets' page shows it.
Guide.onRun = nil

local function tell(kind, id)
    if Guide.onRun then Guide.onRun(kind, id) end
end

DataCenter = DataCenter or {}
DataCenter.GuideManager = GuideManager

function GuideManager:SetCurGuideId(id)
    self.current = id
end

--- Shows the hint of the current step.
function GuideManager:DoGuide()
    tell("guide", self.current)
    local step = STEPS[self.current]
    if not step then return end

    print("Guide step " .. self.current)
    hint = Dialog.Tip(Locale.Text(step.text), math.huge)
end

function GuideManager:DoNext()
    self:SetCurGuideId(self.current + 1)
    self:DoGuide()
end

function GuideManager:GetGuideType()
    local step = STEPS[self.current]
    return step and step.type or 0
end

function GuideManager:GetGuideTemplateParam(name)
    local step = STEPS[self.current]
    return step and step[name] or ""
end

DataCenter.Vq_EventSystem = {
    DoEventGM = function(_, eventId)
        print("Scripted event " .. eventId)
        tell("event", eventId)
    end,
}

--- Shows the first step once the scene is ready, unless the guide has gone past it. towerBuilt tells of a tower that the server
--- keeps from an earlier run, which is what the guide leads to: it is done then.
function Guide.Start(towerBuilt)
    if towerBuilt and GuideManager.current == 1 then GuideManager.current = PLACING_STEP + 1 end
    if GuideManager.current ~= 1 then return end

    local scene = Scenes.current
    Task.Run(function()
        Task.WaitUntil(Scenes.IsReady)
        if Scenes.current == scene then GuideManager:DoGuide() end
    end)
end

--- The placement window has closed: with the tower built the guide is done, and given up it starts again from its first step.
function Guide.PlacementClosed(isBuilt)
    if GuideManager.current ~= PLACING_STEP then return end

    Dialog.EndTip(hint)
    GuideManager.current = isBuilt and PLACING_STEP + 1 or 1
    if not isBuilt then GuideManager:DoGuide() end
end

--- The world is left: the hint goes with it, and a placement under way starts again from the first step.
function Guide.Leave()
    Dialog.EndTip(hint)
    if GuideManager.current == PLACING_STEP then GuideManager.current = 1 end
end

return Guide
