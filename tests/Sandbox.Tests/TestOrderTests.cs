/*
 * Checks the order SeededCollectionOrderer gives to test collections, with and without a seed in
 * the environment variable. The nested classes stand for test classes, and only OwnPace has a
 * method marked OwnShare.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Sandbox.Tests;

public sealed class TestOrderTests
{
    [Fact]
    public void Without_a_seed_a_class_with_a_test_of_its_own_share_runs_first_and_the_others_keep_their_order()
    {
        var collections = new[] { typeof(FirstPlain), typeof(OwnPace), typeof(SecondPlain) }.Select(CollectionOf).ToList();
        // Built from the default orderer's result, since that order need not be the one in the
        // list.
        var expected = new DefaultTestCollectionOrderer().OrderTestCollections(collections).Where(c => c != collections[1]).Prepend(collections[1]);

        var ordered = WithSeed(null, () => new SeededCollectionOrderer().OrderTestCollections(collections).ToList());

        Assert.Equal(expected.Select(c => c.DisplayName), ordered.Select(c => c.DisplayName));
    }

    [Fact]
    public void With_a_seed_the_shuffle_alone_decides_the_order()
    {
        var collections = new[] { typeof(FirstPlain), typeof(OwnPace), typeof(SecondPlain) }.Select(CollectionOf).ToList();
        // OwnPace gets no special place here: the expected order is the bare shuffle for seed 7.
        var shuffled = SeededTestOrder.Shuffle(collections, c => c.DisplayName, 7);

        var ordered = WithSeed("7", () => new SeededCollectionOrderer().OrderTestCollections(collections).ToList());

        Assert.Equal(shuffled.Select(c => c.DisplayName), ordered.Select(c => c.DisplayName));
    }

    /// <summary>
    /// With no collection definition given, the display name is the only link from the collection
    /// to its class.
    /// </summary>
    private static ITestCollection CollectionOf(Type type) =>
        new TestCollection(new TestAssembly(Reflector.Wrap(type.Assembly)), null, "Test collection for " + type.FullName);

    /// <summary>
    /// The variable belongs to the whole process, so the old value is put back even when the run
    /// throws. Callers finish with ToList inside the delegate, because a lazy sequence could run
    /// after the seed is gone.
    /// </summary>
    private static T WithSeed<T>(string? seed, Func<T> run)
    {
        string? before = Environment.GetEnvironmentVariable(SeededTestOrder.Variable);
        Environment.SetEnvironmentVariable(SeededTestOrder.Variable, seed);
        try { return run(); }
        finally { Environment.SetEnvironmentVariable(SeededTestOrder.Variable, before); }
    }

    // classes the orderer is shown; none of them is a test class
    private sealed class FirstPlain
    {
        public void Walk() { }
    }

    private sealed class OwnPace
    {
        [OwnShare]
        public void Walk() { }
    }

    private sealed class SecondPlain
    {
        public void Walk() { }
    }
}
