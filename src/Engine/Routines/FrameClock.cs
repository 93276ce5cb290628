using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Counts frames from their first phase, so that work scheduled between two frames (tests, setup)
/// and work scheduled inside a frame both wait for the next frame's update.
/// </summary>
internal static class FrameClock
{
    static FrameClock()
    {
        RuntimeHelpers.RunClassConstructor(typeof(FrameLoop).TypeHandle);
        EngineStatics.Register(Reset);
        Hook();
    }

    /// <summary>Frames begun so far; during a frame, that frame's number.</summary>
    public static int Frame { get; private set; }

    /// <summary>Between a frame's first phase and its end-of-frame pass.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Touch the class so that it counts from now on.</summary>
    public static void Ensure() { }

    internal static void EndFrame() => InFrame = false;

    private static void Hook()
    {
        FrameLoop.Input -= Begin;
        FrameLoop.Input += Begin;
    }

    private static void Begin()
    {
        Frame++;
        InFrame = true;
    }

    private static void Reset()
    {
        Frame = 0;
        InFrame = false;
        Hook();
    }
}
