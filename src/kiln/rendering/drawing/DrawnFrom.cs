namespace Kiln.Rendering;

/// <summary>
/// What a kept picture was drawn from, so that a later frame can tell whether the picture may be shown again: the view and its
/// target, and in order the things drawn, each draw with its mesh (and its changes), place, colour and picture (with its changes)
/// and, where asked, every value that its program reads. Gathered anew each frame, compared with what the picture was drawn from,
/// and kept once the picture is drawn again.
/// </summary>
internal sealed class DrawnFrom
{
    private List<Entry> _drawn = [];
    private List<Entry> _wanted = [];
    private List<float> _drawnValues = [];
    private List<float> _wantedValues = [];
    private View _drawnView;
    private View _wantedView;
    private bool _comparable;

    /// <summary>Whether what was gathered since <see cref="Begin"/> can be told apart from one frame to the next.</summary>
    public bool IsComparable => _comparable;

    /// <summary>Whether what was gathered since <see cref="Begin"/> is what the kept picture was drawn from.</summary>
    public bool IsSame => _comparable && _wantedView == _drawnView && _wanted.SequenceEqual(_drawn)
        && _wantedValues.SequenceEqual(_drawnValues);

    public void Begin(in Matrix4x4 toClip, Surface target, RenderTextureDescriptor descriptor, float setting = 0)
    {
        _wanted.Clear();
        _wantedValues.Clear();
        _wantedView = new View(toClip, target, descriptor, setting);
        _comparable = true;
    }

    /// <summary>A thing that stands for the draws after it, with settings of its own.</summary>
    public void AddOwner(object owner, Color color, float setting) =>
        _wanted.Add(new Entry(owner, color, setting, null, 0, default, default, null, 0));

    /// <summary>
    /// A draw. One that cannot be told apart from one frame to the next, a shape drawn many times over or with a picture that is
    /// drawn into, leaves the picture to be drawn again every frame.
    /// </summary>
    public void AddDraw(object? owner, in DrawCall draw)
    {
        _comparable &= draw.Instances.IsEmpty && draw.Texture is null or Texture2D;
        _wanted.Add(new Entry(owner, draw.Color, 0, draw.Mesh, draw.Mesh.Version, draw.Range, draw.Matrix, draw.Texture,
            (draw.Texture as Texture2D)?.Version ?? 0));
    }

    /// <summary>A value that a program reads; a picture that is drawn into cannot be compared.</summary>
    public void AddValue(in PropertyValue value)
    {
        if (value.Floats is { } floats)
        {
            _wantedValues.AddRange(floats);
            return;
        }

        var vector = value.Vector;
        for (int i = 0; i < 4; i++)
            _wantedValues.Add(vector[i]);

        if (value.Reference is { } reference)
        {
            _comparable &= reference is Texture2D;
            _wanted.Add(new Entry(reference, default, 0, null, 0, default, default, null, (reference as Texture2D)?.Version ?? 0));
        }
    }

    /// <summary>Takes what was gathered as what the picture is now drawn from.</summary>
    public void Keep() =>
        (_drawn, _wanted, _drawnValues, _wantedValues, _drawnView) = (_wanted, _drawn, _wantedValues, _drawnValues, _wantedView);

    public void Forget()
    {
        _drawn.Clear();
        _drawnValues.Clear();
        _drawnView = default;
    }

    private readonly record struct View(Matrix4x4 ToClip, Surface Target, RenderTextureDescriptor Descriptor, float Setting);

    private readonly record struct Entry(
        object? Owner, Color Color, float Setting, Mesh? Mesh, int MeshVersion, SubMesh Range, Matrix4x4 Matrix, Texture? Texture,
        int TextureVersion);
}
