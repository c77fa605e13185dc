using Selvo.Loop;

namespace Selvo.Input;

/// <summary>
/// The system clipboard as the host lends it. Until the host connects its own, the clipboard holds text for this
/// run alone, so copying and pasting inside the game still works in tests and on the lab.
/// </summary>
public sealed class Clipboard : IRunService
{
    private Func<string?>? read;
    private Action<string>? write;
    private string local = "";

    public static Clipboard Current => Run.Current.Service<Clipboard>();

    public void Attach(Run run)
    {
    }

    /// <summary>Connects the host's clipboard; either side may be left out.</summary>
    public void Connect(Func<string?>? getter, Action<string>? setter)
    {
        read = getter;
        write = setter;
    }

    /// <summary>The clipboard's text, empty when it holds none.</summary>
    public string Text
    {
        get => read is null ? local : read() ?? "";
        set
        {
            if (write is null) local = value;
            else write(value);
        }
    }
}
