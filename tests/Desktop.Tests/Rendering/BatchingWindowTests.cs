namespace Desktop.Tests;

/// <summary>How many draw calls a fixed scene takes in the window (a count, not a time).</summary>
[Collection(WindowCollection.Name)]
// one window session a process: its tests stay together
[InShare(5)]
public sealed class BatchingWindowTests
{
    private readonly DemoWindowSession _session;

    public BatchingWindowTests(DemoWindowSession session) { _session = session; }

    [SkippableFact]
    public void FillsTextsPlaceholdersAndAClippedListDrawInAHandfulOfCalls()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        // every panel's fill, caption and placeholder box, and the rows the viewport shows
        Assert.True(scene.ItemsDrawn >= BatchingWindowScene.Panels * 3 + 10, $"only {scene.ItemsDrawn} items drawn");
        Assert.InRange(scene.DrawCalls, 1, 4);
    }

    [SkippableFact]
    public void AFrameInWhichNothingChangesAllocatesNothing()
    {
        _session.Require();
        Assert.True(_session.Batching.Done, "the batching scene was not drawn");
        Assert.Equal(0, _session.Batching.SteadyBytes);
    }
}
