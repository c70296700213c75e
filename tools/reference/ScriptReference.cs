namespace Keystone.Reference;

/// <summary>Every file of the reference, and the comparison of them with a folder.</summary>
internal static class ScriptReference
{
    /// <summary>The files by their paths inside the reference folder, with '/' between folders.</summary>
    public static SortedDictionary<string, string> Render()
    {
        var binding = BindingSurface.Load();
        return new SortedDictionary<string, string>(
            new Pages(binding).Write().Concat(new Annotations(binding).Write()).ToDictionary(file => file.Path, file => file.Text),
            StringComparer.Ordinal);
    }

    /// <summary>The files of the folder that differ from the rendered ones, are missing, or should not be there.</summary>
    public static List<string> Differences(IReadOnlyDictionary<string, string> files, string folder)
    {
        var differences = files.Where(file => !File.Exists(Path.Combine(folder, file.Key))
                || File.ReadAllText(Path.Combine(folder, file.Key)) != file.Value)
            .Select(file => file.Key)
            .ToList();
        if (Directory.Exists(folder))
        {
            differences.AddRange(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
                .Where(path => !files.ContainsKey(path)));
        }

        differences.Sort(StringComparer.Ordinal);
        return differences;
    }

    /// <summary>Makes the folder hold exactly the rendered files.</summary>
    public static void Write(IReadOnlyDictionary<string, string> files, string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        foreach (var (path, text) in files)
        {
            var target = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, text);
        }
    }
}
