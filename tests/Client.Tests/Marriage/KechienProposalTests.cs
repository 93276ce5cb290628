/*
 * Tests two ways of picking a friend. In the first class the proposal popup is shown, a friend
 * list arrives through a data notification, the picker opens over the popup, and its choice is
 * handed back and checked before the proposal is sent. The second class covers the separate invite
 * popup: row order, confirm callbacks, the empty notice, and the look of a row. Both read the one
 * shared friend data object, so a test replaces its contents and then notifies or refreshes the
 * screen.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Marriage;

/// <summary>The proposal popup and its online friend picker: who is listed, ticking, the choice handed back, and the checks before 65/2.</summary>
public sealed class KechienProposalTests : IDisposable
{
    /// <summary>
    /// Level 30 is just enough to propose; the checks below lower it to 29 to fail.
    /// </summary>
    private readonly MainScreenFixture _f = new(level: 30);

    public KechienProposalTests()
    {
        KechienConstTableManager.Instance.ClearTable();
        // The values are tied to the tests: 10001 holds the intimacy threshold of 100 that the
        // picker cases straddle, and 10002 holds the token item 500101 that the propose case puts
        // in the bag.
        KechienConstTableManager.Instance.Load("kechien_const_data", System.Text.Encoding.UTF8.GetBytes("编号,类型,常量值\n10000,I,30\n10001,I,100\n10002,I,500101\n10005,I,30\n10022,S,写下宣言\n"));
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // The bag belongs to a shared data object. Emptying it here is what makes the case with no
        // token start without one.
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([]);
        TabooNameTableManager.Instance.ClearTable();
        TabooNameTableManager.Instance.Load("taboo_name_data", Resources.LoadBytes("csvData/taboo_name_data.csv")!);
    }

    public void Dispose() => _f.Dispose();

    private static DialogFriendData Friends => ZRDataSubjectManager.Instance.GetData<DialogFriendData>();

    private static DialogSelectOnlineFriend Picker => ZRUIHelper.Instance.GetInstance<DialogSelectOnlineFriend>();

    private static DialogInitiateKechien Popup => ZRUIHelper.Instance.GetInstance<DialogInitiateKechien>();

    private static Friend Friend(string id, uint intimacy, bool online = true) => new() { OnlyId = id, NickName = "友" + id, Intimacy = intimacy, IsOnline = online };

    private void Settle() => _f.Host.StepSeconds(1f);

    /// <summary>
    /// The list is replaced in place and then announced. The notification has to come last, because
    /// the screens read the list when it reaches them.
    /// </summary>
    private static void FriendListArrives(params Friend[] list)
    {
        Friends.FriendList.Clear();
        Friends.FriendList.AddRange(list);
        ZRDataSubjectManager.Instance.Notify(Friends, (int)DialogFriendData.ListType.RefreshGoodFriendListInfo, RefreshFriendListState.Successed);
    }

    /// <summary>
    /// The popup must be up before the list arrives, since it is the arrival that brings up the
    /// picker or the tip. The second settle lets that screen finish opening.
    /// </summary>
    private void OpenPicker(params Friend[] list)
    {
        Popup.ShowDlg(true);
        Settle();
        FriendListArrives(list);
        Settle();
    }

    [Fact]
    public void The_picker_lists_online_friends_from_the_threshold_up_and_keeps_a_tick_across_a_new_list()
    {
        // One friend for each side of each rule: 99 is just under the threshold, 100 just on it,
        // and 500 is enough but offline.
        OpenPicker(Friend("below", 99), Friend("at", 100), Friend("off", 500, online: false), Friend("high", 900));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogSelectOnlineFriend>());
        Assert.Equal(["at", "high"], Picker.m_ListOnlineFriendItem.Select(r => r.Prop_Friend!.OnlyId));
        Assert.All(Picker.m_ListOnlineFriendItem, r => Assert.True(r.m_BtnUnChecked.GameObject.ActiveSelf));

        Picker.m_ListOnlineFriendItem[1].m_BtnUnChecked.Press();
        Picker.m_ListOnlineFriendItem[1].m_BtnChecked.Press(); // a ticked row stays ticked
        Assert.Equal("high", Picker.m_CheckedFriend?.OnlyId);
        // The same friends arrive as new objects in the opposite order, so the tick has to be
        // found again by OnlyId. Keeping it by position would give false, true.
        FriendListArrives(Friend("high", 900), Friend("at", 100));
        Assert.Equal([true, false], Picker.m_ListOnlineFriendItem.Select(r => r.m_BtnChecked.GameObject.ActiveSelf));
    }

    [Fact]
    public void No_online_friend_tips_instead_of_the_picker()
    {
        // An intimacy of 500 passes the threshold, so being offline is the one reason the list
        // ends up empty.
        OpenPicker(Friend("off", 500, online: false));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogSelectOnlineFriend>());
        Assert.Equal(LanguageTableManager.Instance.GetContent(11370), TipManager.Instance.Last);
    }

    [Fact]
    public void Confirming_hands_the_friend_to_the_popup_and_choosing_later_forgets_him_and_his_name()
    {
        OpenPicker(Friend("a", 100));
        Picker.m_BtnChooseInvitee.Press();
        Settle();
        Assert.Equal(LanguageTableManager.Instance.GetContent(11874), TipManager.Instance.Last); // none ticked yet
        Picker.m_ListOnlineFriendItem[0].m_BtnUnChecked.Press();
        Picker.m_BtnChooseInvitee.Press();
        Settle();
        Assert.Equal(("a", "友a"), (Popup.m_CheckedFriend?.OnlyId, Popup.m_TxtChooseOnlineFriendName.Content));

        // The list arrives again while the popup still holds friend a, so the null check below
        // proves that choosing later clears an earlier choice.
        FriendListArrives(Friend("a", 100));
        Settle();
        Picker.m_BtnChooseLater.Press();
        Settle();
        Assert.Null(Popup.m_CheckedFriend);
        Assert.Equal(LanguageTableManager.Instance.GetContent(11239), Popup.m_TxtChooseOnlineFriendName.Content);
    }

    /// <summary>
    /// Each failing case breaks one condition and meets the other two, so the cases do not fix
    /// which check goes first. Tip 0 means that no check fails and the proposal is sent.
    /// </summary>
    public static TheoryData<string, uint, uint, uint> Checks => new()
    {
        { "nobody chosen", 30, 1, 11368 },
        { "a level below the need", 29, 1, 11373 },
        { "no token", 30, 0, 11365 },
        { "all met", 30, 1, 0 },
    };

    /// <summary>
    /// The case name also steers the test: any name but "nobody chosen" gets a friend set on the
    /// popup directly, without going through the picker.
    /// </summary>
    [Theory]
    [MemberData(nameof(Checks))]
    public void The_propose_button_checks_addressee_level_and_token_before_sending(string what, uint level, uint tokens, uint tip)
    {
        UserInfo.Instance.dwUserLevel = level;
        if (tokens > 0) ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "t", Id = 500101, Count = tokens }]);
        Popup.ShowDlg(true);
        Settle();
        if (what != "nobody chosen") Popup.m_CheckedFriend = Friend("a", 100);
        Popup.m_InputFieldKechienDeclaration.Text = "执子之手";
        // Drops what opening the popup sent, so the list below holds what the press caused.
        _f.Sent.Clear();
        Popup.m_BtnInitiateKechien.Press();
        Settle();
        var sent = _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == InitiateKechienMessage.Id).Select(InitiateKechienMessage.Request.Read).ToList();
        if (tip == 0) Assert.Equal([new InitiateKechienMessage.Request("a", "执子之手")], sent);
        else
        {
            Assert.Empty(sent);
            Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
        }
    }
}

/// <summary>The invite popup: online friends first by favourability, drawn from a copy of the friend list; the empty list's notice; confirm only for an online pick.</summary>
public sealed class InviteFriendTests : IDisposable
{
    private readonly MainScreenFixture _f = new(level: 30);

    public void Dispose() => _f.Dispose();

    private static Friend Friend(string id, uint intimacy, bool online) => new() { OnlyId = id, NickName = id, Intimacy = intimacy, IsOnline = online };

    [Fact]
    public void The_popup_hangs_the_left_and_the_right_curtain_once()
    {
        ShippedTables.Load((SkeletonAnimTableManager.Instance, "skeleton_anim_data_table"));
        var popup = ZRUIHelper.Instance.GetInstance<DialogInviteFriend>();
        popup.ShowDlg(true);
        // Called on top of the show. Whether or not showing has already hung the curtains, exactly
        // two may exist afterwards.
        popup.UpdateUISkeletonAnim();
        var curtains = popup.GameObject.GetComponentsInChildren<Armature>(true).ToList();
        Assert.Equal(["curtain_mid_l", "curtain_mid_r"], curtains.Select(a => a.ArmatureName)); // 10035, 10036
        // A zero Y angle shows that the right curtain is an armature of its own and not the left
        // one turned round.
        Assert.All(curtains, a => Assert.Equal(0f, a.Transform.LocalEulerAngles.Y));
    }

    [Fact]
    public void Online_friends_come_first_and_the_friend_datas_own_order_is_kept()
    {
        var list = ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList;
        list.Clear();
        // Being online outweighs some intimacy but not any amount: on0 ranks above the offline
        // 19999, yet the offline 25000 still leads on5. The friends are added out of this order so
        // that a sort of the shared list itself would be noticed.
        list.AddRange([Friend("off19999", 19999, false), Friend("on5", 5, true), Friend("off25000", 25000, false), Friend("on0", 0, true)]);
        var popup = ZRUIHelper.Instance.GetInstance<DialogInviteFriend>();
        int sure = 0;
        // The first callback runs on confirm, and the counter shows whether the popup let the
        // press through.
        popup.UpdateOnClick(() => sure++, popup.HideDialog, null);
        ZRDataSubjectManager.Instance.Notify(ZRDataSubjectManager.Instance.GetData<DialogFriendData>(), (int)DialogFriendData.ListType.RefreshGoodFriendListInfo, RefreshFriendListState.Successed);
        Assert.Equal(["off25000", "on5", "on0", "off19999"], popup.friendItemList.Select(r => r.friendNew!.OnlyId));
        Assert.Equal(["off19999", "on5", "off25000", "on0"], list.Select(f => f.OnlyId));
        Assert.False(popup.no_friend_go.ActiveSelf);

        // Row 0 is off25000, who is offline, so confirming gives tip 11155 and leaves the counter
        // at 0.
        popup.friendItemList[0].ItemBtn.Press();
        popup.SureBtn.Press();
        _f.Host.StepSeconds(1f);
        Assert.Equal((0, LanguageTableManager.Instance.GetContent(11155)), (sure, TipManager.Instance.Last)); // offline
        popup.friendItemList[1].ItemBtn.Press();
        popup.SureBtn.Press();
        _f.Host.StepSeconds(1f);
        // After a confirmed pick the popup forgets the friend, so the same choice cannot be
        // confirmed twice by a second press.
        Assert.Equal((1, (Friend?)null), (sure, popup.selectedFriendNew));

        list.Clear();
        popup.UpdateFriendList();
        Assert.Equal((true, LanguageTableManager.Instance.GetContent(10227)), (popup.no_friend_go.ActiveSelf, popup.no_friend_text.Content));
    }

    /// <summary>
    /// The distance is the overflow with a floor of 150: 900 - 500 gives 400, while 510 - 500 gives
    /// 10 and is raised to 150. Null, not 0, says that nothing scrolls.
    /// </summary>
    [Theory]
    [InlineData(510f, 500f, 150f)] // 10 wider: still 150, about 2.14 s a loop
    [InlineData(900f, 500f, 400f)]
    [InlineData(500f, 500f, null)] // fits: no scroll
    public void A_signature_wider_than_its_mask_scrolls_at_least_150(float preferred, float mask, float? distance) =>
        Assert.Equal(distance, InviteFriendItem.ScrollDistance(preferred, mask));

    [Fact]
    public void A_row_greys_an_offline_friend_scrolls_a_long_signature_and_picks_its_friend()
    {
        AvatarTableManager.Instance.ClearTable();
        // Both friends use head picture 1, so both rows get an image whose material can be
        // compared.
        AvatarTableManager.Instance.Load("profile_phono_data", System.Text.Encoding.UTF8.GetBytes("头像编号,名称,性别,排序,资源名称\n1,默认女,2,1,head_1\n"));
        var list = ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList;
        list.Clear();
        list.AddRange([
            new Friend { OnlyId = "on", NickName = "在线", IsOnline = true, HeadImage = 1, Level = 12, Power = 3400, VipLevel = 2, Signature = "短" },
            new Friend { OnlyId = "off", NickName = "离线", IsOnline = false, HeadImage = 1, Signature = new string('长', 60) },
        ]);
        var popup = ZRUIHelper.Instance.GetInstance<DialogInviteFriend>();
        popup.UpdateOnClick(null, popup.HideDialog, null);
        popup.UpdateFriendList();
        // Rows are looked up by playerId because the popup sorts them.
        var (on, off) = (popup.friendItemList.Single(r => r.playerId == "on"), popup.friendItemList.Single(r => r.playerId == "off"));
        Assert.Equal(("在线", "12", "3400", LanguageTableManager.Instance.GetContent(11651)), (on.NameText.Content, on.LevelText.Content, on.BattleText.Content, on.battle_text.Content));
        // Gives false for an icon without images too, which is why the online row is also checked
        // for having some.
        static bool Grey(InviteFriendItem row) => row.HeadIcon.GameObject.GetComponentsInChildren<Image>().Any(i => i.Material is { Kind: UIMaterialKind.Grey });
        Assert.Equal((false, true), (Grey(on), Grey(off)));
        Assert.NotEmpty(on.HeadIcon.GameObject.GetComponentsInChildren<Image>());

        Assert.Null(on.tweener);
        Assert.NotNull(off.tweener);
        _f.Host.StepSeconds(1f);
        Assert.True(off.SignatureText.Transform.LocalPosition.X < off.sigOriPos.X);
        Assert.Equal(on.sigOriPos, on.SignatureText.Transform.LocalPosition);
        // Disabling the row has to end its tween, or the scroll would go on moving the text of a
        // hidden row.
        off.GameObject.SetActive(false);
        Assert.Null(off.tweener); // stopped when the row is disabled

        on.ItemBtn.Press();
        // The popup sorts a copy of the list but the copy holds the same Friend objects, so the
        // pick is the shared object itself.
        Assert.Same(list[0], popup.selectedFriendNew);
    }
}
