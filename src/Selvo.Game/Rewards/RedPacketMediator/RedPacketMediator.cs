using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Sdk;
using Selvo.Shell;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Rewards;

/// <summary>
/// The one controller of the red-packet flow. It turns reward requests into offer requests, routes each offer to a
/// popup or to a claim at once, forwards the popups' reports and claims, makes the floating and countdown red
/// packets, and handles every claim reply: the red-packet popups close, their widgets are freed or restarted, and on
/// success the balance is read again and coins fly to the top bar.
/// </summary>
public sealed partial class RedPacketMediator(string name, object? view) : Mediator(name, view)
{
    public const string NAME = "RedPacketMediator";

    public const int SourceFloat = 1;
    public const int SourceRandom = 4;
    public const int SourceRedCar = 5;
    public const int SourceCountdown = 6;
    public const int SourceNewPeople = 8;

    /// <summary>The offer type shown in the red-packet popup; any other is claimed at once.</summary>
    public const int PopupType = 3;

    /// <summary>Coins that fly after a successful claim.</summary>
    public const int ClaimCoins = 10;

    private static ZERoroRez Host => ZERoroRez.Instance;

    public override IEnumerable<string> ListNotificationInterests() =>
    [
        N.REWARD_FLOAT, N.REWARD_COMBINE, N.REWARD_LEVEL, N.REWARD_RANDOM, N.REWARD_CAR, N.REWARD_CD, N.REWARD_AIRDROP,
        N.ON_RED_PACKET_OPEN, N.ON_RED_PACKET_CLOSED, N.GET_RED_PACKET_REWARD, N.RED_PACKET_GOT_CALL_BACK,
        N.SPAWN_FLOAT_RED_PACKET, N.SPAWN_CD_RED_PACKET, N.ShowRedPacketPop,
    ];

    public override void HandleNotification(INotification notification)
    {
        var body = notification.Body;
        switch (notification.Name)
        {
            case N.REWARD_FLOAT when body is int slot: onRewardFloat(slot); break;
            case N.REWARD_COMBINE when body is EnemyMergeInfo merge: onRewardCombine(merge, Host.getCombineReward()); break;
            case N.REWARD_RANDOM: rewardHandler(SourceRandom); break;
            case N.REWARD_CAR: rewardHandler(SourceRedCar); break;
            case N.REWARD_CD: rewardHandler(SourceCountdown); break;
            case N.ON_RED_PACKET_OPEN when body is string configId: Host.onRedPacketOpen(configId); break;
            case N.ON_RED_PACKET_CLOSED when body is string configId: Host.onRedPacketClosed(configId); break;
            case N.GET_RED_PACKET_REWARD when body is GetRedPacketRewardArgs claim: Host.getRedPacketReward(claim.ConfigId, claim.PlayVideo); break;
            case N.RED_PACKET_GOT_CALL_BACK when body is RedPacketGotVO got: onRedPacketGotCallback(got); break;
            case N.SPAWN_FLOAT_RED_PACKET when body is int slot: onSpawnFloatRedPacket(slot); break;
            case N.SPAWN_CD_RED_PACKET when body is float remain: onSpawnCDRedPacket(remain); break;
            case N.ShowRedPacketPop when body is RedPacketConfigVO config: routeOffer(config); break;
        }
    }

    /// <summary>A floating red packet was tapped: the popup of its slot, without an offer yet.</summary>
    public void onRewardFloat(int posIndex) => ShortcutUtil.showPanel(new RedPacketPopupPanelArguments
    {
        posIndex = posIndex,
        realSource = SourceFloat,
        opensFloatingSlot = true,
    });

    /// <summary>The red coins of a merge fly from the merge point; the balance is not read again here.</summary>
    public void onRewardCombine(EnemyMergeInfo enemyMergeInfo, int deltaRedCoin)
    {
        if (MainPanelNodes.Panel is not { } panel) return;
        var center = AnimUtil.getLocalPosInUI(enemyMergeInfo.Postion, panel.resourceTrans);
        playRedCoinFlyAnim(center with { Z = 0 }, deltaRedCoin);
    }

    /// <summary>Asks for an offer of source 4, 5 or 6; source 1 opens the popup without an offer.</summary>
    public void rewardHandler(int redPacketType)
    {
        switch (redPacketType)
        {
            case SourceRandom or SourceRedCar or SourceCountdown: Host.getNewRedPacketRewardConfig(redPacketType); break;
            case SourceFloat: showRedPacketPop(null, SourceFloat); break;
        }
    }

    /// <summary>The new-user offer has its own popup; an offer of type 3 the red-packet popup; any other is claimed with a video.</summary>
    public void routeOffer(RedPacketConfigVO configVO)
    {
        if (configVO.realSource == SourceNewPeople) showNewPeopleRedPacketPop(configVO);
        else if (configVO.type == PopupType) showRedPacketPop(configVO, -1);
        else ShortcutUtil.sendNotification(N.GET_RED_PACKET_REWARD, new GetRedPacketRewardArgs(configVO.configId, true));
    }

    public void showRedPacketPop(RedPacketConfigVO? configVO, int redPacketType) => ShortcutUtil.showPanel(new RedPacketPopupPanelArguments
    {
        configVO = configVO,
        realSource = configVO?.realSource ?? redPacketType,
    });

    public void showNewPeopleRedPacketPop(RedPacketConfigVO configVO)
        => ShortcutUtil.showPanel(new NewPeopleRedPacketPopupPanelArguments { configVO = configVO });

    public void playRedCoinFlyAnim(Vector3 center, int deltaRedCoin) => RedCoinFlight.play(center, deltaRedCoin);
}
