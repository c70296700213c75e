local Assets = require "Common.Assets"

local WorldMap = {}

function WorldMap.Enter(stage)
    Assets.Spawn("Art/World/Keep", stage.root)
end

return WorldMap
