namespace Kiln;

/// <summary>A template or data asset is wrong. The message names the file and the place in it.</summary>
public sealed class TemplateException(string path, string place, string problem)
    : Exception(place.Length == 0 ? $"{path}: {problem}" : $"{path}: {place}: {problem}");
