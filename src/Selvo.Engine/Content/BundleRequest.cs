namespace Selvo.Content;

/// <summary>A bundle file read on a worker thread; the bundle is made on the main thread when the request completes.</summary>
public sealed class BundleRequest : ContentRequest
{
    private readonly string? key;
    private readonly Task<(byte[] Bytes, IReadOnlyList<BundleEntry> Entries)>? reading;
    private Bundle? bundle;
    private bool finished;

    internal BundleRequest(string? key, string fullPath)
    {
        this.key = key;
        if (key is null) return;
        reading = Task.Run(() =>
        {
            var bytes = File.ReadAllBytes(fullPath);
            return (bytes, BundleFormat.ReadIndex(bytes));
        });
    }

    /// <summary>The loaded bundle, or none when it failed. Reading it before the request is done completes it now.</summary>
    public Bundle? Bundle
    {
        get
        {
            CompleteNow();
            return bundle;
        }
    }

    internal override bool TryFinish()
    {
        // The frame after the request started takes the result, waiting for the worker if it is still reading, so
        // that a load always takes the same number of frames.
        FinishNow();
        return true;
    }

    internal override void FinishNow()
    {
        if (finished || reading is null) return;
        finished = true;
        try
        {
            var (bytes, entries) = reading.GetAwaiter().GetResult();
            bundle = Bundle.Open(key!, bytes, entries);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Selvo.Loop.Run.Current.Log.Error($"The bundle {key} cannot be read: {e.Message}");
        }
    }
}

/// <summary>An asset decoded from a loaded bundle at the start of the next frame.</summary>
public sealed class AssetRequest : ContentRequest
{
    private readonly Bundle bundle;
    private readonly string name;
    private readonly Type type;
    private Asset? asset;
    private bool finished;

    internal AssetRequest(Bundle bundle, string name, Type type)
    {
        this.bundle = bundle;
        this.name = name;
        this.type = type;
    }

    /// <summary>The asset, or none. Reading it before the request is done completes it now.</summary>
    public Asset? Asset
    {
        get
        {
            CompleteNow();
            return asset;
        }
    }

    internal override bool TryFinish()
    {
        FinishNow();
        return true;
    }

    internal override void FinishNow()
    {
        if (finished) return;
        finished = true;
        asset = bundle.LoadAsset(name, type);
    }
}
