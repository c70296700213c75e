-- The scripts' end of the client's event bus.

local Events = {}

local handlers = {}

--- Calls handler(payload) for every event of a CS.EventId, and returns a function that stops that.
function Events.On(id, handler)
    handlers[id] = handlers[id] or {}
    handlers[id][handler] = true
    return function() handlers[id][handler] = nil end
end

-- An id is made from its number once, not at every event.
local ids = setmetatable({}, {__index = function(known, number)
    local id = CS.EventId.__CastFrom(number)
    known[number] = id
    return id
end})

function Events.Dispatch(number, payload)
    local listeners = handlers[ids[number]]
    if not listeners then return end

    for handler in pairs(listeners) do handler(payload) end
end

return Events
