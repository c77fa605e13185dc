namespace Selvo.Packer;

/// <summary>A bundle's assets before writing, and the names of the bundles it needs, deepest first.</summary>
public sealed record BundleContents(string Name, IReadOnlyList<SourceAsset> Assets, IReadOnlyList<string> Depends);

/// <summary>
/// Puts every asset in its bundle and works out which bundles each one needs: a bundle needs the bundles holding
/// the assets and included templates that its templates name, and, before them, what those need in turn.
/// </summary>
public static class BundleDependencies
{
    public static IReadOnlyList<BundleContents> Assign(BundleLayout layout, ContentCatalog assets, List<string> errors)
    {
        var members = layout.Bundles.ToDictionary(static b => b.Name, static _ => new List<SourceAsset>(), StringComparer.Ordinal);
        var bundleOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var asset in assets.Assets)
        {
            if (layout.BundleFor(asset.LogicalPath) is not { } plan)
            {
                errors.Add($"{asset.SourceFile}: no bundle in {BundleLayout.FileName} takes the folder of \"{asset.LogicalPath}\"");
                continue;
            }
            members[plan.Name].Add(asset);
            bundleOf[asset.LogicalPath] = plan.Name;
        }
        var direct = layout.Bundles.ToDictionary(static b => b.Name, static _ => new SortedSet<string>(StringComparer.Ordinal), StringComparer.Ordinal);
        foreach (var (name, list) in members)
            foreach (var asset in list)
                if (asset.Template is { } template)
                    foreach (var reference in Selvo.Content.TemplateValidator.References(template.Root))
                        if (bundleOf.TryGetValue(reference, out var other) && other != name) direct[name].Add(other);
        var result = new List<BundleContents>();
        foreach (var plan in layout.Bundles.OrderBy(static b => b.Name, StringComparer.Ordinal))
        {
            var order = new List<string>();
            Visit(plan.Name, plan.Name, direct, order, [], errors);
            order.Remove(plan.Name);
            result.Add(new BundleContents(plan.Name, members[plan.Name], order));
        }
        return result;
    }

    /// <summary>Depth first, so that every bundle comes after the bundles it needs.</summary>
    private static void Visit(string start, string name, Dictionary<string, SortedSet<string>> direct, List<string> order,
        List<string> path, List<string> errors)
    {
        if (order.Contains(name)) return;
        if (path.Contains(name))
        {
            if (name == start) errors.Add($"{BundleLayout.FileName}: the bundles {string.Join(" -> ", path)} -> {name} need each other");
            return;
        }
        path.Add(name);
        foreach (var next in direct[name]) Visit(start, next, direct, order, path, errors);
        path.RemoveAt(path.Count - 1);
        order.Add(name);
    }
}
