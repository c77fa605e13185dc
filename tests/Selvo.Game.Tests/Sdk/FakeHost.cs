using Selvo.Bridge;
using Selvo.Loop;

namespace Selvo.Sdk;

/// <summary>Stands in for the three host classes: records every call and answers from a table by method.</summary>
public sealed class FakeHost
{
    public static readonly string[] ClassNames = [PVSDK.ClassName, ZERoroRez.ClassName, PVAdSdk.ClassName];

    /// <summary>Every call in order: class, method and arguments.</summary>
    public List<(string Class, string Method, object?[] Args)> Calls { get; } = [];

    /// <summary>Answers by method name; a method without an answer returns none.</summary>
    public Dictionary<string, object?> Answers { get; } = [];

    /// <summary>Registers the fake for every host class, or for the classes named, on the current run's bridge.</summary>
    public FakeHost Register(params string[] classNames)
    {
        var bridge = Run.Current.Service<HostBridge>();
        foreach (var name in classNames.Length == 0 ? ClassNames : classNames) bridge.Register(name, new Class(this, name));
        return this;
    }

    public FakeHost Answer(string method, object? value)
    {
        Answers[method] = value;
        return this;
    }

    private sealed class Class(FakeHost host, string name) : IHostClass
    {
        public object? Call(string method, object?[] args)
        {
            host.Calls.Add((name, method, args));
            return host.Answers.GetValueOrDefault(method);
        }
    }
}
