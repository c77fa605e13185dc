using System.Reflection;
using Selvo.GameCore;

namespace Selvo.Shell;

/// <summary>A request to open a panel: its name, and once built its descriptor, with close and ready callbacks.</summary>
public class BasePanelArguments
{
    public BasePanelArguments()
    {
    }

    protected BasePanelArguments(string panelName) => this.panelName = panelName;

    public string panelName = "";

    /// <summary>Filled by the application mediator before the request to show returns.</summary>
    public BasePanelVO? panelVO;

    public CommonCallback? closeCallback;

    public CommonCallback? refreshFinishedCallback;

    /// <summary>
    /// Assets to load with the panel: the family's atlas when the catalogue names one, then the family's own
    /// fixed paths from <see cref="FamilyAssetPaths"/>.
    /// </summary>
    public virtual List<string> getExtraAssetPaths()
    {
        var list = new List<string>();
        var atlas = ClassTable.Find("GlobalAssetName")?.GetField($"g_Atlas_{panelName}_{panelName}Atlas", BindingFlags.Public | BindingFlags.Static);
        if (atlas?.GetValue(null) is string path) list.Add(path);
        list.AddRange(FamilyAssetPaths);
        return list;
    }

    /// <summary>The family's fixed extra assets, such as a template its view instantiates.</summary>
    protected virtual IEnumerable<string> FamilyAssetPaths => [];
}
