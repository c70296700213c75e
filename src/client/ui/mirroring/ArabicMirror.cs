using Kiln;

/// <summary>Stores a plain and a mirrored state for the objects of a screen, and switches between them.</summary>
[FixedName]
public sealed partial class ArabicMirror : Behaviour
{
    public List<SceneObject?> mirrorObjects = [];

    /// <summary>The slot of each of <see cref="mirrorObjects"/>, by index.</summary>
    public List<SingleMirrorObjectData?> mirrorObjectDatas = [];

    public bool IsApplyAutoMirror = true;
    public bool IsNoLuaControl;
    public bool IsInnerMirror;

    /// <summary>The objects that a recording skips, with all below them.</summary>
    public List<SceneObject> autoMirrorCullObjects = [];

    public static void ApplyDataToGameObject(SceneObject? gameObject, MirrorPositionData? data)
    {
        if (data is null || gameObject.OrNull()?.Transform is not RectTransform rect)
            return;

        rect.AnchoredPosition = data.anchoredPosition;
        rect.AnchorMin = data.anchorMin;
        rect.AnchorMax = data.anchorMax;
        rect.Pivot = data.pivot;
        rect.LocalRotation = data.localRotation;
        rect.LocalScale = data.localScale;
    }

    /// <summary>Gives each object its slot's mirrored state, without noting that in the slot.</summary>
    public static void ProcessAllGameObject(List<SceneObject?>? objects, List<SingleMirrorObjectData?>? objectDatas)
    {
        foreach (var (gameObject, slot) in (objects ?? []).Zip(objectDatas ?? []))
            ApplyDataToGameObject(gameObject, slot?.mirrorData);
    }

    /// <summary>Captures an object as it is now as a slot's mirrored state.</summary>
    public void WriteData(int index, SceneObject? gameObject)
    {
        var slot = MakeSlot(index);
        (slot.mirrorData, slot.isUsingMirrorData) = (new MirrorPositionData(gameObject), true);
    }

    /// <summary>Captures an object as it is now as a slot's plain state.</summary>
    public void RecordOriginalData(int index, SceneObject? gameObject)
    {
        var slot = MakeSlot(index);
        (slot.originalData, slot.isUsingMirrorData) = (new MirrorPositionData(gameObject), false);
    }

    /// <returns>False when the slot has no other state to switch to.</returns>
    public bool SwitchData(int index, SceneObject? gameObject)
    {
        if (mirrorObjectDatas.ElementAtOrDefault(index) is not { } slot
            || (slot.isUsingMirrorData ? slot.originalData : slot.mirrorData) is not { } other)
            return false;

        if (!slot.isUsingMirrorData)
            slot.originalData = new MirrorPositionData(gameObject);

        ApplyDataToGameObject(gameObject, other);
        slot.isUsingMirrorData = !slot.isUsingMirrorData;
        return true;
    }

    /// <summary>Forgets a slot and its object. Slot 0 cannot be cleared.</summary>
    public void ClearData(int index)
    {
        if (index < 1 || index >= mirrorObjects.Count)
            return;

        mirrorObjects[index] = null;
        if (index < mirrorObjectDatas.Count)
            mirrorObjectDatas[index] = null;
    }

    private SingleMirrorObjectData MakeSlot(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (mirrorObjectDatas.Count <= index)
            mirrorObjectDatas.Add(null);

        return mirrorObjectDatas[index] ??= new SingleMirrorObjectData();
    }
}
