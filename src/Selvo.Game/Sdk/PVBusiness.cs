using System.Globalization;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Tweening;

namespace Selvo.Sdk;

/// <summary>
/// The one business object between the screens and the host: it registers the business mediators, runs the red-car
/// cool-down and answers the screens' business questions, mostly by asking the host.
/// </summary>
public sealed partial class PVBusiness
{
    public const string DailyBonusPage = "com.pelvar.android.sdk.DailyBonusActivity";

    private static readonly RunLocal<PVBusiness> instance = new(() => new PVBusiness());

    public DelayTimer? redCarTimer;
    public DelayTimer? floatRPTimer;
    public DelayTimer? floatAirdropTimer;
    public int DEBUG_RED_PACKET_GOT;
    public int DEBUG_WECHAT_BIND = 1;
    public List<int> DEBUG_WITHDRAW_ID_LIST = [];
    public NewWithdrawConfigVO? DEBUG_WITHDRAW_CONFIG_VO;

    /// <summary>The countdown red packet on the main screen, or none; a widget of the red-packet screens.</summary>
    public object? cdRedPacket;

    public int LastReportScoreLevel;
    public Sequence? AirdropRedPackeDelayedCall;

    private PVBusiness()
    {
    }

    public static PVBusiness Instance => instance.Value;

    /// <summary>Once, at start-up, after the profile and the settings.</summary>
    public void Init()
    {
        DEBUG_WITHDRAW_ID_LIST = [];
        var facade = GameEngine.Instance.Facade;
        facade.RegisterMediator(new PVBusinessMediator(PVBusinessMediator.NAME, null));
        facade.RegisterMediator(new Rewards.RedPacketMediator(Rewards.RedPacketMediator.NAME, null));
        facade.RegisterMediator(new Rewards.WithdrawMediator(Rewards.WithdrawMediator.NAME, null));
        Rewards.PlaceholderRedPacketManager.Instance.init();
        initTimer();
    }

    /// <summary>Starts the red-car cool-down, whose length the host gives once, and logs the host's cool-downs.</summary>
    public void initTimer()
    {
        var host = ZERoroRez.Instance;
        redCarTimer = new DelayTimer(host.getRedCarCD(), static () => { });
        redCarTimer.start();
        var log = Run.Current.Log;
        log.Error("红包车CD ： " + Text(host.getRedCarCD()));
        log.Error("限时红包CD ： " + Text(host.getCDRewardCD()));
        log.Error("占位红包CD ：" + Text(host.getFloatRewardCD()));
        log.Error("空投红包CD ：" + Text(host.getRedAirdropCD()));
    }

    /// <summary>True once the cool-down has run its full length, until the next <see cref="resetRedCarTimer"/>.</summary>
    public bool canSpawnRedCar() => redCarTimer is { HasStarted: true, IsPlaying: false };

    public void resetRedCarTimer() => redCarTimer?.restart(-1);

    /// <summary>Asks for the countdown red packet with the host's duration in seconds.</summary>
    public void checkIfHaveCDRP()
        => Shell.ShortcutUtil.sendNotification(PVBusinessNotificationEnum.SPAWN_CD_RED_PACKET, (float)ZERoroRez.Instance.getCDRewardCD());

    public void setCDRedPaceket(object? redPacket) => cdRedPacket = redPacket;

    public object? getCDRedPacket() => cdRedPacket;

    public void update(float dt, float unscaledDt)
    {
    }

    public PVSdkCallback? getPVSdkCallback() => Run.Current.Scene.FindActive(PVSdkCallback.ObjectName)?.GetComponent<PVSdkCallback>();

    /// <summary>Lowers the withdrawals left of every tier whose id is in the debug list.</summary>
    public void DEBUG_REDUCE_WITHDRAW_RESIDUE()
    {
        DEBUG_WITHDRAW_CONFIG_VO ??= ZERoroRez.Instance.getNewWithdrawConfig();
        if (DEBUG_WITHDRAW_CONFIG_VO is null) return;
        foreach (var tier in DEBUG_WITHDRAW_CONFIG_VO.withdrawConfigs)
            if (DEBUG_WITHDRAW_ID_LIST.Contains(tier.id)) tier.residue--;
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
