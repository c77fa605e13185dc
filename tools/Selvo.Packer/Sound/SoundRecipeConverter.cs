namespace Selvo.Packer.Sound;

/// <summary>Synthesises a ".sound.json" recipe into the 16-bit, 44.1 kHz mono wave file that the game loads.</summary>
public sealed class SoundRecipeConverter : IContentConverter
{
    public string SourceSuffix => ".sound.json";

    public string TargetExtension => ".wav";

    public byte[] Convert(string sourcePath, byte[] source)
    {
        SoundRecipe recipe;
        try
        {
            recipe = SoundRecipe.Parse(source);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{sourcePath}: {e.Message}", e);
        }
        return WaveWriter.Write(SoundSynthesizer.Render(recipe), SoundSynthesizer.SampleRate);
    }
}
