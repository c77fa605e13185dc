using Selvo.Audio;
using Selvo.Drawing;
using Selvo.Skeletons;
using Selvo.Tweening.Clips;

namespace Selvo.Content;

/// <summary>The kinds of stored asset that the engine decodes, registered once per process before any run starts.</summary>
internal static class AssetKinds
{
    private static int registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1) return;
        AssetDecoders.Register(".svg", Texture.Decode);
        AssetDecoders.Register(".atlas", Atlas.Decode);
        AssetDecoders.Register(".clip", AnimationClip.Decode);
        Template.RegisterDecoder();
        AudioAssets.Register();
        SkeletonDataAsset.Register();
    }
}
