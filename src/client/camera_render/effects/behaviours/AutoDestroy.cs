using Kiln;

/// <summary>Ends its object some time after it is enabled, through the instance request if it has been given one.</summary>
[FixedName]
public sealed class AutoDestroy : Behaviour
{
    public float time = 1;
    public InstanceRequest? handle;

    /// <summary>False sends the instance back to its pool.</summary>
    public bool realDestroy = true;

    /// <summary>Takes this component off an instance that goes back to its pool.</summary>
    public bool removeSelf;

    private float _timer;

    protected override void OnEnable() => _timer = 0;

    protected override void OnFrame()
    {
        _timer += Time.DeltaTime;
        if (_timer < time)
            return;

        if (handle == null)
        {
            Destroy(SceneObject);
            return;
        }

        if (removeSelf && !realDestroy)
            Destroy(this);

        handle.Destroy(!realDestroy);
        handle = null;
    }
}
