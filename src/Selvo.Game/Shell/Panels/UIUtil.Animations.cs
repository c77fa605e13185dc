using Selvo.Scene;

namespace Selvo.Shell;

public static partial class UIUtil
{
    /// <summary>The object's animation component, added when missing; none for no object.</summary>
    public static UICommonAnimation? addUICommonAnim(SceneObject? go)
        => go is null ? null : go.GetComponent<UICommonAnimation>() ?? go.AddComponent<UICommonAnimation>();
}
