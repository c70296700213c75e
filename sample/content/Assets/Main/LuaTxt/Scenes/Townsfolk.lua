-- The city's walker and the crows in his way. His clips report his steps and his greeting; the crows fly off by themselves when
-- he comes near, and come back a while after he has gone.

local Assets = require "Common.Assets"
local Field = require "Scenes.Field"
local Task = require "Common.Task"

local Townsfolk = {}

local ROUTE = {{x = 24, z = 16}, {x = 24, z = 25}, {x = 22, z = 26}, {x = 20, z = 16}}
local STEPS_BETWEEN_GREETINGS = 24
local CROWS_ID, CROWS_AWAY_SECONDS = 1, 6

-- Voice lines by the number that the greeting clip gives.
local VOICE_LINES = {"greeting"}

local function bringBack(crows)
    Task.Wait(CROWS_AWAY_SECONDS)
    if crows:IsNull() then return end

    local flock = crows:GetComponentsInChildren(typeof(CS.Kiln.SimpleAnimation))
    for i = 0, flock.Length - 1 do
        flock[i]:Play("land")
        flock[i]:PlayQueued("peck")
    end
end

local function addCrows(stage)
    local crows = Field.Put(stage.root, "Crows", 22, 14, 75)
    crows.SceneObject:GetComponent(typeof(CS.CitySpaceManTrigger)).ObjectId = CROWS_ID
    return crows
end

local function addWalker(stage, crows)
    local walker = Field.Put(stage.root, "Walker", ROUTE[1].x, ROUTE[1].z)
    Field.Patrol(walker, ROUTE, 0, 3)
    local patrol = walker:GetComponent(typeof(CS.ObjectPatrol))
    local clips = walker:GetComponent(typeof(CS.Kiln.SimpleAnimation))
    local listener = walker:GetComponent(typeof(CS.CitySpaceManAnimationListener))
    local steps = 0

    listener.playFootstepSound = function()
        steps = steps + 1
        if steps % STEPS_BETWEEN_GREETINGS == 0 then clips:Play("greet") end
    end
    listener.animation_playBegin = function() patrol.isRun = false end
    listener.animation_playSoundId = function(id)
        print("The walker calls out " .. tostring(VOICE_LINES[id]))
        CS.GameEntry.Sound:PlayDub(VOICE_LINES[id] or "")
    end
    listener.animation_playEnd = function()
        patrol.isRun = true
        clips:Play("walk")
    end
    Field.Add(walker, CS.GhostEffect)

    walker:GetComponent(typeof(CS.CitySpaceManTrigger)).TriggerEnterAction = function(objectId)
        if objectId ~= CROWS_ID then return end

        print("The walker puts the crows to flight")
        Task.Run(function() bringBack(crows) end)
    end
    return listener
end

--- Adds the walker and the crows, and gives the walker's clip listener, whose OnGhost leaves an afterimage.
function Townsfolk.Add(stage)
    -- Kept loaded, so that a caw or a greeting plays what is there instead of loading and decoding its sound again.
    Assets.Load("Sound/Effect/environment/crow.ogg", CS.Kiln.EngineObject)
    Assets.Load("Sound/Dub/en/greeting.ogg", CS.Kiln.EngineObject)
    return addWalker(stage, addCrows(stage))
end

return Townsfolk
