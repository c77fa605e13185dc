using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.Rewards;

/// <summary>
/// What the floating and the countdown red packets share: a plain object on the main screen, outside the panel
/// system, that owns one instance of its template and sends a notification when its trigger is tapped.
/// </summary>
public abstract class RedPacketWidget
{
    /// <summary>Seconds of a slide in or out.</summary>
    public float duration = 0.5f;

    /// <summary>UI pixels the widget slides: to the right for positive values.</summary>
    public float offset;

    public SceneObject? resource;
    public Transform? resourceTrans;
    public UIMorvaneButton? btn_trigger;
    public TextureSprite? sprite2d_rp;

    /// <summary>Takes a new instance of the template and finds the nodes the widget declares.</summary>
    protected void bind(SceneObject instance)
    {
        resource = instance;
        resourceTrans = instance.Transform;
        btn_trigger = find<UIMorvaneButton>("btn_trigger");
        sprite2d_rp = find<TextureSprite>("sprite2d_rp");
        bindNodes();
        if (btn_trigger is not null) UIUtil.addUIEventListener(btn_trigger.SceneObject)!.OnClick = onTrigger;
    }

    protected abstract void bindNodes();

    protected abstract void onTrigger();

    protected T? find<T>(string nodeName) where T : Component => findNode(nodeName)?.SceneObject.GetComponent<T>();

    protected Transform? findNode(string nodeName) => resourceTrans is null ? null : FindIn(resourceTrans, nodeName);

    /// <summary>A new instance of the template at that logical path under the parent; none when it is not loaded.</summary>
    public static SceneObject? instantiate(string templatePath, Transform parent)
    {
        if (UIAssetsManager.Instance.getAsset(templatePath) is Content.Template template) return template.Instantiate(parent);
        Loop.Run.Current.Log.Error("no template " + templatePath);
        return null;
    }

    public virtual void onBeforeDestroy()
    {
    }

    /// <summary>Runs the last step, forgets the nodes and removes the trigger's listener; the instance stays.</summary>
    public virtual void destroy()
    {
        onBeforeDestroy();
        if (btn_trigger is not null && btn_trigger.Exists() && btn_trigger.GetComponent<EventListener>() is { } listener) listener.OnClick = null;
        btn_trigger = null;
        sprite2d_rp = null;
        forgetNodes();
    }

    protected abstract void forgetNodes();

    public void refreshUI() => updateAll();

    /// <summary>Shows the packet, the widget's own nodes and the trigger.</summary>
    public void updateAll()
    {
        update_sprite2d_rp();
        updateNodes();
        update_btn_trigger();
    }

    protected abstract void updateNodes();

    public void update_sprite2d_rp() => sprite2d_rp?.SceneObject.SetActive(true);

    public void update_btn_trigger() => btn_trigger?.SceneObject.SetActive(true);

    private static Transform? FindIn(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (FindIn(child, name) is { } found) return found;
        }
        return null;
    }
}
