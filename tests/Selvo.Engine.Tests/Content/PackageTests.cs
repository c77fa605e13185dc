/*
 * Tests reading files through the package and loading resources on top of it. Each test gets a
 * TempPackage with a folder of its own and the error lines of its run. Paths that lead out of the
 * package must be refused, while paths inside it are tidied, read and listed.
 */
namespace Selvo.Content;

public sealed class PackageTests : IDisposable
{
    private readonly TempPackage package = new();

    public void Dispose() => package.Dispose();

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("resources/../../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("resources\\..\\..\\outside.txt")]
    [InlineData("")]
    [InlineData("a/\0/b")]
    public void A_path_that_leaves_the_package_is_refused(string path)
    {
        // Folder is the parent of the package root, so ../outside.txt names a file that does exist
        // and a refusal cannot be mistaken for a missing file.
        File.WriteAllText(Path.Combine(package.Folder, "outside.txt"), "secret");
        var files = Package.Current;
        Assert.False(files.Exists(path));
        Assert.False(files.DirectoryExists(path));
        // The queries answer false, reading throws, and loading a bundle gives null with a logged
        // error.
        Assert.Throws<PackagePathException>(() => files.ReadBytes(path));
        Assert.Null(Bundle.LoadFromFile(path));
        Assert.NotEmpty(package.Errors);
    }

    [Fact]
    public void Files_inside_the_package_are_read_and_listed()
    {
        package.Write("resources/Meta/global.json", "\uFEFF{\"global\":[]}");
        package.Write("resources/Scenes/Main.template", "{}");
        var files = Package.Current;
        // The "." step and the doubled slash drop out, so this names the file written above.
        Assert.True(files.Exists("resources/./Meta//global.json"));
        Assert.True(files.DirectoryExists("resources/Meta"));
        Assert.False(files.Exists("resources/Meta/missing.json"));
        // The byte order mark at the start of the file is not part of the text.
        Assert.Equal("{\"global\":[]}", files.ReadText("resources/Meta/global.json"));
        Assert.Throws<FileNotFoundException>(() => files.ReadBytes("resources/Meta/missing.json"));
        // Listed paths start at the package root, not at the folder asked for, so they can be
        // passed back to the read methods.
        Assert.Equal(["resources/Meta/global.json", "resources/Scenes/Main.template"], files.ListFiles("resources", recursive: true));
    }

    [Fact]
    public void Resources_load_by_path_without_extension_and_stay_loaded()
    {
        package.Write("resources/Meta/level_exp.json", "{\"level_exp\":[]}");
        package.Write("resources/Scenes/Main.template", "{\"name\":\"Main\",\"children\":[{\"name\":\"Camera\"}]}");

        var table = Resources.Load<TextAsset>("Meta/level_exp");
        Assert.NotNull(table);
        Assert.Equal("{\"level_exp\":[]}", table.Text);
        // Letter case does not matter, and the second load returns the same object instead of
        // decoding again.
        Assert.Same(table, Resources.Load<TextAsset>("meta/LEVEL_EXP"));
        // A wrong kind, a missing file and a path that leads out of the resources all give null.
        Assert.Null(Resources.Load<Template>("Meta/level_exp"));
        Assert.Null(Resources.Load("Meta/missing"));
        Assert.Null(Resources.Load("../Meta/level_exp"));

        // Load without a name builds the Main template written above and returns its root object.
        var scene = SceneLoader.Load();
        Assert.NotNull(scene);
        Assert.Equal("Main", scene.Name);
        Assert.Equal("Camera", scene.Transform.GetChild(0).Name);
    }
}
