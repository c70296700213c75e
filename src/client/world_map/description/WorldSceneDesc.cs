/*
 * Reads and writes a binary file made of a 32-bit record count, the object records and then the
 * grid, and can also export the same content as XML. The public loaders and savers differ only in
 * the record routine or object list that they hand to Read, Write or WriteXml. Nothing marks the
 * record format in the file, so the caller has to pick the loader that matches it. Repeated loads
 * add to one object list.
 */
using System.Xml;
using Kiln;

/// <summary>A map's static objects and its walkable grid, as the map tools store them. All numbers are little-endian.</summary>
[FixedName]
public sealed partial class WorldSceneDesc
{
    public const string WorldDescPath = "Assets/Main/Scenes/WorldSceneDesc.bytes";
    public const string WorldDescXmlPath = "Assets/Main/Scenes/WorldSceneDesc.xml";
    public const string WorldDescNewWorldPath = "Assets/Main/Scenes/WorldSceneNewWorldDesc.bytes";
    public const string WorldDescNewWorldXmlPath = "Assets/Main/Scenes/WorldSceneNewWorldDesc.xml";
    public const string WorldEdenDescPath = "Assets/Main/Scenes/WorldEdenSceneDesc.bytes";
    public const string WorldEdenDescXmlPath = "Assets/Main/Scenes/WorldEdenSceneDesc.xml";
    public const string WorldAllianceCityDescPath = "Assets/Main/Scenes/WorldSceneAllianceCityDesc.bytes";
    public const string WorldAllianceCityDescXmlPath = "Assets/Main/Scenes/WorldSceneAllianceCityDesc.xml";
    public const string S2WorldDescPath = "Assets/Main/Scenes/WorldSceneDesc_S2.bytes";
    public const string S2WorldDescXmlPath = "Assets/Main/Scenes/WorldSceneDesc_S2.xml";
    public const string CityDescPath = "Assets/Main/Scenes/CitySceneDesc.bytes";
    public const string CityDescXmlPath = "Assets/Main/Scenes/CitySceneDesc.xml";

    public List<ObjectDesc> objectDescs { get; } = [];

    public GridDesc gridDesc { get; } = new();

    /// <summary>Appends a file's objects and takes its grid. Empty data changes nothing.</summary>
    /// <exception cref="EndOfStreamException">The file ends early; the objects before that point stay.</exception>
    public void Load(byte[]? data) => Read(data, static (desc, reader) => desc.Load(reader));

    /// <summary>For files whose records have bounds too.</summary>
    public void LoadWorldStatic(byte[]? data) => Read(data, static (desc, reader) => desc.LoadWorldStatic(reader));

    /// <returns>The objects that this call has read.</returns>
    public List<ObjectDesc> LoadWithReturn(byte[]? data)
    {
        // Marks where the new records begin: with 3 objects present and 2 in the file, the result
        // holds those at indices 3 and 4.
        var before = objectDescs.Count;
        Load(data);
        return objectDescs[before..];
    }

    public void Save(string savePath) => Write(savePath, objectDescs);

    /// <summary>Writes the grid, and no objects.</summary>
    public void SaveWorldStaic(string savePath) => Write(savePath, []);

    public void SaveXml(string savePath) => WriteXml(savePath, static (desc, doc, parent) => desc.SaveXml(doc, parent));

    public void SaveXmlWorldStatic(string savePath) =>
        WriteXml(savePath, static (desc, doc, parent) => desc.SaveXmlWorldStatic(doc, parent));

    /// <summary>
    /// Values are formatted with the invariant culture, so the XML does not vary with the machine's
    /// locale; a null value becomes an empty attribute.
    /// </summary>
    private static XmlElement AddElement(XmlDocument doc, XmlNode parent, string name, params (string Name, object? Value)[] attributes)
    {
        var element = doc.CreateElement(name);
        foreach (var attribute in attributes)
            element.SetAttribute(attribute.Name, FormattableString.Invariant($"{attribute.Value}"));

        parent.AppendChild(element);
        return element;
    }

    /// <summary>
    /// BinaryReader.ReadBytes returns a shorter array at the end of the stream instead of failing,
    /// so the count is checked against the remaining bytes first. That also stops a corrupt length
    /// from causing a huge allocation.
    /// </summary>
    private static byte[] ReadBytes(BinaryReader reader, int count) =>
        count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? reader.ReadBytes(count)
            : throw new EndOfStreamException();

    private void Read(byte[]? data, Action<ObjectDesc, BinaryReader> readRecord)
    {
        if (data is null or [])
            return;

        using var reader = new BinaryReader(new MemoryStream(data));
        // A zero or negative count reads no records and goes straight to the grid.
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var desc = new ObjectDesc();
            readRecord(desc, reader);
            // Added only once fully read, so a record cut short never enters the list.
            objectDescs.Add(desc);
        }

        // The grid has no offset of its own: it is found only if readRecord consumed exactly each
        // record's bytes.
        gridDesc.Load(reader);
    }

    private void Write(string savePath, List<ObjectDesc> objects)
    {
        using var writer = new BinaryWriter(File.Create(savePath));
        writer.Write(objects.Count);
        // These records carry no bounds, so the result is read back with Load, not
        // LoadWorldStatic.
        objects.ForEach(desc => desc.Save(writer));
        gridDesc.Save(writer);
    }

    private void WriteXml(string savePath, Action<ObjectDesc, XmlDocument, XmlNode> writeRecord)
    {
        var doc = new XmlDocument();
        doc.AppendChild(doc.CreateXmlDeclaration("1.0", "UTF-8", "yes"));
        var root = AddElement(doc, doc, "WorldSceneDesc");
        var list = AddElement(doc, root, "ObjectList");
        objectDescs.ForEach(desc => writeRecord(desc, doc, list));
        gridDesc.SaveXml(doc, root);
        doc.Save(savePath);
    }
}
