namespace Sandbox.Tests.Features;

/// <summary>
/// Theory rows that hold delegates, run one by one by their name: a row of plain values is listed as a test of its own,
/// where rows of delegates would all run as one test that no tool can tell apart.
/// </summary>
internal static class KeyedRows
{
    /// <summary>The rows' names (their first value), each once.</summary>
    public static TheoryData<string> Names(IEnumerable<object?[]> rows)
    {
        var names = new TheoryData<string>();
        foreach (var row in rows) names.Add((string)row[0]!);
        return names;
    }

    /// <summary>Runs <paramref name="test"/> with the values of the row named <paramref name="name"/>.</summary>
    public static void Run(IEnumerable<object?[]> rows, string name, Delegate test)
    {
        var row = rows.Single(r => (string)r[0]! == name);
        try { test.DynamicInvoke(row); }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
