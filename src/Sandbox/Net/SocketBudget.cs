using System.Runtime.InteropServices;

namespace Sandbox;

/// <summary>How many sockets a listener (or a group of listeners) may hold open at once.</summary>
internal sealed class SocketBudget
{
    private readonly SemaphoreSlim _slots;

    public SocketBudget(int capacity)
    {
        Capacity = Math.Max(1, capacity);
        _slots = new SemaphoreSlim(Capacity, Capacity);
    }

    public int Capacity { get; }

    public int InUse => Capacity - _slots.CurrentCount;

    /// <summary>Waits for a free slot (false when cancelled).</summary>
    public async Task<bool> TakeAsync(CancellationToken token)
    {
        try
        {
            await _slots.WaitAsync(token).ConfigureAwait(false);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public void Give() => _slots.Release();

    /// <summary>The sockets a server may hold in all: half the descriptor limit, within 64 to 16384.</summary>
    public static int DefaultTotal() => (int)Math.Clamp(DescriptorLimit() / 2, 64, 16384);

    /// <summary>The process's soft limit of open descriptors (a generous guess where there is none).</summary>
    public static long DescriptorLimit()
    {
        if (OperatingSystem.IsWindows()) return 32768;
        try
        {
            int resource = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 8 : 7; // RLIMIT_NOFILE
            if (getrlimit(resource, out var limit) == 0) return (long)Math.Min(limit.Current, long.MaxValue);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return 1024;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RLimit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out RLimit limit);
}
