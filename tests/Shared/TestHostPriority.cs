using System.Runtime.InteropServices;

namespace Tests.Shared;

/// <summary>
/// A test host whose tests only work (no window of the game's own pace) gives way to those that keep a pace: with
/// <c>TEST_NICENESS</c> set to n (tests/Shares sets it for the client's and the sandbox's shares), every thread of the
/// process, and so every thread and process it starts later, runs n steps nicer. A game window's frames and its server's
/// answers then get the processor first while the shares fill the machine; an idle core is still anyone's.
/// </summary>
public static class TestHostPriority
{
    public const string Variable = "TEST_NICENESS";

    private const int PrioProcess = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int setpriority(int which, int who, int prio);

    [DllImport("libc", SetLastError = true)]
    private static extern int getpriority(int which, int who);

    private static int s_lowered;

    /// <summary>Lowers this process by the variable's steps, once however often it is called; nothing without it, off Linux, or for a
    /// value that is not 1 to 19.</summary>
    public static void LowerFromEnvironment()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_lowered, 1) == 1) return;
        if (!int.TryParse(Environment.GetEnvironmentVariable(Variable), out int steps) || steps is < 1 or > 19) return;
        // on Linux each thread has its own niceness: the threads running now are lowered one by one, and a thread
        // started later takes its starter's
        string[] threads;
        try { threads = Directory.GetDirectories("/proc/self/task"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (string dir in threads)
        {
            if (!int.TryParse(Path.GetFileName(dir), out int tid)) continue;
            Marshal.SetLastPInvokeError(0);
            int now = getpriority(PrioProcess, tid);
            if (now == -1 && Marshal.GetLastPInvokeError() != 0) continue;
            setpriority(PrioProcess, tid, Math.Min(19, now + steps));
        }
    }
}
