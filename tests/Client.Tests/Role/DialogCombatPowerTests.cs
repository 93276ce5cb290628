/*
 * Checks the notice for a change in combat power: the digits and fonts it draws, the gap between
 * its two numbers, whether its ground is opaque and when it closes. Notice opens the dialog and
 * hands it a value before and after; the tests then read what was drawn or step the fixture's host
 * to let time pass. A second Notice call while the first is up redraws the rows and restarts the
 * time.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Role;

public sealed class DialogCombatPowerTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        // Clearing first keeps rows left by another test out of the shared font table.
        FontTableManager.Instance.ClearTable();
        FontTableManager.Instance.Load("font_data", Resources.LoadBytes("csvData/font_data.csv")!);
    });

    public void Dispose() => _f.Dispose();

    private static DialogCombatPower Notice(uint before, uint now)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogCombatPower>();
        dialog.ShowDlg(true);
        dialog.ShowCombatPowerInfo(new BattleEffectiveness { Effectiveness = before, NextBattleEffectiveness = now });
        return dialog;
    }

    [Theory]
    [InlineData(1000u, 1200u, "+200", 7u)] // a rise: big green
    [InlineData(1200u, 1000u, "-200", 8u)] // a fall: big red
    [InlineData(1000u, 1000u, "+0", 7u)]   // no change counts as a rise
    public void The_new_value_is_middle_red_and_the_change_tells_rise_from_fall_by_its_font(uint before, uint now, string change, uint font)
    {
        var dialog = Notice(before, now);
        Assert.Equal((now.ToString(), (FontType)6), dialog.ValueDrawn);
        Assert.Equal((change, (FontType)font), dialog.ChangeDrawn);
        // Active children are counted as the glyphs in use: 1200 needs four, and so does "+200"
        // with its sign.
        Assert.Equal(now.ToString().Length, dialog.ValueRow!.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(change.Length, dialog.ChangeRow!.Children.Count(c => c.GameObject.ActiveSelf)); // the sign is a glyph of its own
        // The row position is taken as its centre, so half the width leads to the facing edges of
        // the two rows.
        float valueRight = dialog.ValueRow.LocalPosition.X + dialog.ValueRow.Width * 0.5f;
        float changeLeft = dialog.ChangeRow.LocalPosition.X - dialog.ChangeRow.Width * 0.5f;
        Assert.Equal(10f, changeLeft - valueRight, 2); // the change starts 10 right of the value
    }

    [Fact]
    public void The_notices_ground_hides_what_lies_beneath_its_digits()
    {
        var dialog = Notice(1000, 3200);
        UISystem.UpdateNow();
        var list = RenderList.Current;
        list.EnsureUpToDate();
        var seeThrough = new List<string>();
        // Text is left out, and so is alpha 0, which paints nothing; 0.99 and above passes as
        // opaque.
        foreach (var i in list.Items)
            if (i.Visible && i.TextLayout == null && i.Graphic?.GameObject is { } g && g.Transform.IsChildOf(dialog.Transform) && i.Color.a is > 0 and < 0.99f) seeThrough.Add(g.Name);
        Assert.Empty(seeThrough);
    }

    [Fact]
    public void A_notice_closes_after_three_seconds_and_a_second_one_restarts_the_time()
    {
        var first = Notice(1000, 1200);
        var firstRow = first.ValueRow!;
        _f.Host.StepSeconds(1f);
        var dialog = Notice(1200, 1500);
        _f.Host.Step();
        Assert.True(firstRow.GameObject.IsDestroyed);
        Assert.Equal("+300", dialog.ChangeDrawn.Text);
        // Now about 3.5 seconds after the first notice but 2.5 after the second; the next 0.7
        // carries the second past its three.
        _f.Host.StepSeconds(2.5f); // the first notice's end no longer closes it
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCombatPower>());
        _f.Host.StepSeconds(0.7f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCombatPower>());
        Assert.Null(dialog.ValueRow);
        Assert.Null(dialog.ChangeRow);
    }

    [Fact]
    public void Below_level_five_nothing_is_drawn_and_nothing_closes_it()
    {
        // Four is the highest level below the limit. The dialog still opens, and waiting 4 seconds
        // goes beyond the usual three to show that no timer was started.
        UserInfo.Instance.dwUserLevel = 4;
        var dialog = Notice(1000, 1200);
        Assert.Null(dialog.ValueRow);
        _f.Host.StepSeconds(4f);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCombatPower>());
    }
}
