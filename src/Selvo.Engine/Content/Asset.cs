namespace Selvo.Content;

/// <summary>Something loaded from a bundle: a template, a texture, an atlas, a sound, a text.</summary>
public abstract class Asset
{
    /// <summary>The asset's name inside its bundle: the last segment of its logical path.</summary>
    public string Name { get; init; } = "";

    /// <summary>The lower-case logical path, such as "prefab/ui/mainpanel/mainpanel".</summary>
    public string Path { get; init; } = "";

    /// <summary>True once the bundle that held it was unloaded with its assets; drawing it then shows nothing.</summary>
    public bool IsUnloaded { get; private set; }

    internal void MarkUnloaded()
    {
        IsUnloaded = true;
        OnUnloaded();
    }

    /// <summary>Frees decoded data such as baked images.</summary>
    protected virtual void OnUnloaded() { }
}

/// <summary>A text or binary file, such as a table or a skeleton.</summary>
public sealed class TextAsset : Asset
{
    public required byte[] Bytes { get; init; }

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);
}
