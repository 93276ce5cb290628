namespace Engine;

/// <summary>
/// The touch-gesture recogniser: every recogniser added to it watches the pointer once per frame,
/// in the input phase, in the order they were added (the mouse plays the finger).
/// </summary>
public static class TouchGestures
{
    private static readonly List<PanRecognizer> s_recognizers = new();
    private static PanRecognizer[] s_frame = new PanRecognizer[4];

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
        int n = s_recognizers.Count;
        if (n == 0) return;
        // a recogniser may add or remove recognisers while it runs: walk a copy, kept between frames
        if (s_frame.Length < n) s_frame = new PanRecognizer[Math.Max(n, s_frame.Length * 2)];
        s_recognizers.CopyTo(s_frame);
        try
        {
            for (int i = 0; i < n; i++) s_frame[i].Process();
        }
        finally { Array.Clear(s_frame, 0, n); }
    }
}
