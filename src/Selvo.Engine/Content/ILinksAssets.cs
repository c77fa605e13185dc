namespace Selvo.Content;

/// <summary>An asset that names other assets by logical path, such as a skeleton naming its file and atlases.</summary>
public interface ILinksAssets
{
    /// <summary>Fills the named assets from <paramref name="find"/>, which answers a logical path with its asset or none.</summary>
    void ResolveReferences(Func<string, Asset?> find);
}
