/*
 * Plays prologue steps on a headless host and samples positions to check where the butterfly and
 * the opening background travel, and when. Track advances the clock in fine steps and records a
 * position after each one; AssertPassed then looks for the expected points in that record. The
 * theory data holds the separate routes and timings of the female and male roads. The last tests
 * cover the skip button and the end of the opening pages.
 */
using System.Numerics;

namespace Client.Tests.Prologue;

/// <summary>Where the prologue's butterfly and opening background go on each road: every point is reached on the way.</summary>
public sealed class PrologueFlightTests
{
    /// <summary>
    /// The step must be small against the 2-unit tolerance. The female selection path is about
    /// 1,090 units in 3 s, so roughly 1.5 units a step here, but about 12 at 30 fps, which could
    /// jump past a point.
    /// </summary>
    private const float Fine = 1 / 240f;

    /// <summary>Steps the clock finely for <paramref name="seconds"/> and keeps where <paramref name="where"/> stood after each step.</summary>
    private static List<Vector2> Track(PrologueFixture f, float seconds, Func<Vector2> where)
    {
        var seen = new List<Vector2>();
        // The count is cut to whole steps: 16 s gives about 3,840 samples.
        for (int i = 0; i < (int)(seconds / Fine); i++)
        {
            f.Host.Step(Fine);
            seen.Add(where());
        }
        return seen;
    }

    private static void AssertPassed(List<Vector2> seen, params Vector2[] points)
    {
        // Each point is matched by itself against the whole track, so the order of the points
        // plays no part.
        foreach (var p in points)
        {
            float nearest = seen.Min(s => Vector2.Distance(s, p));
            Assert.True(nearest < 2f, $"{p} missed by {nearest}");
        }
    }

    private static Vector2 Local(RectTransform t) => new(t.LocalPosition.X, t.LocalPosition.Y);

    public static TheoryData<emSexType, float, Vector2[]> SelectionFlights => new()
    {
        // the selection's entries, the butterfly's fade-in, then its 3-s path from its start
        { emSexType.Female, 16f, [new(-822, 7), new(-476, 54), new(-160, -50), new(80, 50), new(220, -10)] },
        { emSexType.Male, 19.5f, [new(-516, 155), new(-296, -34), new(24, 105), new(220, -10)] },
    };

    [Theory]
    [MemberData(nameof(SelectionFlights))]
    public void The_selection_s_butterfly_flies_from_its_start_through_its_road_s_points(emSexType sex, float seconds, Vector2[] points)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10007, null);
        var fly = PrologueFixture.Dialog.Butterfly.Transform;
        // The track begins with the sequence, so it also covers the start point, and it runs on
        // past the landing for the two checks below.
        AssertPassed(Track(f, seconds, () => Local(fly)), points);
        Assert.Equal([10024u], f.Reported());
        // After the path is flown, the butterfly has to rest at its last point, not just pass it.
        Assert.True(Vector2.Distance(points[^1], Local(fly)) < 0.5f);
    }

    public static TheoryData<emSexType, Vector2, Vector2, Vector2[]> ConfessionFlights => new()
    {
        // target of the first flight, pre-flight place, the flight to the sketch
        { emSexType.Female, new(480, 53), new(640, -165), [new(439, -50), new(201, -175), new(12, -50), new(-323, -70)] },
        { emSexType.Male, new(438, -42), new(690, -165), [new(439, -50), new(201, -175), new(12, -50), new(-292, -70)] },
    };

    [Theory]
    [MemberData(nameof(ConfessionFlights))]
    public void The_confession_s_butterfly_reaches_its_target_waits_at_its_pre_flight_place_and_flies_to_the_sketch(
        emSexType sex, Vector2 target, Vector2 preFlight, Vector2[] sketch)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10008, null);
        var fly = PrologueFixture.Dialog.Butterfly.Transform;
        f.Host.StepSeconds(3.1f);
        Assert.True(Vector2.Distance(target, fly.AnchoredPosition) < 0.5f, $"at {fly.AnchoredPosition}");
        // the poem (to 9 s), its fade (to 10 s), the confession's 7 s, the 0.2-s fade-out: placed, then 1.3 s to the flight
        f.Host.StepSeconds(14.3f);
        // The clock stands at 3.1 + 14.3 = 17.4 s. The butterfly is placed at 17.2 s and leaves at
        // 18.5 s, so this reads it while it waits.
        Assert.True(Vector2.Distance(preFlight, fly.AnchoredPosition) < 0.5f, $"at {fly.AnchoredPosition}");
        AssertPassed(Track(f, 10f, () => Local(fly)), sketch);
    }

    public static TheoryData<emSexType, int, Vector2, float> PageSkips => new()
    {
        // sex, page tapped on, where the background is sent, in how many seconds
        { emSexType.Female, 0, new(0, -630), 2 },
        { emSexType.Female, 1, new(0, -135), 4 },
        { emSexType.Male, 0, new(0, -700), 2 },
        { emSexType.Male, 1, new(0, -135), 13 },
        { emSexType.Female, 2, new(0, -135), 1 },
        { emSexType.Male, 2, new(0, -135), 6 },
        { emSexType.Male, 3, new(0, -135), 1 },
    };

    [Theory]
    [MemberData(nameof(PageSkips))]
    public void A_tap_on_an_opening_page_sends_the_background_to_its_road_s_place_in_its_time(emSexType sex, int page, Vector2 target, float seconds)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10001, null);
        f.Host.StepSeconds(1.5f);
        // Page indexes start at 0, so page 2 takes three taps. The 0.3 s pause is left out after
        // the last tap, so that tracking starts right behind it.
        for (int tap = 0; tap <= page; tap++)
        {
            f.Tap();
            if (tap < page) f.Host.StepSeconds(0.3f);
        }
        // the tap's press takes a few frames of its own
        var seen = Track(f, seconds + 0.5f, () => PrologueFixture.Dialog.FirstNarrationBackground.Transform.AnchoredPosition);
        // Finds the first arrival within 3 units, not the final position, because after the first
        // page the background moves on.
        int first = seen.FindIndex(p => Vector2.Distance(target, p) < 3f);
        Assert.True(first >= 0, $"never at {target}: ended at {seen[^1]}");
        // Sample 0 is taken after one step, hence the + 1. For a 4 s move the window is 3.65 to
        // 4.05 s; it is wider on the early side because the tap's own frames pass before tracking
        // begins and the 3-unit radius is entered before the move ends.
        Assert.InRange((first + 1) * Fine, seconds - 0.35f, seconds + 0.05f);
        // after the first page the background goes on; after any other it stays where it was sent
        if (page > 0) Assert.True(Vector2.Distance(target, seen[^1]) < 3f, $"ended at {seen[^1]}");
    }

    [Theory]
    [InlineData(emSexType.Female, 13.9f)]
    [InlineData(emSexType.Male, 17.9f)]
    public void After_a_tap_on_the_first_page_the_background_goes_on_to_its_end_place(emSexType sex, float onward)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10001, null);
        f.Host.StepSeconds(1.5f);
        f.Tap();
        var bg = PrologueFixture.Dialog.FirstNarrationBackground.Transform;
        // The 2 s are the first page's move to its own place, as in PageSkips; the onward time is
        // the second leg to (0, -135).
        f.Host.StepSeconds(2 + onward + 0.05f);
        Assert.True(Vector2.Distance(new Vector2(0, -135), bg.AnchoredPosition) < 0.5f, $"at {bg.AnchoredPosition}");
    }

    [Theory]
    [InlineData(emSexType.Female, false)]
    [InlineData(emSexType.Male, true)]
    public void The_wake_up_enables_a_disabled_skip_button_only_on_the_male_road(emSexType sex, bool enabled)
    {
        using var f = new PrologueFixture(sex);
        // Disabled before the start, so that only the sequence itself can turn it on again.
        PrologueFixture.Dialog.SkipButton.Enabled = false;
        NoviceGuideDlg.Start(10011, null);
        f.Host.StepSeconds(1.6f);   // past either road's shield
        Assert.Equal(enabled, PrologueFixture.Dialog.SkipButton.Enabled);
    }

    [Theory]
    [InlineData(emSexType.Female, 2)]
    [InlineData(emSexType.Male, 3)]
    public void A_tap_on_the_last_opening_page_clears_every_page_and_ends_after_the_one_second_move_and_the_pop(emSexType sex, int lastPage)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10001, null);
        f.Host.StepSeconds(1.5f);
        for (int tap = 0; tap <= lastPage; tap++)
        {
            // The pause comes before each tap but the first, so the pages are inspected directly
            // after the last one.
            if (tap > 0) f.Host.StepSeconds(0.3f);
            f.Tap();
        }
        var pages = PrologueFixture.Dialog.FirstNarration;
        // Each text on each page must be both transparent and stopped; one still playing could
        // fade back in.
        Assert.All(pages.SelectMany(p => p), n => Assert.Equal((0f, false), (n.Gp!.Color.a, n.IsPlay)));
        float? end = f.RunToReport(5);
        Assert.NotNull(end);
        // RunToReport counts in thirtieths of a second and starts after the tap's own frames, so
        // the result may fall further below 2.7 s than above it.
        Assert.InRange(end!.Value, 2.7f - 0.3f, 2.7f + 0.1f);
    }
}
