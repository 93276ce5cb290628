/*
 * Checks the screen at and shortly after a scene's start: which area is active, where the
 * background stands at given times, and how the knock shakes it. Each test creates the fixture for
 * one sex, starts a guide, steps the clock and finds controls by name under the dialog's
 * transform. Positions are anchored positions, so they are offsets from the control's anchor and
 * not screen coordinates.
 */
using System.Numerics;

namespace Client.Tests.Prologue;

/// <summary>What each prologue scene puts on screen as it starts, and where its background moves.</summary>
public sealed class PrologueSceneTests
{
    /// <summary>
    /// The areas that must exclude one another. A new scene area has to be added here, or its being
    /// left open beside another would go unnoticed.
    /// </summary>
    private static readonly string[] Areas =
    [
        "FirstNarrationArea", "HitDoorArea", "FootStepArea", "BeforeBroTalkArea", "MemorialCovenantArea",
        "DraftReasonArea", "DraftArea", "ConfessionArea", "DisappearArea",
    ];

    /// <summary>
    /// Ten guides per sex share nine areas, because 10009 and 10010 both play in DisappearArea.
    /// </summary>
    public static TheoryData<emSexType, uint, string> SceneAreas()
    {
        var rows = new TheoryData<emSexType, uint, string>();
        foreach (var sex in new[] { emSexType.Female, emSexType.Male })
        {
            rows.Add(sex, 10001, "FirstNarrationArea");
            rows.Add(sex, 10055, "HitDoorArea");
            rows.Add(sex, 10056, "FootStepArea");
            rows.Add(sex, 10061, "BeforeBroTalkArea");
            rows.Add(sex, 10064, "MemorialCovenantArea");
            rows.Add(sex, 10006, "DraftReasonArea");
            rows.Add(sex, 10007, "DraftArea");
            rows.Add(sex, 10008, "ConfessionArea");
            rows.Add(sex, 10009, "DisappearArea");
            rows.Add(sex, 10010, "DisappearArea");
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(SceneAreas))]
    public void A_scene_shows_its_own_area_alone_under_the_voice_over_panel(emSexType sex, uint guide, string area)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        f.Host.Step();
        // Filters the whole list instead of looking up the expected area alone, so an area left
        // open shows as an extra entry.
        var shown = Areas.Where(a => PrologueFixture.Dialog.Transform.FindDeep(a)!.GameObject.ActiveSelf);
        Assert.Equal([area], shown);
        Assert.True(PrologueFixture.Dialog.Transform.FindDeep("VoiceOverPanel")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The opening background climbs 810 units, from -945 to -135, so half-way it stands at -945 +
    /// 405 = -540. Both sexes share the path but take 23 or 25 s over it.
    /// </summary>
    public static TheoryData<emSexType, uint, string, float, Vector2> BackgroundMoves => new()
    {
        // sex, guide, background, seconds after the start, where it stands
        { emSexType.Female, 10001, "FirstNarrationAreaBg", 0, new(0, -945) },
        { emSexType.Female, 10001, "FirstNarrationAreaBg", 11.5f, new(0, -540) },   // half-way through its 23 s
        { emSexType.Female, 10001, "FirstNarrationAreaBg", 23, new(0, -135) },
        { emSexType.Male, 10001, "FirstNarrationAreaBg", 12.5f, new(0, -540) },      // half-way through its 25 s
        { emSexType.Male, 10001, "FirstNarrationAreaBg", 25, new(0, -135) },
        { emSexType.Female, 10061, "BeforeBroTalkAreaBg", 0, new(0, -104.415f) },
        { emSexType.Female, 10061, "BeforeBroTalkAreaBg", 3, new(0, 106) },
        { emSexType.Male, 10061, "BeforeBroTalkAreaBg", 3, new(0, 106) },
        { emSexType.Female, 10006, "DraftReasonAreaBg", 6, new(0, -395.5f) },
        { emSexType.Male, 10006, "DraftReasonAreaBg", 6, new(0, -395.5f) },
    };

    [Theory]
    [MemberData(nameof(BackgroundMoves))]
    public void A_scene_s_background_moves_linearly_to_its_place(emSexType sex, uint guide, string background, float seconds, Vector2 place)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        // A row at zero seconds reads the place that Start itself gave the background, before any
        // frame has moved it.
        if (seconds > 0) f.Host.StepSeconds(seconds);
        var at = PrologueFixture.Dialog.Transform.FindDeep(background)!.AnchoredPosition;
        // The opening moves about 35 units a second, a little over one unit a frame, so a
        // tolerance of 2 absorbs roughly one frame of timing.
        Assert.True(Vector2.Distance(place, at) < 2f, $"at {at}");
    }

    [Theory]
    [InlineData(emSexType.Female)]
    [InlineData(emSexType.Male)]
    public void The_knock_shakes_its_background_hard_at_first_then_fading_for_2_s_then_scales_it_back(emSexType sex)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10055, null);
        var bg = PrologueFixture.Dialog.Transform.FindDeep("HitDoorAreaBg")!;
        var seen = new List<Vector2>();
        // Sixty frames at 30 fps cover the full 2 s of shaking, with one position kept per frame.
        for (int frame = 0; frame < 60; frame++)
        {
            f.Host.Step();
            seen.Add(bg.AnchoredPosition);
        }
        // Compares the largest offset from the anchor in the first 15 frames (0.5 s) with that of
        // frames 46 to 57 (1.5 to 1.9 s), leaving out the last three. Peaks are used because a
        // single frame of a shake may happen to lie near zero.
        float early = seen.Take(15).Max(p => p.Length()), late = seen.Skip(45).Take(12).Max(p => p.Length());
        Assert.True(early > 20, $"first half-second moved {early} at most");
        Assert.True(late < early / 2, $"the last 0.4 s moved {late}, the first {early}");
        // no snapping to whole units
        Assert.Contains(seen, p => p.X != MathF.Round(p.X) || p.Y != MathF.Round(p.Y));
        // The background is still enlarged when the shaking is over; the 0.25 s below then covers
        // the whole 0.2 s of scaling back.
        Assert.Equal(1.1f, bg.LocalScale.X, 2);
        f.Host.StepSeconds(0.25f);  // scaled back over 0.2 s
        Assert.Equal(1f, bg.LocalScale.X, 2);
    }
}
