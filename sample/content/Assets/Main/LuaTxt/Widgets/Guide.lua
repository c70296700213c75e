-- The guide's entry points that GuideGM calls by name, for trying a step or a scripted event out of turn.

local Kit = require "Widgets.Kit"

DataCenter = DataCenter or {}
DataCenter.GuideManager = DataCenter.GuideManager or {GetGuideType = function() return 0 end}
DataCenter.Vq_EventSystem = DataCenter.Vq_EventSystem or {}

local Guide = {}

--- Called with what each entry point was asked: ("guide", id) or ("event", id).
Guide.onRun = nil

local function tell(kind, id)
    Kit.Report("The guide runs %s %d", kind, id)
    if Guide.onRun then Guide.onRun(kind, id) end
end

function DataCenter.GuideManager:SetCurGuideId(id)
    self.curGuideId = id
end

function DataCenter.GuideManager:DoGuide()
    tell("guide", self.curGuideId or 0)
end

function DataCenter.Vq_EventSystem:DoEventGM(id)
    tell("event", id)
end

return Guide
