using System.Runtime.InteropServices;
using System.Text;
using Kiln.Assets;

namespace Kiln;

/// <summary>A file's content, as text or as bytes.</summary>
public sealed class TextAsset : EngineObject
{
    private byte[] _bytes;
    private byte[]? _pinned;

    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>Takes the array over.</summary>
    public TextAsset(byte[] bytes) => _bytes = bytes;

    /// <summary>Read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(AssetSource.WithoutMark(_bytes));

    /// <summary>A copy that the caller may change.</summary>
    public byte[] Bytes => [.. _bytes];

    public ReadOnlySpan<byte> Data => _bytes;
    public int Length => _bytes.Length;

    /// <summary>Where the bytes lie; it holds for as long as the asset is referred to.</summary>
    public nint Address
    {
        get
        {
            if (_pinned == null)
            {
                _pinned = GC.AllocateUninitializedArray<byte>(_bytes.Length, pinned: true);
                _bytes.CopyTo(_pinned, 0);
                _bytes = _pinned;
            }

            return Marshal.UnsafeAddrOfPinnedArrayElement(_pinned, 0);
        }
    }
}
