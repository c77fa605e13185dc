/*
 * Checks that a slot marked as taken outlives a restart and that a packet on its way out ignores
 * taps. The first test runs two games in turn on one data folder: the first marks slot 1 in
 * PlaceholderRedPacketManager and saves, and the second has to rebuild the packet from that map.
 * Its tap is then followed to the popup, whose arguments carry the slot.
 */
using Selvo.Host;
using Selvo.Player;
using Selvo.Sdk;
using Selvo.Testing;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Rewards;

/// <summary>The floating red packets: the saved slot map that brings them back, and a tap on one.</summary>
public sealed class FloatingRedPacketTests
{
    [Fact]
    public void A_slot_saved_as_taken_brings_its_packet_back_at_the_next_start_and_a_tap_on_it_opens_its_envelope()
    {
        var folder = Directory.CreateTempSubdirectory("selvo-floating-").FullName;
        try
        {
            // Disposed before the second game starts, so the two never share the folder at the
            // same time.
            using (var first = GameDriver.Start(new DriverOptions { DataFolder = folder, Host = Players.PastNewbiePhaseHost }))
            {
                // The main screen has to be up first, because saveAll writes nothing before the
                // game has started.
                first.StepUntil(() => MainPanelNodes.Panel is not null, 8, "the main screen is up");
                first.Inside(() =>
                {
                    var manager = PlaceholderRedPacketManager.Instance;
                    // Both getters return one object, so marking a slot changes the map that
                    // saveAll stores.
                    Assert.Same(manager.getDict(), manager.getInitializedDict());
                    Assert.Equal(new Dictionary<int, bool> { [0] = false, [1] = false }, manager.getDict());
                    manager.setPlacedByIndex(1, true);
                    // There is no slot 7: the call is refused with false, and the second game
                    // checks that no such key was saved.
                    Assert.False(manager.setPlacedByIndex(7, true));
                    UserStorage.Instance.saveAll();
                });
            }

            using var game = new RedPacketGame(dataFolder: folder);
            var manager = game.Inside(() => PlaceholderRedPacketManager.Instance);
            Assert.Null(game.Inside(() => manager.getRPByPosIndex(0)));
            var packet = game.Inside(() => manager.getRPByPosIndex(1))!;
            // Slot 1 lies one cell height below the origin, while slot 0 was never marked and
            // holds no packet.
            Assert.Equal(new Vector3(0, -PlaceholderRedPacketManager.CELL_HEIGHT, 0), game.Inside(() => packet.resourceTrans!.LocalPosition));
            Assert.False(game.Inside(() => manager.getDict().ContainsKey(7)));
            Assert.All(game.Inside(() => new Scene.Component?[] { packet.sprite2d_rp, packet.sprite_bubble, packet.sprite_edgeGlow, packet.btn_trigger }), node => Assert.NotNull(node));

            game.Press(game.Inside(() => packet.resourceTrans!), "btn_trigger");
            game.WaitFor(RedPacketPopupPanelArguments.PANEL_NAME);
            var popup = game.Open<RedPacketPopupPanel>(RedPacketPopupPanelArguments.PANEL_NAME)!;
            var request = game.Inside(() => (RedPacketPopupPanelArguments)popup.arguments!);
            // The request names slot 1 and is marked as opening a floating slot, with no offer
            // attached to it.
            Assert.Equal((1, 1, true, null), (request.posIndex, request.realSource, request.opensFloatingSlot, request.configVO));
        }
        finally
        {
            // Runs when a check fails too. The second game is declared inside the try block, so it
            // is disposed before its folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_packet_that_slides_out_takes_no_more_taps()
    {
        using var game = new RedPacketGame();
        game.Send(N.SPAWN_FLOAT_RED_PACKET, 0);
        var packet = game.Inside(() => PlaceholderRedPacketManager.Instance.getRPByPosIndex(0))!;
        game.Driver.StepSeconds(1);
        game.Inside(() => packet.destroy());
        // Two steps after destroy the node can still be pressed, which is the moment this test is
        // about.
        game.Driver.Step(2);
        // Counted after destroy and before the tap, so a higher number later can come from the
        // tap.
        var asked = game.PanelsAsked.Count;
        game.Press(game.Inside(() => packet.resourceTrans!), "btn_trigger");
        game.Driver.StepSeconds(1);
        Assert.Equal(asked, game.PanelsAsked.Count);
        Assert.Null(game.Open<RedPacketPopupPanel>(RedPacketPopupPanelArguments.PANEL_NAME));
    }
}
