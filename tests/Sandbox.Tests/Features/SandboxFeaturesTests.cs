namespace Sandbox.Tests.Features;

/// <summary>The list of the sandbox's features: a neighbour asked for by type, and a twin of the server.</summary>
public sealed class SandboxFeaturesTests
{
    [Fact]
    public void A_twin_gets_features_of_its_own_with_the_tables_set_on_these_after_their_attaching()
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        using var twin = new SandboxServer(new SandboxOptions { Log = null });
        var features = SandboxFeatures.Attach(server);
        var intrigue = features.Get<SandboxPalaceIntrigue>().Tables = new SandboxIntrigueTables();
        var pets = features.Get<SandboxPets>().Tables = new SandboxPetTables();
        var promotions = features.Get<SandboxOfficial>().Promotions = new SandboxOfficialPromotions([]);
        var examinations = features.Get<SandboxExaminations>().Tables = new SandboxExaminationTables();

        var copy = features.AttachTwin(twin);

        Assert.NotSame(features.Get<SandboxBag>(), copy.Get<SandboxBag>());
        Assert.Same(twin, copy.Server);
        Assert.Same(intrigue, copy.Get<SandboxPalaceIntrigue>().Tables);
        Assert.Same(pets, copy.Get<SandboxPets>().Tables);
        Assert.Same(promotions, copy.Get<SandboxOfficial>().Promotions);
        Assert.Same(examinations, copy.Get<SandboxExaminations>().Tables);
    }

    [Fact]
    public void A_neighbour_that_is_not_listed_stops_the_caller_by_its_name()
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        var features = SandboxFeatures.Attach(server);
        var e = Assert.Throws<InvalidOperationException>(() => features.Get<SandboxRoleInfo>());
        Assert.Contains(nameof(SandboxRoleInfo), e.Message, StringComparison.Ordinal);
    }
}
