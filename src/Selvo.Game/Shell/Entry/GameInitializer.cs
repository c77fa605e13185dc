using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Shell;

/// <summary>
/// The start-up sequence: registers the application-wide handlers, installs the button hooks, shows the start-up
/// screen, preloads the start-up assets and, when they are in, opens the first panels. A failed preload leaves the
/// start-up screen up for good.
/// </summary>
public sealed partial class GameInitializer
{
    public const string StartupScreenName = "CarLoading";

    /// <summary>Tells the business layer, and through it the host, that loading has ended.</summary>
    private const string ON_GAME_LOAD_OVER = "PVBusinessNotificationEnum.ON_GAME_LOAD_OVER";

    private static readonly RunLocal<GameInitializer> instance = new(() => new GameInitializer());

    public string? mainPanelMediatorId;
    public string? loadingPanelMediatorId;
    private bool gameStarted;

    private GameInitializer()
    {
    }

    public static GameInitializer Instance => instance.Value;

    /// <summary>False until the start sequence begins; the profile is saved only from then on.</summary>
    public bool GameStarted
    {
        get => gameStarted;
        set => gameStarted = value;
    }

    private static Log Log => Run.Current.Log;

    public void start()
    {
        gameStarted = true;
        initCommands();
        initGlobalMediators();
        initUIButton();
        var root = GameEngine.Instance.uiRoot;
        root?.Transform.Find(StartupScreenName)?.SceneObject.SetActive(true);
        preload(onPreloaded);
    }

    /// <summary>Registers the board's two skin commands; they come with the board.</summary>
    public void initCommands() => registerSkinCommands();

    public void initGlobalMediators() => GameEngine.Instance.Facade.RegisterMediator(new GameAppMediator(GameAppMediator.REGISTERED_NAME));

    /// <summary>Every button plays its sound through the click shortcut; an empty name means the click sound.</summary>
    public void initUIButton()
    {
        UIMorvaneButton.playSoundFunc = static name =>
            UserSound.Instance.playClick(string.IsNullOrEmpty(name) ? GlobalAssetName.g_Audio_click : name);
        UIMorvaneButton.animLockScreenFunc = static () => { };
        UIMorvaneButton.animUnlockScreenFunc = static () => { };
    }

    public void preload(CommonCallback? callback)
    {
        // A damaged install stays on the start-up screen rather than fail in the middle of a run.
        if (GameEngine.Instance.AssetManager?.FindDamagedBundles() is { Count: > 0 })
        {
            Log.Error("faile to load assets ");
            return;
        }
        UIAssetsManager.Instance.loadAssets(AssetPathManager.Instance.getPreloadAssetPaths(),
            () => callback?.Invoke(),
            null,
            _ => Log.Error("faile to load assets "),
            static (current, total) => Log.Info(" current : " + current + " total : " + total));
    }

    /// <summary>Opens the first panels, each as soon as its own assets are in.</summary>
    public void initGameUI()
    {
        ShortcutUtil.showPanel(new LightTipPanelArguments());
        var loading = new LoadingPanelArguments();
        ShortcutUtil.showPanel(loading);
        loadingPanelMediatorId = loading.panelVO?.mediatorId;
        openMainScreen();
    }

    /// <summary>The two skin commands of the board, made afresh for each notification.</summary>
    partial void registerSkinCommands();

    /// <summary>The game controller builds the board after the preload.</summary>
    partial void buildBoard();

    /// <summary>The main panel, then the tutorial at its first step or the newbie red packet.</summary>
    partial void openMainScreen();

    private void onPreloaded()
    {
        ShortcutUtil.sendNotification(ON_GAME_LOAD_OVER);
        var root = GameEngine.Instance.uiRoot;
        if (root?.Transform.Find(StartupScreenName) is { } screen) SceneObject.Destroy(screen.SceneObject);
        UserSound.Instance.playBGM();
        buildBoard();
        // The board, its effects and the first panels draw from these for the whole run. Held here, they outlive the
        // release of unused assets that follows every closed panel, which would otherwise take the board's art away.
        UIAssetsManager.Instance.cacheGlobalAssets([.. AssetPathManager.Instance.getPreloadAssetPaths(), GlobalAssetName.g_GameScene_single_level]);
        initGameUI();
    }
}
