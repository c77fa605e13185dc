/*
 * Checks how a client request ends, from the reply on the wire to the tip, the screen lock, the
 * loading indicator and the caller's callback. A test scripts the server, starts a request, then
 * steps frames until the callback has run, and compares the Outcome with the notifications the run
 * has heard. The server and the run come new for each test from LoopbackTests. PumpUntil waits for
 * real network traffic with frames of no time, while StepSeconds moves the game clock for delays
 * and time-outs.
 */
using System.Net;
using System.Net.Sockets;
using Selvo.Shell;

namespace Selvo.Network;

public sealed class ReplyTests : LoopbackTests
{
    private const string Ok = """{"code":"0","msg":"ok","timeStamp":"1"}""";

    /// <summary>
    /// Returns as soon as the request is started; the outcome fills in only while the test steps
    /// frames.
    /// </summary>
    private Outcome Login()
    {
        var outcome = new Outcome();
        ClientToServer.Instance.login(1, 2, outcome.OnSuccess, outcome.OnFail);
        return outcome;
    }

    /// <summary>
    /// Status 200 with a body that is not an object of code "0" fails as -3. Any other status here
    /// fails as -2 before the body counts: the 500 row carries code "0" and still fails.
    /// </summary>
    public static TheoryData<int, string, int, string> Failures => new()
    {
        { 200, """{"code":"7","msg":"no","timeStamp":"1"}""", -3, "数据解析错误" },
        { 200, "<html>busy</html>", -3, "数据解析错误" },
        { 200, "", -3, "数据解析错误" },
        { 200, "[1]", -3, "数据解析错误" },
        { 200, "null", -3, "数据解析错误" },
        { 200, "42", -3, "数据解析错误" },
        { 500, """{"code":"0"}""", -2, "Http错误提示" },
        { 404, "", -2, "Http错误提示" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_reply_shows_its_tip_and_fails_the_caller_on_the_main_thread_with_all_released(int status, string body, int type, string tip)
    {
        server.Answer(status, body);
        var outcome = Login();
        // The lock is taken inside the call itself, before any frame has run.
        Assert.Equal(1, run.Held(GameAppNotificationEnum.LOCK_SCREEN));
        run.PumpUntil(() => outcome.Done);

        Assert.Equal(type, outcome.Failure!.Value.type);
        Assert.Null(outcome.Success);
        Assert.Equal([tip], run.Tips);
        Assert.Equal(run.MainThread, outcome.Thread);
        Assert.True(run.AllReleased);
        Assert.Equal(0, run.Run.Log.ExceptionCount);
    }

    [Fact]
    public void A_successful_reply_shows_no_tip_and_releases_the_lock_before_the_caller_hears()
    {
        server.Answer(200, Ok);
        // Null means not heard yet. The callback stores the state at the moment it runs, since a
        // check after the pump could not tell whether the release came before or after it.
        bool? releasedWhenHeard = null;
        ClientToServer.Instance.login(1, 2, _ => releasedWhenHeard = run.AllReleased, (_, _) => { });
        run.PumpUntil(() => releasedWhenHeard is not null);

        Assert.True(releasedWhenHeard);
        Assert.Empty(run.Tips);
        Assert.Equal(0, run.Held(GameAppNotificationEnum.SHOW_LOADING));
        Assert.Equal(1, run.Held(GameAppNotificationEnum.UNLOCK_SCREEN));
    }

    [Fact]
    public void A_reply_slower_than_half_a_second_shows_the_indicator_until_it_arrives()
    {
        server.Answer(200, Ok, waitForRelease: true);
        var outcome = Login();
        // Eighteen frames of 0.025 s stop short of the half second, and the next 0.1 s crosses it.
        // The held reply cannot arrive in between.
        run.StepSeconds(0.45);
        Assert.Equal(0, run.Held(GameAppNotificationEnum.SHOW_LOADING));
        run.StepSeconds(0.1);
        Assert.Equal(1, run.Held(GameAppNotificationEnum.SHOW_LOADING));
        Assert.False(outcome.Done);

        server.Release();
        run.PumpUntil(() => outcome.Done);
        Assert.NotNull(outcome.Success);
        Assert.Equal(1, run.Held(GameAppNotificationEnum.HIDE_LOADING));
        Assert.True(run.AllReleased);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_after_five_seconds_as_a_failed_connection()
    {
        server.Silent();
        var outcome = Login();
        // Stops just short of the limit; the 0.15 s below reaches 5.05 s on the game clock, so the
        // test need not wait five real seconds.
        run.StepSeconds(4.9);
        Assert.False(outcome.Done);
        run.StepSeconds(0.15);

        Assert.Equal(-1, outcome.Failure!.Value.type);
        Assert.Equal(["服务器连接不稳定"], run.Tips);
        Assert.True(run.AllReleased);
        Assert.Equal(1, outcome.Calls);
        // Further frames show that the time-out does not call the caller a second time.
        run.StepSeconds(0.5);
        Assert.Equal(1, outcome.Calls);
    }

    [Fact]
    public void A_refused_connection_is_a_failed_connection()
    {
        // Opening and closing a listener yields a port on which nothing listens any more, so
        // connecting to it is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        // Entered on top of the base class's run, so this run's tips and locks are the ones to
        // check. It is disposed at the end of the method, before the outer run.
        using var refused = new NetworkRun($"http://127.0.0.1:{port}/plovent");
        var outcome = new Outcome();
        ClientToServer.Instance.withDraw(outcome.OnSuccess, outcome.OnFail);
        refused.PumpUntil(() => outcome.Done);

        Assert.Equal(-1, outcome.Failure!.Value.type);
        Assert.Equal(["服务器连接不稳定"], refused.Tips);
        Assert.True(refused.AllReleased);
        Assert.Equal(refused.MainThread, outcome.Thread);
    }

    [Fact]
    public void Overlapping_requests_answer_their_own_callers()
    {
        server.Answer(200, Ok, waitForRelease: true).Answer(500, "");
        var first = Login();
        // The first request must have arrived before the second starts, because replies are handed
        // out by arrival and the held one is meant for the first.
        run.PumpUntil(() => server.Received.Count == 1);
        var second = Login();
        run.PumpUntil(() => second.Done);
        server.Release();
        run.PumpUntil(() => first.Done);

        Assert.NotNull(first.Success);
        Assert.Null(first.Failure);
        Assert.Equal(-2, second.Failure!.Value.type);
        Assert.Null(second.Success);
        Assert.Equal((1, 1), (first.Calls, second.Calls));
        Assert.True(run.AllReleased);
    }

    [Fact]
    public void A_silent_request_neither_locks_nor_shows_the_indicator()
    {
        server.Answer(200, Ok, waitForRelease: true);
        var outcome = new Outcome();
        new OnlineHttpEx().call("/quiet", new OnlineHttpParams { silence = true }, outcome.OnSuccess, outcome.OnFail);
        // Twice the half second after which an ordinary request shows the indicator, so its
        // absence is not a matter of too little time.
        run.StepSeconds(1);
        server.Release();
        run.PumpUntil(() => outcome.Done);
        Assert.NotNull(outcome.Success);
        Assert.Equal(0, run.Held(GameAppNotificationEnum.LOCK_SCREEN));
        Assert.Equal(0, run.Held(GameAppNotificationEnum.SHOW_LOADING));
    }
}
