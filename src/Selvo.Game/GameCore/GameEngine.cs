using Selvo.Loop;
using Selvo.Messaging;
using Selvo.Widgets;

namespace Selvo.GameCore;

/// <summary>
/// The one engine object of the game: the notification facade, the UI root, the routine host, the task pool and
/// the file and asset services. Start-up and the services are in <c>GameEngine.Init.cs</c>.
/// </summary>
public sealed partial class GameEngine
{
    public const string GAME_APP_FACADE = "GAME_APP_FACADE";

    private static readonly RunLocal<GameEngine> instance = new(() => new GameEngine());

    /// <summary>True from construction: the debug-only shortcuts act while it is set.</summary>
    public bool isDebug = true;

    /// <summary>Never set, so always false: the red-car spawner of the board stays off.</summary>
    public bool addBusinessModule;

    public List<string> debugInfoList = [];

    public Facade? gameAppFacade;

    public WidgetRoot? uiRoot;

    private GameEngine()
    {
    }

    public static GameEngine Instance => instance.Value;

    /// <summary>The facade, made under its key on first use so that notifications work before start-up too.</summary>
    public Facade Facade => gameAppFacade ??= Facade.GetInstance(GAME_APP_FACADE, static key => new Facade(key));

    public void addDebugInfo(string info) => debugInfoList.Add(info + "\n\n");
}
