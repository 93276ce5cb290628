/*
 * Timing runs from construction to Dispose, so a using statement around a block measures it and
 * logs an error line only when the limit is reached.
 */
using System.Diagnostics;
using System.Globalization;

namespace Client;

/// <summary>Scoped stopwatch: reports a block that ran at least its limit (milliseconds).</summary>
public sealed class FunctionTimeWatch : IDisposable
{
    private readonly Stopwatch m_stopWatch;
    private readonly uint m_maxOverTime;
    private readonly string m_funcName;

    public FunctionTimeWatch() : this(48, string.Empty) { }

    public FunctionTimeWatch(uint overTime, string funcName)
    {
        m_maxOverTime = overTime;
        m_funcName = funcName ?? string.Empty;
        m_stopWatch = Stopwatch.StartNew();
    }

    public void Dispose()
    {
        m_stopWatch.Stop();
        double ms = m_stopWatch.Elapsed.TotalMilliseconds;
        // The limit is inclusive: with 48, a block of 48.0 ms is reported and one of 47.9 ms is
        // not.
        if (ms >= m_maxOverTime)
            Engine.Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0}:超时{1}毫秒", m_funcName, ms));
    }
}
