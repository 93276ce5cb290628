using Client.Tests.MainCity;

namespace Client.Tests.Garden;

/// <summary>The kitchen's dish grid over the shipped dish tables, redrawn by the server's kitchen replies.</summary>
public sealed class CookingScreenTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load(
            (ItemTableManager.Instance, "item_data"), (CookingFoodItemTableManager.Instance, "pengren_data"), (CookingFoodLevelTableManager.Instance, "pengren_lv_data"));
    });

    public void Dispose() => _f.Dispose();

    private static CmdReceiveCookingUIFromLs Reply(params (uint Dish, ushort Best)[] unlocked)
    {
        var reply = new CmdReceiveCookingUIFromLs { cookLv = 1 };
        foreach (var (dish, best) in unlocked) reply.historyCookFoodUnLockInfo[dish] = best;
        return reply;
    }

    private static bool Drawn(ListViewCookingFoodItem cell) => cell.GameObject.ActiveSelf && cell.GameObject.GetComponent<CanvasGroup>() is not { Alpha: < 1f } and not { BlocksRaycasts: false };

    /// <summary>
    /// Each reply rebuilds the grid from the list's kept rows, among them the blank cells of the last: every dish
    /// cell is drawn and pressable again, and a best grade reads as its word on the cell and beside the dish's name.
    /// </summary>
    [Fact]
    public void A_second_reply_draws_every_dish_again_with_its_best_grade_as_a_word()
    {
        var kitchen = ZRUIHelper.Instance.GetInstance<DialogCooking>();
        kitchen.UpdateCookingMainUI(Reply((640001, 0)));
        Assert.Equal(3, kitchen.listViewCookingFood.Count);
        kitchen.UpdateCookingMainUI(Reply((640001, 1)));

        Assert.Equal([640001u, 640002u, 640003u], kitchen.listViewCookingFood.Select(c => c.selfId));
        Assert.All(kitchen.listViewCookingFood, c => Assert.True(Drawn(c), c.selfId + " is not drawn"));
        var first = kitchen.listViewCookingFood[0];
        Assert.Same(first, kitchen.curSelectedFood);
        Assert.Equal(("完美", true), (first.GradeImg.ArtText, first.GradeImg.GameObject.ActiveSelf));
        Assert.Equal("完美", kitchen.HistoryMaxGrade.ArtText);
    }

    /// <summary>The pot's lid, laid aside when the fire is out, rests on the stove's panel, not on the dim around it.</summary>
    [Fact]
    public void The_lid_laid_aside_rests_on_the_stoves_panel()
    {
        var kitchen = ZRUIHelper.Instance.GetInstance<DialogCooking>();
        var panel = kitchen.Transform.FindDeep("CookingCurrentPanel")!;
        panel.GameObject.SetActive(true);
        kitchen.OnFireOut();
        _f.Host.StepSeconds(2.5f);
        var lid = kitchen.Transform.FindDeep("PotCover")!.WorldRect;
        var stove = panel.FindDeep("StoveBg")!.WorldRect;
        Assert.True(lid.xMin >= stove.xMin && lid.xMax <= stove.xMax && lid.yMin >= stove.yMin && lid.yMax <= stove.yMax, lid + " on " + stove);
    }

    /// <summary>A locked dish that needs another one cooked first shows the grade it needs between the words around it.</summary>
    [Fact]
    public void A_locked_dish_reads_the_grade_its_needed_dish_must_reach()
    {
        var kitchen = ZRUIHelper.Instance.GetInstance<DialogCooking>();
        kitchen.UpdateCookingMainUI(Reply((640001, 0)));
        kitchen.Select(kitchen.listViewCookingFood[1]);
        Assert.True(kitchen.NeededDishGrade.GameObject.ActiveSelf);
        Assert.Equal("良好", kitchen.NeededDishGrade.ArtText);
        Assert.Equal(MissingArtKind.Text, MissingArtLook.KindOf(kitchen.NeededDishGrade, new System.Numerics.Vector2(56, 40)));
    }
    /// <summary>The level bar uncovers the share of the level's need the reply's experience reaches (level 1 needs 100).</summary>
    [Theory]
    [InlineData(0u, 0f, "0/100")]
    [InlineData(50u, 0.5f, "50/100")]
    public void The_level_bar_is_drawn_to_the_share_of_the_need(uint exp, float share, string figure)
    {
        var kitchen = ZRUIHelper.Instance.GetInstance<DialogCooking>();
        var reply = Reply((640001, 0));
        reply.cookCurExp = exp;
        kitchen.UpdateCookingMainUI(reply);

        var bar = kitchen.ExpBar;
        var whole = bar.Transform.Rect;
        Assert.Equal(whole.width * share, bar.FilledRectIn(whole).width, 1f);
        Assert.Equal(figure, kitchen.ExpText);
    }
}
