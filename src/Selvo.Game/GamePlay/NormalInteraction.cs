using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>
/// Drags and releases the hero car with one held pointer. A press readies a waiting car, a move drags it by the
/// pointer's world movement times <see cref="DragFactor"/>, and a release drops it.
/// </summary>
public sealed class NormalInteraction
{
    /// <summary>The car moves half as far again as the pointer.</summary>
    public const float DragFactor = 1.5f;

    /// <summary>Where a new player's first car drops, above the cascade of the first board.</summary>
    public static readonly Vector3 FirstDropPosition = new(2.346f, 14.95f, 0f);

    private static readonly RunValue<bool> firstTouch = new(true);

    public GameTouch? currentTouch;

    public static bool isFirstTouch { get => firstTouch.Value; set => firstTouch.Value = value; }

    public void handleTouch(GameTouch touch)
    {
        switch (touch.Phase)
        {
            case GameTouch.Began when currentTouch is null:
                onTouchBegan();
                currentTouch = touch;
                break;
            case GameTouch.Moved when currentTouch?.FingerId == touch.FingerId:
                onTouchMoved(touch);
                currentTouch = touch;
                break;
            case GameTouch.Ended when currentTouch?.FingerId == touch.FingerId:
                onTouchEnded();
                currentTouch = null;
                break;
        }
    }

    private static void onTouchBegan()
    {
        if (Kestrune.Instance.getHeroCar() is { } hero && hero.isWaiting()) hero.CurState = HeroState.ready;
    }

    private void onTouchMoved(GameTouch touch)
    {
        if (Kestrune.Instance.getHeroCar() is not { } hero) return;
        if (hero.isWaiting()) hero.CurState = HeroState.ready;
        if (hero.curState == HeroState.ready && currentTouch is not null)
            hero.onTouchMoving((touch.WorldPos.X - currentTouch.WorldPos.X) * DragFactor);
    }

    private static void onTouchEnded()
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
