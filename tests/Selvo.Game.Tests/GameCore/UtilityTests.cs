/*
 * Checks the small time, string, number and bit helpers and the scene-tree searches against fixed
 * inputs. The pure helpers are called directly, while the scene tests first enter a Run, in which
 * their scene objects are created.
 */
using System.Collections;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.GameCore;

public sealed class UtilityTests
{
    /// <summary>
    /// Minutes do not wrap into hours: 3725 is 62 × 60 + 5 and gives 62:05.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(125, "02:05")]
    [InlineData(3725, "62:05")]
    public void Minutes_and_seconds(int seconds, string text) => Assert.Equal(text, TimeUtil.getMinuteAndSeconds(seconds));

    /// <summary>
    /// The day part appears only from 86400 seconds on. 90061 is 86400 + 3600 + 60 + 1, one of each
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1天:00:00:00")]
    [InlineData(90061, "1天:01:01:01")]
    [InlineData(3725, "01:02:05")]
    public void Days_hours_minutes_and_seconds(int seconds, string text)
        => Assert.Equal(text, TimeUtil.getDayHoursMinuteAndSeconds(seconds));

    /// <summary>
    /// Chinese characters, Latin letters and digits pass. Spaces, line breaks and full-width
    /// punctuation count as special, and so does empty text.
    /// </summary>
    [Theory]
    [InlineData("张三abc123", false)]
    [InlineData("张 三", true)]
    [InlineData("", true)]
    [InlineData("北京\n", true)]
    [InlineData("街道，", true)]
    public void Special_characters(string text, bool special) => Assert.Equal(special, StringUtil.IsExistSpecialChar(text));

    [Fact]
    public void Small_text_and_number_helpers()
    {
        Assert.Equal("07", TimeUtil.checkAddZero(7));
        Assert.Equal("10", TimeUtil.checkAddZero(10));
        Assert.Equal("a-b-X", StringUtil.ReplaceLastOccurrence("a-b-c", "c", "X"));
        // Without a match the text comes back unchanged.
        Assert.Equal("abc", StringUtil.ReplaceLastOccurrence("abc", "z", "X"));
        // The second number is a length: three characters from index 2.
        Assert.Equal("cde", StringUtil.subChars("abcdefg", 2, 3));
        Assert.Equal(150f, 5f.Remap(0, 10, 100, 200));
        // The first bit is the lowest: 1 + 4 + 8 = 13. Bits 2 and 3 read on their own give 1 + 2 =
        // 3.
        var bits = new BitArray([true, false, true, true]);
        Assert.Equal(13, bits.ToNumeral());
        Assert.Equal(3, bits.GetNumeral(2, 4));
    }

    [Fact]
    public void Deep_search_finds_the_own_object_and_skips_inactive_ones_unless_asked()
    {
        using var run = new Run(new RunOptions { DataFolder = "" });
        using var scope = run.Enter();
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root.Transform);
        new SceneObject("leaf", hidden.Transform);
        // The leaf stays active itself; the search misses it because its parent is inactive.
        hidden.SetActive(false);
        var probe = root.AddComponent<Marker>();
        Assert.Same(root, probe.FindDeep("root"));
        Assert.Null(probe.FindDeep("leaf"));
        Assert.NotNull(probe.FindDeep("leaf", includeInactive: true));
        // These two searches go through inactive objects without being asked.
        Assert.Equal("leaf", root.FindSceneObject("hidden/leaf")!.Name);
        Assert.Equal("leaf", root.Transform.FindRecursively("leaf")!.Name);
    }

    [Fact]
    public void Hide_flags_reach_every_descendant()
    {
        using var run = new Run(new RunOptions { DataFolder = "" });
        using var scope = run.Enter();
        var root = new SceneObject("root");
        var leaf = new SceneObject("leaf", new SceneObject("child", root.Transform).Transform);
        // The leaf lies two levels down, so setting only the direct children would fail. A null
        // object is accepted as well.
        root.SetHideFlagsRecursively(HideFlags.NotSaved | HideFlags.HideInTree);
        Assert.Equal(HideFlags.NotSaved | HideFlags.HideInTree, leaf.HideFlags);
        ((SceneObject?)null).SetHideFlagsRecursively(HideFlags.None);
    }

    private sealed class Marker : Component;
}
