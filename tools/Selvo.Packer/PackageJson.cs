using System.Text.Encodings.Web;
using System.Text.Json;

namespace Selvo.Packer;

/// <summary>How the packer writes JSON: indented, with "\n" line ends, so the same content gives the same bytes.</summary>
public static class PackageJson
{
    public static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        NewLine = "\n",
        // Chinese text and markup stay readable in the package.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Options)) body(writer);
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
