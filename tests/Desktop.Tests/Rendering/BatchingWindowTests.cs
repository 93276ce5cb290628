/*
 * Asserts on the counts, byte totals and captured pictures that one BatchingWindowScene recorded
 * while the shared window session ran it. The tests draw nothing themselves and only read, so
 * their order doesn't matter. Each calls Require first, then checks Done, which turns true only
 * when the scene's last stage has stored its figure; before that, captures may be null and counts
 * still at their starting values.
 */
using Engine.MonoGame;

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
        // With 40 panels the check above asks for at least 130 items, so four calls mean heavy
        // batching. The lower bound rejects the starting value of -1.
        Assert.InRange(scene.DrawCalls, 1, 4);
    }

    [SkippableFact]
    public void AChangedSceneDrawsTheSamePixelsAsTheSameSceneBuiltAfresh()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        var changed = scene.Changed!;
        var fresh = scene.Fresh!;
        // Sizes first, because the loop below reads both pixel arrays with the same index.
        Assert.Equal((fresh.Width, fresh.Height), (changed.Width, changed.Height));
        // The first differing index is kept to give a place: column is index % width, row is index
        // / width.
        int differ = 0, first = -1;
        for (int i = 0; i < fresh.Pixels.Length; i++)
            if (changed.Pixels[i] != fresh.Pixels[i]) { differ++; if (first < 0) first = i; }
        // the backdrop shows between the panels (1 unit = 2/3 pixel here)
        Assert.Equal(SceneRenderer.Premultiply(BatchingWindowScene.Backdrop), fresh[5, fresh.Height - 5]);
        // The message is built even when the test passes, so the test for a negative index keeps
        // it from reading pixel -1.
        Assert.True(differ == 0, $"{differ} pixels differ, the first at ({first % fresh.Width}, {first / fresh.Width}): {(first < 0 ? "" : changed.Pixels[first] + " drawn, " + fresh.Pixels[first] + " afresh")}");
        // the 30 panels left alone were copied whole: one visit each instead of three
        Assert.True(scene.ChangedNodesWalked <= scene.FreshNodesWalked - 30 * 2, $"{scene.ChangedNodesWalked} of {scene.FreshNodesWalked} objects walked");
    }

    [SkippableFact]
    public void AFrameInWhichNothingChangesIsNeitherDrawnNorPresentedAndTheNextChangeIs()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        // The unchanged count belongs to the last measuring pass, while the draw calls are summed
        // over all passes.
        Assert.Equal((BatchingWindowScene.SteadyFrames, 0), (scene.SteadyUnchanged, scene.SteadyDrawCalls));
        // The other half of the rule: skipping unchanged frames must not swallow a real change.
        Assert.True(scene.ChangedFrameShown, "the frame after the changes kept the old picture");
    }

    [SkippableFact]
    public void AFrameWithOnePanelTouchedIsDrawnOnlyThereAndShowsTheSamePixelsAsTheSceneDrawnWhole()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        // Comes before the box check, since a window that draws every frame whole would fail it
        // without being wrong.
        Skip.IfNot(scene.PartialFrames, "this window's back buffer is not kept when presented: every frame is drawn whole");
        // A count of zero boxes stands for a frame drawn whole.
        Assert.True(scene.TouchedBoxes > 0, "the touched frame was drawn whole");
        // the panel's fill, caption and placeholder (and the clear of its box) instead of every quad of the scene
        Assert.True(scene.TouchedQuads * 10 < scene.TouchedAfreshQuads, $"{scene.TouchedQuads} quads drawn in part, {scene.TouchedAfreshQuads} whole");
        var touched = scene.Touched!;
        var whole = scene.TouchedAfresh!;
        // The partial frame must match a scene built afresh with the same touch, which shows that
        // no stale pixels were left outside or at the edge of the boxes.
        int differ = 0, first = -1;
        for (int i = 0; i < whole.Pixels.Length; i++)
            if (touched.Pixels[i] != whole.Pixels[i]) { differ++; if (first < 0) first = i; }
        Assert.True(differ == 0, $"{differ} pixels differ, the first at ({first % whole.Width}, {first / whole.Width}): {(first < 0 ? "" : touched.Pixels[first] + " in part, " + whole.Pixels[first] + " whole")}");
    }

    [SkippableFact]
    public void ItemsLeftAloneKeepTheirQuadsAndAreNotComparedAgain()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        // Summed over all the steady passes, so a single rebuild in any of them fails.
        Assert.Equal(0, scene.SteadyRebuilt);
        // the touched fill and caption
        Assert.Equal(2, scene.TouchedRebuilt);
        // Gives the count of two its weight: they are two out of more than a hundred.
        Assert.True(scene.TouchedItems > 100, $"{scene.TouchedItems} items drawn");
        // Above zero shows that the touched items were compared; the total comes from the same
        // scene drawn whole.
        Assert.True(scene.TouchedCompared > 0 && scene.TouchedCompared * 10 < scene.TouchedFrameQuads, $"{scene.TouchedCompared} of {scene.TouchedFrameQuads} quads compared");
    }

    [SkippableFact]
    public void AMissingIconSpellsItsWordOnlyInThePartItsTemplateLeavesIt()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        var frame = scene.Fresh!;
        // Both boxes are in pixels of the Fresh capture, so they fit only that frame.
        var icon = scene.WordIcon;
        var room = scene.WordRoom;
        int inside = 0, outside = 0;
        for (int y = icon.Top; y < icon.Bottom; y++)
            for (int x = icon.Left; x < icon.Right; x++)
            {
                // Full ink is about (255, 0, 255) and the backdrop about (38, 89, 51), which fails
                // on red. An even blend, about (146, 45, 153), still counts as ink.
                var c = frame[x, y];
                // the word's ink (magenta); its edges blend with the backdrop
                if (c.R < 120 || c.B < 120 || c.G > 100) continue;
                // The room is widened by one pixel on each side, so an edge pixel there isn't
                // counted as outside.
                bool inRoom = x >= room.Left - 1 && x < room.Right + 1 && y >= room.Top - 1 && y < room.Bottom + 1;
                if (inRoom) inside++; else outside++;
            }
        // Without this floor, a word that was never drawn would pass the check below.
        Assert.True(inside > 30, $"only {inside} pixels of the word drawn");
        Assert.True(outside == 0, $"{outside} pixels of the word outside its part {room} of the icon {icon}");
    }

    [SkippableFact]
    public void ATextShownAgainIsDrawnWithTheGlyphsItWasFirstDrawnWithAndAllocatesNothing()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        // Every measured frame must really be drawn, as skipped frames would allocate nothing and
        // prove nothing.
        Assert.Equal(BatchingWindowScene.FlightFrames, scene.FlightFramesDrawn);
        // Runs are counted in the first pass only; bytes are the least of the passes, which stop
        // early at zero.
        Assert.Equal((0L, 0L), (scene.FlightRasterised, scene.FlightBytes));
    }

    [SkippableFact]
    public void APoppingTextIsDrawnFromItsSizeAtRestAndMakesNoGlyphWhileItsScaleMoves()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        // One frame for each entry of PopScales, counted afresh in each pass.
        Assert.Equal(8, scene.PopFramesDrawn);
        // drawn at each scale's own size, a frame at a size not met yet measures and draws the caption anew
        Assert.Equal((0L, 0L), (scene.PopRasterised, scene.PopBytes));
    }

    [SkippableFact]
    public void TextsAskedAheadAreShownWithGlyphsMadeBeforeAndAllocateNothing()
    {
        _session.Require();
        var scene = _session.Batching;
        // Runs come from the first pass, with both texts new. Later passes add the pass number to
        // the texts, so those are new as well.
        Assert.True(scene.Done, "the batching scene was not drawn");
        // not asked ahead, each would be measured and drawn at its first showing
        Assert.Equal((0L, 0L), (scene.AheadRasterised, scene.AheadBytes));
    }

    [SkippableFact]
    public void ATextMadeHiddenAndShownOnAStandingScreenIsFirstDrawnWithoutAllocating()
    {
        _session.Require();
        var scene = _session.Batching;
        Assert.True(scene.Done, "the batching scene was not drawn");
        // Checked before the bytes, because a caption that never appeared would also cost nothing.
        Assert.True(scene.FirstShownDrawn, "the caption shown was not drawn");
        // The stretch starts just before the caption is made active and ends two frames later.
        Assert.Equal(0, scene.FirstShownBytes);
    }

    [SkippableFact]
    public void AFrameInWhichNothingChangesAllocatesNothing()
    {
        _session.Require();
        Assert.True(_session.Batching.Done, "the batching scene was not drawn");
        // Starts at -1, so zero can only be a measured result: at least one pass of five steady
        // frames read no bytes.
        Assert.Equal(0, _session.Batching.SteadyBytes);
    }
}
