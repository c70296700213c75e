-- Runs before GameMain, and defines what the client calls from its first frame on. Other modules add to these tables.

local function nothing() end

HostsideCallLuaInterface = {
    IncreaseEventRef = nothing,
    DecreaseEventRef = nothing,
    ClearEventRef = nothing,
    OnUploadPicStart = nothing,
    GetConfigMd5 = function() return "" end,
    SendErrorMessageToServer = print,
}

LuaEntry = {
    Player = {uid = "", renameTime = 0, GetAllianceUid = function() return "" end},
}

PBController = {
    ProtoConfig = {
        "Assets/Main/Proto/ArmyUnitInfo.bytes",
        "Assets/Main/Proto/NpcCity.bytes",
        "Assets/Main/Proto/BattleReport.bytes",
        "Assets/Main/Proto/BattleRoundPush.bytes",
        "Assets/Main/Proto/WorldPointInfo.bytes",
        "Assets/Main/Proto/AllianceCityRecordProto.bytes",
    },
}
