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

    /// <summary>Asks for the popup as the game would; its arguments, or none when its family has no panel yet.</summary>
    public static BasePanelArguments? Open(Type request)
    {
        var arguments = (BasePanelArguments)Activator.CreateInstance(request)!;
        if (ClassTable.Find(arguments.panelName + "VO") is null) return null;
        ShortcutUtil.showPanel(arguments);
        return arguments;
    }
}
