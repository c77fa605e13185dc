using Selvo.Shell;

namespace Selvo;

/// <summary>
/// The popups of the main screen and the reward panels, found by their request classes: each family that has its
/// panel class takes part as soon as it lands, with its request's defaults for its data.
/// </summary>
internal static class BenchPopups
{
    /// <summary>The always-open panels are not popups.</summary>
    private static readonly HashSet<string> AlwaysOpen = ["MainPanel", "LightTipPanel", "LoadingPanel"];

    public static List<Type> Requests() =>
    [
        .. typeof(BasePanelArguments).Assembly.GetTypes()
            .Where(static t => t.IsSubclassOf(typeof(BasePanelArguments)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .Where(static t => t.Namespace is { } ns && (ns.Contains(".Screens", StringComparison.Ordinal) || ns.Contains(".Rewards", StringComparison.Ordinal)))
            .Where(static t => !AlwaysOpen.Contains(t.Name.Replace("Arguments", "", StringComparison.Ordinal)))
            .OrderBy(static t => t.Name, StringComparer.Ordinal),
    ];

    /// <summary>The names of the popups open now, closing ones left out.</summary>
    public static List<string> OpenPopups() => [.. OpenPanels().Select(static p => p.panelVO!.panelName)];

    /// <summary>
    /// Closes every open popup, as a player leaving them for the board would; a failed run is given up first, so
    /// the board plays on. How many it closed.
    /// </summary>
    public static int CloseAll()
    {
        var open = OpenPanels();
        if (open.Any(static p => p.panelVO!.panelName == "FailPopupPanel")) ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP);
        var ids = open.Select(static p => p.panelVO!.panelId).ToList();
        foreach (var id in ids) ShortcutUtil.closePanel(id);
        return ids.Count;
    }

    private static List<BasePanel> OpenPanels() =>
    [
        .. PanelManager.Instance.getPanelList("")
            .Where(static p => p.panelVO is { } vo && !AlwaysOpen.Contains(vo.panelName) && !PanelManager.Instance.isClosing(vo.panelId)),
    ];

    /// <summary>Asks for the popup as the game would; its arguments, or none when its family has no panel yet.</summary>
    public static BasePanelArguments? Open(Type request)
    {
        var arguments = (BasePanelArguments)Activator.CreateInstance(request)!;
        if (ClassTable.Find(arguments.panelName + "VO") is null) return null;
        ShortcutUtil.showPanel(arguments);
        return arguments;
    }
}
