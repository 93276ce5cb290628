/*
 * Attaches the sandbox's features to servers without a client and looks them up through Get and
 * Face. One test copies the list to a second server, one checks that class and interface lead to
 * the same object, and one asks for types that Get must refuse with an exception naming them.
 */
namespace Sandbox.Tests.Features;

/// <summary>The list of the sandbox's features: a neighbour asked for by its face, and a twin of the server.</summary>
public sealed class SandboxFeaturesTests
{
    [Fact]
    public void A_twin_gets_features_of_its_own_with_the_tables_set_on_these_after_their_attaching()
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        using var twin = new SandboxServer(new SandboxOptions { Log = null });
        var features = SandboxFeatures.Attach(server);
        // The chained assignment keeps the very object given to the feature, so the checks below
        // can compare by reference.
        var intrigue = features.Get<SandboxPalaceIntrigue>().Tables = new SandboxIntrigueTables();
        var pets = features.Get<SandboxPets>().Tables = new SandboxPetTables();
        var promotions = features.Get<SandboxOfficial>().Promotions = new SandboxOfficialPromotions([]);
        var examinations = features.Get<SandboxExaminations>().Tables = new SandboxExaminationTables();

        // The tables are set after Attach and before this call: the twin must take them from the
        // attached features, while its bag is a separate instance.
        var copy = features.AttachTwin(twin);

        Assert.NotSame(features.Get<SandboxBag>(), copy.Get<SandboxBag>());
        Assert.Same(twin, copy.Server);
        Assert.Same(intrigue, copy.Get<SandboxPalaceIntrigue>().Tables);
        Assert.Same(pets, copy.Get<SandboxPets>().Tables);
        Assert.Same(promotions, copy.Get<SandboxOfficial>().Promotions);
        Assert.Same(examinations, copy.Get<SandboxExaminations>().Tables);
    }

    [Fact]
    public void A_neighbour_is_answered_by_its_face_its_class_and_the_server_own_by_theirs()
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        var features = SandboxFeatures.Attach(server);
        Assert.Same(features.Get<SandboxBag>(), features.Get<ISandboxBag>());
        Assert.Same(server.Face<SandboxRoleInfo>(), features.Get<ISandboxRoleInfo>());
        Assert.Same(server.Face<SandboxTimeSync>(), server.TimeSync);
    }

    [Theory]
    [InlineData(typeof(NotListed))]
    [InlineData(typeof(ISandboxGmVerbs))]
    [InlineData(typeof(ISandboxFeature))]
    public void A_neighbour_that_is_not_listed_or_no_single_feature_face_stops_the_caller_by_its_name(Type asked)
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        var features = SandboxFeatures.Attach(server);
        var get = typeof(SandboxFeatures).GetMethod(nameof(SandboxFeatures.Get))!.MakeGenericMethod(asked);
        // Invoke wraps what Get throws in a TargetInvocationException; the inner one is thrown
        // again because Assert.Throws accepts only the exact type.
        var e = Assert.Throws<InvalidOperationException>(() =>
        {
            try { get.Invoke(features, null); }
            catch (System.Reflection.TargetInvocationException t) { throw t.InnerException!; }
        });
        Assert.Contains(asked.Name, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Implements the feature interface but is no part of the attached list, so Get has nothing to
    /// return for it.
    /// </summary>
    private sealed class NotListed : ISandboxFeature
    {
        public void Attach() { }
    }
}
