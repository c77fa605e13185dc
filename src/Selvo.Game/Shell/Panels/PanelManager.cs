using Selvo.Content;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.Shell;

/// <summary>
/// Opens and closes panels: loads a descriptor's assets, builds the view from its template, registers its proxy and
/// mediator, puts it above the other panels, plays its enter animation and takes the board out of play; closing
/// reverses all of it. A closing panel ignores further close requests and takes no more clicks.
/// </summary>
public sealed class PanelManager
{
    /// <summary>Held while a new panel waits one tween update for its lists and grids to lay out.</summary>
    public const string RepositionLock = "PanelManager_Reposition";

    private static readonly RunLocal<PanelManager> instance = new(() => new PanelManager());

    // Insertion order, with a closed panel's place taken by the next one opened.
    private readonly Dictionary<string, BasePanel> dict = [];
    private readonly HashSet<string> closing = [];

    private PanelManager()
    {
    }

    public static PanelManager Instance => instance.Value;

    private static Log Log => Run.Current.Log;

    public void showPanel(BasePanelVO panelVO, BasePanelArguments? panelArguments)
    {
        Log.Info("===== panelId : " + panelVO.panelId);
        // A family whose descriptor names no template has nothing to build: refused before any load, lock or play switch.
        if (string.IsNullOrEmpty(panelVO.classPath))
        {
            Log.Error($"{panelVO.panelName} has no template and is not opened");
            return;
        }
        if (dict.ContainsKey(panelVO.panelId))
        {
            Log.Error($"{panelVO.panelId} already exists");
            return;
        }
        UIAssetsManager.Instance.loadAssets(panelVO.prefabNames,
            () => build(panelVO, panelArguments),
            panelVO.loadingFlag,
            _ => Log.Error("faile to load assets " + panelVO.panelName),
            (current, total) => Log.Info($"{panelVO.panelName} loading {current} / {total}"));
    }

    public void closePanel(string? panelId)
    {
        Log.Info(" closePanel ~ panelId : " + panelId);
        if (panelId is null || !dict.TryGetValue(panelId, out var panel))
        {
            Log.Error($"{panelId} don't exist.");
            return;
        }
        // A second request while the exit animation runs would finish twice, on a destroyed view.
        if (!closing.Add(panelId)) return;
        panel.SetInteractive(false);
        var animated = panel.panelVO?.isShownInAnim ?? false;
        if (!animated)
        {
            finishClose(panelId, panel, tookLock: false);
            return;
        }
        ShortcutUtil.lockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        panel.showOutAnimation(0.15f, () => finishClose(panelId, panel, tookLock: true), Ease.OutQuart);
    }

    /// <summary>The first open panel whose id contains the name.</summary>
    public BasePanel? getPanel(string panelName)
    {
        foreach (var (id, panel) in dict)
            if (id.Contains(panelName, StringComparison.Ordinal)) return panel;
        return null;
    }

    /// <summary>The open panel found by that name, counted only when it is of the expected view class.</summary>
    public TPanel? getPanel<TPanel>(string panelName) where TPanel : BasePanel => getPanel(panelName) as TPanel;

    public bool hasPanel(string panelName) => getPanel(panelName) is not null;

    public List<BasePanel> getPanelList(string panelName)
    {
        var list = new List<BasePanel>();
        foreach (var (id, panel) in dict)
            if (id.Contains(panelName, StringComparison.Ordinal)) list.Add(panel);
        return list;
    }

    /// <summary>The highest depth among the open panels that keep no depths of their own; 0 when none.</summary>
    public int getMaxDepth()
    {
        var max = 0;
        foreach (var panel in dict.Values)
        {
            if (panel.panelVO?.isDepthCustomized == true) continue;
            max = Math.Max(max, panel.getMaxPanelDepth());
        }
        return max;
    }

    /// <summary>Whether a close of that panel is under way.</summary>
    public bool isClosing(string panelId) => closing.Contains(panelId);

    private void build(BasePanelVO panelVO, BasePanelArguments? panelArguments)
    {
        UIAssetsManager.Instance.cacheAssets(panelVO.prefabNames, "Default");
        if (UIAssetsManager.Instance.getAsset(panelVO.classPath) is not Template template)
        {
            Log.Error("faile to load assets " + panelVO.panelName);
            return;
        }
        var rootObject = GameEngine.Instance.uiRoot?.SceneObject;
        var instance = template.Instantiate(rootObject?.Transform);
        var view = UIUtil.createPanelDynamically(panelVO.panelName, instance, rootObject);
        if (view is null)
        {
            Log.Error($"{panelVO.panelName} has no view class");
            Selvo.Scene.SceneObject.DestroyImmediate(instance);
            return;
        }
        dict[panelVO.panelId] = view;
        view.SetActive(false);
        view.setPanelVO(panelVO);
        view.setArguments(panelArguments);
        var facade = GameEngine.Instance.Facade;
        if (UIUtil.createProxyDynamically(panelVO.panelProxyName, panelVO.panelProxyId) is { } proxy) facade.RegisterProxy(proxy);
        view.init();
        if (UIUtil.creatMediatorDynamically(panelVO.mediatorName, view, panelVO.mediatorId) is { } mediator) facade.RegisterMediator(mediator);
        if (!panelVO.isDepthCustomized) view.correctPanelDepth(getMaxDepth() + 1);
        view.SetActive(true);
        view.onAfterShowPanel();
        ShortcutUtil.lockScreen(RepositionLock);
        ShortcutUtil.delayCallTween(() => enter(panelVO, panelArguments, view), 0);
    }

    private void enter(BasePanelVO panelVO, BasePanelArguments? panelArguments, BasePanel view)
    {
        ShortcutUtil.unlockScreen(RepositionLock);
        if (panelVO.isShownInAnim)
        {
            ShortcutUtil.lockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
            view.showInAnimation(0.15f, () =>
            {
                ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
                view.onAfterEnterAnim();
                panelArguments?.refreshFinishedCallback?.Invoke();
            }, Ease.InQuart);
        }
        else
        {
            view.onAfterEnterAnim();
            panelArguments?.refreshFinishedCallback?.Invoke();
        }
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);
    }

    private void finishClose(string panelId, BasePanel panel, bool tookLock)
    {
        panel.arguments?.closeCallback?.Invoke();
        if (tookLock) ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        var facade = GameEngine.Instance.Facade;
        if (panel.panelVO is { } vo)
        {
            facade.RemoveProxy(vo.panelProxyId);
            facade.RemoveMediator(vo.mediatorId);
        }
        panel.destroy();
        if (panel.resource.Exists()) Selvo.Scene.SceneObject.DestroyImmediate(panel.resource);
        dict.Remove(panelId);
        closing.Remove(panelId);
        UIAssetsManager.Instance.clearCacheAssets("Default");
        UIAssetsManager.Instance.garbageCollect(null);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
    }
}
