using System.Collections.Concurrent;
using System.Reflection;
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.Rewards;

/// <summary>
/// What the floating and the countdown red packets share: a plain object on the main screen, outside the panel
/// system, that owns one instance of its template and sends a notification when its trigger is tapped. As in a
/// view binding, each node the widget needs is a public field named after its node, with a node prefix.
/// </summary>
public abstract class RedPacketWidget
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> NodeFields = new();

    /// <summary>Seconds of a slide in or out.</summary>
    public float duration = 0.5f;

    /// <summary>UI pixels the widget slides: to the right for positive values.</summary>
    public float offset;

    public SceneObject? resource;
    public Transform? resourceTrans;
    public UIMorvaneButton? btn_trigger;
    public TextureSprite? sprite2d_rp;

    /// <summary>Takes a new instance of the template and finds every node the widget declares.</summary>
    protected void bind(SceneObject instance)
    {
        resource = instance;
        resourceTrans = instance.Transform;
        foreach (var field in NodeFieldsOf(GetType()))
            field.SetValue(this, ViewBinder.Find(resourceTrans, field.Name)?.SceneObject.GetComponent(field.FieldType));
        if (btn_trigger is not null) UIUtil.addUIEventListener(btn_trigger.SceneObject)!.OnClick = onTrigger;
    }

    protected abstract void onTrigger();

    /// <summary>Slides the instance along x to <paramref name="x"/> UI pixels in <see cref="duration"/> seconds.</summary>
    protected void slideTo(float x, Ease ease)
    {
        if (resourceTrans is { } trans) trans.LocalMoveX(x, duration).SetEase(ease).SetTarget(trans.SceneObject);
    }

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
        foreach (var field in NodeFieldsOf(GetType())) field.SetValue(this, null);
    }

    public void refreshUI() => updateAll();

    /// <summary>Shows the packet, the widget's own nodes and the trigger.</summary>
    public void updateAll()
    {
        update_sprite2d_rp();
        updateNodes();
        update_btn_trigger();
    }

    protected abstract void updateNodes();

    public void update_sprite2d_rp() => show(sprite2d_rp);

    public void update_btn_trigger() => show(btn_trigger);

    protected static void show(Component? node) => node?.SceneObject.SetActive(true);

    private static FieldInfo[] NodeFieldsOf(Type type) => NodeFields.GetOrAdd(type, static t =>
        [.. t.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => typeof(Component).IsAssignableFrom(f.FieldType) && ViewBinder.NamesNode(f.Name))]);
}
