using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Selvo.GameCore;

namespace Selvo.Network;

/// <summary>Builds and signs one request, and tells its listeners when the reply is in. A channel serves one request.</summary>
public sealed class HTTPChannel : BaseEventNode
{
    private static readonly JsonWriterOptions BodyOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public bool Active { get; private set; }

    public void send(string url, OrderedDictionary<string, string> requestParamsDict, bool isHttpGet, float timeout)
    {
        Active = true;
        var request = new HTTPRequest { url = url, method = isHttpGet ? "GET" : "POST", timeout = timeout };
        if (!isHttpGet)
        {
            request.setHeader("Content-Type", "application/json; charset=utf-8");
            request.setHeader("sign", getSign(requestParamsDict));
            request.postData = Encoding.UTF8.GetBytes(stringDictionaryToJSONStr(requestParamsDict));
        }
        request.setHeader("x-ct-ETag", NetworkConfig.GameName);
        HTTPClient.Instance.send(request, response => dispatchEvent(COMPLETE, new ChannelEventArgs(this, response)));
    }

    /// <summary>MD5 over each key and its raw value, ordered by key, then the signing text.</summary>
    public string getSign(OrderedDictionary<string, string> requestParamsDict)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in requestParamsDict.OrderBy(pair => pair.Key, StringComparer.Ordinal)) text.Append(key).Append(value);
        return getRequestSign(text.ToString());
    }

    public string getRequestSign(string paramsText)
        => Crypto.md5bytes(Encoding.UTF8.GetBytes(paramsText + NetworkSettings.Instance.signingText));

    /// <summary>A JSON object of string members in the map's order, every key and value escaped.</summary>
    public static string stringDictionaryToJSONStr(OrderedDictionary<string, string> data)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, BodyOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in data) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
