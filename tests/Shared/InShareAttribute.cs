namespace Tests.Shared;

/// <summary>
/// Runs the test in share <see cref="Share"/> (1-based; past the number of shares it wraps round)
/// when the tests are shared out, so that long tests placed in different shares run side by side.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InShareAttribute(int share) : Attribute
{
    public int Share { get; } = share;
}
