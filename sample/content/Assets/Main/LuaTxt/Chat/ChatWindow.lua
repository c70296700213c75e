-- The chat room: its last messages, a row of emoji and a field to type in. The messages outlast the window, and each is put in
-- words when it is shown, so that a change of language keeps them.

local Assets = require "Common.Assets"
local ChatLine = require "Chat.ChatLine"
local Locale = require "Common.Locale"
local Mirror = require "UI.Mirror"
local Task = require "Common.Task"
local UI = require "UI.UI"

local WIDTH, ROWS, ROW_HEIGHT, PADDING = 520, 9, 30, 6
local LOG_HEIGHT = ROWS * ROW_HEIGHT + 2 * PADDING
local KEPT = 50
local LIMIT = 120 -- the longest message, in UTF-16 units as the field counts them
local LONGEST_NAME = 24 -- the most characters of a sender that are shown
local EMOJI = {"😀", "🙂", "😢", "❤️", "⭐", "🚩"}
local ARABIC = "[\216-\219][\128-\191]" -- a letter of U+0600 to U+06FF in UTF-8

local ChatWindow = {size = {WIDTH, LOG_HEIGHT + 96}}

-- Each message is {state = "online"} or {uid = ..., text = ...}, the oldest first.
local messages, lastState = {}, nil
local log, lines, field, showing, stale
-- Where a log made again, as after a change of language, is to be scrolled to; nil for its end.
local scrolledTo

local function emojiLabel(parent, place, align)
    local label = UI.Add(UI.Node(parent, "Label", place), CS.EmojiText)
    label.Material = Assets.Load("Materials/EmojiText.mat", CS.Kiln.Material)
    label.FontSize, label.Alignment, label.RaycastTarget = 18, align, false
    label.SupportRichText = false -- players write these
    return label
end

-- Others may send more than this client lets a player type, and names of any length: what is shown and logged stops at a line.
local function clip(text, characters)
    if not utf8.len(text) then return text:sub(1, characters) end
    local cut = utf8.offset(text, characters + 1)
    return cut and text:sub(1, cut - 1) .. "…" or text
end

local function describe(message)
    if message.state then return Locale.Text("chat." .. message.state), UI.colors.muted end

    local isOwn = message.uid == LuaEntry.Player.uid
    local sender = isOwn and Locale.Text("chat.you") or message.uid
    return Locale.Text("chat.line", sender, message.text), isOwn and UI.colors.gold or UI.colors.text
end

-- Long lines wrap, and every kept message has its line; the log scrolls by the wheel or a drag. The newest message is at the
-- bottom, and a log that showed its end follows it.
local function layOut()
    local content = log.Content
    local wasAtEnd = #lines == 0 or content.AnchoredPosition.y >= content.SizeDelta.y - LOG_HEIGHT - 1
    for _, line in ipairs(lines) do UI.Destroy(line.Transform) end
    lines = {}
    local top = PADDING
    for _, message in ipairs(messages) do
        local line = emojiLabel(content, {"top", 0, -top, WIDTH - 24, ROW_HEIGHT}, "MiddleLeft")
        line.HorizontalOverflow = "Wrap"
        local text, color = describe(message)
        line.Text, line.Color = text, color
        local height = math.max(ROW_HEIGHT, math.ceil(line.PreferredHeight))
        line.Transform.SizeDelta = {x = WIDTH - 24, y = height}
        Mirror.Apply(line)
        -- A message with Arabic in it reads from the right, whatever the language of the screens, and starts at the right edge.
        if text:find(ARABIC) then line.Alignment = "MiddleRight" end
        lines[#lines + 1] = line
        top = top + height
    end

    local height = top + PADDING
    content.SizeDelta = {x = WIDTH, y = height}
    if scrolledTo then
        log:StopMovement()
        content.AnchoredPosition = {x = 0, y = math.min(scrolledTo, math.max(0, height - LOG_HEIGHT))}
        scrolledTo = nil
    elseif wasAtEnd then
        log:StopMovement()
        content.AnchoredPosition = {x = 0, y = math.max(0, height - LOG_HEIGHT)}
    end
end

-- "Connecting" is news only until the line is up or down, and gives way to what it came to.
local function add(message)
    local last = messages[#messages]
    if message.state and last and last.state == "connecting" then table.remove(messages) end
    table.insert(messages, message)
    if #messages > KEPT then table.remove(messages, 1) end
    if message.state then
        print("Chat is " .. message.state)
    else
        print("Chat: " .. (message.uid == LuaEntry.Player.uid and "You" or message.uid) .. ": " .. message.text)
    end
    stale = true
end

-- A window opened again connects again, which is not news while the room was open before.
local function onState(state)
    if state == lastState or (state == "connecting" and lastState == "online") then return end

    add({state = state})
    lastState = state
end

local function onMessage(uid, text)
    add({uid = clip(uid, LONGEST_NAME), text = clip(text, LIMIT)})
end

local function send()
    if field.Text ~= "" and ChatLine.Send(field.Text) then field.Text = "" end
end

local function buildField(body)
    local plate = UI.Image(body, {"bottomLeft", 0, 0, WIDTH - 108, 40}, "rounded", UI.colors.slate)
    plate.RaycastTarget = true
    field = UI.Add(plate, CS.Kiln.UI.InputField)
    field.Placeholder = UI.Label(plate, {"fill", 9}, Locale.Text("chat.hint"), {align = "MiddleLeft", color = UI.colors.muted})
    field.TextComponent = emojiLabel(plate, {"fill", 9}, "MiddleLeft")
    field.CharacterLimit = LIMIT
    -- The field takes no more than the limit, and says so beside it.
    local count = UI.Label(body, {"bottomRight", -108, 48, 110, 40}, "", {size = 14, align = "MiddleRight"})
    local function recount(text)
        local used = 0
        for _, code in utf8.codes(text) do used = used + (code > 0xFFFF and 2 or 1) end
        count.Text = used .. " / " .. LIMIT
        count.Color = used >= LIMIT and UI.colors.red or UI.colors.muted
    end
    recount("")
    field.OnValueChanged:AddListener(recount)
    field.OnSubmit:AddListener(send)
    field.OnEndEdit:AddListener(function()
        if CS.Kiln.Input.GetKeyDown("Return") then field:ActivateInputField() end
    end)
    UI.Button(body, {"bottomRight", 0, 0, 100, 40}, Locale.Text("chat.send"), send)
end

function ChatWindow.Open(body)
    local plate = UI.Image(body, {"top", 0, 0, WIDTH, LOG_HEIGHT}, "rounded", UI.Color(0x000000, 0.25))
    plate.RaycastTarget = true
    UI.Add(plate, CS.Kiln.UI.RectMask2D)
    log = UI.Add(plate, CS.Kiln.UI.ScrollRect)
    log.Horizontal, log.Movement = false, "Clamped"
    log.Content = UI.Node(plate, "Lines", {"top", 0, 0, WIDTH, LOG_HEIGHT})
    UI.Add(plate, CS.UIEventTrigger).onBeginDrag = function() print("Dragging the chat log") end
    local atTop = true
    log.OnValueChanged:AddListener(function(position)
        local nowAtTop = position.y > 0.99
        if nowAtTop and not atTop then print("The chat log shows its first line") end
        atTop = nowAtTop
    end)
    -- The window is mirrored as a whole once it is built, and the lines, made anew in each frame that brings messages, each on
    -- their own.
    showing = Task.Run(function()
        Task.NextFrame()
        lines = {}
        while true do
            layOut()
            stale = false
            Task.WaitUntil(function() return stale end)
        end
    end)

    buildField(body)
    for i, emoji in ipairs(EMOJI) do
        local key = UI.Image(body, {"bottomLeft", (i - 1) * 50, 48, 44, 40}, "rounded", UI.colors.slate)
        emojiLabel(key, nil, "MiddleCenter").Text = emoji
        UI.OnClick(key, function() field.Text = field.Text .. emoji end)
    end

    ChatLine.Open(onState, onMessage)
end

-- A change of language keeps the log where it was scrolled to, and what was typed.
Locale.Keep(function()
    if not log then return nil end
    local content = log.Content
    local atEnd = content.AnchoredPosition.y >= content.SizeDelta.y - LOG_HEIGHT - 1
    return {y = not atEnd and content.AnchoredPosition.y or nil, typed = field.Text}
end, function(kept)
    if not log then return end
    scrolledTo, stale = kept.y, true
    field.Text = kept.typed
end)

function ChatWindow.Close()
    ChatLine.Close()
    Task.Cancel(showing)
    log, lines, showing = nil, nil, nil
end

return ChatWindow
