using Kiln;

/// <summary>Starts a guide step or a scripted event by its number, for testing.</summary>
[FixedName]
public sealed class GuideGM : Behaviour
{
    public int _guideId;
    public int eventId;

    public void SetGuideId()
    {
        GameEntry.Lua.Call("DataCenter.GuideManager:SetCurGuideId", _guideId);
        GameEntry.Lua.Call("DataCenter.GuideManager:DoGuide");
    }

    public void DoEventId() => GameEntry.Lua.Call("DataCenter.Vq_EventSystem:DoEventGM", eventId);
}
