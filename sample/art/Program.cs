namespace Keystone.SampleArt;

/// <summary>Draws the sample's models and pictures into a folder of content sources. Every run gives the same bytes.</summary>
internal static class Program
{
    private static readonly Action<ArtFolder>[] Topics =
    [
        BuildingArt.Write,
        EmojiArt.Write,
        GroundArt.Write,
        HeadArt.Write,
        InterfaceArt.Write,
        SkyArt.Write,
        SceneArt.Write,
        SightsArt.Write,
        TableArt.Write,
        WorldArt.Write,
        ZoneArt.Write,
    ];

    internal static int Main(string[] args)
    {
        Application.UseInvariantCulture();
        if (args is not [var folder])
        {
            CommandLine.Complain("art", "It takes one argument: the folder to draw the sample's art into.");
            return CommandLine.BadUsage;
        }

        var art = new ArtFolder(folder);
        Parallel.ForEach(Topics, write => write(art));
        art.RemoveStaleAssets();
        return 0;
    }
}
