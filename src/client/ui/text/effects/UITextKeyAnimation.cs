using Kiln;

/// <summary>Lets an animation clip fade the <see cref="Glyphwright"/> of its object.</summary>
[FixedName]
public sealed class UITextKeyAnimation : Behaviour
{
    public float alpha = 1;

    private Glyphwright? _text;

    protected override void OnWake() => _text = GetComponent<Glyphwright>();

    protected override void OnFrame()
    {
        if (_text.IsMissing())
            return;

        alpha = Maths.Clamp01(alpha);
        _text.OnUpdate(alpha);
    }
}
