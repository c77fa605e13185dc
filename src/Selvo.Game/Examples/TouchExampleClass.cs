/*
 * Draws the stored position as a label on each update and, while there is a touch, logs the touch
 * count and the first touch's phase.
 */
using System.Globalization;
using Selvo.Drawing;
using Selvo.Input;
using Selvo.Scene;

namespace Selvo.Examples;

/// <summary>Shows a position on the screen and reports the first touch's phase.</summary>
public sealed class TouchExampleClass : Component
{
    public Vector3 position;
    public float width;
    public float height;

    protected override void Awake()
    {
        // The half sizes are read once, so the label's area keeps them after a resize, while the
        // font size follows the current width.
        var screen = Run.Service<Screen>();
        width = screen.Width / 2f;
        height = screen.Height / 2f;
        position = Vector3.Zero;
    }

    protected override void Update()
    {
        var gui = ScreenGui.Current;
        gui.FontSize = Run.Service<Screen>().Width / 25f;
        var text = "x = " + position.X.ToString("F2", CultureInfo.InvariantCulture) + ", y = " + position.Y.ToString("F2", CultureInfo.InvariantCulture);
        // On a 1920 by 1080 screen the label is 960 wide and 540 * 0.25 = 135 high.
        ScreenGui.Label(new Rect(20, 20, width, height * 0.25f), text);

        var input = InputSystem.Current;
        if (input.TouchCount <= 0) return;
        Run.Log.Info(" touchCount : " + input.TouchCount);
        var phase = input.GetTouch(0).Phase;
        if (phase == TouchPhase.Moved) Run.Log.Info(" touch moved ");
        else if (phase == TouchPhase.Began) Run.Log.Info(" touch began");
        else if (phase == TouchPhase.Ended) Run.Log.Info(" touch ended");
    }
}
