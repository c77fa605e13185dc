using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Widgets.Interaction;

namespace Selvo.GamePlay;

public sealed partial class Kestrune
{
    public SceneObject? goStartLine;
    public NormalInteraction? interaction;

    /// <summary>The hero behaviour of the current hero car; none once a released normal car has become a board car.</summary>
    public HeroCar? getHeroCar() => goHeroCar.Exists() ? goHeroCar!.GetComponent<HeroCar>() : null;

    public bool hasHeroCar() => getHeroCar() is not null;

    public void setStartlineVisible(bool visible) => goStartLine?.SetActive(visible);

    /// <summary>A press that began on a widget that is still there belongs to the UI.</summary>
    public bool isOverUI() => UIEventSystem.Current.IsPointerOverUI();

    /// <summary>Registers the frame step; the registration lasts for the whole run.</summary>
    private void registerUpdate()
    {
        interaction = new NormalInteraction();
        removeUpdateFunc = FrameUpdateManager.Instance.addUpdate(onUpdate);
    }

    /// <summary>This frame's touches go to the hero unless the pointer is on the UI; then the loop rules run.</summary>
    public void onUpdate(float deltaTime, float unscaledDeltaTime)
    {
        var touches = TouchManager.Instance;
        touches.update(deltaTime);
        if (!isOverUI() && touches.touch is { } touch) interaction?.handleTouch(touch);
        touches.clear();
        gameManager?.update(deltaTime, unscaledDeltaTime);
    }
}
