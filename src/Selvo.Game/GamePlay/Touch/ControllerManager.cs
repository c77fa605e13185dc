namespace Selvo.GamePlay;

/// <summary>One entry of the dispatch order.</summary>
public sealed class SortedControllerProxy(int id, int priority)
{
    public int Id { get; } = id;

    public int Priority { get; } = priority;
}

/// <summary>
/// The registered input controllers. A touch goes, by its phase, to the interaction of every controller in
/// descending priority; a newcomer goes ahead of earlier controllers of equal priority, and none stops the others.
/// </summary>
public sealed class ControllerManager
{
    private readonly Dictionary<int, Controller> list = [];
    private readonly List<SortedControllerProxy> sortedIdList = [];

    /// <summary>Ids handed out so far; ids start at 1.</summary>
    private int count;

    public IReadOnlyList<SortedControllerProxy> SortedIds => sortedIdList;

    public void addController(Controller controller, int priority)
    {
        count += 1;
        controller.Id = count;
        list[count] = controller;
        var at = sortedIdList.FindIndex(proxy => proxy.Priority <= priority);
        sortedIdList.Insert(at < 0 ? sortedIdList.Count : at, new SortedControllerProxy(count, priority));
    }

    public void removeControllerById(int id)
    {
        if (!list.Remove(id)) return;
        var at = sortedIdList.FindIndex(proxy => proxy.Id == id);
        if (at >= 0) sortedIdList.RemoveAt(at);
    }

    public void removeControllersByTag(string tag)
    {
        foreach (var id in list.Where(pair => pair.Value.Tag == tag).Select(static pair => pair.Key).ToList()) removeControllerById(id);
    }

    public Controller? getControllerById(int id) => list.GetValueOrDefault(id);

    public Controller? getControllerByTag(string tag) => list.Values.FirstOrDefault(controller => controller.Tag == tag);

    public void setControllerTouchEnabled(bool enable)
    {
        foreach (var controller in list.Values) controller.TouchEnabled = enable;
    }

    /// <summary>Hands the touch to every single-touch interaction; true when any of them now holds a touch.</summary>
    public bool handleInteraction(GameTouch touch)
    {
        var held = false;
        // A handler may add or remove controllers; the order taken at the start is served.
        foreach (var proxy in sortedIdList.ToArray())
        {
            if (!list.TryGetValue(proxy.Id, out var controller) || controller.Interaction is not { TouchType: TouchTypeEnum.Single } interaction) continue;
            switch (touch.Phase)
            {
                case GameTouch.Began:
                    interaction.handleTouchBegan(touch);
                    break;
                case GameTouch.Moved:
                    interaction.handleTouchMoved(touch);
                    break;
                case GameTouch.Ended:
                    interaction.handleTouchEnded(touch);
                    break;
            }
            held |= interaction.CurrentTouch is not null;
        }
        return held;
    }

    public void forceTouchEnd()
    {
        foreach (var controller in list.Values) controller.Interaction?.forceTouchEnd();
    }
}
