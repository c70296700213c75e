using System.Text;

namespace Kiln.Web;

/// <summary>One part of a multipart POST: a text field, or a file.</summary>
public sealed class FormSection(string name, byte[] data, string? fileName, string? contentType)
{
    public FormSection(string name, string? value) : this(name, Encoding.UTF8.GetBytes(value ?? ""), null, "text/plain; charset=utf-8")
    {
    }

    public string Name { get; } = name;

    public byte[] Data { get; } = data;

    public string? FileName { get; } = fileName;

    public string? ContentType { get; } = contentType;
}
