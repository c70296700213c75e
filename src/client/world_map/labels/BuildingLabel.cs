using Kiln;

/// <summary>Holds the parts of a building's label, which the scripts fill, and remembers where it started.</summary>
[FixedName]
public sealed class BuildingLabel : Behaviour
{
    public Glyphwright? m_level;
    public Glyphwright? m_name;
    public SceneObject? m_Upgrade;
    public SceneObject? m_nameBg;
    public Vector3 localPosition;

    public void SetData() { }

    public void UpdateUpgradeLabel() { }

    public void OnBuildingPositionChanged() { }

    public void BuildingEnterMoveState([Ignored] bool isEnter) { }

    protected override void OnWake() => localPosition = Transform.LocalPosition;
}
