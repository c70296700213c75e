using Kiln;

/// <summary>Deactivates its object some time after it is enabled.</summary>
[FixedName]
public sealed class AutoDisable : Behaviour
{
    public float time = 1;

    private float _timer;

    protected override void OnEnable() => _timer = 0;

    protected override void OnFrame()
    {
        _timer += Time.DeltaTime;
        if (_timer >= time)
            SceneObject.SetActive(false);
    }
}
