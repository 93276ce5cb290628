using Xunit.Abstractions;
using Xunit.Sdk;

namespace Desktop.Tests;

/// <summary>
/// A test that exists only in a test run started by another test with
/// <see cref="MeshWindowSession.OutputVariable"/> set: an ordinary run does not discover it, so it
/// is neither run nor reported as skipped.
/// </summary>
[XunitTestCaseDiscoverer("Desktop.Tests.ChildProcessFactDiscoverer", "Desktop.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class ChildProcessFactAttribute : FactAttribute;

/// <summary>Discovers a <see cref="ChildProcessFactAttribute"/> test only inside the child run.</summary>
public sealed class ChildProcessFactDiscoverer(IMessageSink diagnosticMessageSink) : IXunitTestCaseDiscoverer
{
    private readonly FactDiscoverer _fact = new(diagnosticMessageSink);

    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(MeshWindowSession.OutputVariable))
            ? []
            : _fact.Discover(discoveryOptions, testMethod, factAttribute);
}
