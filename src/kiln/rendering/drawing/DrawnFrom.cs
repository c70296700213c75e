namespace Kiln.Rendering;

/// <summary>
/// What a kept picture was drawn from, so that a later frame can tell whether the picture may be shown again: the view and its
/// target, and in order the things drawn, each draw with its mesh (and its changes), place, colour and picture (with its changes
/// and how it is read) and, where asked, every value that its program reads and the state that its pass draws in. Gathered anew
/// each frame, compared with what the picture was drawn from, and kept once the picture is drawn again.
/// </summary>
internal sealed class DrawnFrom
{
    private List<Entry> _drawn = [];
    private List<Entry> _wanted = [];
    private List<float> _drawnValues = [];
    private List<float> _wantedValues = [];
    private List<RenderState> _drawnStates = [];
    private List<RenderState> _wantedStates = [];
    private View _drawnView;
    private View _wantedView;
    private bool _comparable;

    /// <summary>Whether what was gathered since <see cref="Begin"/> can be told apart from one frame to the next.</summary>
    public bool IsComparable => _comparable;

    /// <summary>Whether what was gathered since <see cref="Begin"/> is what the kept picture was drawn from.</summary>
    public bool IsSame => _comparable && _wantedView == _drawnView && _wanted.SequenceEqual(_drawn)
        && _wantedValues.SequenceEqual(_drawnValues) && _wantedStates.SequenceEqual(_drawnStates);

    public void Begin(in Matrix4x4 toClip, Surface target, RenderTextureDescriptor descriptor, float setting = 0)
    {
        _wanted.Clear();
        _wantedValues.Clear();
        _wantedStates.Clear();
        _wantedView = new View(toClip, target, descriptor, setting);
        _comparable = true;
    }

    /// <summary>A thing that stands for the draws after it, with settings of its own.</summary>
    public void AddOwner(object owner, Color color, float setting) =>
        _wanted.Add(new Entry(owner, color, setting, null, 0, default, default, null, 0, default));

    /// <summary>
    /// A draw. One that cannot be told apart from one frame to the next, a shape drawn many times over or with a picture that is
    /// drawn into, leaves the picture to be drawn again every frame.
    /// </summary>
    public void AddDraw(object? owner, in DrawCall draw)
    {
        _comparable &= draw.Instances.IsEmpty && draw.Texture is null or Texture2D;
        _wanted.Add(new Entry(owner, draw.Color, 0, draw.Mesh, draw.Mesh.Version, draw.Range, draw.Matrix, draw.Texture,
            (draw.Texture as Texture2D)?.Version ?? 0, draw.Texture?.Sampling ?? default));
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
            _wanted.Add(new Entry(
                reference, default, 0, null, 0, default, default, null, (reference as Texture2D)?.Version ?? 0,
                (reference as Texture)?.Sampling ?? default));
        }
    }

    /// <summary>The state that a pass draws in, parts of which its material may set.</summary>
    public void AddState(in RenderState state) => _wantedStates.Add(state);

    /// <summary>Takes what was gathered as what the picture is now drawn from.</summary>
    public void Keep()
    {
        (_drawn, _wanted, _drawnValues, _wantedValues) = (_wanted, _drawn, _wantedValues, _drawnValues);
        (_drawnStates, _wantedStates, _drawnView) = (_wantedStates, _drawnStates, _wantedView);
    }

    public void Forget()
    {
        _drawn.Clear();
        _drawnValues.Clear();
        _drawnStates.Clear();
        _drawnView = default;
    }

    private readonly record struct View(Matrix4x4 ToClip, Surface Target, RenderTextureDescriptor Descriptor, float Setting);

    private readonly record struct Entry(
        object? Owner, Color Color, float Setting, Mesh? Mesh, int MeshVersion, SubMesh Range, Matrix4x4 Matrix, Texture? Texture,
        int TextureVersion, Sampling Sampling);
}
