using Selvo.Physics;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.GameCore;

/// <summary>The standard pop-in, pop-out and wiggle with their fixed durations, and small scene-graph utilities.</summary>
public static class TransformUtil
{
    public const string ShowCarLock = "show_car_lock";

    /// <summary>World z angle, in degrees, that the wiggle swings about.</summary>
    private const float WiggleRest = 0.7588577f;

    public static void commonShow(Transform transform, CommonCallback? callback)
    {
        transform.LocalScale = new Vector3(0, 0, 1);
        Tweens.Sequence().SetTarget(transform.SceneObject)
            .Append(transform.ScaleTo(new Vector3(1.1f, 1.1f, 0), 0.283f))
            .Append(transform.ScaleTo(new Vector3(1, 1, 0), 0.216f))
            .AppendCallback(() => callback?.Invoke());
    }

    public static void commonHide(Transform transform, CommonCallback? callback)
    {
        var s = transform.LocalScale.X;
        Tweens.Sequence().SetTarget(transform.SceneObject)
            .Append(transform.ScaleTo(s + 0.2f, 0.216f))
            .Append(transform.ScaleTo(0f, 0.283f))
            .AppendCallback(() => callback?.Invoke());
    }

    public static Sequence commonShowCar(Transform transform, CommonCallback? callback)
    {
        var s = transform.LocalScale;
        return Tweens.Sequence().SetTarget(transform.SceneObject)
            .Append(transform.ScaleTo(s.X + 0.3f, 0.283f))
            .Append(transform.ScaleTo(s, 0.216f))
            .AppendCallback(() => callback?.Invoke());
    }

    /// <summary>
    /// The hero back to its plain self: the game manager's running tween stopped, its uniform hero scale, and every box
    /// collider solid. Its plate label follows the car by itself.
    /// </summary>
    public static void recoverHeroCar(GamePlay.HeroCar heroCar)
    {
        var manager = GamePlay.Kestrune.Instance.gameManager;
        manager?.seq?.Kill();
        if (manager is not null) heroCar.Transform.LocalScale = new Vector3(manager.curHeroCarScale);
        foreach (var box in heroCar.SceneObject.GetComponentsInChildren<BoxCollider>(includeInactive: true)) box.IsTrigger = false;
    }

    /// <summary>
    /// The appear pop of a new board car: prepared, popped by <see cref="commonShowCar"/>, then <paramref name="callback"/>
    /// and the car restored.
    /// </summary>
    public static void playAppearAnim(SceneObject goNewEnemy, CommonCallback? callback)
    {
        var car = goNewEnemy.GetComponent<GamePlay.EnemyCar>();
        car?.prepareForAppearAnim();
        commonShowCar(goNewEnemy.Transform, () =>
        {
            callback?.Invoke();
            if (car.Exists()) car!.recoverAfterAppearAnim();
        });
    }

    /// <summary>Holds the screen lock <see cref="ShowCarLock"/> while it plays.</summary>
    public static Sequence commonShowCar_UI(Transform transform, CommonCallback? callback)
    {
        ShortcutUtil.lockScreen(ShowCarLock);
        var s = transform.LocalScale;
        transform.LocalScale = Vector3.Zero;
        return Tweens.Sequence().SetTarget(transform.SceneObject)
            .Append(transform.ScaleTo(s.X * 1.2f, 0.283f))
            .Append(transform.ScaleTo(s, 0.216f))
            .AppendCallback(() =>
            {
                ShortcutUtil.unlockScreen(ShowCarLock);
                callback?.Invoke();
            });
    }

    /// <summary>
    /// The attention wiggle on the node's animation component. A looping wiggle replaces the node's previous one, so
    /// asking again never stacks wiggles; <see cref="UICommonAnimation.KillAnim"/> stops it.
    /// </summary>
    public static UICommonAnimation shakeShow(Transform transform, bool isLoop)
    {
        var anim = UIUtil.addUICommonAnim(transform.SceneObject)!;
        transform.EulerAngles = transform.EulerAngles with { Z = WiggleRest };
        anim.SeqStart();
        anim.RotateZ(10.75886f, 0.116f).RotateZ(-9.241142f, 0.216f).RotateZ(WiggleRest, 0.116f)
            .RotateZ(10.75886f, 0.1f).RotateZ(-9.241142f, 0.233f).RotateZ(WiggleRest, 0.116f)
            .AppendInterval(0.433f);
        if (isLoop) anim.SeqEndReplacingLoop(nameof(shakeShow));
        else anim.SeqEnd();
        return anim;
    }

    /// <summary>An endless fade out and in, replacing the node's previous one.</summary>
    public static UICommonAnimation fadeLoop(Transform transform, float duration)
    {
        var anim = UIUtil.addUICommonAnim(transform.SceneObject)!;
        anim.widget ??= transform.SceneObject.GetComponent<Widget>();
        anim.SeqStart();
        anim.Fade(0, duration).Fade(1, duration);
        anim.SeqEndReplacingLoop(nameof(fadeLoop));
        return anim;
    }

    public static void buttonShake(Transform targetTrans)
    {
        Tweens.Sequence().SetTarget(targetTrans.SceneObject)
            .Append(targetTrans.ScaleTo(new Vector3(0.8f, 0.8f, 0), 0.066f))
            .Append(targetTrans.ScaleTo(new Vector3(1.1f, 1.1f, 0), 0.066f))
            .Append(targetTrans.ScaleTo(new Vector3(1, 1, 0), 0.066f));
    }

    /// <summary>Half a second of drawn shake on the main camera; the duration asked for is not used.</summary>
    public static void shakeCamera(float duration)
    {
        if (Camera.Main?.Transform is not { } camera) return;
        var local = camera.LocalPosition;
        camera.ShakePosition(0.5f, 1f, 10, 90f, false, true).SetTarget(camera.SceneObject)
            .OnComplete(() => camera.LocalPosition = local);
    }

    public static void standardTrans(Transform trans)
    {
        trans.LocalPosition = Vector3.Zero;
        trans.LocalRotation = Quaternion.Identity;
        trans.LocalScale = Vector3.One;
    }

    public static Vector3 screenPosToWorldPos(Vector3 value) => Camera.Main?.ScreenToWorldPoint(value) ?? value;

    public static Vector2 vector3ToVector2(Vector3 value) => new(value.X, value.Y);

    public static Vector3 vector2ToVector3(Vector2 value) => new(value, 0);

    public static void setLayerName(SceneObject gameObject, string layerName)
    {
        var layer = Layers.Current.NameToLayer(layerName);
        foreach (var t in SelfAndDescendants(gameObject.Transform)) t.SceneObject.Layer = layer;
    }

    /// <summary>Removes the first body and sphere collider of the object and of every descendant.</summary>
    public static void deleteRigidBodyAndCollider(SceneObject gameObject)
    {
        foreach (var t in SelfAndDescendants(gameObject.Transform).ToList())
        {
            SafeDestroy<Body>(t.SceneObject);
            SafeDestroy<SphereCollider>(t.SceneObject);
        }
    }

    /// <summary>The object's colliders, then each child's followed by its subtree's; a child with children comes twice.</summary>
    public static List<Collider> getAllColliders(SceneObject gameObject)
    {
        var list = new List<Collider>();
        tryAddCmp(gameObject, list);
        foreach (var child in gameObject.Transform.Children)
        {
            tryAddCmp(child.SceneObject, list);
            if (child.ChildCount > 0) list.AddRange(getAllColliders(child.SceneObject));
        }
        return list;
    }

    public static void SafeDestroy<T>(SceneObject go) where T : Component
    {
        if (go.GetComponent<T>() is { } component) Component.Destroy(component);
    }

    public static void tryAddCmp<T>(SceneObject go, List<T> list) where T : class => list.AddRange(go.GetComponents<T>());

    /// <summary>The screen position, on the UI camera, of the sprite's lower-left corner, with its size in pixels.</summary>
    public static (float x, float y, int width, int height) getTexInfoInScreen(TextureSprite tex)
    {
        var trans = tex.Transform;
        var corner = trans.LocalPosition - new Vector3(tex.Width / 2, tex.Height / 2, 0);
        var world = trans.Parent?.TransformPoint(corner) ?? corner;
        var screen = ShortcutUtil.getUICamera()?.WorldToScreenPoint(world) ?? world;
        return (screen.X, screen.Y, tex.Width, tex.Height);
    }

    private static IEnumerable<Transform> SelfAndDescendants(Transform root)
    {
        yield return root;
        foreach (var child in root.Children)
            foreach (var t in SelfAndDescendants(child)) yield return t;
    }
}
