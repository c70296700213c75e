using System.Text;
using System.Xml;
using Kiln;

// The object descriptions: the world's static and optimised objects, read and written.
public sealed partial class WorldSceneDesc
{
    /// <summary>One static object. Its ids, its type and its tile are stored in 16 bits.</summary>
    public sealed class ObjectDesc
    {
        public int id;

        /// <summary>On the world map, 0 is a decoration and 1 a piece of an alliance city.</summary>
        public int type;

        public Vector3 localPos;

        /// <summary>Euler angles in degrees.</summary>
        public Vector3 rotation;

        public Vector3 scale;
        public string? assetPath;
        public int assetGuid;
        public bool isStatic;
        public float distance;
        public Vector3 boundCenter;
        public Vector3 boundSize;
        public Vector2Int worldDecorationTilePos;
        public TileRect worldDecorationTileRect;

        public void Load(BinaryReader reader)
        {
            (id, type) = (reader.ReadInt16(), reader.ReadInt16());
            (localPos, rotation, scale) = (ReadVector(reader), ReadVector(reader), ReadVector(reader));

            // The tools work in the product's own art folder, which the client knows as the shared one.
            assetPath = Encoding.UTF8.GetString(ReadBytes(reader, reader.Read7BitEncodedInt())).Replace("_Art_Brinmoor", "_Art");
        }

        public void LoadWorldStatic(BinaryReader reader)
        {
            Load(reader);
            (boundCenter, boundSize) = (ReadVector(reader), ReadVector(reader));
        }

        /// <summary>Reads a decoration's compact record, and gives it a rectangle of so many tiles to each side.</summary>
        public void LoadWorldOptimize(BinaryReader reader, int extends)
        {
            (id, type) = (reader.ReadInt16(), 0);
            localPos = new Vector3(reader.ReadSingle(), 0, reader.ReadSingle());
            rotation = new Vector3(0, reader.ReadSingle(), 0);
            scale = Vector3.One * reader.ReadSingle();
            assetGuid = reader.ReadInt16();
            var tile = worldDecorationTilePos = new Vector2Int(reader.ReadInt16(), reader.ReadInt16());
            worldDecorationTileRect = new TileRect(tile.x - extends, tile.y - extends, tile.x + extends, tile.y + extends);
        }

        public void Save(BinaryWriter writer)
        {
            writer.Write((short)id);
            writer.Write((short)type);
            WriteVectors(writer, localPos, rotation, scale);
            writer.Write(assetPath ?? "");
        }

        public void SaveWorldStatic(BinaryWriter writer)
        {
            Save(writer);
            WriteVectors(writer, boundCenter, boundSize);
        }

        public void SaveWorldOptimize(BinaryWriter writer)
        {
            writer.Write((short)id);
            writer.Write(localPos.x);
            writer.Write(localPos.z);
            writer.Write(rotation.y);
            writer.Write(scale.x);
            writer.Write((short)assetGuid);
            writer.Write((short)worldDecorationTilePos.x);
            writer.Write((short)worldDecorationTilePos.y);
        }

        public void SaveXml(XmlDocument doc, XmlNode parent) => AddElement(doc, parent, "Object", XmlAttributes());

        public void SaveXmlWorldStatic(XmlDocument doc, XmlNode parent) =>
            AddElement(doc, parent, "Object", [.. XmlAttributes(), ("BCenter", TextOf(boundCenter)), ("BSize", TextOf(boundSize))]);

        private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

        private static void WriteVectors(BinaryWriter writer, params ReadOnlySpan<Vector3> vectors)
        {
            foreach (var vector in vectors)
            {
                writer.Write(vector.x);
                writer.Write(vector.y);
                writer.Write(vector.z);
            }
        }

        private static string TextOf(Vector3 vector) => FormattableString.Invariant($"{vector.x} {vector.y} {vector.z}");

        private (string, object?)[] XmlAttributes() =>
            [("id", id), ("type", type), ("T", TextOf(localPos)), ("R", TextOf(rotation)), ("S", TextOf(scale)), ("path", assetPath)];
    }

    /// <summary>Tiles from (x, y) to (z, w).</summary>
    public record struct TileRect(int x, int y, int z, int w);
}
