using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The top-right column's nodes: the floating packets' place, ranking, settings, daily bonus and piggy bank.</summary>
public class BaseTopRightContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public SceneObject? c2_place_rp;
    public SceneObject? c2_rank;
    public UIMorvaneButton? btn_rank;
    public UIMorvaneButton? btn_setting;
    public DailyBonusContainer? DailyBonusContainer;
    public PiggyBankContainer? PiggyBankContainer;

    public override void bindView()
    {
        base.bindView();
        ClickRoute.Set(this, nameof(TopRightContainer), btn_rank);
    }
}

/// <summary>The top-right column; the floating red packets sit lower the more entries stand above them.</summary>
public sealed class TopRightContainer(SceneObject resource, SceneObject? goParent) : BaseTopRightContainer(resource, goParent)
{
    /// <summary>Local y of the floating packets' place with two, one or no entries above it.</summary>
    public const float PlaceBelowTwo = 338, PlaceBelowOne = 551, PlaceBelowNone = 769;

    public override void refreshUI()
    {
        c2_place_rp?.SetActive(true);
        onDailyBonus();
    }

    public void updateAll() => c2_place_rp?.SetActive(true);

    public void onDailyBonus()
    {
        var business = PVBusiness.Instance;
        var daily = business.canShowDailyBonus();
        var piggy = business.canShowPiggyBank();
        var rank = business.isRankingOpen();
        c2_rank?.SetActive(rank);
        Show(DailyBonusContainer, daily);
        Show(PiggyBankContainer, piggy);
        if (c2_place_rp?.Transform is { } place)
        {
            var y = daily && rank ? PlaceBelowTwo : daily || rank ? PlaceBelowOne : PlaceBelowNone;
            place.LocalPosition = place.LocalPosition with { Y = y };
        }
    }

    public void onAfterEnterAnim() => PiggyBankContainer?.onAfterEnterAnim();

    public override void onBeforeDestroy()
    {
    }

    private static void Show(BaseContainer? container, bool visible)
    {
        if (container is null) return;
        container.SetActive(visible);
        if (visible) container.refreshUI();
    }
}
