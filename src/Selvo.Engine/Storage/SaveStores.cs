using Selvo.Loop;

namespace Selvo.Storage;

/// <summary>The run's save stores, one a file of its data folder. What is still unsaved is written when the run ends.</summary>
public sealed class SaveStores : IRunService
{
    private readonly Dictionary<string, SaveStore> stores = new(StringComparer.Ordinal);
    private Run? run;

    public SaveStore Default => Open(SaveStore.DefaultFileName);

    public void Attach(Run owner) => run = owner;

    /// <summary>The store of a file in the data folder; the name is a plain file name, never a path.</summary>
    public SaveStore Open(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != Path.GetFileName(fileName) || fileName is "." or ".."
            || fileName.IndexOfAny(['/', '\\']) >= 0)
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }
        if (stores.TryGetValue(fileName, out var found)) return found;
        var owner = run ?? throw new InvalidOperationException("The save stores belong to no run.");
        if (string.IsNullOrEmpty(owner.DataFolder)) throw new InvalidOperationException("This run has no data folder to save in.");
        var made = new SaveStore(Path.Combine(owner.DataFolder, fileName), owner.Log);
        stores[fileName] = made;
        return made;
    }

    /// <summary>Writes every store with unsaved changes.</summary>
    public void SaveAll()
    {
        foreach (var store in stores.Values) store.Save();
    }

    public void Detach() => SaveAll();
}
