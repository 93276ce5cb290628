namespace Tests.Shared;

/// <summary>
/// Runs the test (or every test of the class) in share <see cref="Share"/> (1-based; past the number
/// of shares it wraps round) when the tests are shared out: long tests placed in different shares run
/// side by side, and the tests of one costly fixture stay in one process.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
public sealed class InShareAttribute(int share) : Attribute
{
    public int Share { get; } = share;
}
