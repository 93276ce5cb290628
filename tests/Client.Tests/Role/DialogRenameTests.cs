/*
 * Drives the rename window on the headless main screen: type a name, tap confirm, then inspect
 * what went out and which tip came last. The fixture loads a taboo table, the shipped item table
 * and an empty bag before the main screen starts, and each test opens the window afterwards.
 * Sending is judged by counting or decoding captured (6, 3) requests. Server answers are raised as
 * notices on the role model, so the window reacts without a network frame. Host time moves forward
 * only when a test steps it, which the repeat-tap checks depend on.
 */
using System.Text;
using Client.Tests.MainCity;

namespace Client.Tests.Role;

/// <summary>The rename window: the local name check, the dice, the card count and the server's answers.</summary>
public sealed class DialogRenameTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        // The managers are shared instances, so each table is cleared before loading. Taboo row 2
        // has an empty keyword, which any string contains; the legal name below is still sent, so
        // that row must not count as a match.
        TabooNameTableManager.Instance.ClearTable();
        TabooNameTableManager.Instance.Load("taboo_name_data", Encoding.UTF8.GetBytes("编号,关键字\n1,管理员\n2,\n"));
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([]);
    });

    public void Dispose() => _f.Dispose();

    private static DialogRename Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogRename>();
        d.ShowDlg(true);
        return d;
    }

    private static void Type(DialogRename d, string name) => ((ZRUIInputField)d["RenameInputField"]!).inputField.Text = name;

    /// <summary>
    /// A tip of 0 stands for a legal name. One character and seven are refused while six pass, and
    /// Latin letters or an inner space break the same rule 10375. 管理员小林 has a legal length of five,
    /// so it gets as far as the taboo check and tips 10003.
    /// </summary>
    [Theory]
    [InlineData("", 10375u)]
    [InlineData("   ", 10375u)]
    [InlineData("Lin", 10375u)]
    [InlineData("林 黛", 10375u)]
    [InlineData("林", 10375u)]
    [InlineData("林黛玉宝钗湘云", 10375u)] // seven
    [InlineData("林黛玉", 10001u)]         // the current name
    [InlineData("管理员小林", 10003u)]
    [InlineData("薛宝钗湘云妙", 0u)]       // six: sent
    public void A_confirmed_name_is_sent_only_when_legal_else_the_first_broken_rule_tips(string name, uint tip)
    {
        var d = Open();
        Type(d, name);
        d.OnRenameConfirmBtnClick();
        Assert.Equal(tip == 0 ? 1 : 0, _f.Count(6, 3));
        if (tip != 0) Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
    }

    [Fact]
    public void A_second_confirm_within_half_a_second_sends_nothing_more()
    {
        var d = Open();
        Type(d, "薛宝钗");
        // Taps fall at 0, 0.2 and 0.7 seconds: the second lands inside the half-second pause and
        // is swallowed, the third is past it and sends request two.
        Tap(d);
        _f.Host.StepSeconds(0.2f);
        Tap(d);
        Assert.Equal(1, _f.Count(6, 3));
        _f.Host.StepSeconds(0.5f);
        Tap(d);
        Assert.Equal(2, _f.Count(6, 3));
    }

    [Fact]
    public void The_rename_tells_friends_only_while_its_box_is_ticked()
    {
        var d = Open();
        var box = ((ZRUICheckBox)d["NotifyFriendTog"]!).checkBox;
        Type(d, "薛宝钗");
        var sent = new List<byte>();
        foreach (bool on in new[] { false, true, false })
        {
            box.IsOn = on;
            Tap(d);
            // The 0.6 seconds outlast the pause after a confirm. Without them the next tap would
            // send nothing and Last would read the previous request again.
            _f.Host.StepSeconds(0.6f);
            sent.Add(Protocol.Messages.RenameMessage.Request.Read(_f.Sent.Readers.Last(r => (r.BigId, r.SmallId) == (6, 3))).NotifyFriends);
        }
        Assert.Equal(new byte[] { 0, 1, 0 }, sent);
        Assert.False(PlayerPreference.Instance.IsNotifyFriendWhenRenameSuccess);
    }

    /// <summary>
    /// Checks the button's state before invoking its click, so a disabled confirm button swallows
    /// the tap as it would for a player.
    /// </summary>
    private static void Tap(DialogRename d)
    {
        var confirm = ((ZRUIButton)d["RenameConfirmBtn"]!).button;
        if (confirm.Interactable && confirm.Enabled) confirm.OnClick.Invoke();
    }

    /// <summary>
    /// The upper end of a range is excluded: "1,2" draws row 1 for both halves, giving 沈 + 婉如.
    /// "2,3" draws row 2, 林 plus an empty second half, which is one character and too short. The
    /// range table has no row for None, so nothing can be drawn.
    /// </summary>
    [Theory]
    [InlineData(emSexType.Female, "\"1,2\"", "\"1,2\"", "沈婉如")]
    [InlineData(emSexType.Female, "\"2,3\"", "\"2,3\"", "")] // one character each draw: given up after its draws
    [InlineData(emSexType.None, "\"1,2\"", "\"1,2\"", "")]
    public void The_dice_rolls_a_two_to_six_character_name_or_leaves_the_field_empty(emSexType sex, string first, string last, string expected)
    {
        RoleTestTables.Names("编号,前,后,性别,备注\n1,沈,婉如,2,\n2,林,,2,\n");
        RoleTestTables.Ranges("性别,前范围,后范围\n2," + first + "," + last + "\n");
        UserInfo.Instance.Gender = sex;
        var d = Open();
        d.OnDiceBtnClick();
        Assert.Equal(expected, d.NameField);
    }

    [Fact]
    public void The_card_count_is_red_at_zero_and_follows_the_bag()
    {
        var d = Open();
        Assert.Equal("<color=#e1210c>0</color>", d.CardCountText);
        // The window is already open here, so the new count has to arrive through the bag's own
        // notice; 100105 is the rename card.
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "rc1", Id = 100105, Count = 2 }]);
        Assert.Equal("2", d.CardCountText);
    }

    [Theory]
    [InlineData(2, 10003u)]
    [InlineData(3, 10002u)]
    [InlineData(4, 10004u)]
    [InlineData(6, 90001u)]
    public void A_refusal_tips_its_code_and_keeps_the_window(byte code, uint tip)
    {
        var d = Open();
        // Code 5 is missing from this list because it opens the quick buy instead, as the next
        // test shows.
        ZRDataSubjectManager.Instance.Notify(ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>(), (int)RoleInfoNotice.RenameRefused, code);
        Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogRename>());
    }

    [Fact]
    public void Without_a_card_the_quick_buy_offers_one_and_an_accepted_rename_closes_with_its_tip()
    {
        Open();
        var stats = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        ZRDataSubjectManager.Instance.Notify(stats, (int)RoleInfoNotice.RenameRefused, (byte)5);
        Assert.Equal(100105u, ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().Id); // the offer of the rename card (the sample shop does not sell it)

        ZRDataSubjectManager.Instance.Notify(stats, (int)RoleInfoNotice.Renamed, "薛宝钗");
        // The window is checked a second after the accepted rename, leaving its closing time to
        // finish.
        _f.Host.StepSeconds(1f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogRename>());
        Assert.Equal("改名成功", TipManager.Instance.Last);
    }
}
