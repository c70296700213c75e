using Kiln;

/// <summary>The two looks of an object: by day and by night.</summary>
[FixedName]
public enum Mat_Type
{
    Sun,
    Moon,
}

/// <summary>Something that looks different by night.</summary>
public interface IMatChange
{
    void ChangeMat(Mat_Type type);
}

/// <summary>Switches all registered objects between day and night.</summary>
public sealed class MaterialChangeMgr : Kiln.Behaviour
{
    [FixedName]
    private static MaterialChangeMgr? inst;

    [FixedName]
    private readonly List<IMatChange> objList = [];
    [FixedName]
    private Mat_Type curType;

    /// <summary>The manager created last.</summary>
    public static MaterialChangeMgr? Instance => inst;

    public void ChangeMoonLight(Mat_Type type)
    {
        curType = type;
        foreach (var registered in objList.ToArray())
            registered.ChangeMat(curType);
    }

    /// <summary>The object is switched at once.</summary>
    public void Register(IMatChange obj)
    {
        if (objList.Contains(obj))
            return;

        obj.ChangeMat(curType);
        objList.Add(obj);
    }

    public void UnRegister(IMatChange obj) => objList.Remove(obj);

    protected override void OnWake() => inst = this;

    protected override void OnDestroy() => inst = inst == this ? null : inst;
}
