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
            share?.Holds(testMethod.TestClass.Class.Name + "." + testMethod.Method.Name) == false
            || base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
    }

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, sources, sink)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new Discoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink, TestShare.FromEnvironment());
    }
}

/// <summary>Share k of n (1-based) of a set of names, by a hash that is the same in every process.</summary>
public sealed record TestShare(int Index, int Count)
{
    public static TestShare? FromEnvironment() => Parse(Environment.GetEnvironmentVariable(SharedOutTestFramework.Variable));

    /// <summary>"k/n" with 1 ≤ k ≤ n; nothing for an empty value; anything else is refused.</summary>
    public static TestShare? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out int k) && int.TryParse(parts[1], out int n) && n >= 1 && k >= 1 && k <= n)
            return new TestShare(k, n);
        throw new ArgumentException($"{SharedOutTestFramework.Variable} must be k/n with 1 <= k <= n, not '{text}'");
    }

    public bool Holds(string name) => Hash(name) % (uint)Count == (uint)(Index - 1);

    // FNV-1a over the UTF-16 code units: string.GetHashCode differs from process to process.
    private static uint Hash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return h;
    }
}
