using System.Text.Json.Nodes;
using Selvo.Json;
using Selvo.Loop;

namespace Selvo.Storage;

/// <summary>
/// Typed values by key, kept as one JSON object in one file of the data folder. Values change in memory;
/// <see cref="Save"/> writes the whole file once (see <see cref="SafeFile"/>), and the run saves what is left
/// unsaved when it ends. A missing key, or a value of the wrong type, reads as the default given.
/// </summary>
public sealed class SaveStore
{
    public const string DefaultFileName = "profile.json";

    private readonly Log log;
    private JsonObject? values;
    private bool writable = true;
    private bool refusalLogged;
    private bool failing;

    internal SaveStore(string path, Log log)
    {
        FilePath = path;
        this.log = log;
    }

    /// <summary>The store in <see cref="DefaultFileName"/> of the current run.</summary>
    public static SaveStore Default => Run.Current.Service<SaveStores>().Default;

    /// <summary>The store in another file of the current run's data folder, such as <c>host.json</c>.</summary>
    public static SaveStore Open(string fileName) => Run.Current.Service<SaveStores>().Open(fileName);

    public string FilePath { get; }

    /// <summary>Whether values changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public void SetInt(string key, int value) => Put(key, JsonValue.Create(value));

    public float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public void SetFloat(string key, float value) => Set(key, value);

    public string GetString(string key, string fallback = "") => Get(key, fallback) ?? fallback;

    public void SetString(string key, string value) => Put(key, JsonValue.Create(value));

    public bool GetBool(string key, bool fallback = false) => Get(key, fallback);

    public void SetBool(string key, bool value) => Put(key, JsonValue.Create(value));

    /// <summary>A list, a map or a record by key, read with the JSON mapper; the fallback when anything is amiss.</summary>
    public T? Get<T>(string key, T? fallback = default)
    {
        if (!Values.TryGetPropertyValue(key, out var node) || node is null) return fallback;
        var report = new JsonReport();
        var value = JsonMapper.ToObject(typeof(T), node, report);
        return report.IsClean && value is T typed ? typed : fallback;
    }

    public void Set<T>(string key, T value) => Put(key, JsonMapper.ToNode(value));

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the file when values changed. False when it could not be written, or when the file there could not be
    /// read at start and is therefore kept as it is; the values stay in memory either way and play goes on.
    /// </summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        if (!writable)
        {
            if (!refusalLogged) log.Notice($"Not saving {FilePath}: it could not be read, so it is kept as it is.");
            refusalLogged = true;
            return false;
        }
        if (!SafeFile.TryWriteAllText(FilePath, Values.ToJsonString(), out var failure, log))
        {
            // The player must know that progress is not kept; once a streak of failures, not at every save.
            if (!failing) log.Notice($"Cannot save {FilePath} ({failure}). The game plays on and tries again at the next save.");
            failing = true;
            return false;
        }
        if (failing) log.Notice($"Saving {FilePath} works again.");
        failing = false;
        IsDirty = false;
        return true;
    }

    private JsonObject Values => values ??= Load();

    private JsonObject Load()
    {
        var read = SafeFile.Read(FilePath, IsObject, log);
        writable = read.Status != SafeReadStatus.Unreadable;
        return read.Text is { } text ? (JsonObject)JsonMapper.Parse(text)! : [];
    }

    private void Put(string key, JsonNode? node)
    {
        Values[key] = node;
        IsDirty = true;
    }

    private static bool IsObject(string text)
    {
        try
        {
            return JsonMapper.Parse(text) is JsonObject;
        }
        catch (JsonMapperException)
        {
            return false;
        }
    }
}
