using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>Moves the HUD's containers out to the edges of a screen longer than the layout.</summary>
public sealed partial class MainPanelMediator
{
    /// <summary>A container is never moved further than half of this.</summary>
    private const int FitThreshold = 10000;

    /// <summary>
    /// Once, on registration. A screen taller than 2:1 moves the top containers up and the bottom ones down; any
    /// other, the four corner containers out sideways; a screen of exactly 1:2 is left alone.
    /// </summary>
    public void autoFit()
    {
        if (panel is null || GameEngine.Instance.uiRoot is not { } root) return;
        var screen = Camera.ScreenSize;
        if (screen.X <= 0) return;
        var ratio = screen.Y / screen.X;
        if (ratio > 2.0f)
        {
            var (p, a) = (root.ManualHeight, root.ActiveHeight);
            foreach (var top in new BaseContainer?[] { panel.TopContainer, panel.TopLeftContainer, panel.TopRightContainer })
                moveY(top, y => fit(p, a, y));
            foreach (var bottom in new BaseContainer?[] { panel.BottomContainer, panel.BottomLeftContainer, panel.BottomRightContainer })
                moveY(bottom, y => -fit(p, a, Math.Abs(y)));
            return;
        }
        if (ratio == 0.5f) return;
        var (pw, aw) = (root.ManualWidth, root.ActiveWidth);
        moveX(panel.TopLeftContainer, x => -fit(pw, aw, Math.Abs(x)));
        moveX(panel.BottomLeftContainer, x => -fit(pw, aw, Math.Abs(x)));
        moveX(panel.BottomRightContainer, x => fit(pw, aw, Math.Abs(x)));
        moveX(panel.TopRightContainer, x => fit(pw, aw, Math.Abs(x)));
    }

    private static int fit(int perfect, int active, int current) => UIUtil.getFitValue(perfect, active, current, FitThreshold);

    private static void moveY(BaseContainer? container, Func<int, int> place)
    {
        if (container?.resourceTrans is not { } t) return;
        t.LocalPosition = t.LocalPosition with { Y = place((int)t.LocalPosition.Y) };
    }

    private static void moveX(BaseContainer? container, Func<int, int> place)
    {
        if (container?.resourceTrans is not { } t) return;
        t.LocalPosition = t.LocalPosition with { X = place((int)t.LocalPosition.X) };
    }
}
