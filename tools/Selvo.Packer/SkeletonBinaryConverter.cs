using System.Text;
using Selvo.Skeletons;

namespace Selvo.Packer;

/// <summary>
/// Stores a text skeleton whose name asks for the binary form ("hero.skel.json") in that form, read at scale 1;
/// the skeleton asset applies its own scale when it reads the result.
/// </summary>
public sealed class SkeletonBinaryConverter : IContentConverter
{
    public string SourceSuffix => ".skel.json";

    public string TargetExtension => SkeletonDataAsset.BinaryExtension;

    public byte[] Convert(string sourcePath, byte[] source) =>
        SkeletonBinaryWriter.Write(SkeletonTextReader.Read(Encoding.UTF8.GetString(source)));
}
