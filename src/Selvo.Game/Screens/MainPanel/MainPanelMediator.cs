using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.Screens;

/// <summary>
/// Where play and the host become the HUD: score, experience, combo tips and reward requests from merges, the
/// special cars' stock, the car-count limit, and one action for every HUD button.
/// </summary>
public sealed partial class MainPanelMediator : PanelMediator<MainPanel, MainPanelProxy>
{
    public const string NAME = "MainPanelMediator";

    /// <summary>The praise sound of a combo step.</summary>
    public readonly Dictionary<int, string> combonMusic = new()
    {
        [3] = "audio/good",
        [6] = "audio/great",
        [10] = "audio/excellent",
        [15] = "audio/amazing",
        [20] = "audio/unbelievable",
    };

    /// <summary>The pending check of the car-count limit, if any.</summary>
    public Sequence? seq;

    /// <summary>True until the first normal hero car of this process is released.</summary>
    public bool IsFristRunning = true;

    public MainPanelMediator(string mediatorId, object? view) : base(mediatorId, view)
    {
    }

    public override void OnRegister()
    {
        base.OnRegister();
        autoFit();
    }

    protected override IEnumerable<string> interests() => Interests;

    protected override void handle(INotification notification)
    {
        if (Handlers.TryGetValue(notification.Name, out var handler)) handler(this, notification);
    }
}
