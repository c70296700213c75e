-- What the player sees when the game's own scripts cannot start: a message and a Quit button in place of an empty window. GameMain
-- requires its modules through StartFailed.Require, which notes the first that fails to load, and its Start and Update ask here first.
-- The message needs only the modules that show it; when even those fail, the error is logged and the client quits.

local StartFailed = {
    --- The error of the first module that did not load, or nil.
    problem = nil,
}

local shown -- the modules that show the message, once it is up

local function quit()
    print("Quitting")
    CS.Kiln.Application.Quit()
end

--- Like require, but a module that fails to load is noted, and an empty table stands in for it.
function StartFailed.Require(name)
    local loaded, result = xpcall(require, debug.traceback, name)
    if loaded then return result end

    StartFailed.problem = StartFailed.problem or result
    return {}
end

--- When a module failed, shows the message (with the error itself in a development build) and answers true.
function StartFailed.Show()
    local problem = StartFailed.problem
    if not problem then return false end

    CS.Kiln.EngineLog.Error("The game cannot start: " .. problem)
    local ok, failure = pcall(function()
        local Dialog, Locale = require "UI.Dialog", require "Common.Locale"
        local Task, UI = require "Common.Task", require "UI.UI"
        Locale.Init()
        UI.Init()
        Task.Run(function()
            Locale.WaitForTexts()
            local text = Locale.Text("error.start")
            if CS.CommonUtils.IsDebug() then text = text .. "\n" .. problem:match("^[^\n]*") end
            print("Telling the player: " .. text)
            Dialog.Show(text, Locale.Text("quit"), quit)
        end)
        shown = Task
    end)
    if not ok then
        CS.Kiln.EngineLog.Error("Nor can it say so: " .. tostring(failure))
        quit()
    end
    return true
end

--- Runs the message's frame in place of the game's.
function StartFailed.Update()
    if shown then shown.Update() end
end

return StartFailed
