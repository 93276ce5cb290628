namespace Engine;

/// <summary>
/// Hooks the UI into the frame: pointer routing in the input phase; layout, text and the draw
/// list in the layout phase. Anything that changes what is drawn bumps <see cref="Version"/>.
/// </summary>
public static class UISystem
{
    private static readonly List<Canvas> s_canvases = new();

    static UISystem()
    {
        // hook first: that registers the frame loop's own reset before ours, so ours re-hooks after it
        Hook();
        EngineStatics.Register(Reset);
    }

    /// <summary>Makes sure the frame hooks are in place (called by every UI component).</summary>
    internal static void EnsureHooked() { }

    private static void Reset()
    {
        s_canvases.Clear();
        Version++;
        Hook();
    }

    private static void Hook()
    {
        FrameLoop.Input -= OnInput;
        FrameLoop.Layout -= OnLayout;
        FrameLoop.Input += OnInput;
        FrameLoop.Layout += OnLayout;
    }

    /// <summary>Bumped by every change that alters the draw list as a whole (canvases, their order and cameras).</summary>
    public static int Version { get; private set; }

    internal static void MarkDirty() => Version++;

    /// <summary>What a component on a canvas draws changed: only its root canvas's part of the draw list is rebuilt.</summary>
    internal static void MarkDirty(Component c)
    {
        if (c.GameObject != null) c.Transform.MarkDrawDirty();
        else Version++;
    }

    internal static void MarkDirty(RectTransform t) => t.MarkDrawDirty();

    internal static List<Canvas> Canvases => s_canvases;

    internal static void Register(Canvas c)
    {
        if (!s_canvases.Contains(c)) s_canvases.Add(c);
        Version++;
    }

    internal static void Unregister(Canvas c)
    {
        s_canvases.Remove(c);
        Version++;
    }

    private static void OnInput() => EventSystem.Process();

    private static void OnLayout() => UpdateNow();

    /// <summary>Runs pending layout and rebuilds the draw list when something changed.</summary>
    public static void UpdateNow()
    {
        LayoutRebuilder.RunPending();
        RenderList.Current.EnsureUpToDate();
    }
}
