/*
 * Keeps one list of widgets and one of panels per run, with a single counter stamping both as they
 * are added.
 */
using Selvo.Loop;

namespace Selvo.Widgets;

/// <summary>The enabled widgets and panels of a run, in the order they were enabled.</summary>
internal sealed class WidgetRegistry : IRunService
{
    public readonly List<Widget> Widgets = [];
    public readonly List<Panel> Panels = [];

    public static WidgetRegistry Current => Run.Current.Service<WidgetRegistry>();

    public void Attach(Run run)
    {
    }

    private long order;

    public void Add(Widget widget)
    {
        // The stamp grows with each add, so a widget disabled and enabled again gets a higher one
        // and loses its earlier place among equal depths.
        widget.EnableOrder = ++order;
        Widgets.Add(widget);
    }

    public void Add(Panel panel)
    {
        panel.EnableOrder = ++order;
        Panels.Add(panel);
    }

    public void Remove(Panel panel) => Panels.Remove(panel);

    public void Remove(Widget widget) => Widgets.Remove(widget);
}
