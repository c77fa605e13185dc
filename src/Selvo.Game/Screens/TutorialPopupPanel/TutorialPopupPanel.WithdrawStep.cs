using Selvo.Rewards;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>
/// The withdraw step lays its button over the wallet's own. The wallet's place on screen follows the window's size, so
/// the step takes its button's place and size from the wallet button as the two panels will stand once popped in,
/// not from numbers of its own.
/// </summary>
public sealed partial class TutorialPopupPanel
{
    public void placeOverWalletButton()
    {
        if (btn_withdraw_fubi?.SceneObject.GetComponent<Widget>() is not { } own || own.Transform.Parent is not { } space) return;
        var wallet = PanelManager.Instance.getPanel<NewWithdrawPopupPanel>(NewWithdrawPopupPanelArguments.PANEL_NAME);
        if (wallet?.WithdrawContainer?.btn_withdraw_fubi?.SceneObject.GetComponent<Widget>() is not { } target) return;

        // Either panel may still be popping in; its sheet's final scale is one.
        Vector3 low, high;
        using (Settled(wallet.c2_main_trans))
        using (Settled(c2_main_trans))
        {
            var corners = target.WorldCorners;
            low = space.InverseTransformPoint(corners[0]);
            high = space.InverseTransformPoint(corners[2]);
        }

        var scale = own.Transform.LocalScale;
        own.SetDimensions((int)MathF.Round((high.X - low.X) / scale.X), (int)MathF.Round((high.Y - low.Y) / scale.Y));
        var centre = own.LocalRect.Center;
        var before = own.Transform.LocalPosition;
        var after = new Vector3((low.X + high.X) / 2 - centre.X * scale.X, (low.Y + high.Y) / 2 - centre.Y * scale.Y, before.Z);
        own.Transform.LocalPosition = after;
        // The hand points at the button wherever it went.
        if (space.Find("sprite_hand") is { } hand) hand.LocalPosition += after - before;
    }

    /// <summary>Sets a popping sheet to its final scale until disposed, then puts the scale back.</summary>
    private static ScaleRestore Settled(Transform? sheet)
    {
        var restore = new ScaleRestore(sheet, sheet?.LocalScale ?? Vector3.One);
        if (sheet is not null) sheet.LocalScale = new Vector3(1, 1, sheet.LocalScale.Z);
        return restore;
    }

    private readonly record struct ScaleRestore(Transform? Sheet, Vector3 Scale) : IDisposable
    {
        public void Dispose()
        {
            if (Sheet is not null) Sheet.LocalScale = Scale;
        }
    }
}
