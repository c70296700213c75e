-- The player's language. Its texts are in DataTable/Localization.

local Task = require "Common.Task"

local Locale = {}

local localization = CS.GameEntry.Localization
local Language = CS.Keystone.Localization.Language
local LANGUAGES = {Language.English, Language.German, Language.ChineseSimplified, Language.Arabic}

function Locale.Init()
    localization.SuportedLanguages:Clear()
    for _, language in ipairs(LANGUAGES) do localization.SuportedLanguages:Add(language) end
end

--- The text of a key, with its {0}, {1}, ... filled in. What is no key stands for itself.
function Locale.Text(key, ...)
    local text = localization:GetString(key, ...)
    return text ~= "" and text or key
end

function Locale.WaitForTexts()
    Task.WaitUntil(function() return localization.IsInitDone end)
end

--- Goes on to the next language, and waits for its texts.
function Locale.Cycle()
    local current = 1
    for i, language in ipairs(LANGUAGES) do
        if language == localization.Language then current = i end
    end
    localization:SetLanguage(LANGUAGES[current % #LANGUAGES + 1])
    localization:LoadDictionary("Dialog")
    Locale.WaitForTexts()
end

return Locale
