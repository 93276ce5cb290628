/*
 * Listens on Debug's two events and checks what each delivers: LineReceived gives text and kind,
 * LogMessageReceived adds a stack trace. Both events are static, so handlers are removed in
 * finally blocks; one left behind would hear the lines of later tests and change what they
 * measure.
 */
namespace Engine.Tests.Core;

/// <summary>The log's two kinds of sink: an error's stack trace is made only for a sink that reads one.</summary>
public sealed class LogSinkTests : IDisposable
{
    /// <summary>
    /// The switch is static; xUnit builds the class anew for each test and disposes it afterwards,
    /// so the console is silent only during these tests.
    /// </summary>
    public LogSinkTests() => Debug.ConsoleEnabled = false;

    public void Dispose() => Debug.ConsoleEnabled = true;

    [Fact]
    public void An_error_line_heard_only_by_a_sink_without_stack_traces_makes_nothing()
    {
        int errors = 0;
        Action<string, LogKind> sink = (_, kind) => errors += kind == LogKind.Error ? 1 : 0;
        Debug.LineReceived += sink;
        try
        {
            // Takes the one-time costs of the first error before anything is measured.
            Debug.LogError("warm-up");
            Assert.Equal(1, errors);
            LeastBytes.AtMost(0, () =>
            {
                // Reset in each run, so the final count is 1 however often the delegate runs.
                errors = 0;
                return LeastBytes.Of(() => Debug.LogError("CountDown Over!"));
            });
            Assert.Equal(1, errors);
        }
        finally
        {
            Debug.LineReceived -= sink;
        }
    }

    [Fact]
    public void A_sink_with_stack_traces_gets_the_caller_in_an_error_s_and_none_with_a_plain_line()
    {
        var stacks = new List<(LogKind Kind, string Stack)>();
        Action<string, string, LogKind> sink = (_, stack, kind) => stacks.Add((kind, stack));
        Action<string, LogKind> plain = (_, _) => { };
        Debug.LogMessageReceived += sink;
        Debug.LineReceived += plain;
        try
        {
            Debug.LogError("broken");
            Debug.Log("note");
        }
        finally
        {
            Debug.LogMessageReceived -= sink;
            Debug.LineReceived -= plain;
        }
        Assert.Equal(LogKind.Error, stacks[0].Kind);
        Assert.Contains(nameof(A_sink_with_stack_traces_gets_the_caller_in_an_error_s_and_none_with_a_plain_line), stacks[0].Stack);
        // A plain line carries an empty string as its stack, not null.
        Assert.Equal((LogKind.Log, ""), stacks[1]);
    }
}
