using Selvo.Packer;

namespace Selvo;

/// <summary>
/// <c>Selvo.Packer CONTENT OUTPUT</c>: packs a content folder into the application package. Errors are printed in
/// the form MSBuild shows as build errors, naming the file and the node, and make the exit code 1.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Selvo.Packer <contentDir> <outputDir>");
            return 2;
        }
        var content = Path.GetFullPath(args[0]);
        var result = ContentPacker.Pack(content, Path.GetFullPath(args[1]));
        foreach (var error in result.Errors.Distinct())
        {
            // An error begins with the content file it is about; one about the whole content names the folder.
            var file = error.Split(':')[0];
            var aboutFile = !file.Contains(' ');
            var where = aboutFile ? Path.Combine(content, file) : content;
            Console.Error.WriteLine($"{where}: error SELVO1: {(aboutFile ? error[(file.Length + 1)..].TrimStart() : error)}");
        }
        if (!result.Succeeded) return 1;
        Console.WriteLine($"Packed {result.Bundles.Count} bundles into {args[1]}.");
        return 0;
    }
}
