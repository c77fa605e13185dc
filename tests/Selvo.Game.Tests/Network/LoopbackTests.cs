namespace Selvo.Network;

/// <summary>The base of a test class whose every test talks from a network run of its own to a loopback server of its own.</summary>
public abstract class LoopbackTests : IDisposable
{
    protected readonly LoopbackServer server = new();
    protected readonly NetworkRun run;

    protected LoopbackTests() => run = new NetworkRun(server.BaseUrl);

    public void Dispose()
    {
        run.Dispose();
        server.Dispose();
        GC.SuppressFinalize(this);
    }
}
