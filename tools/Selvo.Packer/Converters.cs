namespace Selvo.Packer;

/// <summary>The content converters of the packer's assembly, found once; the longest matching suffix wins.</summary>
public sealed class Converters
{
    private readonly List<IContentConverter> all;

    private Converters(List<IContentConverter> all) => this.all = all;

    public IReadOnlyList<IContentConverter> All => all;

    public static Converters Find(List<string> errors)
    {
        var found = typeof(Converters).Assembly.GetTypes()
            .Where(static t => typeof(IContentConverter).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Where(static t => t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(static t => t.FullName, StringComparer.Ordinal)
            .Select(static t => (IContentConverter)Activator.CreateInstance(t)!)
            .ToList();
        foreach (var group in found.GroupBy(static c => c.SourceSuffix, StringComparer.OrdinalIgnoreCase).Where(static g => g.Count() > 1))
            errors.Add($"the converters {string.Join(" and ", group.Select(static c => c.GetType().Name))} share the suffix {group.Key}");
        found.Sort(static (a, b) => b.SourceSuffix.Length.CompareTo(a.SourceSuffix.Length));
        return new Converters(found);
    }

    /// <summary>The converter for a source file's name, or none when the file is stored as it is.</summary>
    public IContentConverter? For(string fileName)
        => all.FirstOrDefault(c => fileName.EndsWith(c.SourceSuffix, StringComparison.OrdinalIgnoreCase));
}

/// <summary>Stores a template's JSON as it is; the packer validates every template once all content is known.</summary>
public sealed class TemplateConverter : IContentConverter
{
    public string SourceSuffix => ".template.json";

    public string TargetExtension => Selvo.Content.Template.Extension;

    public byte[] Convert(string sourcePath, byte[] source) => source;
}
