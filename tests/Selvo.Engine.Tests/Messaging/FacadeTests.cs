/*
 * Checks a facade that is looked up by key and passes named notifications to mediators and
 * commands. Each test takes the "GAME" facade of its own run, registers probes and sends
 * notifications. The probes write what they handle, and their registration and removal, to one
 * shared list, whose order is what most tests compare. Registering writes to the list as well, so
 * tests that compare it whole clear it before sending.
 */
using Selvo.Loop;
using Selvo.Testing;

namespace Selvo.Messaging;

public sealed class FacadeTests : TestRun
{
    private readonly List<string> calls = [];
    private readonly Facade facade;

    public FacadeTests()
    {
        facade = Facade.GetInstance("GAME");
    }

    /// <summary>
    /// Logs name:notification:body:type, where a null body or type leaves its place empty, as in
    /// "a:close::". OnHandle lets a test send, remove or throw in the middle of a delivery.
    /// </summary>
    private sealed class Probe(string name, List<string> calls, params string[] interests) : Mediator(name)
    {
        public Action<INotification>? OnHandle;

        public override IEnumerable<string> ListNotificationInterests() => interests;

        public override void HandleNotification(INotification n)
        {
            // Logging comes before OnHandle, so the entry precedes those of nested sends and is
            // kept when the handler throws.
            calls.Add($"{Name}:{n.Name}:{n.Body}:{n.Type}");
            OnHandle?.Invoke(n);
        }

        public override void OnRegister() => calls.Add($"{Name}+");

        public override void OnRemove() => calls.Add($"{Name}-");
    }

    private sealed class Record : SimpleCommand
    {
        /// <summary>
        /// The facade creates the commands, so a test cannot hand them a list. RunLocal gives each
        /// run its own value although the field is static.
        /// </summary>
        public static readonly RunLocal<List<string>> Seen = new(() => []);

        public override void Execute(INotification n)
        {
            Seen.Value.Add($"cmd:{n.Name}:{n.Body}");
            SendNotification("after", n.Body);
        }
    }

    /// <summary>
    /// Adds the same command once by type and once by factory, so one notification should leave two
    /// entries.
    /// </summary>
    private sealed class Both : MacroCommand
    {
        protected override void InitializeMacroCommand()
        {
            AddSubCommand<Record>();
            AddSubCommand(() => new Record());
        }
    }

    [Fact]
    public void Facades_are_kept_by_key_for_each_run()
    {
        // The factory throws when called, so this passes only if the existing facade is returned
        // without it.
        Assert.Same(facade, Facade.GetInstance("GAME", _ => throw new InvalidOperationException()));
        Assert.True(Facade.HasCore("GAME"));
        using (var other = new Run(new RunOptions { DataFolder = "" }))
        using (other.Enter())
        {
            // Entering the other run makes it current, and the key is unknown there. Leaving the
            // block brings back the test's run.
            Assert.False(Facade.HasCore("GAME"));
        }
        Facade.RemoveCore("GAME");
        Assert.False(Facade.HasCore("GAME"));
        Assert.NotSame(facade, Facade.GetInstance("GAME"));
    }

    [Fact]
    public void Delivers_synchronously_to_interested_mediators_in_registration_order()
    {
        facade.RegisterMediator(new Probe("b", calls, "show"));
        facade.RegisterMediator(new Probe("a", calls, "show", "close"));
        facade.RegisterMediator(new Probe("c", calls, "close"));
        calls.Clear();

        facade.SendNotification("show", 1, "global");
        calls.Add("returned");
        facade.SendNotification("close");
        facade.SendNotification("nobody");

        // "b" comes before "a" because it was registered first. "returned" stands after both, so
        // the send had finished delivering by then, and "nobody" leaves no trace.
        Assert.Equal(["b:show:1:global", "a:show:1:global", "returned", "a:close::", "c:close::"], calls);
    }

    [Fact]
    public void A_send_from_a_handler_is_delivered_completely_before_the_outer_one_goes_on()
    {
        var outer = new Probe("outer", calls, "first");
        outer.OnHandle = _ => facade.SendNotification("second", "inner");
        facade.RegisterMediator(outer);
        facade.RegisterMediator(new Probe("listener", calls, "first", "second"));
        calls.Clear();

        facade.SendNotification("first", "outer");

        // The listener hears "second" before "first", because the nested send runs to its end
        // inside the outer handler.
        Assert.Equal(["outer:first:outer:", "listener:second:inner:", "listener:first:outer:"], calls);
    }

    [Fact]
    public void Mediators_registered_or_removed_during_delivery_neither_crash_nor_get_it_twice()
    {
        var first = new Probe("first", calls, "tick");
        var late = new Probe("late", calls, "tick");
        // During the first tick this handler removes itself, removes "second" before its turn, and
        // adds "late".
        first.OnHandle = _ =>
        {
            facade.RemoveMediator("first");
            facade.RemoveMediator("second");
            if (!facade.HasMediator("late")) facade.RegisterMediator(late);
        };
        facade.RegisterMediator(first);
        facade.RegisterMediator(new Probe("second", calls, "tick"));
        facade.RegisterMediator(new Probe("third", calls, "tick"));
        calls.Clear();

        facade.SendNotification("tick", 1);
        facade.SendNotification("tick", 2);

        // "second" gets nothing, "late" waits for the next tick, and "third" receives each tick
        // once although the list changed around it.
        Assert.Equal(["first:tick:1:", "first-", "second-", "late+", "third:tick:1:", "third:tick:2:", "late:tick:2:"], calls);
        Assert.Equal(0, Run.Log.ExceptionCount);
        Assert.False(first.IsRegistered);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_receive()
    {
        var thrower = new Probe("thrower", calls, "go");
        thrower.OnHandle = _ => throw new InvalidOperationException("boom");
        facade.RegisterMediator(thrower);
        facade.RegisterMediator(new Probe("next", calls, "go"));
        var logged = new List<string>();
        // The handler's exception does not reach the sender, so the log is the only place to look
        // for it.
        Run.Log.Written += (level, line) => { if (level == LogLevel.Exception) logged.Add(line); };

        facade.SendNotification("go");

        Assert.Contains("next:go::", calls);
        Assert.Equal(1, Run.Log.ExceptionCount);
        Assert.Contains("boom", Assert.Single(logged));
    }

    [Fact]
    public void Registration_by_name_keeps_the_first_mediator_and_replaces_proxies()
    {
        var kept = new Probe("panel", calls, "go");
        facade.RegisterMediator(kept);
        // A second mediator of the same name is ignored, whereas a second proxy takes the place of
        // the first.
        facade.RegisterMediator(new Probe("panel", calls, "go"));
        Assert.Same(kept, facade.RetrieveMediator("panel"));

        facade.RegisterProxy(new Proxy("data", 1));
        var replacement = new Proxy("data", 2);
        facade.RegisterProxy(replacement);
        Assert.Same(replacement, facade.RetrieveProxy<Proxy>("data"));
        Assert.Same(replacement, facade.RemoveProxy("data"));
        Assert.False(facade.HasProxy("data"));
        Assert.Null(facade.RemoveMediator("missing"));
    }

    [Fact]
    public void Commands_run_afresh_in_their_place_and_can_be_removed()
    {
        facade.RegisterCommand<Record>("buy");
        facade.RegisterMediator(new Probe("m", calls, "buy", "after"));
        calls.Clear();

        facade.SendNotification("buy", "car");
        Assert.Equal(["cmd:buy:car"], Record.Seen.Value);
        // The command was registered before the mediator and runs first. Its own "after" is
        // therefore delivered before "buy" reaches the mediator.
        Assert.Equal(["m:after:car:", "m:buy:car:"], calls);

        facade.RegisterCommand<Both>("combo");
        facade.SendNotification("combo", 7);
        Assert.Equal(["cmd:buy:car", "cmd:combo:7", "cmd:combo:7"], Record.Seen.Value);

        facade.RemoveCommand("buy");
        Assert.False(facade.HasCommand("buy"));
        facade.SendNotification("buy", "again");
        // The count stays at 3, so the removed command did not run, while the mediator still
        // receives "buy".
        Assert.Equal(3, Record.Seen.Value.Count);
        Assert.Equal("m:buy:again:", calls[^1]);
    }
}
