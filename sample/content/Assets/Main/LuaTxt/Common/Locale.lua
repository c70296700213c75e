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

-- What the screens hold that a change of language must not lose, such as a tile that is selected or a building being placed.
local keepers = {}

--- Has a change of language keep something: save() is asked before the screens are torn down, and restore(saved) is given its
--- answer once they have been made again and the scene is whole. A nil answer restores nothing.
function Locale.Keep(save, restore)
    keepers[#keepers + 1] = {save = save, restore = restore}
end

--- What every keeper would lose now.
function Locale.SaveKept()
    local kept = {}
    for i, keeper in ipairs(keepers) do kept[i] = keeper.save() end
    return kept
end

function Locale.RestoreKept(kept)
    for i, keeper in ipairs(keepers) do
        if kept[i] ~= nil then keeper.restore(kept[i]) end
    end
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
