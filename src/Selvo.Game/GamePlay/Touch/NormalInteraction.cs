using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>
/// Drags and releases the hero car. A press readies a waiting car and is held even with no car; a move drags it by
/// the pointer's world movement times <see cref="DragFactor"/>, and a release drops it.
/// </summary>
public sealed class NormalInteraction : SingleTouchInteraction
{
    /// <summary>The car moves half as far again as the pointer.</summary>
    public const float DragFactor = 1.5f;

    /// <summary>Where a new player's first car drops, above the cascade of the first board.</summary>
    public static readonly Vector3 FirstDropPosition = new(2.346f, 14.95f, 0f);

    private static readonly RunValue<bool> firstTouch = new(true);

    public GameConfig? gameConfig;

    public NormalInteraction(GameConfig? config) => gameConfig = config;

    /// <summary>Set until the first release of the run.</summary>
    public static bool isFirstTouch { get => firstTouch.Value; set => firstTouch.Value = value; }

    protected override bool onTouchBegan(GameTouch touch)
    {
        if (Kestrune.Instance.getHeroCar() is { } hero && hero.isWaiting()) hero.CurState = HeroState.ready;
        return true;
    }

    protected override void onTouchMoved(GameTouch touch)
    {
        if (Kestrune.Instance.getHeroCar() is not { } hero) return;
        if (hero.isWaiting()) hero.CurState = HeroState.ready;
        if (hero.curState == HeroState.ready && currentTouch is { } previous)
            hero.onTouchMoving((touch.WorldPos.X - previous.WorldPos.X) * DragFactor);
    }

    protected override void onTouchEnded(GameTouch touch)
    {
        GameEngine.Instance.DebugManager?.increaseTouchCount();
        var controller = Kestrune.Instance;
        if (controller.getHeroCar() is not { curState: HeroState.ready } hero) return;
        if (isFirstTouch)
        {
            isFirstTouch = false;
            if (ZERoroRez.Instance.hasNewReward()) hero.Transform.LocalPosition = FirstDropPosition;
        }
        hero.CurState = HeroState.running;
        controller.gameScene?.getCurSingleLevel()?.ResetHeroPos();
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING, hero.carType);
    }
}
