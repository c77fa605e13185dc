using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Screens;
using Selvo.Widgets.Interaction;

namespace Selvo.GamePlay;

public sealed partial class Kestrune
{
    /// <summary>The tag of the one controller the board registers.</summary>
    public const string NormalControllerTag = "normal";

    public SceneObject? goStartLine;
    public ControllerManager? controllerManager;

    /// <summary>The hero behaviour of the current hero car; none once a released normal car has become a board car.</summary>
    public HeroCar? getHeroCar() => goHeroCar.Exists() ? goHeroCar!.GetComponent<HeroCar>() : null;

    public bool hasHeroCar() => getHeroCar() is not null;

    public void setStartlineVisible(bool visible)
    {
        if (goStartLine.Exists()) goStartLine!.SetActive(visible);
    }

    /// <summary>A press that began on a widget that is still there belongs to the UI.</summary>
    public bool isOverUI() => UIEventSystem.Current.IsPointerOverUI();

    /// <summary>One controller, tagged "normal", whose interaction drags and drops the hero.</summary>
    private void createControllers(GameConfig? config)
    {
        controllerManager = new ControllerManager();
        var controller = new Controller { Interaction = new NormalInteraction(config), TouchEnabled = true, Tag = NormalControllerTag };
        controllerManager.addController(controller, 0);
    }

    /// <summary>Registers the frame step; the registration lasts for the whole run.</summary>
    private void registerUpdate() => removeUpdateFunc = FrameUpdateManager.Instance.addUpdate(onUpdate);

    /// <summary>
    /// This frame's touches go to the controllers, unless the pointer is on the UI outside the tutorial's drag
    /// step; then the loop rules run. The play gate is the interaction's business, not the hand-over's.
    /// </summary>
    public void onUpdate(float deltaTime, float unscaledDeltaTime)
    {
        var touches = TouchManager.Instance;
        touches.update(deltaTime, unscaledDeltaTime);
        if ((TutorialManager.Instance.isTutorialStepTouch() || !isOverUI()) && controllerManager is { } manager)
            foreach (var touch in touches.getTouches().Values) manager.handleInteraction(touch);
        touches.clear();
        gameManager?.update(deltaTime, unscaledDeltaTime);
    }
}
