using Selvo.Content;
using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Screens;

namespace Selvo.Shell;

public static partial class ShortcutUtil
{
    /// <summary>
    /// Red packets fly from <paramref name="center"/> (local to the main panel) to the balance, or to
    /// <paramref name="targetTrans"/>. With <paramref name="addRedCoin"/> the balance is redrawn and pops as they start.
    /// </summary>
    public static void playRedCoinFlyAnim(Vector3 center, int deltaRedCoin, Transform? targetTrans, bool addRedCoin)
    {
        if (PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) is not MainPanel main) return;
        var top = main.TopContainer;
        void update(object? value)
        {
            if (!addRedCoin || top is null) return;
            top.update_label_red_coin(value as string ?? "");
            if (top.label_red_coin is { } label) TransformUtil.commonShow(label.Transform, null);
        }
        var target = targetTrans ?? top?.sprite2d_icon_red_packet?.Transform;
        if (target is null) return;
        playItemFlyAnim(center, main, UserInfo.Instance.CashRMB, deltaRedCoin, update, target);
    }

    /// <summary>
    /// Red-packet icons burst at <paramref name="center"/> and fly on the light-tip layer to the target, which may be
    /// a widget or an object of the board; <paramref name="updateCallback"/> gets <paramref name="startValue"/> as
    /// they start to fly.
    /// </summary>
    public static void playItemFlyAnim(Vector3 center, BasePanel panel, string startValue, float deltaValue,
        CommonSingleParamCallback? updateCallback, Transform targetTrans)
    {
        var root = panel.resourceTrans;
        var onUI = isUnderUIRoot(targetTrans);
        var local = onUI ? root.InverseTransformPoint(targetTrans.Position) : AnimUtil.getLocalPosInUI(targetTrans.Position, root);
        if (PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME) is not { } tips) return;
        if (UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_Icons_RedPacketIcon) is not Template icon) return;
        var item = icon.Instantiate(tips.resourceTrans);
        item.SetActive(false);
        AnimUtil.spawnCircleAnim((int)deltaValue, center, item, tips.resourceTrans, new Vector2(local.X, local.Y), null,
            () => updateCallback?.Invoke(startValue));
        SceneObject.DestroyImmediate(item);
    }

    /// <summary>Whether the node belongs to the UI, whose positions are already in UI pixels.</summary>
    private static bool isUnderUIRoot(Transform node)
    {
        var uiRoot = GameEngine.Instance.uiRoot?.Transform;
        for (var t = node; t is not null; t = t.Parent)
            if (t == uiRoot) return true;
        return false;
    }
}
