namespace Engine;

/// <summary>
/// The touch-gesture recogniser: every recogniser added to it watches the pointer once per frame,
/// in the input phase, in the order they were added (the mouse plays the finger).
/// </summary>
public static class TouchGestures
{
    private static readonly List<PanRecognizer> s_recognizers = new();

    static TouchGestures()
    {
        Hook();
        EngineStatics.Register(Reset);
    }

    private static void Reset()
    {
        s_recognizers.Clear();
        Hook();
    }

    private static void Hook()
    {
        FrameLoop.Input -= Process;
        FrameLoop.Input += Process;
    }

    public static IReadOnlyList<PanRecognizer> Recognizers => s_recognizers;

    public static void AddGestureRecognizer(PanRecognizer recognizer)
    {
        if (recognizer != null && !s_recognizers.Contains(recognizer)) s_recognizers.Add(recognizer);
    }

    public static void RemoveGestureRecognizer(PanRecognizer recognizer) => s_recognizers.Remove(recognizer);

    private static void Process()
    {
        if (s_recognizers.Count == 0) return;
        foreach (var r in s_recognizers.ToArray()) r.Process();
    }
}
