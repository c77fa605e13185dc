using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Screens;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>
/// Red coins flying from a point of the main screen to the top bar's red-packet icon. The coins are copies of the
/// icon under the main panel's root; as they set off, the top bar shows the balance and pops.
/// </summary>
public static class RedCoinFlight
{
    /// <summary>
    /// Flies <paramref name="count"/> coins (at most 15 are drawn) from <paramref name="center"/>, in UI pixels under
    /// the main panel's root. <paramref name="finalCallback"/> runs when the last coin has arrived; with no main panel
    /// or no coin to draw it runs at once, so that a flow waiting on the flight always goes on.
    /// </summary>
    public static void play(Vector3 center, int count, CommonCallback? finalCallback = null)
    {
        var panel = MainPanelNodes.Panel;
        var icon = MainPanelNodes.RedPacketIcon;
        if (panel is null || icon is null || AnimUtil.getLimitedLen(count) <= 0)
        {
            finalCallback?.Invoke();
            return;
        }
        playItemFlyAnim(center, panel, count, finalCallback, icon);
    }

    /// <summary>The flight itself, once the panel and the target are known.</summary>
    public static void playItemFlyAnim(Vector3 center, MainPanel panel, int deltaValue, CommonCallback? finalCallback, Transform targetTrans)
    {
        var root = panel.resourceTrans;
        var target = root.InverseTransformPoint(targetTrans.Position);
        // The balance is read as the coins set off, not when the flight was asked for: a reply that came meanwhile
        // has already written a newer balance, which must not be overwritten with an older one.
        AnimUtil.spawnCircleAnim(deltaValue, center, targetTrans.SceneObject, root, new Vector2(target.X, target.Y),
            finalCallback, () => ShowBalance(panel));
    }

    /// <summary>The top bar's cash label shows the profile's balance of this moment and pops.</summary>
    private static void ShowBalance(MainPanel panel)
    {
        if (panel.TopContainer is not { } top) return;
        top.update_label_red_coin(UserInfo.Instance.CashRMB);
        if (top.label_red_coin is { } label && label.Exists()) TransformUtil.commonShow(label.Transform, null);
    }
}
