using Protocol.Messages;
using Wq.Engine.Net;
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

    /// <summary>
    /// The light turns behind the level's digits, centred on them; through a whole turn it meets neither the
    /// title (once that has shrunk to its size) nor the first row, and no two digits cover each other.
    /// </summary>
    [Theory]
    [InlineData(9u)]
    [InlineData(11u)]
    [InlineData(123u)]
    public void The_turning_light_stays_between_the_title_and_the_rows_centred_on_the_digits(uint level)
    {
        var dialog = Play(level - 1, level);
        var root = dialog.GameObject.Transform;
        RectTransform Part(string name) => root.FindDeep(name)!;
        var digits = new[] { "LevelOneImg", "LeveTwoImg", "LevelThreeImg" }.Select(Part).Where(d => d.GameObject.ActiveSelf).Select(Bounds).ToList();
        for (int i = 1; i < digits.Count; i++) Assert.True(digits[i].Left >= digits[i - 1].Right - 0.5f, $"digit {i + 1} covers digit {i}");
        float middle = (digits[0].Left + digits[^1].Right) / 2;
        _f.Host.StepSeconds(0.6f);
        for (int frame = 0; frame < 60; frame++)
        {
            var light = Bounds(Part("EffectImg"));
            Assert.Equal(middle, (light.Left + light.Right) / 2, 1);
            foreach (var other in new[] { "UpgradeImg", "CombatPower" })
                Assert.False(light.Meets(Bounds(Part(other))), $"the light at {light} meets {other} at {Bounds(Part(other))}");
            _f.Host.StepSeconds(1f / 30);
        }
    }

    private readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public bool Meets(Area o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    /// <summary>The box a (turned) control's corners span on the canvas.</summary>
    private static Area Bounds(RectTransform t)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        t.GetWorldCorners(c);
        float l = float.MaxValue, b = float.MaxValue, r = float.MinValue, top = float.MinValue;
        foreach (var p in c) { l = MathF.Min(l, p.X); b = MathF.Min(b, p.Y); r = MathF.Max(r, p.X); top = MathF.Max(top, p.Y); }
        return new(l, b, r, top);
    }

    [Fact]
    public void The_rows_count_to_the_new_values_and_the_close_button_returns_only_after_3_2_seconds()
    {
        var dialog = Play(10, 11);
        Assert.False(dialog.CloseShown);
        Assert.Equal(dialog.UpgradeValues[0].ToString(), dialog.NextTexts[0]); // combat power shows its new value at once
        Assert.Equal(dialog.CurrentTexts.Skip(3), dialog.NextTexts.Skip(3));  // the others start from the old ones

        _f.Host.StepSeconds(3.0f);
        Assert.False(dialog.CloseShown);
        _f.Host.StepSeconds(0.3f);
        Assert.True(dialog.CloseShown);
        Assert.Equal(dialog.UpgradeValues.Select(v => v.ToString()), dialog.NextTexts);
        Assert.NotEqual(dialog.CurrentTexts[1], dialog.NextTexts[1]); // a level-up raises the HP

        dialog.PlayUpgradeAnimator(); // nothing pending: the shown pop-up stays
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());
    }

    [Fact]
    public void A_level_up_asks_ahead_for_the_close_label_it_shows_once_the_rows_are_done()
    {
        TextAhead.Taken = true;
        try
        {
            while (TextAhead.TryTake(out _, out _, out _)) { }
            var dialog = Play(10, 11);
            var label = dialog["CloseBtn"]!.GameObject.GetComponentInChildren<Text>(true);
            var asked = new List<(Text Shower, IReadOnlyList<string> Texts)>();
            while (TextAhead.TryTake(out var shower, out var texts, out _)) asked.Add((shower, texts));
            Assert.False(dialog.CloseShown);
            Assert.Contains(asked, a => ReferenceEquals(a.Shower, label) && a.Texts.SequenceEqual(["关闭"]));
        }
        finally
        {
            TextAhead.Taken = false;
        }
    }

    /// <summary>
    /// The attack row's label and background follow the attack type, and so does its old value;
    /// it counts up to the larger of the new attack and magic attack whatever the type (the servant
    /// gets 500 magic attack of its own, so the larger is the magic attack).
    /// </summary>
    [Theory]
    [InlineData(MonsterAttackType.ATTACK, "物攻", true)]
    [InlineData(MonsterAttackType.MAGIC_ATTACK, "法攻", false)]
    public void The_attack_row_follows_the_attack_type_and_counts_to_the_larger_attack(MonsterAttackType type, string label, bool physical)
    {
        Assert.True(ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(300000, out var servant, true));
        servant.AttackType = type;
        servant.ForeverAttribute.MagicAttack += 500;
        servant.Level = 10;
        ServantAttributeManager.Instance.GetAttribute(servant, out var old, null, true);
        servant.Level = 11;
        ServantAttributeManager.Instance.GetAttribute(servant, out var now, null, true);
        Assert.True(now.MagicAttack > now.Attack && old.MagicAttack > old.Attack);

        var dialog = ZRUIHelper.Instance.GetInstance<DialogUpgrade>();
        dialog.ShowDlg(true);
        dialog.ImportUpgradeData(10, 11, servant);
        Assert.Equal(((int)(physical ? old.Attack : old.MagicAttack)).ToString(), dialog.NextTexts[2]);
        Assert.Equal(((int)old.Hp).ToString(), dialog.NextTexts[1]);
        _f.Host.StepSeconds(3.3f);

        Assert.Equal(label, dialog.AttackLabel);
        Assert.Equal((physical, !physical), (dialog["CurrentAttackBg"]!.GameObject.ActiveSelf, dialog["CurrentMagicAttackBg"]!.GameObject.ActiveSelf));
        Assert.Equal(((int)(physical ? old.Attack : old.MagicAttack)).ToString(), dialog.CurrentTexts[2]);
        Assert.Equal(((int)Math.Max(now.Attack, now.MagicAttack)).ToString(), dialog.NextTexts[2]);
        Assert.Equal(old.Hp.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.CurrentTexts[1]);
        Assert.Equal(((int)now.Hp).ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.NextTexts[1]);
    }

    [Fact]
    public void Without_announcements_a_closed_level_up_does_not_come_back_with_the_main_screen()
    {
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowOpenFunction = false;
        new RespondRolePromotion().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new RolePromotionMessage.Push(300000, 10, 11)).Data));
        var dialog = ZRUIHelper.Instance.GetInstance<DialogUpgrade>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());
        _f.Host.StepSeconds(3.3f);
        dialog.Close();
        MainDlg.ShowMust();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());
    }

    [Fact]
    public void A_level_up_closed_over_a_hidden_main_screen_opens_the_function_and_does_not_come_back()
    {
        // a sweep's level-up to 20 (the companion opens) with the story screens over the city
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowOpenFunction = true;
        new RespondRolePromotion().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new RolePromotionMessage.Push(300000, 19, 20)).Data));
        var dialog = ZRUIHelper.Instance.GetInstance<DialogUpgrade>();
        MainDlg.Close();
        Assert.True(dialog.GameObject.ActiveSelf);
        _f.Host.StepSeconds(3.3f);
        dialog.Close();
        _f.Host.StepFrames(2);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Shown_again_in_the_frame_it_was_hidden_the_pop_up_keeps_its_own_drawing_layer()
    {
        var dialog = Play(19, 20);
        dialog.ShowDlg(false);
        dialog.ShowDlg(true);
        _f.Host.Step();
        Assert.Equal(6, Assert.IsType<Canvas>(dialog.GameObject.GetComponent<Canvas>()).SortingOrder);
        Assert.NotNull(dialog.GameObject.GetComponent<GraphicRaycaster>());
    }

    [Theory]
    // the first function each opening row announces, from the new level itself up to 80 above it: the level's own
    // opening first (at 30 the world boss), one slot per row (at 13 the companions' row and the world boss's, two)
    [InlineData(2u, new[] { "2级开启", "3级开启", "5级开启" })]
    [InlineData(11u, new[] { "11级开启", "12级开启", "20级开启" })]
    [InlineData(13u, new[] { "20级开启", "30级开启" })]
    [InlineData(20u, new[] { "20级开启", "30级开启" })]
    [InlineData(30u, new[] { "30级开启" })]
    [InlineData(31u, new string[0])]
    public void The_function_slots_show_the_coming_functions_from_the_new_level_up(uint level, string[] texts)
    {
        Assert.Equal(texts, Play(level - 1, level).FunctionTexts);
    }
}

/// <summary>Closing the pop-up and the due level-up, with and without the main scene.</summary>
public sealed class DialogUpgradeClosingTests
{
    private static InterfaceRoleInfoStats Role => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();

    [Theory]
    [InlineData(true, true)]   // outside the main scene the closing road stops before it clears the due level-up
    [InlineData(false, false)] // not announcing openings: the due level-up is cleared, else the pop-up would come back
    public void Closing_outside_the_main_scene_clears_the_due_level_up_only_without_announcements(bool announce, bool stillDue)
    {
        EngineHost.CreateHeadless();
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowOpenFunction = announce;
        var dialog = ZRUIHelper.Instance.GetInstance<DialogUpgrade>();
        dialog.ShowDlg(true);
        Role.WhetherShouldPromotionLv = true;
        dialog.Close();
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(stillDue, Role.WhetherShouldPromotionLv);
    }
}
