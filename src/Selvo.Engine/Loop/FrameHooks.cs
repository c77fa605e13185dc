namespace Selvo.Loop;

/// <summary>The places in a frame where engine modules do their work.</summary>
public enum FramePass
{
    /// <summary>Before anything else: input and host messages are delivered.</summary>
    BeforeFrame,

    /// <summary>After the physics-step callbacks of one step: the physics world steps and reports contacts.</summary>
    FixedStep,

    /// <summary>After the frame callbacks and routines: tweens and animations advance.</summary>
    Update,

    /// <summary>After the late frame callbacks: audio and anything that reads the settled frame.</summary>
    LateFrame,

    /// <summary>After destruction at the end of the frame.</summary>
    EndOfFrame,
}

/// <summary>Ordered callbacks per pass. Lower order runs first; equal orders run in registration order.</summary>
public sealed class FrameHooks
{
    private readonly List<(int Order, long Seq, Action Action)>[] passes =
        [.. Enumerable.Range(0, Enum.GetValues<FramePass>().Length).Select(static _ => new List<(int, long, Action)>())];

    private long seq;

    /// <summary>Callbacks registered over all passes, for leak checks.</summary>
    public int Count => passes.Sum(static p => p.Count);

    public IDisposable Add(FramePass pass, int order, Action action)
    {
        var list = passes[(int)pass];
        var entry = (order, seq++, action);
        list.Add(entry);
        list.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        return new Removal(() => list.Remove(entry));
    }

    internal void Run(FramePass pass, Log log)
    {
        var list = passes[(int)pass];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Action();
            }
            catch (Exception e)
            {
                log.Exception(e);
            }
        }
    }

    private sealed class Removal(Action remove) : IDisposable
    {
        private Action? remove = remove;

        public void Dispose()
        {
            remove?.Invoke();
            remove = null;
        }
    }
}
