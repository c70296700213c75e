-- Coroutines that go on once a frame, so that a sequence of waits reads from top to bottom.

local Task = {}

local running = {}

local function resume(task)
    local ok, failure = coroutine.resume(task.thread)
    if not ok then
        CS.Kiln.EngineLog.Error(debug.traceback(task.thread, failure))
    end
    task.done = task.done or coroutine.status(task.thread) == "dead"
end

--- Starts `body` at once, and returns a handle for Cancel.
function Task.Run(body)
    local task = {thread = coroutine.create(body)}
    resume(task)
    running[#running + 1] = task
    return task
end

function Task.Cancel(task)
    if task then task.done = true end
end

Task.NextFrame = coroutine.yield

function Task.WaitUntil(condition)
    while not condition() do coroutine.yield() end
end

--- Waits at least one frame, so that a loop over Wait(0) lets the game go on.
function Task.Wait(seconds)
    local ending = CS.Kiln.Time.RealTime + seconds
    repeat coroutine.yield() until CS.Kiln.Time.RealTime >= ending
end

function Task.Update()
    for i = 1, #running do
        if not running[i].done then resume(running[i]) end
    end
    for i = #running, 1, -1 do
        if running[i].done then table.remove(running, i) end
    end
end

return Task
