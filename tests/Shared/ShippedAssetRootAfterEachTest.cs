using System.Reflection;
using Xunit.Sdk;

namespace Tests.Shared;

/// <summary>
/// After every test the asset root points at the shipped assets again, so what a test reads from
/// it before making its own engine host never depends on where the test before left it. A test that
/// needs another root sets it itself (in its constructor), not in a fixture shared by several tests.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class ShippedAssetRootAfterEachTestAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => Resources.Root = ShippedAssets.Root;
}
