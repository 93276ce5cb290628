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

    [Theory]
    [InlineData(MonsterAttackType.ATTACK, "物攻", true)]
    [InlineData(MonsterAttackType.MAGIC_ATTACK, "法攻", false)]
    public void The_attack_row_follows_the_servants_attack_type_for_its_label_background_and_values(MonsterAttackType type, string label, bool physical)
    {
        Assert.True(ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(300000, out var servant, true));
        servant.AttackType = type;
        var dialog = ZRUIHelper.Instance.GetInstance<DialogUpgrade>();
        dialog.ShowDlg(true);
        dialog.ImportUpgradeData(10, 11, servant);
        _f.Host.StepSeconds(3.3f);

        Assert.Equal(label, dialog.AttackLabel);
        Assert.Equal((physical, !physical), (dialog["CurrentAttackBg"]!.GameObject.ActiveSelf, dialog["CurrentMagicAttackBg"]!.GameObject.ActiveSelf));
        servant.Level = 10;
        ServantAttributeManager.Instance.GetAttribute(servant, out var old, null, true);
        servant.Level = 11;
        ServantAttributeManager.Instance.GetAttribute(servant, out var now, null, true);
        Assert.Equal(((int)(physical ? old.Attack : old.MagicAttack)).ToString(), dialog.CurrentTexts[2]);
        Assert.Equal(((int)(physical ? now.Attack : now.MagicAttack)).ToString(), dialog.NextTexts[2]);
        Assert.Equal(((int)now.Hp).ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.NextTexts[1]);
    }

    [Theory]
    // from level 2: the line-up (3) fills a slot, the functions without an icon up to level 12 keep the
    // next one shown but unfilled until the companion (20) takes it, and the world boss (no icon) leaves the third empty
    [InlineData(2u, new[] { "3级开启", "20级开启", "" })]
    [InlineData(11u, new[] { "20级开启", "" })]
    [InlineData(40u, new string[0])]
    public void The_function_slots_show_the_coming_functions_from_the_new_level_up(uint level, string[] texts)
    {
        Assert.Equal(texts, Play(level - 1, level).FunctionTexts);
    }
}
