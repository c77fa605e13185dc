using Selvo.Loop;

namespace Selvo.Host;

/// <summary>The stand-in's own pages.</summary>
public enum HostPage
{
    Video,
    Wallet,
    Binding,
    DailyBonus,
    Privacy,
    UserAgreement,
}

/// <summary>
/// The pages the stand-in shows over the game, one at a time and in the order asked. While one is up the game's
/// time stands still and its input goes to the page. A video ends by itself after the configured seconds of real
/// time, or early when it is left; either way its caller hears how it ended.
/// </summary>
public sealed class HostPages
{
    /// <summary>The scene object of the page on screen, under the scene's widget root.</summary>
    public const string ObjectName = "HostPage";

    /// <summary>The line every page shows.</summary>
    public const string PlayMoneyLine = "练习币，仅供娱乐，不可兑现，不连接任何网络";

    private readonly StandInHost host;
    private readonly Run run;
    private readonly Queue<(HostPage Page, Action<bool>? Done)> waiting = new();
    private Action<bool>? done;
    private HostPageView? view;
    private float? timeScaleBefore;
    private IDisposable? tick;

    internal HostPages(StandInHost host, Run run)
    {
        this.host = host;
        this.run = run;
    }

    /// <summary>The page on screen, or none.</summary>
    public HostPage? Current { get; private set; }

    /// <summary>Real seconds left of the video on screen.</summary>
    public float VideoLeft { get; private set; }

    public void Show(HostPage page) => Enqueue(page, null);

    /// <summary>Plays a video page; <paramref name="watched"/> hears true when it ran to its end.</summary>
    public void ShowVideo(Action<bool> watched) => Enqueue(HostPage.Video, watched);

    /// <summary>Leaves the page on screen: a video counts as left early.</summary>
    public void Close() => Finish(false);

    internal StandInHost Host => host;

    internal void Finish(bool completed)
    {
        if (Current is null) return;
        var callback = done;
        done = null;
        Current = null;
        view?.Dispose();
        view = null;
        tick?.Dispose();
        tick = null;
        callback?.Invoke(completed);
        if (waiting.Count > 0)
        {
            var (page, next) = waiting.Dequeue();
            Open(page, next);
            return;
        }
        if (timeScaleBefore is { } scale) run.Clock.TimeScale = scale;
        timeScaleBefore = null;
    }

    /// <summary>Draws the page again after its figures changed.</summary>
    internal void Refresh() => view?.Build();

    private void Enqueue(HostPage page, Action<bool>? callback)
    {
        if (Current is not null)
        {
            waiting.Enqueue((page, callback));
            return;
        }
        Open(page, callback);
    }

    private void Open(HostPage page, Action<bool>? callback)
    {
        Current = page;
        done = callback;
        timeScaleBefore ??= run.Clock.TimeScale;
        run.Clock.TimeScale = 0f;
        view = HostPageView.Create(this, page);
        if (page == HostPage.Video)
        {
            VideoLeft = host.Config.videoSeconds;
            tick = run.FrameHooks.Add(FramePass.LateFrame, 1000, TickVideo);
        }
    }

    private void TickVideo()
    {
        VideoLeft -= run.Clock.UnscaledDeltaTime;
        if (VideoLeft <= 0) Finish(true);
        else view?.ShowVideoLeft(VideoLeft);
    }
}
