namespace Selvo.GamePlay;

/// <summary>
/// An input controller holding one current interaction, with a stack to push a temporary interaction over it and
/// pop back. Its enabled flag is handed on to whichever interaction is current.
/// </summary>
public sealed class Controller
{
    private readonly Stack<BaseInteraction> stack = new();
    private BaseInteraction? interaction;
    private bool touchEnabled;

    /// <summary>Setting a new interaction force-ends the old one's touch; the new one takes the controller's flag.</summary>
    public BaseInteraction? Interaction
    {
        get => interaction;
        set
        {
            interaction?.forceTouchEnd();
            interaction = value;
            if (interaction is not null) interaction.TouchEnabled = touchEnabled;
        }
    }

    public string? Tag { get; set; }

    /// <summary>Given by the manager when the controller is added.</summary>
    public int Id { get; set; }

    public bool TouchEnabled
    {
        get => touchEnabled;
        set
        {
            touchEnabled = value;
            if (interaction is not null) interaction.TouchEnabled = value;
        }
    }

    public void pushInteraction(BaseInteraction pushed)
    {
        stack.Push(pushed);
        Interaction = pushed;
    }

    /// <summary>The interaction below the top becomes current; with an empty stack, none.</summary>
    public void popInteraction() => Interaction = stack.TryPop(out var top) ? top : null;

    public void forceTouchEnd() => interaction?.forceTouchEnd();
}
