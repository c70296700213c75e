using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln;

/// <summary>A picture held in memory, its rows from the bottom up. Changes are drawn after <see cref="Apply()"/>.</summary>
public sealed class Texture2D : Texture
{
    public const int MaxSize = 16384;

    private readonly bool _hasMipMaps;
    private byte[] _data = [];
    private GpuResource? _gpu;
    private RectInt _changed;
    private (int Version, RectInt Texels, bool IsOpaque)[]? _opaqueAnswers;
    private int _nextOpaqueAnswer;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.Rgba32, false)
    {
    }

    public Texture2D(int width, int height, TextureFormat format, bool mipMaps = false)
    {
        Format = format;
        _hasMipMaps = mipMaps;
        Reinitialize(width, height);
    }

    public static Texture2D White => BuiltInAssets.Current.Texture("white")!;
    public static Texture2D Black => BuiltInAssets.Current.Texture("black")!;

    /// <summary>
    /// Single-channel formats take a byte a texel and <see cref="TextureFormat.RgbaFloat"/> sixteen. All others take four, and the format
    /// is only a tag.
    /// </summary>
    public TextureFormat Format { get; private set; }

    public bool IsReadable { get; private set; } = true;

    /// <summary>Changes with every change of the pixels, so that what was drawn from them can tell that it is out of date.</summary>
    internal int Version { get; private set; }

    internal override Sampling Sampling => new(FilterMode, WrapMode, _hasMipMaps ? FirstMip : -1);

    private int FirstMip => Math.Clamp(QualitySettings.TextureMipLimit, 0, int.Log2(Math.Max(Width, Height)));

    private PixelFormat Layout => Format switch
    {
        TextureFormat.Alpha8 => PixelFormat.Alpha8,
        TextureFormat.R8 => PixelFormat.Red8,
        TextureFormat.RgbaFloat => PixelFormat.RgbaFloat,
        _ => PixelFormat.Rgba8,
    };

    private int BytesPerTexel => Layout switch
    {
        PixelFormat.Rgba8 => 4,
        PixelFormat.RgbaFloat => 16,
        _ => 1,
    };

    private RectInt Whole => new(0, 0, Width, Height);

    /// <summary>Decodes a PNG or JPEG file; null when it is neither. A float picture must be a multiple of four texels wide.</summary>
    public static Texture2D? FromImage(byte[] file, TextureFormat format = TextureFormat.Rgba32, bool mipMaps = false)
    {
        if (!ImageCodec.TryDecode(file, out var image))
            return null;

        var texture = new Texture2D(1, 1, format, mipMaps);
        texture.Take(image);
        return texture;
    }

    /// <summary>
    /// The size in pixels that a picture file declares, read from its header without decoding it, so that a file can be judged
    /// before its pixels take memory; null when it is no picture. It reads every format that the decoder takes: PNG and JPEG, and
    /// also GIF, WebP and BMP.
    /// </summary>
    public static Vector2Int? ReadImageSize(ReadOnlySpan<byte> file) =>
        ImageCodec.TryReadSize(file, out var width, out var height) ? new Vector2Int(width, height) : null;

    /// <summary>Replaces size and content by those of a PNG or JPEG file; false, and no change, when it is neither.</summary>
    public bool LoadImage(byte[] file, bool makeUnreadable = false)
    {
        if (!ImageCodec.TryDecode(file, out var image))
            return false;

        Format = TextureFormat.Rgba32;
        Take(image);
        Apply(makeUnreadable);
        return true;
    }

    /// <summary>Changes the size and clears the content.</summary>
    public void Reinitialize(int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width} by {height} pixels.");

        ReleaseGpuMemory();
        (Width, Height, IsReadable) = (width, height, true);
        _data = new byte[width * height * BytesPerTexel];
        Version++;
    }

    /// <summary>The texels themselves, to read or to write in place.</summary>
    public Span<byte> GetRawData() => IsReadable ? _data : throw new InvalidOperationException($"Texture '{Name}' is not readable.");

    public void LoadRawData(byte[] data) => SetRegion(Whole, data);

    /// <summary>Writes a region from tightly packed rows and applies it; only that region is sent to the device.</summary>
    public void SetRegion(RectInt region, ReadOnlySpan<byte> rows)
    {
        int rowBytes = region.Width * BytesPerTexel;
        if (RectInt.Intersect(region, Whole) != region || rows.Length < rowBytes * region.Height)
            throw new ArgumentException($"{rows.Length} bytes for {region} do not fit texture '{Name}'.");

        var data = GetRawData();
        for (int row = 0; row < region.Height; row++)
            rows.Slice(row * rowBytes, rowBytes).CopyTo(data[(((region.y + row) * Width + region.x) * BytesPerTexel)..]);

        Version++;
        _changed = _changed.Width == 0 ? region : RectInt.MinMaxRect(
            Math.Min(_changed.XMin, region.XMin), Math.Min(_changed.YMin, region.YMin),
            Math.Max(_changed.XMax, region.XMax), Math.Max(_changed.YMax, region.YMax));
    }

    public Color GetPixel(int x, int y) =>
        Layout == PixelFormat.RgbaFloat ? MemoryMarshal.Cast<byte, Color>(GetRawData())[IndexOf(x, y)] : Read(IndexOf(x, y));

    public void SetPixel(int x, int y, Color color)
    {
        if (Layout == PixelFormat.RgbaFloat)
            MemoryMarshal.Cast<byte, Color>(GetRawData())[IndexOf(x, y)] = color;
        else
            Write(IndexOf(x, y), color);
    }

    public Color32[] GetPixels32()
    {
        var pixels = new Color32[Width * Height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = Read(i);

        return pixels;
    }

    public Color[] GetPixels() => Array.ConvertAll(GetPixels32(), pixel => (Color)pixel);

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != Width * Height)
            throw new ArgumentException($"Texture '{Name}' has {Width * Height} pixels, not {pixels.Length}.");

        if (Layout == PixelFormat.Rgba8)
        {
            MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(GetRawData());
            return;
        }

        for (int i = 0; i < pixels.Length; i++)
            Write(i, pixels[i]);
    }

    public void SetPixels(Color[] pixels) => SetPixels32(Array.ConvertAll(pixels, pixel => (Color32)pixel));

    public void Apply() => (_changed, Version) = (Whole, Version + 1);

    /// <summary>An unreadable texture gives up its memory once it is on the device.</summary>
    public void Apply(bool makeUnreadable)
    {
        Apply();
        IsReadable &= !makeUnreadable;
    }

    public byte[] EncodeToPng() => ImageCodec.EncodePng(ToImage());

    public byte[] EncodeToJpeg(int quality = 75) => ImageCodec.EncodeJpeg(ToImage(), quality);

    internal void ReleaseGpuMemory() => _gpu?.Release();

    /// <summary>
    /// Whether every texel that a filtered read of the region can reach is wholly opaque. An unreadable texture gives false, and so does
    /// a mipmapped one unless all of it is opaque, and one of floats. The last few answers are kept until the pixels change.
    /// </summary>
    internal bool IsOpaque(RectInt texels)
    {
        var reach = _hasMipMaps ? Whole : new RectInt(texels.x - 1, texels.y - 1, texels.Width + 2, texels.Height + 2);
        if (reach.XMin < 0 || reach.YMin < 0 || reach.XMax > Width || reach.YMax > Height)
        {
            reach = WrapMode == TextureWrapMode.Repeat ? Whole : new RectInt(
                Math.Max(reach.XMin, 0), Math.Max(reach.YMin, 0), Math.Min(reach.XMax, Width) - Math.Max(reach.XMin, 0),
                Math.Min(reach.YMax, Height) - Math.Max(reach.YMin, 0));
        }

        if (!IsReadable || reach.Width <= 0 || reach.Height <= 0)
            return false;

        _opaqueAnswers ??= new (int, RectInt, bool)[8];
        foreach (var answer in _opaqueAnswers)
        {
            if (answer.Version == Version && answer.Texels == reach)
                return answer.IsOpaque;
        }

        bool isOpaque = Layout == PixelFormat.Red8 || (Layout != PixelFormat.RgbaFloat && AllOpaque(reach));
        _opaqueAnswers[_nextOpaqueAnswer] = (Version, reach, isOpaque);
        _nextOpaqueAnswer = (_nextOpaqueAnswer + 1) % _opaqueAnswers.Length;
        return isOpaque;
    }

    internal override GpuResource? Prepare(IGraphicsDevice device)
    {
        if (_gpu is not { IsReleased: false })
        {
            if (IsDestroyed || _data.Length == 0)
                return null;

            _gpu = device.CreateTexture(Width, Height, Layout).OwnedBy(this);
            _changed = Whole;
        }

        if (_changed.Width > 0 && _data.Length > 0)
        {
            device.UpdateTexture(_gpu, _changed, _data, _hasMipMaps);
            _changed = default;
            if (!IsReadable)
                _data = [];
        }

        return _gpu;
    }

    protected override EngineObject CloneAsset()
    {
        var copy = new Texture2D(Width, Height, Format, _hasMipMaps) { FilterMode = FilterMode, WrapMode = WrapMode };
        GetRawData().CopyTo(copy._data);
        return copy;
    }

    protected override void ReleaseResources()
    {
        ReleaseGpuMemory();
        (_data, IsReadable) = ([], false);
    }

    private void Take(Image32 image)
    {
        if (Layout != PixelFormat.RgbaFloat)
        {
            Reinitialize(image.Width, image.Height);
            SetPixels32(image.Pixels);
            return;
        }

        if (image.Width % 4 != 0)
            throw new InvalidDataException($"a picture of floats is {image.Width} texels wide, which is not a multiple of four");

        Reinitialize(image.Width / 4, image.Height);
        MemoryMarshal.AsBytes(image.Pixels.AsSpan()).CopyTo(_data);
    }

    // A texture of floats gives back the picture that it was made from.
    private Image32 ToImage() => Layout == PixelFormat.RgbaFloat
        ? new(Width * 4, Height, MemoryMarshal.Cast<byte, Color32>(GetRawData()).ToArray())
        : new(Width, Height, GetPixels32());

    private bool AllOpaque(RectInt region)
    {
        for (int y = region.YMin; y < region.YMax; y++)
        {
            for (int x = region.XMin; x < region.XMax; x++)
            {
                if (Read(y * Width + x).a != byte.MaxValue)
                    return false;
            }
        }

        return true;
    }

    private int IndexOf(int x, int y) => Wrap(y, Height) * Width + Wrap(x, Width);

    private int Wrap(int value, int size) =>
        WrapMode == TextureWrapMode.Repeat ? (value % size + size) % size : Math.Clamp(value, 0, size - 1);

    private Color32 Read(int index) => Layout switch
    {
        PixelFormat.Alpha8 => new Color32(255, 255, 255, GetRawData()[index]),
        PixelFormat.Red8 => new Color32(GetRawData()[index], 0, 0, 255),
        PixelFormat.RgbaFloat => MemoryMarshal.Cast<byte, Color>(GetRawData())[index],
        _ => MemoryMarshal.Cast<byte, Color32>(GetRawData())[index],
    };

    private void Write(int index, Color32 color)
    {
        if (Layout == PixelFormat.Rgba8)
            MemoryMarshal.Cast<byte, Color32>(GetRawData())[index] = color;
        else if (Layout == PixelFormat.RgbaFloat)
            MemoryMarshal.Cast<byte, Color>(GetRawData())[index] = color;
        else
            GetRawData()[index] = Layout == PixelFormat.Alpha8 ? color.a : color.r;
    }
}

/// <summary>The format that a texture was authored for.</summary>
public enum TextureFormat
{
    Rgba32,
    Rgb24,
    Alpha8,
    R8,
    Etc1Rgb,
    Etc2Rgba,
    Astc,

    /// <summary>
    /// Four 32-bit floats a texel. A picture loads into it byte for byte: each float is one of its texels, little-endian from red to
    /// alpha, so the picture is four times as wide as the texture.
    /// </summary>
    RgbaFloat,
}
