namespace Selvo.Packer;

/// <summary>
/// Turns one kind of source file under content/ into what the package stores, such as a sound recipe into a wave
/// file. The packer finds every converter of its assembly and asks the one whose suffix the file's name ends with.
/// </summary>
public interface IContentConverter
{
    /// <summary>The end of the source file's name, such as ".sound.json".</summary>
    string SourceSuffix { get; }

    /// <summary>The extension of the stored result, such as ".wav".</summary>
    string TargetExtension { get; }

    /// <summary>The stored bytes. The same source must always give the same bytes.</summary>
    byte[] Convert(string sourcePath, byte[] source);
}
