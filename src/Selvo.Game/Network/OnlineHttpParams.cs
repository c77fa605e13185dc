namespace Selvo.Network;

/// <summary>The parameters of one request; subclasses add theirs to <see cref="dict"/> or give a query text.</summary>
public class OnlineHttpParams
{
    private OrderedDictionary<string, string>? paramDict;

    /// <summary>A silent request neither locks the screen nor shows the loading indicator.</summary>
    public bool silence;

    public string priority = SendingPriority.kNormal;
    public bool isHttpGet;

    public string RequestName { get; set; } = "";

    public OrderedDictionary<string, string> dict => paramDict ??= [];

    public virtual OrderedDictionary<string, string> getParamsInDict() => dict;

    public virtual string getUrlParameters() => "";

    /// <summary>The name of a setting these parameters need and the data folder lacks; null when none is missing.</summary>
    public virtual string? missingSetting() => null;
}
