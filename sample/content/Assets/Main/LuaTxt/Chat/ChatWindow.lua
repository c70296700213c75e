-- The chat room: its last messages, a row of emoji and a field to type in.

local Assets = require "Common.Assets"
local ChatLine = require "Chat.ChatLine"
local Locale = require "Common.Locale"
local UI = require "UI.UI"

local WIDTH, ROWS, ROW_HEIGHT = 520, 9, 30
local EMOJI = {"😀", "🙂", "😢", "❤️", "⭐", "🚩"}

local ChatWindow = {size = {WIDTH, ROWS * ROW_HEIGHT + 108}}

local rows, messages, field

local function emojiLabel(parent, place, align)
    local label = UI.Add(UI.Node(parent, "Label", place), CS.EmojiText)
    label.Material = Assets.Load("Materials/EmojiText.mat", CS.Kiln.Material)
    label.FontSize, label.Alignment, label.RaycastTarget = 18, align, false
    label.SupportRichText = false -- players write these
    return label
end

local function show(text, color)
    print("Chat: " .. text)
    table.insert(messages, {text = text, color = color})
    if #messages > ROWS then table.remove(messages, 1) end
    for i, message in ipairs(messages) do rows[i].Text, rows[i].Color = message.text, message.color end
end

local function onMessage(uid, text)
    local isOwn = uid == LuaEntry.Player.uid
    show((isOwn and Locale.Text("chat.you") or uid) .. ": " .. text, isOwn and UI.colors.gold or UI.colors.text)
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
    field.CharacterLimit = 120
    field.OnSubmit:AddListener(send)
    field.OnEndEdit:AddListener(function()
        if CS.Kiln.Input.GetKeyDown("Return") then field:ActivateInputField() end
    end)
    UI.Button(body, {"bottomRight", 0, 0, 100, 40}, Locale.Text("chat.send"), send)
end

function ChatWindow.Open(body)
    rows, messages = {}, {}
    local log = UI.Image(body, {"top", 0, 0, WIDTH, ROWS * ROW_HEIGHT + 12}, "rounded", UI.Color(0x000000, 0.25))
    for i = 1, ROWS do
        rows[i] = emojiLabel(log, {"top", 0, -6 - (i - 1) * ROW_HEIGHT, WIDTH - 24, ROW_HEIGHT}, "MiddleLeft")
        rows[i].m_useTextWithEllipsis = true
    end

    buildField(body)
    for i, emoji in ipairs(EMOJI) do
        local key = UI.Image(body, {"bottomLeft", (i - 1) * 50, 48, 44, 40}, "rounded", UI.colors.slate)
        emojiLabel(key, nil, "MiddleCenter").Text = emoji
        UI.OnClick(key, function() field.Text = field.Text .. emoji end)
    end

    ChatLine.Open(function(state) show(Locale.Text("chat." .. state), UI.colors.muted) end, onMessage)
end

ChatWindow.Close = ChatLine.Close

return ChatWindow
