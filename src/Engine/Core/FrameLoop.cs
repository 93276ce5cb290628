namespace Engine;

/// <summary>
/// Hooks into the phases of a frame, in order:
/// Input → FixedUpdate → Start → component Update → <see cref="Update"/> →
/// component LateUpdate → <see cref="LateUpdate"/> → <see cref="Layout"/> → draw →
/// <see cref="EndOfFrame"/> → deferred destroys.
/// </summary>
public static class FrameLoop
{
    static FrameLoop() => EngineStatics.Register(Reset);

    internal static void Reset()
    {
        Input = null; Update = null; LateUpdate = null; Layout = null; EndOfFrame = null; FixedUpdate = null;
    }

    /// <summary>After input was polled: pointer routing.</summary>
    public static event Action? Input;
    public static event Action? FixedUpdate;
    /// <summary>After component updates: routines, delayed calls, tweens, main-thread work.</summary>
    public static event Action? Update;
    public static event Action? LateUpdate;
    /// <summary>Before drawing: layout groups, text layout.</summary>
    public static event Action? Layout;
    /// <summary>After drawing: end-of-frame routines, screen capture.</summary>
    public static event Action? EndOfFrame;

    /// <summary>Hooks a service's handler into a phase once, however often its reset hooks it again.</summary>
    public static void HookInput(Action handler) { Input -= handler; Input += handler; }

    /// <inheritdoc cref="HookInput"/>
    public static void HookUpdate(Action handler) { Update -= handler; Update += handler; }

    /// <inheritdoc cref="HookInput"/>
    public static void HookEndOfFrame(Action handler) { EndOfFrame -= handler; EndOfFrame += handler; }

    internal static void RaiseInput() => Raise(Input, "input");
    internal static void RaiseFixedUpdate() => Raise(FixedUpdate, "fixed update");
    internal static void RaiseUpdate() => Raise(Update, "update");
    internal static void RaiseLateUpdate() => Raise(LateUpdate, "late update");
    internal static void RaiseLayout() => Raise(Layout, "layout");
    internal static void RaiseEndOfFrame() => Raise(EndOfFrame, "end of frame");

    private static void Raise(Action? handlers, string phase)
    {
        if (handlers == null) return;
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try { d(); }
            catch (Exception e) { Debug.LogError($"{phase} hook failed: {e}"); }
        }
    }
}
