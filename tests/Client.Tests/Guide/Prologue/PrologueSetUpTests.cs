using System.Globalization;

namespace Client.Tests.Prologue;

/// <summary>What each prologue scene sets up as it starts: the pictures it hides until their fade, what it shows, moves and turns.</summary>
public sealed class PrologueSetUpTests
{
    /// <summary>"control what value": alpha, active, parent, at (anchored x,y), turn (about the screen axis), scale.</summary>
    private static string Read(string control, string what)
    {
        var t = PrologueFixture.Dialog.Transform.FindDeep(control)!;
        static string F(float v) => MathF.Round(v, 3).ToString(CultureInfo.InvariantCulture);
        return what switch
        {
            "alpha" => F(t.GameObject.GetComponent<Graphic>()!.Color.a),
            "active" => t.GameObject.ActiveSelf ? "yes" : "no",
            "parent" => t.Parent!.GameObject.Name,
            "at" => F(t.AnchoredPosition.X) + "," + F(t.AnchoredPosition.Y),
            "turn" => F(t.LocalEulerAngles.Z),
            "scale" => F(t.LocalScale.X),
            _ => throw new ArgumentException(what),
        };
    }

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
            rows.Add(sex, 10007,
            [
                .. Numbered(s + "SecondNarrationImg", 1, female ? 4 : 6, "alpha 0"), "PlayerNameTxt alpha 0",
                "DraftAreaBg alpha 0", (female ? "HaremGirlsImg" : "EscortTeamImg") + " alpha 0", (female ? "HaremGirlsImg" : "EscortTeamImg") + " active yes",
                "BlackBg active no", "PlayerNameTxt parent DraftArea", "PlayerNameTxt at " + (female ? "160,208" : "279,208"),
            ]);
            rows.Add(sex, 10008,
            [
                .. Numbered(s + "PoemImg", 1, 4, "alpha 0"), .. Numbered(s + "PoemImg", 1, 4, "active yes"),
                .. Numbered(s + "ConfessionImg", 1, 7, "alpha 0"), .. Numbered(s + "ConfessionImg", 1, 7, "active yes"),
                s + "SketchImg alpha 0", "ConfessionAreaBg alpha 0", "ConfessionAreaBg at 0,0",
                figure + " parent ConfessionArea", figure + " alpha 0", "ButterflyImg active yes", "ButterflyImg scale 2.5",
            ]);
            rows.Add(sex, 10009,
            [
                "PlayerNameTxt alpha 0", "DisappearSentenceImg1 alpha 0", "DisappearSentenceImg2 alpha 0",
                figure + " parent DisappearArea", figure + " alpha 1",
                keepsake + " at 662,23", keepsake + " turn -9.549", keepsake + " alpha 0",
            ]);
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
        var seen = expected.Select(e =>
        {
            var parts = e.Split(' ');
            return $"{parts[0]} {parts[1]} {Read(parts[0], parts[1])}";
        });
        Assert.Equal(expected, seen);
    }
}
