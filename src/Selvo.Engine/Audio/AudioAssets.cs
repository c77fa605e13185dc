/*
 * Hooks AudioClip.Decode into the asset decoders under the ".wav" extension.
 */
using Selvo.Content;

namespace Selvo.Audio;

internal static class AudioAssets
{
    internal static void Register() => AssetDecoders.Register(".wav", AudioClip.Decode);
}
