using Kiln;

/// <summary>Sets the application's frame rate when its object is created.</summary>
public sealed class TargetFrameRate : Behaviour
{
    public int FrameRate = 60;

    protected override void OnWake() => Application.TargetFrameRate = FrameRate;
}
