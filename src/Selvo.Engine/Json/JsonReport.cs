namespace Selvo.Json;

public enum JsonProblemKind
{
    /// <summary>A member of the JSON object that the target type has no field or property for.</summary>
    UnknownMember,

    /// <summary>A value that cannot become the member's type; the member was given its default.</summary>
    WrongKind,
}

/// <summary>One thing the mapper passed over. <see cref="Path"/> is written like <c>cars[2].radius</c>.</summary>
public readonly record struct JsonProblem(JsonProblemKind Kind, string Path, string Detail)
{
    public override string ToString() => $"{Path}: {Detail}";
}

/// <summary>
/// Collects what a lenient mapping passed over, for callers that must reject it (the template validator) or log it.
/// Mapping never fails on these; without a report they are silently ignored.
/// </summary>
public sealed class JsonReport
{
    private readonly List<JsonProblem> problems = [];

    public IReadOnlyList<JsonProblem> Problems => problems;

    public bool IsClean => problems.Count == 0;

    public IEnumerable<JsonProblem> Of(JsonProblemKind kind) => problems.Where(p => p.Kind == kind);

    internal void Add(JsonProblemKind kind, string path, string detail) => problems.Add(new JsonProblem(kind, path, detail));
}
