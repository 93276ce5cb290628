namespace Sandbox.Tests.Architecture;

/// <summary>
/// The walls between the sandbox's features: a feature names another feature only by its face (an interface the
/// feature declares and implements, asked of the feature list), never its class or its helper classes; the core names
/// no feature, and only the feature list makes them. What cannot move yet is on the allow list, each line with its reason; the list only shrinks
/// (a line that no longer crosses fails too, so it goes with the code that ended it).
/// </summary>
public sealed class SandboxWallsTests
{
    [Fact]
    public void Features_and_the_core_name_no_other_feature_but_by_its_face()
    {
        var allowed = AllowedCrossings();
        var found = SandboxWalls.Sandbox.Crossings().Where(c => !allowed.Contains(c)).Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(found.Count == 0,
            "types that name another feature's class (ask the feature list for its face, an interface the feature declares, "
            + "and add to the face what is needed):\n" + string.Join("\n", found));
    }

    [Fact]
    public void Every_allowed_crossing_still_crosses()
    {
        var present = SandboxWalls.Sandbox.Crossings().ToHashSet(StringComparer.Ordinal);
        var gone = AllowedCrossings().Where(k => !present.Contains(k)).Order(StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0, "allowed crossings that no longer cross; take them off SandboxWallsAllowList:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void A_feature_or_helper_class_named_across_a_wall_crosses_and_a_face_does_not()
    {
        var folders = new Dictionary<Type, string>
        {
            [typeof(FixtureBag)] = "Features/Bag", [typeof(IFixtureBag)] = "Features/Bag", [typeof(FixtureBagHelper)] = "Features/Bag/Draw",
            [typeof(FixtureShop)] = "Features/Shop", [typeof(FixtureList)] = "Features", [typeof(FixtureCore)] = "Net",
            [typeof(FixtureBagGrants)] = "Features/Bag", [typeof(FixtureBagOnServer)] = "Features/Bag",
        };
        var names = new Dictionary<Type, HashSet<Type>>
        {
            [typeof(FixtureShop)] = [typeof(FixtureBag), typeof(IFixtureBag), typeof(FixtureBagGrants), typeof(FixtureBagOnServer), typeof(FixtureCore)],
            [typeof(FixtureBagHelper)] = [typeof(FixtureBag)],
            [typeof(FixtureCore)] = [typeof(FixtureShop), typeof(IFixtureBag)],
            [typeof(FixtureList)] = [typeof(FixtureBag), typeof(FixtureShop)],
        };
        var walls = new SandboxWalls(folders, names, typeof(FixtureList));
        Assert.Equal(["FixtureCore -> FixtureShop", "FixtureShop -> FixtureBag", "FixtureShop -> FixtureBagGrants"], walls.Crossings().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Allow_list_lines_are_unique_and_have_reasons()
    {
        var lines = SandboxWallsAllowList.Crossings.SelectMany(g => g.Crossings.Select(c => (g.Reason, c))).ToList();
        Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l.Reason)));
        Assert.Empty(lines.GroupBy(l => l.c).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    private static HashSet<string> AllowedCrossings() =>
        SandboxWallsAllowList.Crossings.SelectMany(g => g.Crossings).ToHashSet(StringComparer.Ordinal);

    private interface IFixtureBag;

    private sealed class FixtureBag : ISandboxFeature, IFixtureBag
    {
        public void Attach() { }
    }

    private sealed class FixtureShop : ISandboxFeature
    {
        public void Attach() { }
    }

    private static class FixtureBagHelper;

    private static class FixtureBagGrants;

    private static class FixtureList;

    private static class FixtureCore;
}

/// <summary>A feature's extension members on the server, for the walls test: the way a face is named there, no helper.</summary>
internal static class FixtureBagOnServer
{
    extension(SandboxServer server)
    {
        public int FixtureBagPort => server.GamePort;
    }
}
