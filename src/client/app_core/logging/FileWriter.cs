/// <summary>Appends lines to a file from any thread, and holds it open only while it writes.</summary>
public sealed class FileWriter(string filePath)
{
    private readonly Lock _lock = new();
    private readonly string _filePath = filePath;

    public void WriteLine(string text)
    {
        lock (_lock)
            File.AppendAllText(_filePath, text + Environment.NewLine);
    }

    public void ClearFile()
    {
        lock (_lock)
            File.WriteAllText(_filePath, "");
    }
}
