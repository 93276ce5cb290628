namespace Desktop.Tests;

/// <summary>What newcomers to a standing screen allocate in the window once many came before them.</summary>
[Collection(WindowCollection.Name)]
[InShare(5)]
public sealed class NewcomersWindowTests
{
    private readonly DemoWindowSession _session;

    public NewcomersWindowTests(DemoWindowSession session) { _session = session; }

    [SkippableFact]
    public void APictureShownAfterAQuietSpellThatFollowedManyNewcomersAFrameAllocatesNothing()
    {
        _session.Require();
        var scene = _session.Newcomers;
        Assert.True(scene.Done, "the newcomers were not shown");
        // the pictures shown before took more states than were kept when they began
        Assert.True(scene.KeptBefore < NewcomersWindowScene.Shown, $"{scene.KeptBefore} states kept before {NewcomersWindowScene.Shown} newcomers");
        Assert.True(scene.LastDrawn, "the last picture was not drawn");
        Assert.Equal(0, scene.LastBytes);
    }
}
