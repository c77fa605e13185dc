using System.Net;
using System.Text.Json;
using Selvo.Loop;

namespace Selvo.Network;

/// <summary>
/// The deployment settings of the event-report client, read once a run from the optional "network.json" in the data
/// folder: <c>baseUrl</c>, <c>signingText</c>, and the video-configuration test texts <c>mobileInfo</c>, <c>pass</c>
/// and <c>phoneId</c>. None has a default; the signing text is never written to the log.
/// </summary>
public sealed class NetworkSettings
{
    public const string FileName = "network.json";

    private static readonly RunLocal<NetworkSettings> instance = new(Read);

    public string? baseUrl { get; private init; }
    public string? signingText { get; private init; }
    public string? mobileInfo { get; private init; }
    public string? pass { get; private init; }
    public string? phoneId { get; private init; }

    public static NetworkSettings Instance => instance.Value;

    /// <summary>The first setting a request cannot do without, or null when all are there and the address is allowed.</summary>
    public string? missingSetting()
    {
        if (!isAllowedAddress(baseUrl)) return nameof(baseUrl);
        if (string.IsNullOrEmpty(signingText)) return nameof(signingText);
        return null;
    }

    /// <summary>HTTPS, or plain HTTP to this machine only; the path must be rooted.</summary>
    public static bool isAllowedAddress(string? url)
    {
        if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));
    }

    private static NetworkSettings Read()
    {
        var folder = Run.Current.DataFolder;
        if (string.IsNullOrEmpty(folder)) return new NetworkSettings();
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path)) return new NetworkSettings();
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            return new NetworkSettings
            {
                baseUrl = Text(root, nameof(baseUrl)),
                signingText = Text(root, nameof(signingText)),
                mobileInfo = Text(root, nameof(mobileInfo)),
                pass = Text(root, nameof(pass)),
                phoneId = Text(root, nameof(phoneId)),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The message may quote the file, and with it the signing text: only the kind of failure is logged.
            Run.Current.Log.Error($"{FileName} could not be read ({e.GetType().Name}); the event-report client stays unset");
            return new NetworkSettings();
        }
    }

    private static string? Text(JsonElement root, string name)
        => root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
