using System.Runtime.CompilerServices;
using Selvo.Content;

namespace Selvo.Audio;

internal static class AudioAssets
{
    /// <summary>Registers the audio decoders as soon as the engine is loaded, before any bundle is read.</summary>
#pragma warning disable CA2255 // The engine is loaded only by our own programs, and every one of them needs the table filled.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => AssetDecoders.Register(".wav", AudioClip.Decode);
}
