-- What covers the screen until the first scene is ready: the emblem, a bar of the progress, and a line of what goes on.

local UI = require "UI.UI"

local LoadingScreen = {}

local BAR_WIDTH, BAR_HEIGHT = 520, 20

local screen, bar, status

local function build()
    screen = UI.Image(UI.layers.loading, nil, nil, UI.colors.ink)
    screen.RaycastTarget = true
    UI.Image(screen, {"center", 0, 110, 192, 192}, "emblem")
    UI.Label(screen, {"center", 0, -30, 600, 70}, "KEYSTONE", {size = 52, bold = true})
    local track = UI.Image(screen, {"center", 0, -140, BAR_WIDTH, BAR_HEIGHT}, "rounded", UI.colors.slate)
    bar = UI.Image(track, {"left", 0, 0, 0, BAR_HEIGHT}, "rounded", UI.colors.gold)
    status = UI.Label(screen, {"center", 0, -178, 600, 30}, "", {color = UI.colors.muted})
end

function LoadingScreen.Show(progress, text)
    if not screen then build() end
    bar.Transform.SizeDelta = {x = BAR_WIDTH * progress, y = BAR_HEIGHT}
    UI.SetText(status, text)
end

function LoadingScreen.IsShown()
    return screen ~= nil
end

function LoadingScreen.Hide()
    if screen then UI.Destroy(screen) end
    screen = nil
end

return LoadingScreen
