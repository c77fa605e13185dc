using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>The base of the engine services: they know their engine and run their routines on its host component.</summary>
public abstract class BaseManager
{
    private GameEngine? engine;

    public GameEngine? Engine => engine;

    /// <summary>Stores the engine; subclasses call it first and fail when it fails.</summary>
    public virtual bool Init(GameEngine engine)
    {
        this.engine = engine;
        return true;
    }

    /// <summary>Starts a routine on the engine's host component; none, and nothing started, without either.</summary>
    public Routine? StartRoutine(IEnumerator<object?>? routine)
    {
        var host = engine?.Behaviour;
        if (routine is null || host is null) return null;
        return host.StartRoutine(routine);
    }
}
