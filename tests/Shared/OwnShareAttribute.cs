namespace Tests.Shared;

/// <summary>
/// Gives the test a share to itself when the tests are shared out: no test of the weights file is placed
/// beside it. For a test whose length does not shrink with the machine's speed (the road's longest leg in the
/// window, at the window's own pace), which would otherwise end long after the shares that only work.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OwnShareAttribute : Attribute
{
}
