namespace Selvo.Messaging;

/// <summary>Work done in answer to one notification. A new command object is made for every notification.</summary>
public interface ICommand
{
    void Execute(INotification notification);
}

/// <summary>A command that does its work in <see cref="Execute"/>.</summary>
public abstract class SimpleCommand : Notifier, ICommand
{
    public abstract void Execute(INotification notification);

    internal static void Run(ICommand command, Facade facade, INotification notification)
    {
        if (command is Notifier notifier) notifier.Attach(facade);
        command.Execute(notification);
    }
}

/// <summary>
/// A command made of other commands, which run in the order they were added, each made afresh and each given the
/// same notification. Subclasses add them in <see cref="InitializeMacroCommand"/>.
/// </summary>
public abstract class MacroCommand : Notifier, ICommand
{
    private readonly List<Func<ICommand>> subCommands = [];

    protected abstract void InitializeMacroCommand();

    protected void AddSubCommand(Func<ICommand> create) => subCommands.Add(create);

    protected void AddSubCommand<T>() where T : ICommand, new() => subCommands.Add(() => new T());

    public void Execute(INotification notification)
    {
        subCommands.Clear();
        InitializeMacroCommand();
        foreach (var create in subCommands) SimpleCommand.Run(create(), Facade, notification);
        subCommands.Clear();
    }
}
