using System.Globalization;
using System.Runtime.CompilerServices;

namespace Selvo.Shell;

/// <summary>Options of a batch load: collect first, hold the load lock while loading, keep it afterwards.</summary>
public sealed class LoadingFlag
{
    public bool GC { get; set; }

    public string? loadingProcessType { get; set; }

    public bool holdProcess;
}

/// <summary>Display options of a panel; only <see cref="hideMask"/> is read.</summary>
public sealed class ShowFlag
{
    public string? music { get; set; }

    public bool header { get; set; }

    public string? background { get; set; }

    public string? showType { get; set; }

    public bool hideMask { get; set; }

    public List<string>? headerContent { get; set; }
}

/// <summary>
/// The descriptor of one panel instance. A family's descriptor only names its panel and template; the ids, which
/// carry the descriptor's own instance number so that every open instance is addressed apart, are made here.
/// </summary>
public class BasePanelVO
{
    public BasePanelVO()
    {
    }

    /// <summary>The shared part of every family's constructor.</summary>
    protected BasePanelVO(string panelName, string classPath)
    {
        this.panelName = panelName;
        this.classPath = classPath;
        mediatorName = panelName + "Mediator";
        prefabNames = [classPath];
        panelProxyName = panelName + "Proxy";
        initIds();
    }

    public string panelName { get; set; } = "";

    public string panelId { get; set; } = "";

    public string classPath { get; set; } = "";

    public string? panelPrefabName { get; set; }

    public string? mediatorPath { get; set; }

    public string mediatorId { get; set; } = "";

    public string mediatorName = "";

    public string panelProxyName = "";

    public string panelProxyId { get; set; } = "";

    public List<string> prefabNames { get; set; } = [];

    public LoadingFlag loadingFlag = new() { GC = false, loadingProcessType = "tip" };

    public ShowFlag showFlag = new();

    public bool isDepthCustomized;

    public bool isShownInAnim = true;

    /// <summary>The ids are the names followed by this descriptor's identity number in decimal.</summary>
    public void initIds()
    {
        var number = RuntimeHelpers.GetHashCode(this).ToString(CultureInfo.InvariantCulture);
        panelId = panelName + number;
        mediatorId = mediatorName + number;
        panelProxyId = panelProxyName + number;
    }

    public void loadExtraAssets(List<string>? list)
    {
        if (list is not null) prefabNames.AddRange(list);
    }
}
