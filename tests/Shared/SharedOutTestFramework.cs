using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests.Shared;

/// <summary>
/// The xunit framework with the test methods shared out among processes: when the variable
/// <c>TEST_SHARE</c> holds "k/n" (set by tests/Shares when the whole solution is tested), this
/// process finds only the tests of share k of n, so n processes on one assembly run each test
/// exactly once, side by side: a test placed in a share runs there, the long tests the weights
/// file names run where <see cref="SharePlan"/> puts them, any other falls in the share of its
/// method's name. Without the variable every test is found.
/// </summary>
public sealed class SharedOutTestFramework : XunitTestFramework
{
    public const string Variable = "TEST_SHARE";

    public SharedOutTestFramework(IMessageSink messageSink) : base(messageSink) => TestHostPriority.LowerFromEnvironment();

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink, TestShare.FromEnvironment());

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Discoverer : XunitTestFrameworkDiscoverer
    {
        private readonly TestShare? _share;
        private readonly SharePlan? _plan;

        public Discoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink sink, TestShare? share) : base(assembly, sources, sink)
        {
            _share = share;
            if (share != null) _plan = SharePlan.For(MethodsOf(assembly), SharePlan.WeightsBesideAssembly(), share.Count);
        }

        protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions)
        {
            if (_share == null) return base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
            string key = KeyOf(testMethod.TestClass.Class, testMethod.Method);
            if (PlacedIn(testMethod.TestClass.Class, testMethod.Method) is int placed)
                return !_share.Holds(placed) || base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
            if (_plan!.PlacesWhole(key))
                return _plan.ShareOf(key, key, _share.Count) != _share.Index || base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
            // the rows of a theory go where their own names put them
            return base.FindTestsForMethod(testMethod, includeSourceInformation, new RowsHere(messageBus, c => _plan.ShareOf(key, c.DisplayName, _share.Count) == _share.Index), discoveryOptions);
        }

        /// <summary>Passes on the discovered test cases of this share only (and every other message).</summary>
        private sealed class RowsHere(IMessageBus inner, Func<ITestCase, bool> here) : IMessageBus
        {
            public bool QueueMessage(IMessageSinkMessage message) => message is ITestCaseDiscoveryMessage found && !here(found.TestCase) || inner.QueueMessage(message);

            public void Dispose() { }
        }

        private static string KeyOf(ITypeInfo type, IMethodInfo method) => type.Name + "." + method.Name;

        /// <summary>The share a method is placed in (or the methods of its class), if any.</summary>
        private static int? PlacedIn(ITypeInfo type, IMethodInfo method) =>
            (method.GetCustomAttributes(typeof(InShareAttribute)).FirstOrDefault() ?? type.GetCustomAttributes(typeof(InShareAttribute)).FirstOrDefault()) is { } placed
                ? placed.GetConstructorArguments().Cast<int>().Single()
                : null;

        private static IEnumerable<SharePlan.Method> MethodsOf(IAssemblyInfo assembly) =>
            from type in assembly.GetTypes(false)
            where !type.IsAbstract && !type.IsGenericType
            from method in type.GetMethods(true)
            where !method.IsAbstract && method.GetCustomAttributes(typeof(FactAttribute)).Any()
            select new SharePlan.Method(KeyOf(type, method), PlacedIn(type, method) ?? 0, method.GetCustomAttributes(typeof(OwnShareAttribute)).Any());
    }

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, sources, sink)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new Discoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink, TestShare.FromEnvironment());
    }
}
