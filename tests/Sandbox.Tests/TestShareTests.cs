/*
 * Checks how a run is divided among processes. TestShare turns text like "2/8" into one share, and
 * a name hash or a fixed place decides what that share holds. SharePlan then spreads tests of
 * known duration over the shares and leaves the rest to the hash. The last test drives the real
 * xunit framework class over this assembly, once whole and once per share, and compares what is
 * found. That run passes the share through a process-wide environment variable, which Discover
 * sets and restores.
 */
namespace Sandbox.Tests;

/// <summary>The share of the tests a process runs when the solution's tests are shared out among processes.</summary>
public sealed class TestShareTests
{
    /// <summary>
    /// Null is the answer for "not shared out", so a caller must handle it before asking Holds. The
    /// tests below pass well-formed text and therefore use the result without a null check.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void No_value_means_every_test(string? text) => Assert.Null(TestShare.Parse(text));

    /// <summary>
    /// In order: an index below 1, an index past the count, a count of zero, no slash, parts that
    /// are not numbers, and one part too many.
    /// </summary>
    [Theory]
    [InlineData("0/8")]
    [InlineData("9/8")]
    [InlineData("1/0")]
    [InlineData("3")]
    [InlineData("a/b")]
    [InlineData("1/2/3")]
    public void A_malformed_share_is_refused_rather_than_running_nothing_or_everything(string text) =>
        Assert.Throws<ArgumentException>(() => TestShare.Parse(text));

    /// <summary>
    /// Together the shares must partition the names. With a count of 1 the single share has to hold
    /// all 2000.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Every_name_falls_in_exactly_one_share_and_no_share_is_empty(int count)
    {
        var names = Enumerable.Range(0, 2000).Select(i => $"Client.Tests.F{i % 37}.Class{i / 37}.Method_{i}").ToList();
        var shares = Enumerable.Range(1, count).Select(k => TestShare.Parse($"{k}/{count}")!).ToList();
        // Single fails both when no share holds the name (the test would never run) and when two
        // do (it would run twice).
        Assert.All(names, n => Assert.Single(shares, s => s.Holds(n)));
        Assert.All(shares, s => Assert.Contains(names, s.Holds));
    }

    [Theory] // the same in every process (a per-process string hash would split the tests differently in each)
    [InlineData("Sample.Tests.Road.A_walk", 8, 8)]
    [InlineData("Sample.Tests.Road.B_walk", 8, 5)]
    [InlineData("Sample.Tests.Shop.Buys", 3, 2)]
    public void A_name_s_share_is_fixed(string name, int count, int share) =>
        Assert.True(TestShare.Parse($"{share}/{count}")!.Holds(name));

    [Theory] // a test placed in a share runs there alone, and a place past the count wraps round
    [InlineData(1, 5, 1)]
    [InlineData(5, 5, 5)]
    [InlineData(6, 5, 1)]
    [InlineData(4, 3, 1)]
    public void A_placed_test_runs_in_its_share_only(int placed, int count, int share)
    {
        var shares = Enumerable.Range(1, count).Select(k => TestShare.Parse($"{k}/{count}")!).ToList();
        // Single also proves that exactly one share holds the place. Places count from 1, so place
        // 6 of 5 gives (6 - 1) % 5 + 1 = 1.
        Assert.Equal(share, shares.Single(s => s.Holds(placed)).Index);
    }

    /// <summary>
    /// A placedIn of 0 means the method has no fixed share; real places start at 1.
    /// </summary>
    private static SharePlan.Method M(string key, int placedIn = 0) => new(key, placedIn);

    /// <summary>
    /// None of these has an entry in the weights the tests pass, so a plan has no duration for them
    /// and they serve as the tests that stay with their hash.
    /// </summary>
    private static readonly SharePlan.Method[] Short = Enumerable.Range(0, 200).Select(i => M($"Sample.Tests.Short{i % 7}.Case_{i}")).ToArray();

    /// <summary>
    /// Worked through for 4 shares: the placed test loads share 2 with 95, then 100, 90 and 80 go
    /// to the three empty shares. 70 joins 80, the least held, making 150, and 60 then joins 90,
    /// also making 150. Share numbers other than 2 are not asserted, only which tests sit together
    /// or apart.
    /// </summary>
    [Fact]
    public void The_long_tests_are_placed_longest_first_each_where_least_is_held()
    {
        var weights = new Dictionary<string, double>
        {
            ["Sample.Tests.Road.A_walk"] = 100, ["Sample.Tests.Road.B_walk"] = 90, ["Sample.Tests.Road.C_walk"] = 80,
            ["Sample.Tests.Window.Leg(step: \"court\")"] = 70, ["Sample.Tests.Window.Leg(step: \"bag\")"] = 60,
            ["Gone.Tests.Old.Walk"] = 500, // a test no longer there
        };
        SharePlan.Method[] methods = [.. Short, M("Sample.Tests.Road.A_walk"), M("Sample.Tests.Road.B_walk"), M("Sample.Tests.Road.C_walk"),
            M("Sample.Tests.Window.Leg"), M("Sample.Tests.Placed.Walk", placedIn: 2)];
        weights["Sample.Tests.Placed.Walk"] = 95;
        var plan = SharePlan.For(methods, weights, 4);
        // Without a row the method's own name stands for the row, as for a test that is not a
        // theory.
        int Of(string method, string? row = null) => plan.ShareOf(method, row ?? method, 4);

        // share 2 holds the placed 95 s: the four longest go one to each share, 100 into one of the others
        Assert.NotEqual(2, Of("Sample.Tests.Road.A_walk"));
        var longest = new[] { Of("Sample.Tests.Road.A_walk"), Of("Sample.Tests.Road.B_walk"), Of("Sample.Tests.Road.C_walk") };
        Assert.Equal(3, longest.Distinct().Count());
        Assert.DoesNotContain(2, longest);
        // the rows of one theory apart, each by its own name; an unnamed row by its method's hash
        int court = Of("Sample.Tests.Window.Leg", "Sample.Tests.Window.Leg(step: \"court\")");
        int bag = Of("Sample.Tests.Window.Leg", "Sample.Tests.Window.Leg(step: \"bag\")");
        // 70 s joins the 80 s share (the placed 95 s holds more), 60 s the 90 s one
        Assert.Equal(Of("Sample.Tests.Road.C_walk"), court);
        Assert.Equal(Of("Sample.Tests.Road.B_walk"), bag);
        // IndexOf counts from 0 and ShareOf from 1, hence the + 1. The "mail" row has no weight,
        // so the method name alone decides its share.
        Assert.Equal(TestShare.IndexOf("Sample.Tests.Window.Leg", 4) + 1, Of("Sample.Tests.Window.Leg", "Sample.Tests.Window.Leg(step: \"mail\")"));
        // a short test keeps the share of its name
        Assert.Equal(TestShare.IndexOf(Short[5].Key, 4) + 1, Of(Short[5].Key));
    }

    [Fact]
    public void A_test_of_its_own_share_has_no_long_test_beside_it_and_leaves_the_placed_ones_where_they_are()
    {
        // Were Court treated like the others, the shares would stand at 37 (25 + 12), 35, 35 and
        // 30 when the 10 s walk comes up, and the walk would join Court's 30. These weights
        // therefore tell a plan that honours Alone from one that only balances.
        var weights = new Dictionary<string, double>
        {
            ["Sample.Tests.Window.Court"] = 30, ["Sample.Tests.Road.A_walk"] = 20, ["Sample.Tests.Road.B_walk"] = 20,
            ["Sample.Tests.Road.C_walk"] = 15, ["Sample.Tests.Road.D_walk"] = 15, ["Sample.Tests.Road.E_walk"] = 10,
            ["Sample.Tests.Window.Leg(step: \"bag\")"] = 12, ["Sample.Tests.Placed.Walk"] = 25,
        };
        SharePlan.Method[] methods = [.. Short, M("Sample.Tests.Road.A_walk"), M("Sample.Tests.Road.B_walk"), M("Sample.Tests.Road.C_walk"),
            M("Sample.Tests.Road.D_walk"), M("Sample.Tests.Road.E_walk"), M("Sample.Tests.Window.Leg"), M("Sample.Tests.Placed.Walk", placedIn: 1),
            new("Sample.Tests.Window.Court", 0, Alone: true)];
        var plan = SharePlan.For(methods, weights, 4);
        int court = plan.ShareOf("Sample.Tests.Window.Court", "Sample.Tests.Window.Court", 4);
        Assert.True(plan.PlacesWhole("Sample.Tests.Window.Court"));
        // not the placed test's share, and longest first alone the 30 s share would take the 10 s walk
        Assert.NotEqual(1, court);
        string[] others = ["Sample.Tests.Road.A_walk", "Sample.Tests.Road.B_walk", "Sample.Tests.Road.C_walk", "Sample.Tests.Road.D_walk", "Sample.Tests.Road.E_walk"];
        Assert.All(others, o => Assert.NotEqual(court, plan.ShareOf(o, o, 4)));
        Assert.NotEqual(court, plan.ShareOf("Sample.Tests.Window.Leg", "Sample.Tests.Window.Leg(step: \"bag\")", 4));

        // with as many of them as shares, one share is still left for the rest
        var alone = Enumerable.Range(0, 3).Select(i => new SharePlan.Method($"Sample.Tests.Window.Leg_{i}", 0, Alone: true)).ToArray();
        var crowded = SharePlan.For([.. alone, M("Sample.Tests.Road.A_walk")], new Dictionary<string, double> { ["Sample.Tests.Road.A_walk"] = 20 }, 3);
        int walk = crowded.ShareOf("Sample.Tests.Road.A_walk", "Sample.Tests.Road.A_walk", 3);
        // Two of the three get a share without the walk. The third fails the condition, since
        // giving it a share of its own too would leave the walk nowhere to go.
        Assert.Equal(2, alone.Count(a => crowded.PlacesWhole(a.Key) && crowded.ShareOf(a.Key, a.Key, 3) != walk));
    }

    /// <summary>
    /// Processes do not talk to each other, so a plan that depended on input order could run a test
    /// twice or not at all.
    /// </summary>
    [Fact]
    public void Every_process_makes_the_same_plan_whatever_the_order_it_reads_the_methods_in()
    {
        // Only four different weights (10 to 13) for 30 tests give many ties, and ties are where
        // input order could leak into the plan.
        var weights = Enumerable.Range(0, 30).ToDictionary(i => $"Sample.Tests.Long.Walk_{i}", i => 10.0 + i % 4);
        var methods = Short.Concat(weights.Keys.Select(k => M(k))).ToList();
        var a = SharePlan.For(methods, weights, 5);
        // Both inputs are reversed, the methods and the weights, as either could be walked while
        // planning.
        var b = SharePlan.For(Enumerable.Reverse(methods), weights.Reverse().ToDictionary(), 5);
        Assert.All(methods, m => Assert.Equal(a.ShareOf(m.Key, m.Key, 5), b.ShareOf(m.Key, m.Key, 5)));
    }

    /// <summary>
    /// In order: a space where the tab belongs, a weight that is no number, a negative weight, and
    /// a missing name.
    /// </summary>
    [Theory]
    [InlineData("12.5 Sample.Tests.Road.A_walk")]
    [InlineData("twelve\tSample.Tests.Road.A_walk")]
    [InlineData("-1\tSample.Tests.Road.A_walk")]
    [InlineData("12.5\t")]
    public void A_malformed_weight_line_is_refused(string line) => Assert.Throws<FormatException>(() => SharePlan.ParseWeights([line]));

    /// <summary>
    /// The comment and the blank line add no entry. The second name contains a space, so a line
    /// must be split at its tab and not at white space.
    /// </summary>
    [Fact]
    public void The_weights_file_reads_and_skips_its_comments() =>
        Assert.Equal(new Dictionary<string, double> { ["Sample.Tests.Road.A_walk"] = 12.5, ["Sample.Tests.W.Leg(step: \"a b\")"] = 3 },
            SharePlan.ParseWeights(["# seconds<TAB>test", "", "12.5\tSample.Tests.Road.A_walk", "3\tSample.Tests.W.Leg(step: \"a b\")"]));

    /// <summary>This assembly found as each share's process finds it, beside the weights file it ships with.</summary>
    [Fact]
    public void Shared_out_this_assembly_runs_each_of_its_tests_in_exactly_one_share()
    {
        var all = Discover(null);
        var shares = Enumerable.Range(1, 3).Select(k => Discover($"{k}/3")).ToList();
        Assert.All(shares, s => Assert.NotEmpty(s));
        // Sorting both sides compares them as whole collections with repeats kept, so a test lost
        // from all shares or found in two makes them differ.
        Assert.Equal(all.Order(StringComparer.Ordinal), shares.SelectMany(s => s).Order(StringComparer.Ordinal));
        Assert.Contains(all, id => id.Contains('(', StringComparison.Ordinal)); // theory rows among them
    }

    /// <summary>
    /// Finds the tests as a process with this share would; null removes the variable, which gives
    /// the whole assembly. The old value comes back even on failure, because the variable belongs
    /// to the whole process and may be in use by the run itself.
    /// </summary>
    private static List<string> Discover(string? share)
    {
        string? before = Environment.GetEnvironmentVariable(SharedOutTestFramework.Variable);
        Environment.SetEnvironmentVariable(SharedOutTestFramework.Variable, share);
        try
        {
            // Disposal runs in reverse, so the sink goes last and its event still exists while the
            // discoverer and framework shut down.
            using var sink = new FoundSink();
            using var framework = new SharedOutTestFramework(sink);
            using var discoverer = framework.GetDiscoverer(Xunit.Sdk.Reflector.Wrap(typeof(TestShareTests).Assembly));
            discoverer.Find(false, sink, new NoOptions());
            // Find reports through the sink and can return before it is finished, so the list is
            // complete only after this wait.
            Assert.True(sink.Done.Wait(TimeSpan.FromSeconds(60)), "the discovery did not end");
            return sink.Found;
        }
        finally { Environment.SetEnvironmentVariable(SharedOutTestFramework.Variable, before); }
    }

    private sealed class FoundSink : Xunit.LongLivedMarshalByRefObject, Xunit.Abstractions.IMessageSink, IDisposable
    {
        public List<string> Found { get; } = [];
        public ManualResetEventSlim Done { get; } = new();

        /// <summary>
        /// Messages may arrive on another thread than the one waiting, hence the lock and the
        /// event. Returning true tells xunit to carry on. The unique ID keeps apart cases whose
        /// display names are equal.
        /// </summary>
        public bool OnMessage(Xunit.Abstractions.IMessageSinkMessage message)
        {
            if (message is Xunit.Abstractions.ITestCaseDiscoveryMessage found) lock (Found) Found.Add(found.TestCase.DisplayName + " | " + found.TestCase.UniqueID);
            if (message is Xunit.Abstractions.IDiscoveryCompleteMessage) Done.Set();
            return true;
        }

        public void Dispose() => Done.Dispose();
    }

    private sealed class NoOptions : Xunit.Abstractions.ITestFrameworkDiscoveryOptions
    {
        /// <summary>
        /// Gives null for nullable options, which xunit takes as not set and replaces with its own
        /// defaults.
        /// </summary>
        public TValue GetValue<TValue>(string name) => default!;

        public void SetValue<TValue>(string name, TValue value) { }
    }
}
