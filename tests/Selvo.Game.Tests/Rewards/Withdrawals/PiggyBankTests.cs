/*
 * Checks the piggy bank popup in two ways. The first test asks for it through the normal panel
 * request and expects an error line, no panel and no lock left behind. The second bypasses that
 * request: it parses the template below, builds the view, proxy and mediator through PanelFixture,
 * and then listens for the notifications its buttons send. Both run inside a WalletGame, and
 * objects of the game are touched only within Inside.
 */
using System.Text;
using Selvo.Content;
using Selvo.GameCore;
using Selvo.Shell;

namespace Selvo.Rewards.Withdrawals;

/// <summary>The piggy bank: its request is refused for want of a template, and its view works on a template of its own.</summary>
public sealed class PiggyBankTests
{
    private const string TestTemplate = """
        { "name": "PiggyBankPopupPanel", "layer": "UI", "components": [{ "type": "Panel", "Depth": 10 }], "children": [
          { "name": "c2_main", "layer": "UI", "children": [
            { "name": "btn_close", "layer": "UI", "components": [{ "type": "AtlasSprite", "Width": 100, "Height": 100 }, { "type": "WidgetCollider" }, { "type": "UIMorvaneButton" }] },
            { "name": "label_accumulator_title", "components": [{ "type": "Label" }] },
            { "name": "label_red_coin", "components": [{ "type": "Label" }] },
            { "name": "sprite2d_rp", "components": [{ "type": "TextureSprite" }] },
            { "name": "label_tip", "components": [{ "type": "Label" }] },
            { "name": "btn_tomorrow_available", "layer": "UI", "components": [{ "type": "AtlasSprite", "Width": 300, "Height": 100 }, { "type": "WidgetCollider" },
              { "type": "UIMorvaneButton", "label": "@c2_main/btn_tomorrow_available/label" }],
              "children": [{ "name": "label", "components": [{ "type": "Label" }] }] },
            { "name": "sprite_e_Circlelight", "components": [{ "type": "AtlasSprite" }] }
          ] }
        ] }
        """;

    [Fact]
    public void A_request_is_refused_with_an_error_line_leaving_no_lock_and_the_board_playable()
    {
        using var game = new WalletGame();
        game.Inside(() => ShortcutUtil.showPanel(new PiggyBankPopupPanelArguments()));
        game.Driver.Step(10);
        Assert.False(game.IsOpen(PiggyBankPopupPanelArguments.PANEL_NAME));
        Assert.Contains("PiggyBankPopupPanel has no template and is not opened", game.Errors);
        // A lock left by the refused request would keep blocking input, so both the reposition
        // lock and the fade lock must be clear.
        Assert.False(game.Inside(() => ShortcutUtil.isLockScreen(PanelManager.RepositionLock) || ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM)));
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void On_a_template_the_view_shows_todays_amount_and_the_claim_and_its_buttons_reach_its_mediator()
    {
        using var game = new WalletGame();
        var popup = game.Inside(() =>
        {
            // The template is built under the UI root, and the two factories receive the id that
            // ties proxy and mediator to this panel.
            var template = Template.Parse("prefab/test/piggy", "piggy", Encoding.UTF8.GetBytes(TestTemplate));
            var vo = new PiggyBankPopupPanelVO { classPath = "prefab/test/piggy", prefabNames = [] };
            var root = GameEngine.Instance.uiRoot!.SceneObject;
            return PanelFixture.Open<PiggyBankPopupPanel>(vo, template.Instantiate(root.Transform),
                id => new PiggyBankPopupPanelProxy(id, null), (id, view) => new PiggyBankPopupPanelMediator(id, view));
        });
        var face = game.Inside(() => (popup.hasWithdrawn, popup.label_accumulator_title!.Text, popup.label_red_coin!.Text, popup.label_tip!.Text, popup.btn_tomorrow_available!.label!.Text));
        // With nothing withdrawn yet, the title, the tip and the button all show their claimable
        // wording.
        Assert.Equal((false, "今日可领", "100", PiggyBankPopupPanel.TipOpen, "立即领取"), face);

        var clicks = new Sdk.Heard(PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_close, PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_tomorrow_available);
        game.Inside(() =>
        {
            // WalletGame has already registered a recorder, so it is removed before this one,
            // which listens for the two click names, takes its place.
            GameEngine.Instance.Facade.RemoveMediator("Heard");
            GameEngine.Instance.Facade.RegisterMediator(clicks);
            // The click handlers are called directly, without a press on screen pixels.
            Widgets.Interaction.EventListener.Get(popup.btn_tomorrow_available!.SceneObject).OnClick!();
            Widgets.Interaction.EventListener.Get(popup.btn_close!.SceneObject).OnClick!();
        });
        // The expected order is the order of the clicks, not the order in which the names were
        // given to the recorder.
        Assert.Equal([PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_tomorrow_available, PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_close],
            clicks.All.Select(n => n.Name));
        Assert.All(clicks.All, n => Assert.Equal(popup.panelVO!.mediatorId, n.Type));
    }
}
