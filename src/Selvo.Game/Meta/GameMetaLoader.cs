using Selvo.Content;
using Selvo.Json;
using Selvo.Loop;

namespace Selvo.Meta;

/// <summary>Loads the six tuning tables once at start-up and keeps them for the run; nothing writes them.</summary>
public sealed class GameMetaLoader
{
    private static readonly RunLocal<GameMetaLoader> instance = new(() => new GameMetaLoader());

    public LevelExpConfig? levelExpConfig;
    public GlobalConfig? globalConfig;
    public DifficultyLevelConfig? difficultyLevelConfig;
    public PassRewardConfig? passRewardConfig;
    public UnlockTableConfig? unlockTableConfig;
    public TextConfig? textConfig;

    private GameMetaLoader()
    {
    }

    public static GameMetaLoader Instance => instance.Value;

    /// <summary>False until all six tables have been loaded; the profile store reads it when it is created.</summary>
    public bool Initialized { get; private set; }

    public void init()
    {
        Initialized = false;
        levelExpConfig = getConfig<LevelExpConfig>(getMetaPath("level_exp"));
        globalConfig = getConfig<GlobalConfig>(getMetaPath("global"));
        globalConfig?.init();
        difficultyLevelConfig = getConfig<DifficultyLevelConfig>(getMetaPath("difficulty_level"));
        passRewardConfig = getConfig<PassRewardConfig>(getMetaPath("pass_reward"));
        unlockTableConfig = getConfig<UnlockTableConfig>(getMetaPath("unlock_table"));
        textConfig = getConfig<TextConfig>(getMetaPath("text"));
        Initialized = true;
    }

    public string getMetaPath(string metaName) => "Meta/" + metaName;

    /// <summary>The text of the resource at that path; empty text, with an error line, when there is none.</summary>
    public string getJsonStr(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is not null) return asset.Text;
        Run.Current.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "error to load {0}", path));
        return "";
    }

    /// <summary>
    /// The table mapped from the resource's JSON; none when the resource is missing or is not a table of that
    /// kind. Rows with a member of the wrong kind are reported with the table and the member, and kept.
    /// </summary>
    public T? getConfig<T>(string metaPath) where T : class
    {
        var json = getJsonStr(metaPath);
        if (json.Length == 0) return null;
        var log = Run.Current.Log;
        try
        {
            var report = new JsonReport();
            var table = JsonMapper.ToObject<T>(json, report);
            var wrong = report.Of(JsonProblemKind.WrongKind).ToList();
            if (wrong.Count > 0) log.Error($"The table {metaPath} has values of the wrong kind: {string.Join("; ", wrong)}");
            if (table is null) log.Error($"The table {metaPath} holds no rows.");
            return table;
        }
        catch (JsonMapperException e)
        {
            log.Error($"The table {metaPath} cannot be read: {e.Message}");
            return null;
        }
    }
}
