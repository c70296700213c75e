using System.Xml;

// The grid description: which cells are blocked, read and written.
public sealed partial class WorldSceneDesc
{
    /// <summary>Which cells of a map can be walked on. The file holds one bit a cell, the lowest bit first.</summary>
    public sealed class GridDesc
    {
        public int width;
        public int height;

        /// <summary>Cells to a tile's side.</summary>
        public int scale;

        /// <summary>Row by row, 1 where a cell is blocked. Null for a grid without cells.</summary>
        public byte[]? grids;

        public void Load(BinaryReader reader)
        {
            (width, height, scale) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            var byteCount = reader.ReadInt32();
            if (byteCount <= 0)
                return;

            var bits = ReadBytes(reader, byteCount);
            if (width < 0 || height < 0 || (long)width * height > 8L * byteCount)
                throw new EndOfStreamException($"A grid of {width} by {height} cells does not fit {byteCount} bytes.");

            grids = new byte[(long)width * height];
            for (var i = 0; i < grids.Length; i++)
                grids[i] = (byte)(bits[i / 8] >> (i % 8) & 1);
        }

        public void Save(BinaryWriter writer)
        {
            var bits = new byte[((grids?.Length ?? 0) + 7) / 8];
            foreach (var cell in BlockedCells())
                bits[cell / 8] |= (byte)(1 << (cell % 8));

            writer.Write(width);
            writer.Write(height);
            writer.Write(scale);
            writer.Write(bits.Length);
            writer.Write(bits);
        }

        public void SaveXml(XmlDocument doc, XmlNode parent)
        {
            var list = AddElement(doc, parent, "MapGridList", ("width", width), ("height", height));
            foreach (var cell in BlockedCells())
                AddElement(doc, list, "G", ("x", cell % width), ("y", cell / width), ("walkable", 0));
        }

        private IEnumerable<int> BlockedCells() => Enumerable.Range(0, grids?.Length ?? 0).Where(cell => grids![cell] != 0);
    }
}
