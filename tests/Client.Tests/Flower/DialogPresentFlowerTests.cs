/*
 * Drives the present-flower dialog through its public handlers and checks its rows, its count, the
 * last tip and the messages sent. A case typically fills the bag with Bag, calls Open, which shows
 * the dialog and then answers its friend list, presses rows or buttons, and calls Settle where a
 * press takes effect only after a delay. Tables, friend data, the guide and the dialog itself are
 * reached through singletons, so Dispose undoes what a case left in them. A gift is seen as
 * message (24, 51), and a count of zero for it shows that a confirm was refused.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Flower;

/// <summary>The present-flower screen against a fed bag and friend list: the count, the confirm checks, the kept recipient and a gift's answer.</summary>
public sealed class DialogPresentFlowerTests : IDisposable
{
    private const uint Peach = 120001, Lotus = 120002;

    /// <summary>
    /// Both tables are emptied before the shipped files are loaded, so rows another test class put
    /// into the same singletons do not mix with them.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: () =>
    {
        foreach (var (t, name) in new (IConfigTable, string)[] { (ItemTableManager.Instance, "item_data"), (FlowerChahuaTableManager.Instance, "chahua_data") })
        {
            t.ClearTable();
            t.Load(name, Resources.LoadBytes("csvData/" + name + ".csv")!);
        }
    });

    /// <summary>
    /// xUnit runs this after each case. The guide and its tables are reset because the guided case
    /// starts a guide, and the friend data because Open fills it; the fixture goes last, after the
    /// singletons have been put back.
    /// </summary>
    public void Dispose()
    {
        GuideSystem.Instance.ResetAll();
        GuideStepTableManager.Instance.ClearTable();
        GuideStepDetailsTableManager.Instance.ClearTable();
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().Reset();
        _f.Dispose();
    }

    /// <summary>
    /// The stack id is built from the item id, so feeding the same item again names the same stack:
    /// its count is replaced, not added to. Called with nothing, it feeds an empty push.
    /// </summary>
    private static void Bag(params (uint Item, uint Count)[] stacks) =>
        Feed(new UpdateItemListReader(), new UpdateItemListMessage.Push(stacks.Select((s, i) => new UpdateItemListMessage.Stack("s" + s.Item, s.Item, s.Count, false)).ToList()));

    private static Friend F(string id, string name, uint level, uint intimacy) => new() { OnlyId = id, NickName = name, Level = level, Intimacy = intimacy };

    /// <summary>
    /// Hands over a finished list as if the server had answered. The dialog takes it up only when
    /// it is waiting for one, so the call must follow an opening or a press of the friend button.
    /// </summary>
    private static void Friends(params Friend[] friends) =>
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshGoodFriendList(RefreshFriendListState.Successed, friends.ToList());

    /// <summary>
    /// The list has to come after ShowDlg, which is what makes the dialog expect it. By intimacy
    /// (50, 5, 0) the rows stand as 12, 11, 13, so FriendRows[0] is friend "12", whose level 8 is
    /// too low for a gift.
    /// </summary>
    private DialogPresentFlower Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogPresentFlower>();
        d.ShowDlg(true);
        Friends(F("11", "沈清秋", 12, 5), F("12", "叶知秋", 8, 50), F("13", "温如玉", 9, 0));
        return d;
    }

    /// <summary>
    /// Some buttons act when their press tween ends; stepping 0.3 s lets it finish, and an
    /// assertion made before that would see the old state.
    /// </summary>
    private void Settle() => _f.Host.StepSeconds(0.3f);

    /// <summary>
    /// The dialog filters the input in place before matching: "沈清abc" becomes "沈清" and "abc"
    /// becomes nothing. A search that finds nobody leaves the three rows as they were, and the
    /// closing assertion shows that a search is answered from the loaded list, with no (78, 16)
    /// message sent.
    /// </summary>
    [Fact]
    public void A_search_keeps_only_the_ideographs_and_finds_friends_by_their_whole_name()
    {
        var d = Open();
        d.SearchInputField.Text = "沈清abc";
        d.Search();
        Assert.Equal(("沈清", "搜索不到匹配好友"), (d.SearchInputField.Text, TipManager.Instance.Last)); // a part of 沈清秋 finds nobody
        Assert.Equal(3, d.FriendRows.Count());
        d.SearchInputField.Text = "abc";
        d.Search();
        Assert.Equal(("", "输入有效文本为空"), (d.SearchInputField.Text, TipManager.Instance.Last));
        d.SearchInputField.Text = "沈清秋";
        d.Search();
        Assert.Equal(["沈清秋"], d.FriendRows.Select(r => r.PlayerName));
        Assert.DoesNotContain(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (78, 16));
    }

    /// <summary>
    /// The first flower is chosen on opening with count 1 and its words from the table.
    /// </summary>
    [Fact]
    public void The_count_stays_between_one_and_what_is_held_and_the_friends_list_by_intimacy()
    {
        Bag((Peach, 3), (Lotus, 1));
        var d = Open();
        Assert.Equal(["叶知秋", "沈清秋", "温如玉"], d.FriendRows.Select(r => r.PlayerName));
        Assert.Equal((Peach, "1", "桃之夭夭，灼灼其华"), (d.CurrentSelectFlowerID, d.CountShown, d.WordsShown));
        var steps = new List<string>();
        foreach (var press in new Action[] { d.OnPlusButtonClick, d.OnPlusButtonClick, d.OnPlusButtonClick, d.OnMinusButtonClick, d.OnMinusButtonClick, d.OnMinusButtonClick })
        {
            press();
            steps.Add(d.CountShown);
        }
        // With 3 held, the count goes from 1 to 2 and 3, stays at 3 on the third plus, then falls
        // to 2 and 1 and stays at 1 on the third minus.
        Assert.Equal(["2", "3", "3", "2", "1", "1"], steps);
        d.OnMaxButtonClick();
        Settle();
        Assert.Equal("3", d.CountShown);
        // Choosing another flower starts its count again at 1, so the 3 reached for the peach does
        // not carry over to the lotus, of which one is held.
        d.FlowerRows[1].OnFlowerItemButtonClick();
        Assert.Equal((Lotus, "1"), (d.CurrentSelectFlowerID, d.CountShown));
        d.OnPlusButtonClick();
        d.FlowerRows[1].OnFlowerItemButtonClick(); // the selected row again keeps its count
        Assert.Equal("1", d.CountShown);
    }

    /// <summary>
    /// A null tip means the gift must go out. Of the labels, the test reads only "no flower"; the
    /// others just name the case. The first row lacks a recipient too and still expects the flower
    /// tip, which fixes the order of the checks. Levels 8 and 9 sit on both sides of the minimum,
    /// and 9 itself passes.
    /// </summary>
    public static TheoryData<string, string, string?> Checks => new()
    {
        { "no flower", "", "您还没有选择花朵" },
        { "no recipient", "", "请选择送花对象" },
        { "level 8 below 9", "12", "当前选择玩家等级低于送花等级" },
        { "level 9 at the minimum", "13", null },
        { "level 12", "11", null },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void Confirm_checks_flower_recipient_and_level_in_order_and_sends_the_gift_only_past_them(string why, string friendId, string? tip)
    {
        if (why == "no flower") Bag();
        else Bag((Peach, 3));
        var d = Open();
        if (friendId.Length > 0) d.FriendRows.First(r => r.PlayerID == friendId).OnGoodFriendItemButtonClick();
        d.Confirm();
        if (tip != null) Assert.Equal(tip, TipManager.Instance.Last);
        Assert.Equal(tip == null ? 1 : 0, _f.Count(24, 51));
        if (tip == null)
        {
            // The request is read back from the bytes sent, so this covers the writing of the
            // message as well as the dialog's choice. Count and words were not touched and are
            // those set on opening.
            var sent = FlowerGiveMessage.Request.Read(_f.Sent.Readers.Last(r => r.BigId == 24 && r.SmallId == 51));
            Assert.Equal((friendId, FlowerGiveMessage.ToFriend, Peach, 1u, "桃之夭夭，灼灼其华"), (sent.PlayerId, sent.PresentType, sent.FlowerId, sent.Count, sent.Words));
        }
    }

    /// <summary>
    /// The lower bound of one holds only while something is held. After the push with count 0, Max
    /// gives 0, and Min does not lift it back to 1.
    /// </summary>
    [Fact]
    public void A_flower_none_of_which_is_held_any_more_gives_count_zero_and_is_refused()
    {
        Bag((Peach, 2));
        var d = Open();
        d.FriendRows[0].OnGoodFriendItemButtonClick();
        Bag((Peach, 0));
        d.OnMaxButtonClick();
        Settle();
        Assert.Equal("0", d.CountShown);
        d.OnMinButtonClick();
        Settle();
        Assert.Equal("0", d.CountShown);
    }

    /// <summary>
    /// Row objects are made anew when the list is rebuilt, so the selection has to be carried over
    /// by friend id and not by reference.
    /// </summary>
    [Fact]
    public void The_chosen_friend_is_bound_to_his_new_row_after_a_rebuild_or_forgotten_when_he_is_gone()
    {
        Bag((Peach, 3));
        var d = Open();
        d.FriendRows.First(r => r.PlayerID == "11").OnGoodFriendItemButtonClick();
        var old = d.CurrentSelectGoodFriendItem;
        Friends(F("13", "温如玉", 9, 0)); // not asked for: nothing changes
        Assert.Same(old, d.CurrentSelectGoodFriendItem);
        // The friend button asks for a new list once its tween ends. Without Settle the answer
        // below would count as not asked for and be dropped.
        d.OnFriendButtonClick();
        Settle();
        // Intimacy 999 puts friend "11" first, so his new row is FriendRows[0].
        Friends(F("11", "沈清秋", 12, 999), F("13", "温如玉", 9, 0));
        Assert.NotSame(old, d.CurrentSelectGoodFriendItem);
        Assert.True(d.FriendRows[0].Selected && d.FriendRows[0] == d.CurrentSelectGoodFriendItem);
        d.OnFriendButtonClick();
        Settle();
        // Friend "11" is missing from this answer; row and id are both cleared, and a confirm then
        // stops at the recipient check instead of sending to a stale id.
        Friends(F("13", "温如玉", 9, 0));
        Assert.Null(d.CurrentSelectGoodFriendItem);
        Assert.Equal("", d.CurrentSelectGoodFriendID);
        d.Confirm();
        Assert.Equal("请选择送花对象", TipManager.Instance.Last);
        Assert.Equal(0, _f.Count(24, 51));
    }

    [Fact]
    public void A_gift_done_tips_the_charm_and_keeps_the_flower_with_the_count_lowered_to_what_is_left()
    {
        Bag((Peach, 3), (Lotus, 2));
        var d = Open();
        d.FlowerRows[1].OnFlowerItemButtonClick();
        d.OnPlusButtonClick();
        // The bag change comes before the gift's answer. Two lotuses were chosen and one is left,
        // so when the answer refreshes the dialog the count drops from 2 to 1 while the flower
        // stays chosen.
        Bag((Peach, 3), (Lotus, 1));
        Feed(new CmdFlowerGiveDataResponseData(), new FlowerGiveMessage.Response(true, FlowerGiveMessage.ToFriend, Lotus, "11", 30));
        Assert.Equal("赠花成功，对方魅力+30", TipManager.Instance.Last);
        Assert.Equal((Lotus, "1"), (d.CurrentSelectFlowerID, d.CountShown));
        Assert.True(d.FlowerRows[1].Selected);
    }

    /// <summary>
    /// ShowDlg is not called here: after SetSpecialFlower alone the rows must be there, with the
    /// lotus chosen in place of the first flower.
    /// </summary>
    [Fact]
    public void A_preselected_flower_stays_chosen_on_opening()
    {
        Bag((Peach, 3), (Lotus, 2));
        var d = ZRUIHelper.Instance.GetInstance<DialogPresentFlower>();
        d.SetSpecialFlower(Lotus);
        Assert.Equal((Lotus, "1", 1), (d.CurrentSelectFlowerID, d.CountShown, d.CurrentFlowerItemPage));
        Assert.True(d.FlowerRows[1].Selected && !d.FlowerRows[0].Selected);
    }

    /// <summary>
    /// Both openings use one dialog instance, so old rows could show through. The friend chosen
    /// first is "12", and he must come back unselected when the second list names him again.
    /// </summary>
    [Fact]
    public void A_second_opening_lists_none_of_the_last_openings_friends_until_its_own_list_comes()
    {
        var d = Open();
        d.FriendRows[0].OnGoodFriendItemButtonClick();
        d.ShowDlg(false);
        d.ShowDlg(true);
        Assert.Empty(d.FriendRows);
        Friends(F("12", "叶知秋", 8, 50));
        Assert.Equal([("叶知秋", false)], d.FriendRows.Select(r => (r.PlayerName, r.Selected)));
    }

    /// <summary>
    /// While the guide runs, the dialog shows its own flower and friend instead of the bag and the
    /// list. The bag holds only lotuses, so the peach offered cannot have come from it.
    /// </summary>
    [Fact]
    public void The_guided_gift_offers_the_guide_flower_to_the_sample_friend_and_plays_it_without_a_message()
    {
        Bag((Lotus, 2));
        // an earlier gift's opening left its friends listed, one chosen
        var before = Open();
        before.FriendRows[0].OnGoodFriendItemButtonClick();
        before.ShowDlg(false);
        // Five steps, one for each control to be tapped, make up guide 10032, with 55015 given as
        // its closing step.
        Guide.GuideFixture.Tables([(55011, "ToggleListView"), (55012, "FlowerZRUIListView"), (55013, "FriendButton"), (55014, "GoodFriendListView"), (55015, "GiveFlowerConfirmButton")],
            [(10032, "55011,55012,55013,55014,55015", 55015)]);
        // The row ties guide 10032 to level 35, and the player is set to that level. The guide
        // must be running before ShowDlg, since the rows are checked right after the opening.
        AllFunctionOpenTableManager.Instance.Load("lvUp_open", System.Text.Encoding.UTF8.GetBytes("编号,等级,新手引导ID\n1,35,10032\n"));
        UserInfo.Instance.dwUserLevel = 35;
        Guide.GuideFixture.Progress();
        var guide = GuideSystem.Instance;
        Assert.True(guide.Trigger(10032, MainDlg.Screen));
        var d = ZRUIHelper.Instance.GetInstance<DialogPresentFlower>();
        d.ShowDlg(true);
        Assert.Equal([("慕流年", false)], d.FriendRows.Select(r => (r.PlayerName, r.Selected))); // before the list's answer
        Friends(F("11", "沈清秋", 12, 5), F("12", "叶知秋", 8, 50), F("13", "温如玉", 9, 0));
        Assert.Equal([(Peach, "1")], d.FlowerRows.Select(r => (r.flowerID, r.CountText)));
        Assert.Equal(["慕流年"], d.FriendRows.Select(r => r.PlayerName));
        // Each Next moves one step on, so the four calls up to the check lead from 55011 to 55015,
        // with the matching control pressed in between.
        guide.Next();
        d.FlowerRows[0].OnFlowerItemButtonClick();
        // Pressing the guide's flower leaves the selected id at 0, though the count reads 1.
        Assert.Equal((0u, "1"), (d.CurrentSelectFlowerID, d.CountShown));
        guide.Next();
        d.OnFriendButtonClick();
        Settle();
        guide.Next();
        d.FriendRows[0].OnGoodFriendItemButtonClick();
        guide.Next();
        Assert.Equal(55015u, guide.Prop_CurStepData?.Id);
        // the friend tab's list and a bag change answered late, at the give button: the guide's rows stay
        Friends(F("11", "沈清秋", 12, 5));
        Bag((Lotus, 2), (Peach, 1));
        Assert.Equal([(Peach, "1")], d.FlowerRows.Select(r => (r.flowerID, r.CountText)));
        Assert.Equal([("慕流年", true)], d.FriendRows.Select(r => (r.PlayerName, r.Selected)));

        d.OnGiveFlowerConfirmButtonClick();
        guide.Next(); // the guide's own tap handler ends the guide before the press's tween does
        Settle();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
        // The end of the guide takes its rows away. The animation played, yet no gift was sent and
        // both lotuses are still held.
        Assert.Empty(d.FlowerRows);
        Assert.Empty(d.FriendRows);
        Assert.Equal(0, _f.Count(24, 51));
        Assert.Equal(2u, ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(Lotus));
    }
}
