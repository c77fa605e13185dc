namespace Selvo.Network;

/// <summary>One request as the client sends it; headers keep the order they were set in.</summary>
public sealed class HTTPRequest
{
    public string url = "";
    public string method = "GET";
    public readonly List<KeyValuePair<string, string>> headerDict = [];

    /// <summary>Seconds.</summary>
    public float timeout = 3;

    public byte[] postData = [];

    public bool Retry { get; set; }

    public void setHeader(string key, string value) => headerDict.Add(new(key, value));

    public bool isGET() => method == "GET";
}

/// <summary>What came back: a status of 0 or below means no HTTP reply, with <see cref="error"/> saying why.</summary>
public sealed class HTTPResponse(long responseCode)
{
    public byte[] data = [];
    public string text = "";
    public string error = "";
    public long responseCode = responseCode;
    public string requestType = "";

    public bool IsHttpGet => requestType == "GET";

    public void setRequestType(string type) => requestType = type;
}
