using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests.Shared;

/// <summary>
/// The xunit framework with the test methods shared out among processes: when the variable
/// <c>TEST_SHARE</c> holds "k/n" (set by tests/Shares when the whole solution is tested), this
/// process finds only the methods whose name falls in share k of n, so n processes on one
/// assembly run each test exactly once, side by side. Without it every test is found.
/// </summary>
public sealed class SharedOutTestFramework : XunitTestFramework
{
    public const string Variable = "TEST_SHARE";

    public SharedOutTestFramework(IMessageSink messageSink) : base(messageSink) { }

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink, TestShare.FromEnvironment());

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink sink, TestShare? share)
        : XunitTestFrameworkDiscoverer(assembly, sources, sink)
    {
        protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions) =>
            share != null && !Holds(share, testMethod)
            || base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);

        /// <summary>A method placed in a share (or of a class placed in one) runs there; any other falls in the share of its name.</summary>
        private static bool Holds(TestShare share, ITestMethod testMethod) =>
            (testMethod.Method.GetCustomAttributes(typeof(InShareAttribute)).FirstOrDefault()
                ?? testMethod.TestClass.Class.GetCustomAttributes(typeof(InShareAttribute)).FirstOrDefault()) is { } placed
                ? share.Holds(placed.GetConstructorArguments().Cast<int>().Single())
                : share.Holds(testMethod.TestClass.Class.Name + "." + testMethod.Method.Name);
    }

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, sources, sink)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new Discoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink, TestShare.FromEnvironment());
    }
}
