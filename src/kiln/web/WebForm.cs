using System.Net.Http.Headers;
using System.Text;

namespace Kiln.Web;

/// <summary>The fields of a POST, sent in the order they were added: URL-encoded, or as multipart once there is a file.</summary>
public sealed class WebForm
{
    private readonly List<FormSection> _sections = [];

    /// <summary>A null value is sent empty.</summary>
    public void AddField(string name, string? value) => _sections.Add(new FormSection(name, value));

    public void AddBinaryData(string name, byte[] contents, string? fileName = null, string? mimeType = null) =>
        _sections.Add(new FormSection(name, contents, fileName ?? name + ".dat", mimeType));

    internal static HttpContent Multipart(List<FormSection> sections)
    {
        var content = new MultipartFormDataContent { HeaderEncodingSelector = (_, _) => Encoding.UTF8 };
        foreach (var section in sections)
        {
            var part = WebRequest.Bytes(section.Data, section.ContentType);
            var file = section.FileName is null ? "" : $"; filename={Quote(section.FileName)}";
            part.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; name={Quote(section.Name)}{file}");
            content.Add(part);
        }

        // Some servers take the quotes that are put around the boundary for a part of it.
        var boundary = content.Headers.ContentType!.Parameters.Single().Value!.Trim('"');
        content.Headers.ContentType = MediaTypeHeaderValue.Parse($"multipart/form-data; boundary={boundary}");
        return content;
    }

    internal HttpContent ToContent() => _sections.Exists(section => section.FileName is not null)
        ? Multipart(_sections)
        : new FormUrlEncodedContent(_sections.Select(field => KeyValuePair.Create(field.Name, Encoding.UTF8.GetString(field.Data))));

    private static string Quote(string name) => $"\"{name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";
}
