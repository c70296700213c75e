-- A flag that flutters. Its template has a LuaMonoUpdate that names this module and tunes it: para1 is the waves a second, para2
-- the greatest swing in degrees, and object1 the cloth. The client calls Awake once and Update every frame. All the objects that
-- name a module share its table, so this one serves a single flag.

local Flag = {}

function Flag:Awake()
    self.cloth = self.Mono.object1.Transform
    self.speed = tonumber(self.Mono.para1) or 1
    self.swing = tonumber(self.Mono.para2) or 10
end

function Flag:Update()
    local wave = CS.Kiln.Time.ScaledTime * self.speed
    self.cloth:Set_localEulerAngles(0, self.swing * math.sin(wave), 4 * math.sin(wave * 2.3))
end

return Flag
