using Selvo.Loop;

namespace Selvo.Storage;

/// <summary>
/// A data folder that cannot take a write, because the disk is full or the folder is read-only: the game keeps its
/// values in memory, tells the player once, keeps the last good file and its previous copy, and saves again when
/// the disk has room. Tests run as root on CI, where permissions stop nothing, so the faults are made the way the
/// kernel reports them to anyone: a write into <c>/dev/full</c>, and a folder in the place of a file.
/// </summary>
public sealed class UnwritableFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("selvo-unwritable-").FullName;
    private readonly List<(LogLevel Level, string Text)> lines = [];
    private readonly Run run;
    private readonly Run.Scope scope;

    public UnwritableFolderTests()
    {
        run = new Run(new RunOptions { DataFolder = folder, Seed = 1 });
        run.Log.Written += (level, text) => lines.Add((level, text));
        scope = run.Enter();
    }

    private string Profile => Path.Combine(folder, SaveStore.DefaultFileName);

    public void Dispose()
    {
        scope.Dispose();
        run.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_full_disk_keeps_the_last_save_tells_once_and_saves_again_when_there_is_room()
    {
        if (!File.Exists("/dev/full")) return;
        var store = SaveStore.Default;
        store.SetInt("coin", 1);
        Assert.True(store.Save());
        store.SetInt("coin", 2);
        Assert.True(store.Save());

        // Every byte written to the temporary copy now meets "no space left on device".
        var temporary = Profile + SafeFile.TemporarySuffix;
        File.CreateSymbolicLink(temporary, "/dev/full");
        for (var i = 3; i <= 5; i++)
        {
            store.SetInt("coin", i);
            Assert.False(store.Save());
            File.CreateSymbolicLink(temporary, "/dev/full");
        }

        Assert.Equal(5, store.GetInt("coin"));
        Assert.Contains("\"coin\":2", File.ReadAllText(Profile));
        Assert.Contains("\"coin\":1", File.ReadAllText(Profile + SafeFile.PreviousSuffix));
        Assert.Single(lines, l => l.Text.StartsWith("Cannot save", StringComparison.Ordinal) && l.Text.Contains("tries again"));
        Assert.Equal(0, run.Log.ExceptionCount);

        File.Delete(temporary);
        Assert.True(store.Save());
        Assert.Contains("\"coin\":5", File.ReadAllText(Profile));
        Assert.Contains(lines, l => l.Text.EndsWith("works again.", StringComparison.Ordinal));
    }

    /// <summary>
    /// On a full disk the lock file takes no byte of the process id. Quitting must still let go of the lock quietly:
    /// the write left over in a buffer once failed the quit with "no space left on device". A small memory disk is
    /// filled for it, which needs root and Linux; elsewhere the test has nothing to show.
    /// </summary>
    [Fact]
    public void A_full_disk_lets_go_of_the_lock_without_a_fault()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return;
        var disk = Path.Combine(folder, "disk");
        Directory.CreateDirectory(disk);
        if (!Command("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk)) return;
        try
        {
            var data = Path.Combine(disk, "Selvo");
            Directory.CreateDirectory(data);
            try
            {
                File.WriteAllBytes(Path.Combine(disk, "filler"), new byte[1 << 20]);
            }
            catch (IOException)
            {
            }

            DataFolderTests.HeldByOneAtATime(data);
        }
        finally
        {
            Command("umount", disk);
        }
    }

    private static bool Command(string name, params string[] arguments)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(name, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void A_folder_that_takes_no_new_file_still_starts_plays_and_says_why_it_cannot_lock_or_log()
    {
        File.WriteAllText(Profile, "{\"coin\": 9}");
        Directory.CreateDirectory(Path.Combine(folder, InstanceLock.FileName));
        Directory.CreateDirectory(Path.Combine(folder, Log.FileName));
        Directory.CreateDirectory(Profile + SafeFile.TemporarySuffix);

        using (var instance = InstanceLock.TryAcquire(folder))
        {
            Assert.NotNull(instance);
            Assert.NotNull(instance.Failure);
        }
        var store = SaveStore.Default;
        Assert.Equal(9, store.GetInt("coin"));
        store.SetInt("coin", 10);
        Assert.False(store.Save());
        for (var i = 0; i < 300; i++) run.Log.Error("a routine line the file cannot take");

        Assert.Equal("{\"coin\": 9}", File.ReadAllText(Profile));
        Assert.Contains(lines, l => l.Text.StartsWith("Cannot save", StringComparison.Ordinal));
        Assert.Equal(0, run.Log.ExceptionCount);
    }

    [Fact]
    public void A_read_only_folder_with_an_earlier_lock_file_still_keeps_a_second_instance_out()
    {
        // Root writes anywhere, so the read-only case is seen only by an ordinary user.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root") return;
        using (InstanceLock.TryAcquire(folder))
        {
        }
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using var first = InstanceLock.TryAcquire(folder);
            Assert.NotNull(first);
            Assert.NotNull(first.Failure);
            Assert.Null(InstanceLock.TryAcquire(folder));
            SaveStore.Default.SetInt("coin", 1);
            Assert.False(SaveStore.Default.Save());
        }
        finally
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
