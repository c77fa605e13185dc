using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Content;

/// <summary>
/// A tree of scene objects with their components, stored as JSON (".template"). Instantiating builds the whole tree
/// inactive, sets the component fields, resolves references inside the instance and to assets of loaded bundles,
/// and only then activates it, so awake and enable run in tree order on a complete tree.
/// </summary>
public sealed class Template : Asset
{
    public const string Extension = ".template";

    /// <summary>The root node as written, includes not yet expanded.</summary>
    public required TemplateNode Root { get; init; }

    /// <summary>Faults found while reading the JSON; they are logged once, on the first instantiation.</summary>
    public IReadOnlyList<TemplateProblem> Problems { get; init; } = [];

    internal bool ProblemsLogged { get; set; }

    internal static void RegisterDecoder() => AssetDecoders.Register(Extension, static source => Parse(source.Path, source.Name, source.Bytes));

    /// <summary>Reads a template; throws <see cref="System.Text.Json.JsonException"/> for text that is not JSON.</summary>
    public static Template Parse(string path, string name, byte[] json)
    {
        var problems = new List<TemplateProblem>();
        var root = TemplateParser.Parse(json, problems);
        return new Template { Path = path, Name = name, Root = root, Problems = problems };
    }

    /// <summary>The root with every include expanded through the run's loaded bundles.</summary>
    public TemplateNode Expand(List<TemplateProblem> problems)
        => TemplateIncludes.Expand(Root, static path => AssetRegistry.Current.Resolve<Template>(path)?.Root, problems);

    /// <summary>A new instance of the template under <paramref name="parent"/>, or at the root of the scene.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var log = Run.Current.Log;
        if (!ProblemsLogged)
        {
            ProblemsLogged = true;
            foreach (var problem in Problems) log.Error($"Template {Path}: {problem}");
        }
        var problems = new List<TemplateProblem>();
        var tree = Expand(problems);
        var instance = TemplateBuilder.Build(tree, parent, problems);
        foreach (var problem in problems) log.Error($"Template {Path}: {problem}");
        return instance;
    }
}
