using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests.Shared;

/// <summary>
/// The order tests run in. Without the variable <c>TEST_ORDER_SEED</c> it is xunit's own; with a
/// number there the test classes, and the tests of each class, run in an order shuffled by that
/// number, the same order on every run with the same number, so that a test that depends on what
/// an earlier one left behind shows itself and can be run again in the order that failed.
/// </summary>
public static class SeededTestOrder
{
    public const string Variable = "TEST_ORDER_SEED";

    /// <summary>The seed in the variable, or none; anything but a whole number is refused.</summary>
    public static int? Seed()
    {
        string? text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(text)) return null;
        return int.TryParse(text, out int seed) ? seed : throw new ArgumentException($"{Variable} must be a whole number, not '{text}'");
    }

    /// <summary><paramref name="items"/> in the order the seed gives (by their names, so the same names always come out the same way).</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> items, Func<T, string> name, int seed)
    {
        var list = items.OrderBy(name, StringComparer.Ordinal).ToList();
        var random = new Random(seed);
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}

/// <summary>
/// The test classes (each its own collection) in the seeded order; without a seed in xunit's own, but a class holding a test
/// of its own share (<see cref="OwnShareAttribute"/>, the window's longest leg) first, so that its share waits for nothing.
/// </summary>
public sealed class SeededCollectionOrderer : ITestCollectionOrderer
{
    private const string ClassCollection = "Test collection for ";

    private readonly DefaultTestCollectionOrderer _default = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        if (SeededTestOrder.Seed() is int seed) return SeededTestOrder.Shuffle(testCollections, c => c.DisplayName, seed);
        var ordered = _default.OrderTestCollections(testCollections).Select(c => (Collection: c, First: HoldsOwnShareTest(c))).ToList();
        return ordered.Where(c => c.First).Concat(ordered.Where(c => !c.First)).Select(c => c.Collection).ToList();
    }

    /// <summary>Whether the collection is a class's own and the class has a method of its own share.</summary>
    private static bool HoldsOwnShareTest(ITestCollection collection) =>
        collection.CollectionDefinition == null && collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal)
        && collection.TestAssembly.Assembly.GetType(collection.DisplayName[ClassCollection.Length..]) is { } type
        && type.GetMethods(true).Any(m => m.GetCustomAttributes(typeof(OwnShareAttribute)).Any());
}

/// <summary>The tests of a class in the seeded order.</summary>
public sealed class SeededCaseOrderer(IMessageSink sink) : ITestCaseOrderer
{
    private readonly DefaultTestCaseOrderer _default = new(sink);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        SeededTestOrder.Seed() is int seed
            ? SeededTestOrder.Shuffle(testCases, c => c.DisplayName, seed)
            : _default.OrderTestCases(testCases);
}
