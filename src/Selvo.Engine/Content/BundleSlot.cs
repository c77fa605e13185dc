namespace Selvo.Content;

/// <summary>
/// One entry's decoded asset. It is held strongly while the bundle keeps it, and only weakly during a release of
/// unused assets, so that a holder elsewhere decides whether it survives.
/// </summary>
internal sealed class BundleSlot
{
    private Asset? strong;
    private WeakReference<Asset>? weak;

    public bool Failed { get; set; }

    public Asset? Live => strong ?? (weak is not null && weak.TryGetTarget(out var a) ? a : null);

    public void Keep(Asset asset) => strong = asset;

    public void Weaken()
    {
        if (strong is null) return;
        weak = new WeakReference<Asset>(strong);
        strong = null;
    }

    public void Strengthen()
    {
        strong ??= Live;
        weak = null;
    }

    public void Clear()
    {
        strong = null;
        weak = null;
    }
}
