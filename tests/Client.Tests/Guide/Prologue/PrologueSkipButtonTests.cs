namespace Client.Tests.Prologue;

/// <summary>When each prologue scene enables, disables or shields its skip button; a scene that does not touch it keeps the state the one before left.</summary>
public sealed class PrologueSkipButtonTests
{
    public static TheoryData<emSexType, uint, bool, float[], bool[]> Scenes()
    {
        var rows = new TheoryData<emSexType, uint, bool, float[], bool[]>();
        foreach (var sex in new[] { emSexType.Female, emSexType.Male })
        {
            bool female = sex == emSexType.Female;
            // sex, guide, enabled before the start, seconds after the start, enabled then
            rows.Add(sex, 10001, true, [0.5f, 1.1f], [false, true]);
            rows.Add(sex, 10055, false, [0.1f, 1.5f], [false, false]);
            rows.Add(sex, 10056, true, [0.1f, 0.5f], [true, true]);
            // enabled and shielded 0.2 s; at the step-in enabled and shielded 1 s
            rows.Add(sex, 10061, false, female ? [0.1f, 0.3f, 10.5f, 11.4f] : [0.1f, 0.3f, 8.8f, 9.7f], [false, true, false, true]);
            rows.Add(sex, 10064, false, [0.05f, 1], [true, true]);
            rows.Add(sex, 10006, true, [0.5f, 1.1f], [false, true]);
            // shielded 1 s, then disabled as the butterfly comes, right after the last entry
            rows.Add(sex, 10007, true, female ? [0.5f, 1.1f, 9.4f, 9.6f] : [0.5f, 1.1f, 13.4f, 13.6f], [false, true, true, false]);
            // enabled and shielded 0.8 s, disabled at the poem's end
            rows.Add(sex, 10008, false, [0.5f, 0.9f, 8.9f, 9.1f], [false, true, true, false]);
            rows.Add(sex, 10009, true, [0.05f, 3], [false, false]);
            rows.Add(sex, 10010, false, [0.5f, 1.1f], [false, true]);
        }
        // the wake-up: the female road only shields an enabled button for 1.5 s, the male one enables it and shields it 0.5 s
        rows.Add(emSexType.Female, 10011, true, [1.4f, 1.6f], [false, true]);
        rows.Add(emSexType.Male, 10011, false, [0.4f, 0.6f], [false, true]);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_enables_disables_or_shields_the_skip_button_at_its_times(emSexType sex, uint guide, bool before, float[] at, bool[] enabled)
    {
        using var f = new PrologueFixture(sex);
        PrologueFixture.Dialog.SkipButton.Enabled = before;
        NoviceGuideDlg.Start(guide, null);
        float now = 0;
        for (int i = 0; i < at.Length; i++)
        {
            f.Host.StepSeconds(at[i] - now);
            now = at[i];
            Assert.True(enabled[i] == PrologueFixture.Dialog.SkipButton.Enabled, $"at {at[i]} s");
        }
    }
}
