using System.Globalization;
using Selvo.Bridge;
using Selvo.GamePlay;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo;

/// <summary>
/// What the soak reads of the game between its moves. Panels and HUD nodes are found by class and node name at run
/// time, so the checks take in the main screen's panels and popups as soon as they exist.
/// </summary>
internal static class SoakProbe
{
    /// <summary>The well's inner faces and floor, and its lid, in world units.</summary>
    private const float WallX = 5.2f, FloorY = 1.2f, LidY = 16.2f;

    /// <summary>How far past a face a car's middle may be before it counts as outside: a contact's give.</summary>
    private const float Give = 0.25f;

    public static bool IsDead(GameDriver d) => d.Inside(static () => UserInfo.Instance.IsDead);

    public static bool HeroWaiting(GameDriver d) => d.Inside(static () => Kestrune.Instance.getHeroCar()?.isWaiting() == true);

    public static bool CanPlay(GameDriver d) => d.Inside(static () => Kestrune.Instance.gameManager?.CanPlay == true);

    public static HostPage? Page(GameDriver d) => d.Inside(static () => StandInHost.Current?.Pages.Current);

    /// <summary>The popups on screen, by panel name; the always-open panels do not count.</summary>
    public static List<string> Popups(GameDriver d) => d.Inside(static () => PanelManager.Instance.getPanelList("")
        .Where(static p => p is BasePopupPanel && p.panelVO is not null)
        .Select(static p => p.panelVO!.panelName).ToList());

    /// <summary>
    /// The enabled buttons on screen of the topmost popup that is not closing, in scene order: its own ways out, such
    /// as a close or back button, a tutorial step's pointed-at button or a packet's open button. The mask is left out:
    /// no popup closes on it.
    /// </summary>
    public static List<SceneObject> TopPopupButtons(GameDriver d)
    {
        var buttons = d.Inside(static () =>
        {
            var top = PanelManager.Instance.getPanelList("")
                .Where(static p => p is BasePopupPanel && p.panelVO is not null && !PanelManager.Instance.isClosing(p.panelVO.panelId))
                .MaxBy(static p => p.getPanelDepth());
            if (top is null) return [];
            var mask = top.btn_basePanelMask?.SceneObject;
            return top.resourceTrans.SelfAndDescendants()
                .Where(t => t.SceneObject != mask && t.SceneObject.ActiveInHierarchy
                    && t.SceneObject.GetComponent<Button>() is { IsEnabled: true })
                .Select(static t => t.SceneObject).ToList();
        });
        return buttons.Where(b => d.PixelOf(b) is not null).ToList();
    }

    /// <summary>Whether the game has a fail popup to show when a run ends; until it does, an ended run stays ended.</summary>
    public static bool HasFailPopup => ClassTable.Find("FailPopupPanel") is not null;

    /// <summary>The names and places of board cars whose middle lies outside the well.</summary>
    public static List<(int Id, string Text)> Escaped(GameDriver d) => d.Inside(static () =>
    {
        var list = new List<(int, string)>();
        if (Kestrune.Instance.goEnemyContainer is not { } container || container.IsDestroyed) return list;
        foreach (var car in container.Transform.Children)
        {
            var p = car.Position;
            if (Math.Abs(p.X) <= WallX + Give && p.Y >= FloorY - Give && p.Y <= LidY + Give) continue;
            list.Add((car.SceneObject.GetHashCode(), string.Create(CultureInfo.InvariantCulture, $"{car.Name} at ({p.X:F2}, {p.Y:F2})")));
        }
        return list;
    });

    /// <summary>
    /// Whether nothing is on its way: no host page, no reply waiting in the host or on the bridge to the game, no popup
    /// opening or closing.
    /// </summary>
    public static bool Quiet(GameDriver d) => d.Inside(static () =>
        StandInHost.Current is { } host && host.Pages.Current is null && host.Outbox.Pending == 0
        && Run.Current.Service<HostBridge>().PendingMessages == 0)
        && Popups(d).Count == 0;

    /// <summary>
    /// The red-packet balances the game shows (the profile's copy and the top bar's label, where there is one) that
    /// differ from the ledger's, as text; empty when all agree or nothing shows a balance yet.
    /// </summary>
    public static List<string> BalanceMismatches(GameDriver d, out int compared)
    {
        var ledger = d.Inside(static () => StandInHost.Current?.Ledger.balanceFen);
        var shown = new List<(string Where, string Text)>();
        var profile = d.Inside(static () => UserInfo.Instance.redPackCoin);
        if (!string.IsNullOrEmpty(profile)) shown.Add(("profile", profile));
        foreach (var node in d.FindNodes(static n => n.StartsWith("label_", StringComparison.Ordinal) && n.Contains("red", StringComparison.OrdinalIgnoreCase)
            && (n.Contains("coin", StringComparison.OrdinalIgnoreCase) || n.Contains("money", StringComparison.OrdinalIgnoreCase))))
        {
            var text = d.Inside(() => node.GetComponent<Label>()?.Text);
            if (!string.IsNullOrEmpty(text)) shown.Add((node.Name, text));
        }
        compared = 0;
        var mismatches = new List<string>();
        if (ledger is not { } fen) return mismatches;
        foreach (var (where, text) in shown)
        {
            if (ParseYuan(text) is not { } yuan) continue;
            compared++;
            if (Math.Round(yuan * 100m) != fen) mismatches.Add($"{where} shows {text}, the ledger holds {StandInHost.Yuan(fen)}");
        }
        return mismatches;
    }

    /// <summary>The first number in a label's text ("￥12.30", "12.3元"), in yuan.</summary>
    private static decimal? ParseYuan(string text)
    {
        var start = -1;
        var end = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var digit = char.IsAsciiDigit(text[i]) || (text[i] == '.' && start >= 0);
            if (digit && start < 0) start = i;
            if (digit) end = i + 1;
            else if (start >= 0) break;
        }
        if (start < 0) return null;
        return decimal.TryParse(text[start..end], NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
