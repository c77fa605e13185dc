/*
 * Feeds small documents held in memory to the atlas and texture readers and checks what comes out.
 * A valid atlas goes through Decode with an asset source and is then asked for its sprites by
 * name. Faulty ones go straight to Parse, where each must end in a FormatException.
 */
using System.Text;

namespace Selvo.Drawing;

public sealed class AtlasTests
{
    /// <summary>
    /// Single-quoted attributes let this markup sit inside a JSON string without escaping.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='12'><rect width='30' height='12'/></svg>";

    [Fact]
    public void An_atlas_reads_its_sprites_with_sizes_and_borders()
    {
        var json = $$"""{"sprites":[{"name":"a","border":[1,2,3,4],"svg":"{{Svg}}"},{"name":"b","svg":"{{Svg}}"}]}""";
        var atlas = (Atlas)Atlas.Decode(new Content.AssetSource("ui/common", "common", ".atlas", Encoding.UTF8.GetBytes(json)));
        Assert.Equal("common", atlas.Name);
        Assert.Equal(["a", "b"], atlas.Sprites.Select(s => s.Name));
        var a = atlas.GetSprite("a")!;
        Assert.Equal((30f, 12f), (a.Width, a.Height));
        Assert.Equal(new Vector4(1, 2, 3, 4), a.Border);
        Assert.False(atlas.GetSprite("b")!.HasBorder);
        // An unknown name gives null instead of an exception, so a caller has to check the result.
        Assert.Null(atlas.GetSprite("c"));
    }

    /// <summary>
    /// In order: text that is not JSON, no sprite list, a sprite without a name, a border of two
    /// numbers, a negative border, SVG cut off in its tag, and one name used twice.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"other":[]}""")]
    [InlineData("""{"sprites":[{"svg":"<svg xmlns='http://www.w3.org/2000/svg' width='1' height='1'/>"}]}""")]
    [InlineData("""{"sprites":[{"name":"a","border":[1,2],"svg":"<svg xmlns='http://www.w3.org/2000/svg' width='1' height='1'/>"}]}""")]
    [InlineData("""{"sprites":[{"name":"a","border":[1,2,3,-4],"svg":"<svg xmlns='http://www.w3.org/2000/svg' width='1' height='1'/>"}]}""")]
    [InlineData("""{"sprites":[{"name":"a","svg":"<svg"}]}""")]
    [InlineData("""{"sprites":[{"name":"a","svg":"<svg xmlns='http://www.w3.org/2000/svg' width='1' height='1'/>"},{"name":"a","svg":"<svg xmlns='http://www.w3.org/2000/svg' width='1' height='1'/>"}]}""")]
    public void A_faulty_atlas_is_refused_with_a_format_error(string json)
    {
        Assert.Throws<FormatException>(() => Atlas.Parse(Encoding.UTF8.GetBytes(json)));
    }

    [Fact]
    public void A_texture_takes_its_natural_size_from_the_document()
    {
        var texture = (Texture)Texture.Decode(new Content.AssetSource("tex/a", "a", ".svg", Encoding.UTF8.GetBytes(Svg)));
        Assert.Equal((30, 12), (texture.Width, texture.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), texture.Sprite.Pivot);
    }
}
