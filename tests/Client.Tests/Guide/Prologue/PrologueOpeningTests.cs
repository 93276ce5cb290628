/*
 * Samples the alpha of named pictures at chosen moments of guide 10001, and the cover positions of
 * guide 10064. Each alpha row holds a time, a control and the alpha due there; AlphasAt plays the
 * clock through the rows and Expected writes the same rows as text, so a failed comparison names
 * the moment and the control. Rows must be in rising time order because the clock only goes
 * forward. Times count from Start, or from the tap where a test taps before sampling.
 */
using System.Numerics;

namespace Client.Tests.Prologue;

/// <summary>The opening narration's pages and role pictures on their own times and after a tap, and the memorial document's covers.</summary>
public sealed class PrologueOpeningTests
{
    /// <summary>
    /// Rounding to two decimals drops float residue, so that a finished fade reads as exactly "0"
    /// or "1" in the compared text.
    /// </summary>
    private static float Alpha(string control) =>
        MathF.Round(PrologueFixture.Dialog.Transform.FindDeep(control)!.GameObject.GetComponent<Graphic>()!.Color.a, 2);

    /// <summary>Steps to each time in order and reads each control's alpha there.</summary>
    private static string[] AlphasAt(PrologueFixture f, (float At, string Control, float Alpha)[] samples)
    {
        float now = 0;
        var seen = new List<string>();
        foreach (var (at, control, _) in samples)
        {
            // Steps only the difference from the previous row: 2.3 then 5.5 steps 3.2 s, and a
            // second row at 5.5 steps nothing, which reads two controls at one moment.
            f.Host.StepSeconds(at - now);
            now = at;
            seen.Add($"{at} {control} {Alpha(control)}");
        }
        return seen.ToArray();
    }

    /// <summary>
    /// The text layout must stay the same as in AlphasAt, or every comparison fails.
    /// </summary>
    private static string[] Expected((float At, string Control, float Alpha)[] samples) => samples.Select(s => $"{s.At} {s.Control} {s.Alpha}").ToArray();

    /// <summary>
    /// Pairs of rows at a page turn show that pages do not overlap: at 5.5 s the female Img1 is
    /// already back at 0 while Img3 has not yet begun, and by 7.7 s Img3 is fully in.
    /// </summary>
    public static TheoryData<emSexType, (float, string, float)[]> Pages => new()
    {
        // seconds, still, alpha: each page fades out after its last still's wait and the next page follows
        { emSexType.Female,
        [
            (0.1f, "FemaleFirstNarrationImg1", 0), (2.3f, "FemaleFirstNarrationImg1", 1), (5.5f, "FemaleFirstNarrationImg1", 0),
            (5.5f, "FemaleFirstNarrationImg3", 0), (7.7f, "FemaleFirstNarrationImg3", 1), (12.5f, "FemaleFirstNarrationImg5", 1),
            (13.4f, "FemaleFirstNarrationImg6", 0), (14.2f, "FemaleFirstNarrationImg7", 1), (18.2f, "FemaleFirstNarrationImg9", 1),
            (20.2f, "FemaleFirstNarrationImg9", 0),
        ] },
        { emSexType.Male,
        [
            (5.5f, "MaleFirstNarrationImg3", 0), (7.7f, "MaleFirstNarrationImg3", 1), (10.9f, "MaleFirstNarrationImg5", 0),
            (13.1f, "MaleFirstNarrationImg5", 1), (18.7f, "MaleFirstNarrationImg9", 0), (19.6f, "MaleFirstNarrationImg9", 1),
            (23.6f, "MaleFirstNarrationImg11", 1), (25.6f, "MaleFirstNarrationImg11", 0),
        ] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Untouched_each_narration_page_fades_in_at_its_times_and_out_before_the_next(emSexType sex, (float, string, float)[] samples)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10001, null);
        Assert.Equal(Expected(samples), AlphasAt(f, samples));
    }

    [Fact]
    public void The_male_role_pictures_show_from_14_5_s_fade_out_together_2_s_after_the_first_is_in_and_the_doubles_follow()
    {
        using var f = new PrologueFixture(emSexType.Male);
        NoviceGuideDlg.Start(10001, null);
        (float, string, float)[] samples =
        [
            (14.4f, "MaleRoleImg1", 0), (15.1f, "MaleRoleImg1", 1), (15.6f, "MaleRoleImg2", 1), (16.9f, "MaleRoleImg1", 1),
            (17.4f, "MaleRoleImg1", 0), (17.4f, "MaleRoleImg2", 0), (20.3f, "FinalRoleDoubleImg1", 1), (20.5f, "FinalRoleDoubleImg2", 1),
        ];
        // The rows at 16.9 and 17.4 s bracket the shared fade-out: the first picture is in at
        // about 15 s and waits 2 s, so it is still full at 16.9 s, and both are gone at 17.4 s.
        Assert.Equal(Expected(samples), AlphasAt(f, samples));
        Assert.False(PrologueFixture.Dialog.FirstRole[0].IsPlay || PrologueFixture.Dialog.FirstRole[1].IsPlay);
    }

    /// <summary>
    /// A tap pulls the later pictures forward. The female role picture, untouched, starts at 9.2 s;
    /// here it is fully in 4.6 s after a tap at 1.5 s, which is 6.1 s from the start.
    /// </summary>
    public static TheoryData<emSexType, (float, string, float)[]> AfterFirstPageTap => new()
    {
        // seconds after the tap: the second page plays from it, the role pictures from the second page's place
        { emSexType.Female, [(2.4f, "FemaleFirstNarrationImg3", 1), (3.9f, "FemaleRoleImg1", 0), (4.6f, "FemaleRoleImg1", 1)] },
        { emSexType.Male, [(2.4f, "MaleFirstNarrationImg3", 1), (9.4f, "MaleRoleImg1", 0), (10.1f, "MaleRoleImg1", 1)] },
    };

    [Theory]
    [MemberData(nameof(AfterFirstPageTap))]
    public void After_a_tap_on_the_first_page_the_second_page_and_the_role_pictures_play_on_from_the_tap(emSexType sex, (float, string, float)[] samples)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10001, null);
        f.Host.StepSeconds(1.5f);
        f.Tap();
        // AlphasAt counts from zero at its own call, which makes the sample times relative to the
        // tap.
        Assert.Equal(Expected(samples), AlphasAt(f, samples));
    }

    [Theory]
    [InlineData(emSexType.Female)]
    [InlineData(emSexType.Male)]
    public void A_tap_while_the_first_page_waits_shown_skips_that_page(emSexType sex)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10001, null);
        f.Host.StepSeconds(4.6f);   // both stills in at 4.4 s, the page fades out at 4.9 s
        f.Tap();
        var pages = PrologueFixture.Dialog.FirstNarration;
        // FindIndex gives the first page with a playing still, so 1 means that nothing on the
        // first page plays any more and the second has begun.
        Assert.Equal(1, pages.ToList().FindIndex(p => p.Exists(n => n.IsPlay)));
        // No frame is stepped after the tap, so the skipped page must be cleared at once and not
        // by a fade.
        Assert.All(pages[0], n => Assert.Equal(0f, n.Gp!.Color.a));
    }

    /// <summary>
    /// At 0.9 s, half of the 1.8 s, the back cover is midway from -4 to -470, at -237, and the
    /// cover midway from 4 to 401, at 202.5, given as 203 in whole units.
    /// </summary>
    public static TheoryData<float, bool, Vector2, Vector2, float> Covers => new()
    {
        // seconds, tapped at 1 s, back cover, cover, paper fill
        { 0, false, new(-4, 141), new(4, 140), 0 },
        { 0.9f, false, new(-237, 141), new(203, 140), 0.5f },
        { 1.9f, false, new(-470, 141), new(401, 140), 1 },
        { 1.05f, true, new(-470, 141), new(401, 140), 1 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_memorial_s_covers_open_from_the_middle_over_1_8_s_in_whole_units_or_at_once_on_a_tap(
        float seconds, bool tap, Vector2 back, Vector2 cover, float fill)
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10064, null);
        if (tap)
        {
            // The tapped row is read straight after the tap with no further frame, so the covers
            // must already stand at their final places.
            f.Host.StepSeconds(1);
            f.Tap();
        }
        else if (seconds > 0) f.Host.StepSeconds(seconds);
        var (b, c) = (PrologueFixture.Anchored("BackCoverImg"), PrologueFixture.Anchored("CoverImg"));
        Assert.True(Vector2.Distance(back, b) <= 1 && Vector2.Distance(cover, c) <= 1, $"back {b}, cover {c}");
        // The distance check above allows one unit of error; this one separately demands that both
        // X values are whole numbers.
        Assert.Equal((MathF.Round(b.X), MathF.Round(c.X)), (b.X, c.X));
        Assert.Equal(fill, PrologueFixture.Dialog.Paper.FillAmount, 1);
    }
}
