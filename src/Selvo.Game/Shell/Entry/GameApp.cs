using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Meta;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;

namespace Selvo.Shell;

/// <summary>
/// The entry component of the start scene; nothing of the game runs before it. It starts the engine object,
/// initialises the tables, the profile, the settings and the business layer, hands over to the start-up object, and
/// then pumps the per-frame callbacks and the task pool. It saves the profile on focus loss, pause and quit.
/// </summary>
public sealed class GameApp : Component
{
    public bool isPaused;

    protected override void Awake() => GameEngine.Instance.Init(this, static () => { });

    protected override void Start()
    {
        GameMetaLoader.Instance.init();
        UserInfo.Instance.init();
        UserSetting.Instance.init();
        PVBusiness.Instance.Init();
        GameInitializer.Instance.start();
    }

    protected override void Update()
    {
        FrameUpdateManager.Instance.runByType(FrameUpdateType.UPDATE, Run.Clock.DeltaTime, Run.Clock.UnscaledDeltaTime);
        GameEngine.Instance.Update();
    }

    protected override void FixedUpdate()
        => FrameUpdateManager.Instance.runByType(FrameUpdateType.FIXED_UPDATE, Clock.FixedStepSeconds, Clock.FixedStepSeconds);

    protected override void OnApplicationFocus(bool focus)
    {
        isPaused = !focus;
        if (!focus) UserStorage.Instance.saveAll();
    }

    protected override void OnApplicationPause(bool pause)
    {
        isPaused = pause;
        if (pause) UserStorage.Instance.saveAll();
    }

    protected override void OnApplicationQuit()
    {
        Run.Log.Info($"Kestrune quit after {Run.Clock.RealTime:0.###} s");
        UserStorage.Instance.saveAll();
    }
}
