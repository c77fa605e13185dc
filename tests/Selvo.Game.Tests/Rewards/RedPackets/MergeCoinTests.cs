/*
 * Sends a merge notification and counts the coin nodes under the main panel before it, one step
 * after it and two seconds later, when they must be gone.
 */
using Selvo.GamePlay;
using Selvo.Sdk;

namespace Selvo.Rewards;

/// <summary>The red coins a merge earns fly from the merge point to the top bar, at most 15 of them.</summary>
public sealed class MergeCoinTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(20, 15)]
    public void A_merge_flies_its_red_coins_up_to_fifteen(int coins, int drawn)
    {
        using var game = new RedPacketGame(host => host.Config.combineRedCoins = coins);
        var icon = game.Inside(() => MainPanelNodes.RedPacketIcon!.Name);
        // Coins are known by the icon's name at the start of theirs. Other nodes may match too, so
        // the count from before is subtracted.
        int Flying() => game.Inside(() => MainPanelNodes.Panel!.resourceTrans.Children.Count(c => c.Name.StartsWith(icon, StringComparison.Ordinal)));
        var before = Flying();

        game.Send(PVBusinessNotificationEnum.REWARD_COMBINE, new EnemyMergeInfo { Postion = new Vector3(0, 5, 0), MergeNumber = 8 });
        game.Driver.Step();
        Assert.Equal(drawn, Flying() - before);

        game.Driver.StepSeconds(2);
        Assert.Equal(before, Flying());
        // Twenty coins draw fifteen, yet the top bar must still agree with the ledger.
        Assert.Equal(game.LedgerBalance, game.TopBar);
    }
}
