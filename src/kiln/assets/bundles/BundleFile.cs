/*
 * Reads a bundle, which holds a signature, a version and an entry count, then the index, then the
 * contents back to back. Open checks the index as a whole before it returns the object; Read later
 * seeks to one entry. Both move the position of the same stream, so two reads must not overlap.
 */
using System.Text;

namespace Kiln.Assets;

/// <summary>An open bundle file: its index in memory, its contents read on demand. The layout is in docs/assets.md.</summary>
internal sealed class BundleFile : IDisposable
{
    public const int DataOffset = 8;
    public const int Version = 1;

    /// <summary>
    /// An entry takes at least three ints, the lengths of path, settings and content. This bounds
    /// the count before the loop trusts it: 120 remaining bytes allow at most 10 entries.
    /// </summary>
    private const int MinIndexEntryBytes = 3 * sizeof(int);

    private readonly FileStream _stream;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _paths = [];

    private BundleFile(FileStream stream) => _stream = stream;

    public static ReadOnlySpan<byte> Signature => "KBND"u8;

    /// <summary>In the order in which they were written.</summary>
    public IReadOnlyList<string> Paths => _paths;

    private long Remaining => _stream.Length - _stream.Position;

    public static BundleFile Open(string path, long offset)
    {
        var file = new BundleFile(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        try
        {
            file._stream.Position = offset;
            file.ReadIndex();
            return file;
        }
        catch
        {
            // The caller never receives the object on failure, so the stream has to be closed
            // here.
            file.Dispose();
            throw;
        }
    }

    public bool Contains(string path) => _entries.ContainsKey(path);

    /// <summary>
    /// Counts the content without its settings; an unknown path gives the default entry and so 0.
    /// </summary>
    public long SizeOf(string path) => _entries.GetValueOrDefault(path).Length;

    /// <summary>The path comes back as the bundle spells it.</summary>
    public (string Path, byte[] Settings, byte[] Bytes) Read(string path)
    {
        var entry = _entries[path];
        _stream.Position = entry.Start;
        // The settings lie before the content, and the tuple is evaluated from left to right, so
        // the order of these reads matters.
        return (entry.Path, ReadBytes(entry.SettingsLength), ReadBytes(entry.Length));
    }

    public void Dispose() => _stream.Dispose();

    private void ReadIndex()
    {
        using var reader = new BinaryReader(_stream, Encoding.UTF8, leaveOpen: true);
        if (!Signature.SequenceEqual(ReadBytes(Signature.Length)) || reader.ReadInt32() != Version)
            throw new InvalidDataException("it is not a bundle of this version");

        int count = reader.ReadInt32();
        if (count < 0 || count > Remaining / MinIndexEntryBytes)
            throw new InvalidDataException("its index is damaged");

        var index = new List<Entry>();
        // The arguments are read in file order: path length, path, settings length, content
        // length.
        for (int i = 0; i < count; i++)
            index.Add(new Entry(Encoding.UTF8.GetString(ReadBytes(reader.ReadInt32())), reader.ReadInt32(), reader.ReadInt32()));

        long start = _stream.Position;
        foreach (var entry in index)
        {
            // Paths that differ only in case count as duplicates and are refused.
            if (entry.SettingsLength < 0 || entry.Length < 0 || !_entries.TryAdd(entry.Path, entry with { Start = start }))
                throw new InvalidDataException("its index is damaged");

            _paths.Add(entry.Path);
            // With contents from 100 on, an entry of 10 settings bytes and 50 content bytes puts
            // the next one at 160.
            start += (long)entry.SettingsLength + entry.Length;
        }

        if (start > _stream.Length)
            throw new InvalidDataException("it is cut short");
    }

    private byte[] ReadBytes(int count)
    {
        byte[] bytes = count >= 0 && count <= Remaining ? new byte[count] : throw new InvalidDataException("it is cut short");
        _stream.ReadExactly(bytes);
        return bytes;
    }

    private readonly record struct Entry(string Path, int SettingsLength, int Length, long Start = 0);
}
