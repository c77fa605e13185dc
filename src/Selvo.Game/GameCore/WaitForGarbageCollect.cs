using Selvo.Content;
using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>
/// Waits, a frame at a time, for the engine to release the assets nothing holds; when that is done it unloads the
/// bundles nothing needs any more. The engine's release has collected already, beside the frames: a collection
/// here would block the frame it runs in.
/// </summary>
public sealed class WaitForGarbageCollect : IWait
{
    private readonly AssetManager assetManager;
    private readonly UnloadRequest unloadRequest;
    private bool isDone;

    public WaitForGarbageCollect(AssetManager assetManager)
    {
        this.assetManager = assetManager;
        unloadRequest = Assets.UnloadUnused();
    }

    public bool KeepWaiting
    {
        get
        {
            if (isDone) return false;
            if (!unloadRequest.IsDone) return true;
            isDone = true;
            assetManager.Collect();
            return false;
        }
    }
}
