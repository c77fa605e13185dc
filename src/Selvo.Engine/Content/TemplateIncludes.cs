namespace Selvo.Content;

/// <summary>
/// Expands includes: a node that includes a template becomes a copy of that template's root with the node's own
/// properties on top. Its components override the included ones of the same type, field by field; its children
/// override included children of the same name, recursively, and the others are added after them.
/// </summary>
public static class TemplateIncludes
{
    /// <summary>
    /// A new tree without includes. <paramref name="lookup"/> gives the root of a template by logical path, or none
    /// when it is unknown; unknown and circular includes are noted and the node is kept without them.
    /// </summary>
    public static TemplateNode Expand(TemplateNode root, Func<string, TemplateNode?> lookup, List<TemplateProblem> problems)
        => Expand(root, "", lookup, problems, []);

    private static TemplateNode Expand(TemplateNode node, string parentPath, Func<string, TemplateNode?> lookup,
        List<TemplateProblem> problems, List<string> including)
    {
        var path = Join(parentPath, node);
        if (node.Include is not { } include) return WithExpandedChildren(node, path, lookup, problems, including);
        var own = node.Copy();
        own.Include = null;
        if (including.Contains(include))
        {
            problems.Add(new(path, $"the include \"{include}\" includes itself through {string.Join(" -> ", including)}"));
            return WithExpandedChildren(own, path, lookup, problems, including);
        }
        if (lookup(include) is not { } included)
        {
            problems.Add(new(path, $"the included template \"{include}\" is unknown"));
            return WithExpandedChildren(own, path, lookup, problems, including);
        }
        including.Add(include);
        var expanded = Expand(included.Copy(), parentPath, lookup, problems, including);
        including.RemoveAt(including.Count - 1);
        return Merge(expanded, own, parentPath, lookup, problems, including);
    }

    private static TemplateNode WithExpandedChildren(TemplateNode node, string path, Func<string, TemplateNode?> lookup,
        List<TemplateProblem> problems, List<string> including)
    {
        var copy = node.Copy();
        copy.Children.Clear();
        foreach (var child in node.Children) copy.Children.Add(Expand(child, path, lookup, problems, including));
        return copy;
    }

    /// <summary>Lays <paramref name="over"/> on <paramref name="under"/>, which is already expanded.</summary>
    private static TemplateNode Merge(TemplateNode under, TemplateNode over, string parentPath,
        Func<string, TemplateNode?> lookup, List<TemplateProblem> problems, List<string> including)
    {
        var merged = under.Copy();
        if (over.Name.Length > 0) merged.Name = over.Name;
        merged.Active = over.Active ?? merged.Active;
        merged.Layer = over.Layer ?? merged.Layer;
        merged.Tag = over.Tag ?? merged.Tag;
        merged.Position = over.Position ?? merged.Position;
        merged.Rotation = over.Rotation ?? merged.Rotation;
        merged.Scale = over.Scale ?? merged.Scale;
        var taken = new HashSet<TemplateComponent>(ReferenceEqualityComparer.Instance);
        foreach (var component in over.Components)
        {
            var target = merged.Components.FirstOrDefault(c => c.Type == component.Type && !taken.Contains(c));
            if (target is null)
            {
                merged.Components.Add(component.Copy());
                continue;
            }
            taken.Add(target);
            foreach (var (name, value) in component.Fields) target.Set(name, value);
        }
        var path = Join(parentPath, merged);
        foreach (var child in over.Children)
        {
            var expanded = Expand(child, path, lookup, problems, including);
            var index = merged.Children.FindIndex(c => c.Name == expanded.Name && expanded.Name.Length > 0);
            if (index >= 0) merged.Children[index] = Merge(merged.Children[index], expanded, path, lookup, problems, including);
            else merged.Children.Add(expanded);
        }
        return merged;
    }

    private static string Join(string parentPath, TemplateNode node)
        => parentPath.Length == 0 ? TemplateParser.NameOrPlaceholder(node) : parentPath + "/" + TemplateParser.NameOrPlaceholder(node);
}
