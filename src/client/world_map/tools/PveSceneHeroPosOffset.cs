using Kiln;

namespace MapEditor;

/// <summary>Marks, for the map tools, the node by which a PVE scene's hero is shifted.</summary>
public sealed class PveSceneHeroPosOffset : Behaviour;
