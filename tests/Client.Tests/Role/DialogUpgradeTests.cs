using Client.Tests.MainCity;

namespace Client.Tests.Role;

public sealed class DialogUpgradeTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static DialogUpgrade Play(uint from, uint to)
    {
        Assert.True(ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(300000, out var servant, true));
        var dialog = ZRUIHelper.Instance.GetInstance<DialogUpgrade>();
        dialog.ShowDlg(true);
        dialog.ImportUpgradeData(from, to, servant);
        return dialog;
    }

    [Theory]
    [InlineData(9u, new[] { "9" }, 116.2f)]
    [InlineData(10u, new[] { "1", "0" }, 83.2f)]
    [InlineData(123u, new[] { "1", "2", "3" }, 50.2f)] // past 99 a third slot shows the last digit
    public void The_level_shows_one_sprite_per_digit_from_its_first_position(uint level, string[] digits, float firstX)
    {
        var (shown, at) = Play(level - 1, level).LevelDigits;
        Assert.Equal(digits.Select(d => "writing_Level_increase_number_" + d), shown);
        Assert.Equal(firstX, at.X, 3);
        Assert.Equal(290.9f, at.Y, 3);
    }

    [Fact]
    public void The_rows_count_to_the_new_values_and_the_close_button_returns_only_after_3_2_seconds()
    {
        var dialog = Play(10, 11);
        Assert.False(dialog.CloseShown);
        Assert.Equal(dialog.UpgradeValues[0].ToString(), dialog.NextTexts[0]); // combat power shows its new value at once
        Assert.Equal(dialog.CurrentTexts.Skip(1), dialog.NextTexts.Skip(1));  // the others start from the old ones

        _f.Host.StepSeconds(3.0f);
        Assert.False(dialog.CloseShown);
        _f.Host.StepSeconds(0.3f);
        Assert.True(dialog.CloseShown);
        Assert.Equal(dialog.UpgradeValues.Select(v => v.ToString()), dialog.NextTexts);
        Assert.NotEqual(dialog.CurrentTexts[1], dialog.NextTexts[1]); // a level-up raises the HP

        dialog.PlayUpgradeAnimator(); // nothing pending: the shown pop-up stays
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());
    }
}
