-- The text components, one to a row.

local Locale = require "Common.Locale"
local UI = require "UI.UI"

local CAPTION_WIDTH, WIDTH, ROW_HEIGHT = 170, 460, 46

local TextPage = {}

local function add(cell, class, text, size)
    local label = UI.Add(UI.Node(cell, "Text"), class)
    label.FontSize, label.Color, label.RaycastTarget = size or 18, UI.colors.text, false
    label.Alignment = (class == CS.NewTxmText) and "Left" or "MiddleLeft"
    label.Text = text
    return label
end

local function scripts(cell)
    add(cell, CS.Kiln.UI.Text, "Latin   Кириллица   中文   " .. CS.Kiln.ArabicShaper.Shape("العربية"))
end

local function rich(cell)
    add(cell, CS.NewText, Locale.Text("texts.rich.sample"))
end

local function ellipsis(cell)
    local label = add(cell, CS.NewText, "")
    label.useNoLineSpace, label.Transform.OffsetMin, label.Transform.OffsetMax = true, {y = 10}, {x = -150, y = -10}
    label.Text = Locale.Text("texts.story")
    label.HorizontalOverflow = "Overflow" -- room for the dots
end

local function spacing(cell)
    local label = add(cell, CS.NewText, "KEYSTONE", 22)
    label.Color = UI.colors.gold
    UI.Add(label, CS.TextSpacing).Spacing = 9
    UI.Add(label, CS.UITextShear).kx = 0.3
end

local function format(cell)
    add(cell, CS.NewText, ""):SetLocalTextFormat(CS.LuaStringLookupTable.Add("%02d:%02d   %+.1f%%   %#X"), 7, 5, 12.46, 255)
end

local function typewriter(cell)
    local label = add(cell, CS.NewTxmText, "", 15)
    label.RaycastTarget = true
    label.onPointerClick = function() label:SetCodeEffectText(Locale.Text("texts.story"), nil, 0, 0.03) end
    label:SetCodeEffectText(Locale.Text("texts.story"), nil, 0, 0.03)
end

local function roller(cell)
    local label = add(cell, CS.NewTxmText, "", 30)
    label.Color = UI.colors.green
    local counter = UI.Add(label, CS.NumberRoller)
    counter.numberText = label
    counter:StartRoll(12500, 2)
end

local function marquee(cell)
    local function line(parent)
        return UI.Label(parent, {"left", 0, 0, 0, ROW_HEIGHT}, Locale.Text("texts.story"), {size = 18, align = "MiddleLeft"})
    end

    UI.Add(cell, CS.Kiln.UI.RectMask2D)
    local loop = UI.Add(UI.Node(cell, "Loop"), CS.ScrollLoopText)
    loop.txt, loop.scrollEndPos = line(cell), UI.Node(loop, "End")
    for _ = 1, 3 do loop.scrollTxt:Add(line(loop)) end
    loop:CheckCanRun()
end

local ROWS = {
    {"scripts", scripts}, {"rich", rich}, {"ellipsis", ellipsis}, {"spacing", spacing},
    {"format", format}, {"typewriter", typewriter}, {"roller", roller}, {"marquee", marquee},
}

TextPage.size = {CAPTION_WIDTH + WIDTH, #ROWS * ROW_HEIGHT}

function TextPage.Open(body)
    for i, row in ipairs(ROWS) do
        local y = -(i - 1) * ROW_HEIGHT
        UI.Label(body, {"topLeft", 0, y, CAPTION_WIDTH, ROW_HEIGHT}, Locale.Text("texts." .. row[1]),
            {align = "MiddleLeft", color = UI.colors.muted})
        row[2](UI.Node(body, row[1], {"topLeft", CAPTION_WIDTH, y, WIDTH, ROW_HEIGHT}))
    end
end

return TextPage
