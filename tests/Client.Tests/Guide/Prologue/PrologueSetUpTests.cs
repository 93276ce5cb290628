/*
 * Compares short "control what value" strings with what the prologue dialog shows at a chosen
 * moment. Each test builds a fixture for one sex, starts a scene by its number, moves time on
 * through the fixture's host where needed, and hands its expected strings to Seen. Seen asks Read
 * for the current value of the named control and rebuilds the string, so a mismatch shows the
 * control, the property and both values. Read works on the static PrologueFixture.Dialog, so the
 * fixture is made first and the values hold for the moment of the call.
 */
using System.Globalization;

namespace Client.Tests.Prologue;

/// <summary>What each prologue scene sets up as it starts (the pictures it hides until their fade, what it shows, moves and turns) and what it leaves at its end.</summary>
public sealed class PrologueSetUpTests
{
    /// <summary>"control what value": text, alpha, faded (all but gone), group (its canvas group's alpha), active, parent, at (anchored x,y), turn (about the screen axis), scale.</summary>
    private static string Read(string control, string what)
    {
        var t = PrologueFixture.Dialog.Transform.FindDeep(control)!;
        // Three decimals absorb float noise from tweens (0.0004 reads as "0"), and the invariant
        // culture keeps the decimal point, so "scale 1.1" matches under every system locale.
        static string F(float v) => MathF.Round(v, 3).ToString(CultureInfo.InvariantCulture);
        // "alpha" needs the rounded number to match, while "faded" accepts a remainder below 0.05,
        // for pictures caught near the end of a fade. "active" reads the object's own flag, so an
        // inactive parent does not turn it to "no". An unknown word throws, so a typing error in a
        // row fails the test.
        return what switch
        {
            "alpha" => F(t.GameObject.GetComponent<Graphic>()!.Color.a),
            "faded" => t.GameObject.GetComponent<Graphic>()!.Color.a < 0.05f ? "yes" : "no",
            "text" => t.GameObject.GetComponent<Text>()!.Content,
            "group" => F(t.GameObject.GetComponent<CanvasGroup>()!.Alpha),
            "active" => t.GameObject.ActiveSelf ? "yes" : "no",
            "parent" => t.Parent!.GameObject.Name,
            "at" => F(t.AnchoredPosition.X) + "," + F(t.AnchoredPosition.Y),
            "turn" => F(t.LocalEulerAngles.Z),
            "scale" => F(t.LocalScale.X),
            _ => throw new ArgumentException(what),
        };
    }

    /// <summary>
    /// Both ends are included: ("FemalePoemImg", 1, 4, "alpha 0") gives four strings,
    /// FemalePoemImg1 to FemalePoemImg4.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int first, int last, string expected) =>
        Enumerable.Range(first, last - first + 1).Select(i => $"{prefix}{i} {expected}");

    public static TheoryData<emSexType, uint, string[]> Scenes()
    {
        var rows = new TheoryData<emSexType, uint, string[]>();
        foreach (var sex in new[] { emSexType.Female, emSexType.Male })
        {
            bool female = sex == emSexType.Female;
            string s = female ? "Female" : "Male";
            string figure = female ? "ConfessionGirlImg" : "ConfessionBoyImg", keepsake = female ? "UmbrellaImg" : "FluteImg";
            // The two roads differ in their number of pictures, here nine against eleven, so the
            // last index depends on the sex. An index past the existing pictures makes FindDeep's
            // result unusable in Read.
            rows.Add(sex, 10001,
            [
                .. Numbered(s + "FirstNarrationImg", 1, female ? 9 : 11, "alpha 0"),
                .. (female ? ["FemaleRoleImg1 alpha 0"] : new[] { "MaleRoleImg1 alpha 0", "MaleRoleImg2 alpha 0" }),
                "FinalRoleDoubleImg1 alpha 0", "FinalRoleDoubleImg2 alpha 0", "FinalRoleImg1 active no", "FinalRoleImg2 active no",
            ]);
            rows.Add(sex, 10055, ["WhiteBg active no", "HitDoorAreaBg scale 1.1"]);
            rows.Add(sex, 10056, ["FootStepImg active yes"]);
            rows.Add(sex, 10061, [.. Numbered(s + "BeforeBroTalkImg", 1, female ? 5 : 4, "alpha 0"), "SmokeImg active yes", "BeforeBroTalkAreaBg scale 1.2"]);
            rows.Add(sex, 10006, [.. Numbered(s + "DraftReasonImg", 1, female ? 8 : 6, "alpha 0")]);
            // The group picture is active yet transparent at the start, ready for the fade that
            // the Fades rows time. The name text is the same on both roads, but its place is not.
            rows.Add(sex, 10007,
            [
                .. Numbered(s + "SecondNarrationImg", 1, female ? 4 : 6, "alpha 0"), "PlayerNameTxt alpha 0",
                "DraftAreaBg alpha 0", (female ? "HaremGirlsImg" : "EscortTeamImg") + " alpha 0", (female ? "HaremGirlsImg" : "EscortTeamImg") + " active yes",
                "BlackBg active no", "PlayerNameTxt parent DraftArea", "PlayerNameTxt text 沈婉", "PlayerNameTxt at " + (female ? "160,208" : "279,208"),
            ]);
            rows.Add(sex, 10008,
            [
                .. Numbered(s + "PoemImg", 1, 4, "alpha 0"), .. Numbered(s + "PoemImg", 1, 4, "active yes"),
                .. Numbered(s + "ConfessionImg", 1, 7, "alpha 0"), .. Numbered(s + "ConfessionImg", 1, 7, "active yes"),
                s + "SketchImg alpha 0", "ConfessionAreaBg alpha 0", "ConfessionAreaBg at 0,0",
                figure + " parent ConfessionArea", figure + " alpha 0", "ButterflyImg active yes", "ButterflyImg scale 2.5",
            ]);
            // The keepsake starts transparent, raised and turned. The Ends row for this scene
            // holds where it lands: 702,-380, upright and opaque.
            rows.Add(sex, 10009,
            [
                "PlayerNameTxt alpha 0", "DisappearSentenceImg1 alpha 0", "DisappearSentenceImg2 alpha 0",
                figure + " parent DisappearArea", figure + " alpha 1",
                keepsake + " at 662,23", keepsake + " turn -9.549", keepsake + " alpha 0",
            ]);
            // The keepsake's place, turn and alpha equal those the scene before ends with, so a
            // change to its landing spot must be made here and in Ends alike.
            rows.Add(sex, 10010,
            [
                "PlayerNameTxt alpha 0", "DisappearSentenceImg1 alpha 0", "DisappearSentenceImg2 alpha 0",
                keepsake + " at 702,-380", keepsake + " turn 0", keepsake + " alpha 1",
                "PlayerNameTxt parent DisappearArea", "PlayerNameTxt at 157,145",
            ]);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_starts_with_its_pictures_hidden_and_its_controls_placed(emSexType sex, uint guide, string[] expected)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        // No time is stepped after Start, so the rows describe what the start itself does at once,
        // before a tween has advanced.
        Assert.Equal(expected, Seen(expected));
    }

    private static string[] Seen(string[] expected) => expected.Select(e =>
    {
        // The first two words select what to read; the expected value is dropped here and replaced
        // by the one read. "HitDoorAreaBg scale 1.1" becomes Read("HitDoorAreaBg", "scale").
        // Control names therefore must not contain spaces.
        var parts = e.Split(' ');
        return $"{parts[0]} {parts[1]} {Read(parts[0], parts[1])}";
    }).ToArray();

    /// <summary>
    /// The 12 s for the selection matter: on the female road, which this test uses, the butterfly
    /// comes at about 9.5 s, so a shorter run would not reach it.
    /// </summary>
    public static TheoryData<uint, float, uint, string[]> NextScenes => new()
    {
        // scene played for some seconds, the scene started next, what the next start put back
        { 10055, 1, 10006, ["WhiteBg active yes"] },
        { 10007, 12, 10006, ["BlackBg active yes", "ButterflyImg active no"] },
        { 10011, 0.5f, 10006, ["WakeUpPanel active no"] },
        { 10010, 1, 10011, ["VoiceOverPanel active no"] },
    };

    [Theory]
    [MemberData(nameof(NextScenes))]
    public void The_next_scene_s_start_puts_back_what_the_scene_before_changed(uint first, float seconds, uint next, string[] expected)
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(first, null);
        f.Host.StepSeconds(seconds);
        NoviceGuideDlg.Start(next, null);
        Assert.Equal(expected, Seen(expected));
    }

    [Fact]
    public void A_scene_started_before_the_one_before_ended_stops_it_so_only_the_new_one_reports()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10006, null);
        f.Host.StepSeconds(17);   // its last picture is fading in; it would end at 18.6 s
        NoviceGuideDlg.Start(10010, null);
        // The first scene would have ended 1.6 s into these 10 s, so a leftover tween would add
        // its own report to the list. The expected single entry is the key step of the second
        // scene.
        f.Host.StepSeconds(10);
        Assert.Equal([10029u], f.Reported());
    }

    [Theory]
    [InlineData(emSexType.Female, "Male", "EscortTeamImg", "MaleSketchImg", "ConfessionBoyImg", "FluteImg")]
    [InlineData(emSexType.Male, "Female", "HaremGirlsImg", "FemaleSketchImg", "ConfessionGirlImg", "UmbrellaImg")]
    public void The_other_sex_s_pictures_stay_hidden_through_the_scenes_that_show_their_own(emSexType sex, string other, params string[] pairs)
    {
        using var f = new PrologueFixture(sex);
        // Four names come from the row and six are built from the other sex's prefix, such as
        // "MalePoemImg1", with the first picture standing for its series.
        var hidden = pairs.Concat(new[] { "PoemImg1", "ConfessionImg1", "DraftReasonImg1", "SecondNarrationImg1", "BeforeBroTalkImg1", "FirstNarrationImg1" }
            .Select(n => other + n)).ToArray();
        // The scenes share one fixture and each is cut off after 1 s, so the check also covers
        // what a start does to the controls while the scene before is unfinished.
        foreach (var guide in new uint[] { 10001, 10006, 10007, 10008, 10009, 10061 })
        {
            NoviceGuideDlg.Start(guide, null);
            f.Host.StepSeconds(1);
            // The name stands on both sides of the comparison so that a failure tells which
            // picture was active.
            Assert.All(hidden, n => Assert.Equal($"{n} no", $"{n} {Read(n, "active")}"));
        }
    }

    public static TheoryData<emSexType, uint, string[]> Ends()
    {
        var rows = new TheoryData<emSexType, uint, string[]>();
        foreach (var sex in new[] { emSexType.Female, emSexType.Male })
        {
            bool female = sex == emSexType.Female;
            string s = female ? "Female" : "Male";
            string figure = female ? "ConfessionGirlImg" : "ConfessionBoyImg", keepsake = female ? "UmbrellaImg" : "FluteImg";
            // The background starts at scale 1.2, so 1.4 shows that the step-in ran to its end.
            rows.Add(sex, 10061, ["BeforeBroTalkAreaBg at -150,211", "BeforeBroTalkAreaBg scale 1.4"]);
            // the selection dims to 0.15 while the group picture and the entries fade out
            rows.Add(sex, 10007, ["DraftArea group 0.15", (female ? "HaremGirlsImg" : "EscortTeamImg") + " alpha 0", s + "SecondNarrationImg1 alpha 0", "PlayerNameTxt alpha 0"]);
            // The figure has left ConfessionArea, its parent at the start, for VoiceOverPanel.
            rows.Add(sex, 10008, ["ButterflyImg alpha 0", s + "ConfessionImg1 faded yes", s + "ConfessionImg7 faded yes", figure + " parent VoiceOverPanel"]);
            // the figure fades, then the keepsake falls to its place and turns straight
            rows.Add(sex, 10009, [figure + " alpha 0", keepsake + " alpha 1", keepsake + " at 702,-380", keepsake + " turn 0"]);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void An_untouched_scene_ends_with_what_its_last_moves_leave(emSexType sex, uint guide, string[] expected)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        // A null here means the scene did not report in the time allowed; the values below are
        // read at the report, with no tap given.
        Assert.NotNull(f.RunToReport());
        Assert.Equal(expected, Seen(expected));
    }

    public static TheoryData<emSexType, uint, float[], string[]> Fades => new()
    {
        // sex, guide, seconds after the start, what each shows then
        { emSexType.Female, 10007, [0.9f, 1.05f, 4.05f], ["HaremGirlsImg alpha 0", "DraftAreaBg alpha 1", "HaremGirlsImg alpha 1"] },
        { emSexType.Male, 10007, [0.9f, 1.05f, 4.05f], ["EscortTeamImg alpha 0", "DraftAreaBg alpha 1", "EscortTeamImg alpha 1"] },
        { emSexType.Female, 10008, [0.9f, 1.05f, 3.05f], ["ConfessionGirlImg alpha 0", "ConfessionAreaBg alpha 1", "ConfessionGirlImg alpha 1"] },
        { emSexType.Male, 10008, [0.9f, 1.05f, 3.05f], ["ConfessionBoyImg alpha 0", "ConfessionAreaBg alpha 1", "ConfessionBoyImg alpha 1"] },
        // the confession's pictures from the poem's end at 10 s: the first in at 11.5 s, the sketch fading 13.5 - 17.5 s
        { emSexType.Female, 10008, [10.4f, 11.6f, 17.6f], ["FemaleConfessionImg1 faded yes", "FemaleConfessionImg1 alpha 1", "FemaleSketchImg alpha 1"] },
        { emSexType.Male, 10008, [10.4f, 11.6f, 17.6f], ["MaleConfessionImg1 faded yes", "MaleConfessionImg1 alpha 1", "MaleSketchImg alpha 1"] },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void The_selection_and_the_confession_fade_their_background_and_group_in_at_their_times(emSexType sex, uint guide, float[] at, string[] expected)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        float now = 0;
        var seen = new List<string>();
        for (int i = 0; i < at.Length; i++)
        {
            // The times count from the scene's start, but the host steps by a span, so the time
            // already played is taken off: 0.9, 1.05 and 4.05 become steps of 0.9, 0.15 and 3 s.
            // The times of a row must therefore ascend, with one expected string for each.
            f.Host.StepSeconds(at[i] - now);
            now = at[i];
            seen.AddRange(Seen([expected[i]]));
        }
        Assert.Equal(expected, seen);
    }
}
