/*
 * Gives each distinct name the next free number and finds the name again by it, under one lock for
 * both directions.
 */
namespace Kiln.Rendering;

/// <summary>Numbers the names of shader properties and keywords, for the life of the process.</summary>
internal static class ShaderIds
{
    private static readonly Dictionary<string, int> Ids = [];
    /// <summary>
    /// Slot 0 is taken from the start, so the first name gets 1.
    /// </summary>
    private static readonly List<string> Names = [""];

    /// <summary>
    /// Static fields are initialised in textual order, so these must stay below Ids and Names.
    /// </summary>
    public static readonly int MainTex = Of("_MainTex");
    public static readonly int Color = Of("_Color");
    public static readonly int ObjectToWorld = Of("_ObjectToWorld");
    public static readonly int RendererColor = Of("_RendererColor");

    public static int Of(string name)
    {
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out int id))
            {
                Ids[name] = id = Names.Count;
                Names.Add(name);
            }

            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (Ids)
            return Names[id];
    }
}
