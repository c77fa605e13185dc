/*
 * Tests the table that finds component types by plain class name, built from the engine's assembly
 * and this one. FirstHome and SecondHome each nest a SharedName, which makes the name ambiguous.
 */
using Selvo.Scene;

namespace Selvo.Content;

public static class FirstHome
{
    public sealed class SharedName : Component;
}

public static class SecondHome
{
    public sealed class SharedName : Component;
}

public sealed class ComponentTypesTests
{
    [Fact]
    public void Components_are_found_by_plain_name_and_a_shared_name_is_a_conflict_naming_both()
    {
        var types = ComponentTypes.Build([typeof(Component).Assembly, typeof(ComponentTypesTests).Assembly]);
        Assert.True(types.TryFind("Camera", out var camera, out _));
        Assert.Equal(typeof(Camera), camera);

        Assert.False(types.TryFind("SharedName", out _, out var error));
        Assert.Contains("Selvo.Content.FirstHome+SharedName", error);
        Assert.Contains("Selvo.Content.SecondHome+SharedName", error);
        // A further component named SharedName anywhere in this assembly would raise this count.
        Assert.Equal(2, types.Conflicts["SharedName"].Count);

        Assert.False(types.TryFind("Nothing", out _, out error));
        // An unknown name has its own message, so it can be told apart from a conflict.
        Assert.Equal("unknown component \"Nothing\"", error);
        // Abstract classes cannot be made, so they are not in the table.
        Assert.False(types.TryFind("Component", out _, out _));
    }
}
