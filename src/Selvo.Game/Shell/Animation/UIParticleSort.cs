using Selvo.Drawing.Effects;

namespace Selvo.Shell;

/// <summary>
/// Keeps the particle systems of its tree drawn just in front of or just behind a widget. Systems added after
/// creation are not sorted.
/// </summary>
public sealed class UIParticleSort : UIQueueKeeper<ParticleSystem>
{
    protected override void Awake()
    {
        renderers = [];
        if (GetComponent<ParticleSystem>() is not { } own) return;
        renderers.Add(own);
        renderers.AddRange(GetComponentsInChildren<ParticleSystem>(includeInactive: true));
    }

    public void updateByRenderQueue() => LateUpdate();
}
