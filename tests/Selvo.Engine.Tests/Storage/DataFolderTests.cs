/*
 * Checks where the data folder lies, that it is made for its owner alone, and that one instance at
 * a time can hold it. Each test gets its own temporary folder, which Dispose deletes with its
 * contents. The lock's round trip sits in a static helper that takes any folder, so
 * UnwritableFolderTests can run the same steps on a full disk.
 */
namespace Selvo.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("selvo-folder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_folder_follows_the_data_home_of_the_desktop()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal("/data/Selvo", DataFolder.Resolve("/data", "/home/ann", "/ignored"));
        Assert.Equal("/home/ann/.local/share/Selvo", DataFolder.Resolve(null, "/home/ann", "/ignored"));
        // A relative data home is passed over as if it were unset, so the home folder decides.
        Assert.Equal("/home/ann/.local/share/Selvo", DataFolder.Resolve("relative/path", "/home/ann", "/ignored"));
    }

    [Fact]
    public void The_folder_is_made_for_its_owner_only()
    {
        var folder = Path.Combine(root, "share", DataFolder.Name);
        DataFolder.Create(folder);

        Assert.True(Directory.Exists(folder));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        }
    }

    [Fact]
    public void A_second_instance_on_the_same_folder_is_refused_until_the_first_ends()
    {
        HeldByOneAtATime(root);
        Assert.Contains(root, InstanceLock.Refusal(root));
    }

    /// <summary>The folder's lock is taken, refused to a second taker, let go and taken again.</summary>
    internal static void HeldByOneAtATime(string folder)
    {
        var first = InstanceLock.TryAcquire(folder);
        Assert.NotNull(first);
        Assert.Null(InstanceLock.TryAcquire(folder));
        // Disposed by hand rather than by using, since the third attempt must come after the
        // release.
        first.Dispose();
        using var next = InstanceLock.TryAcquire(folder);
        Assert.NotNull(next);
    }
}
