/*
 * Runs shared expectations over several pickers built on DialogGongDouBase, naming the picker by a
 * string in the test data: Open turns the name into a shown dialog, and Answer plays the server's
 * reply through the hub. Friend and stranger lists are pushed into the shared friend data after
 * opening, and the dialog rebuilds interactItemList from the ones it takes. So a test opens,
 * pushes, and then looks up its row. A tap reads the row's Friend object afresh, which lets a test
 * change the target between listing and tapping.
 */
using System.Text;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>
/// The promotion, summon, greeting and shut-up pickers over one fixture of friends and twelve strangers:
/// what each lists and in which order (the friend data's own lists untouched), what a tap sends or refuses,
/// how each shows the server's answer and a search's.
/// </summary>
public sealed class TargetPickerTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    /// <summary>
    /// Grade 5 is the upper bound of the stranger lists that run from the row's target grade to the
    /// player's own, 2 to 5 for summons, shut-up and duel. The five kinds of action start with 2
    /// left, so the count stops a tap just in the test that sets it to 0.
    /// </summary>
    public TargetPickerTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // summons and shut-up want targets of grade 2 or more
        PalaceActionRows.Load(
            "10000,请安,1,1,1,10051,1,1,0,12100,12113,a,pic_greet,1,问安,,5,5,1,1,0,0,0,0,0,,\n"
            + "10002,召见,3,3,1,10053,1,2,0,12102,12113,b,pic_summon,1,召见,,3,3,1,1,0,0,0,0,0,,\n"
            + "10005,提拔,6,5,1,10056,1,1,0,12104,12113,c,pic_promote,1,提拔,,2,2,1,1,0,0,0,0,0,,\n"
            + "10007,禁言,8,8,1,10058,1,2,0,12107,12113,d,pic_shut,1,禁言,,2,2,1,1,0,0,0,0,0,500064,25\n"
            + "10011,捏脸,12,12,1,10093,1,2,0,12110,12113,e,pic_duel,1,捏脸,,2,2,1,1,0,0,0,0,0,,\n");
        UserInfo.Instance.OfficialGrade = 5;
        UserInfo.Instance.strName = "沈婉如";
        UserInfo.Instance.dwUserOnlyId = "self";
        foreach (var kind in new[] { GongDouType.GREETING, GongDouType.BESUMMONED, GongDouType.PROMOTION, GongDouType.FORBIDDENED, GongDouType.KNEADFACE }) Hub.FrequencyRefresh(kind, 2);
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogGongdouData Hub => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();

    private static DialogFriendData Friends => ZRDataSubjectManager.Instance.GetData<DialogFriendData>();

    /// <summary>
    /// The default level 9 passes the promotion's level check. At 8 a stranger is left off its
    /// list, and a tap on a friend gets tip 11714.
    /// </summary>
    private static Friend F(string id, bool online, uint grade, uint level = 9) =>
        new() { OnlyId = id, NickName = "名" + id, IsOnline = online, officialGrade = grade, Level = level };

    private static List<Friend> FriendFixture() => [F("f1", true, 3), F("f2", false, 7), F("f3", true, 6), F("f4", true, 0), F("f5", false, 1)];

    /// <summary>Twelve strangers: (grade, level).</summary>
    private static List<Friend> StrangerFixture() =>
    [
        F("s1", true, 3), F("s2", true, 0), F("s3", true, 8), F("s4", true, 1, level: 8), F("s5", true, 5, level: 10), F("s6", true, 6),
        F("s7", true, 2), F("s8", true, 7), F("s9", true, 4), F("s10", true, 1), F("s11", true, 5), F("s12", true, 2, level: 12),
    ];

    /// <summary>
    /// Names outside the first four arms open the shut-up dialog, so a new picker needs an arm of
    /// its own here, and one in Answer if the server's replies to it are tested.
    /// </summary>
    private static DialogGongDouBase Open(string picker)
    {
        DialogGongDouBase dialog = picker switch
        {
            "promotion" => ZRUIHelper.Instance.GetInstance<DialogTiba>(),
            "summon" => ZRUIHelper.Instance.GetInstance<DialogZhaoJian>(),
            "greeting" => ZRUIHelper.Instance.GetInstance<DialogGreeting>(),
            "duel" => ZRUIHelper.Instance.GetInstance<DialogKneadFaceGongdou>(),
            _ => ZRUIHelper.Instance.GetInstance<DialogForbiddenWords>(),
        };
        dialog.ShowDlg(true);
        return dialog;
    }

    private static string Ids(DialogGongDouBase dialog) => string.Join(" ", dialog.interactItemList.Select(r => r.friend!.OnlyId));

    /// <summary>
    /// Picker, friend rows, stranger rows. The promotion drops s2 with grade 0, s3 with grade 8 and
    /// s4 with level 8, and sorts the other nine by rising grade. The greeting drops s2, takes the
    /// first ten of the eleven left, which loses s12, and then sorts. Equal grades keep the
    /// fixture's order, as s4 before s10.
    /// </summary>
    public static TheoryData<string, string, string> Lists => new()
    {
        // online first by descending grade, then the offline
        { "promotion", "f3 f1 f4 f2 f5", "s10 s7 s12 s1 s9 s5 s11 s6 s8" },
        // online friends by grade; strangers of grade 2 to 5, by grade
        { "summon", "f4 f1 f3", "s7 s12 s1 s9 s5 s11" },
        // grade 0 left out; the first ten strangers of a grade, by grade
        { "greeting", "f3 f1 f2 f5", "s4 s10 s7 s1 s9 s5 s11 s6 s8 s3" },
        // every friend by grade; strangers of grade 2 to 5
        { "shut-up", "f4 f5 f1 f3 f2", "s7 s12 s1 s9 s5 s11" },
    };

    /// <summary>
    /// The dialogs share the lists in Friends, so a sort or cut in place would fail the last three
    /// checks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_picker_filters_sorts_and_cuts_copies_of_the_lists(string picker, string friends, string strangers)
    {
        var dialog = Open(picker);
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, FriendFixture());
        Assert.Equal(friends, Ids(dialog));
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, StrangerFixture());
        Assert.Equal(strangers, Ids(dialog));
        Assert.Equal("f1 f2 f3 f4 f5", string.Join(" ", Friends.FriendList.Select(f => f.OnlyId)));
        Assert.Equal(12, Friends.RecommendFriendList.Count);
        Assert.Equal("s1", Friends.RecommendFriendList[0].OnlyId);
    }

    /// <summary>
    /// Grades run from 1 to 7, so the filter drops nobody and twelve are cut to p1 to p9 and p12.
    /// The cut goes by place in the pushed list: p10 and p11 are lost although their grades 4 and 5
    /// lie in the middle.
    /// </summary>
    [Fact]
    public void The_promotion_cuts_a_long_stranger_list_to_the_first_nine_and_the_last()
    {
        var dialog = Open("promotion");
        var many = Enumerable.Range(1, 12).Select(i => F("p" + i, true, (uint)(i % 7) + 1)).ToList();
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, many);
        Assert.Equal(10, dialog.interactItemList.Count);
        Assert.DoesNotContain(dialog.interactItemList, r => r.friend!.OnlyId is "p10" or "p11");
        Assert.Contains(dialog.interactItemList, r => r.friend!.OnlyId == "p12");
    }

    /// <summary>
    /// Opening asks once for strangers with (78, 1), which starts with the number 10, and once for
    /// friends with (78, 7). The friends' answer can come while the stranger tab is on and must not
    /// draw there, so the friend rows are checked after the tab is switched and a second answer has
    /// come.
    /// </summary>
    [Fact]
    public void The_duel_picker_opens_on_strangers_up_to_the_own_grade_and_leaves_friend_rows_to_its_friend_tab()
    {
        var dialog = Open("duel");
        var asked = Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (78, 1));
        Assert.Equal(10, asked.ReadInt32());
        Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (78, 7));
        Assert.True(((ZRUICheckBox)dialog["StrangerToggle"]!).checkBox.IsOn);

        // the friends' answer comes while the stranger tab is on: no friend rows
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, FriendFixture());
        Assert.Empty(dialog.interactItemList);
        // grade 2 (the row's target grade) to 5 (the player's own), by grade; the change button shows
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, StrangerFixture());
        Assert.Equal("s7 s12 s1 s9 s5 s11", Ids(dialog));
        Assert.True(((ZRUIButton)dialog["ChangeButton"]!).button.GameObject.ActiveSelf);

        ((ZRUICheckBox)dialog["FriendToggle"]!).checkBox.IsOn = true;
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, FriendFixture());
        Assert.Equal(5, dialog.interactItemList.Count);
        Assert.False(((ZRUIButton)dialog["ChangeButton"]!).button.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The callback looks at the curtains while the request is being sent, as the order could not
    /// be told afterwards. It adds one entry per (78, 1) request: two openings give two, and a
    /// request sent twice in one opening would make the list longer.
    /// </summary>
    [Fact]
    public void The_duel_picker_asks_for_its_strangers_once_an_opening_and_only_after_its_curtains_are_up()
    {
        var curtainsUp = new List<bool>();
        RecordingSender.Install(w =>
        {
            var r = Wq.Engine.Net.BinaryMsgReader.FromFrame(w.Data.ToArray());
            if ((r.BigId, r.SmallId) != (78, 1)) return;
            var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            int id = ZRUIHelper.Instance.GetInstance<DialogKneadFaceGongdou>().GameObject.InstanceId;
            curtainsUp.Add(anim.DicUISkeletonAnim.TryGetValue(id, out var shown) && shown.Any(g => !g.IsDestroyed));
        });
        // the first opening turns the stranger tab on; the second finds it on already
        Open("duel").ShowDlg(false);
        _host.StepSeconds(1f);
        Open("duel");
        Assert.Equal([true, true], curtainsUp);
    }

    /// <summary>
    /// A track named quiet is set first; opening the promotion then leaves a music switch pending,
    /// and opening the duel picker leaves none.
    /// </summary>
    [Theory]
    [InlineData("promotion", true)]
    [InlineData("duel", false)]
    public void Only_the_duel_picker_opens_without_the_pickers_music(string picker, bool music)
    {
        SurfaceAudioTableManager.Instance.Load("surface_audio_data", Encoding.UTF8.GetBytes("编号,背景音乐\n1070,5001\n"));
        PWAudioPlayer.Instance.BGMTimerCourtDownAction("quiet", PWAudioPlayer.BGMFolder, true);
        Open(picker);
        Assert.Equal(music, PWAudioPlayer.Instance.IsBGMSwitchPending);
    }

    public static TheoryData<string, int, int> Sends => new()
    {
        { "promotion", 28, 11 },
        { "summon", 28, 14 },
        { "greeting", 28, 40 },
        { "shut-up", 28, 9 },
        { "duel", 28, 44 },
    };

    /// <summary>
    /// Both strangers pass the list filters of all five pickers, so s1 has a row in each. The row
    /// is then spoilt one condition at a time and put right again: grade 0 is below the lowest
    /// target grade of 1, and the id self is the player's. The count is set to 0 through the row's
    /// own gongdouType, and the number of messages stays at one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sends))]
    public void A_row_tests_grade_count_and_self_before_its_action_goes_out(string picker, int module, int command)
    {
        var dialog = Open(picker);
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, [F("s7", true, 2), F("s1", true, 3)]);
        int Sent() => _sent.Readers.Count(r => (r.BigId, r.SmallId) == (module, command));
        var row = dialog.interactItemList.Single(r => r.friend!.OnlyId == "s1");

        row.friend!.officialGrade = 0;
        row.OnItemBtnClick();
        Assert.Equal((LanguageTableManager.Instance.GetContent(11738), 0), (TipManager.Instance.Last, Sent()));
        row.friend.officialGrade = 3;
        row.friend.OnlyId = "self";
        row.OnItemBtnClick();
        Assert.Equal(("不能对自己使用", 0), (TipManager.Instance.Last, Sent()));
        row.friend.OnlyId = "s1";
        row.OnItemBtnClick();
        var sent = Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (module, command));
        Assert.Equal(("s1", "名s1"), (sent.ReadString(), sent.ReadString()));

        Hub.FrequencyRefresh(row.gongdouType, 0);
        row.OnItemBtnClick();
        Assert.Equal((LanguageTableManager.Instance.GetContent(11656), 1), (TipManager.Instance.Last, Sent()));
    }

    /// <summary>
    /// The grade is changed after the row is listed, since the summon list would leave out a
    /// stranger of grade 1 and there would be nothing to tap.
    /// </summary>
    [Theory]
    [InlineData(2u, true)]   // the summons' target grade itself passes
    [InlineData(1u, false)]  // one lower: tip 11738
    public void A_target_of_the_rows_grade_passes_and_one_grade_lower_is_refused(uint grade, bool sent)
    {
        var dialog = Open("summon");
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, [F("s1", true, 3)]);
        var row = Assert.Single(dialog.interactItemList);
        row.friend!.officialGrade = grade;
        row.OnItemBtnClick();
        Assert.Equal(sent, _sent.Readers.Any(r => (r.BigId, r.SmallId) == (28, 14)));
        // A passing target may show no tip, or one other than 11738. For a refused target both
        // halves must be false, so a tip has been shown and the last one is 11738.
        Assert.Equal(sent, TipManager.Instance.Shown.Count == 0 || TipManager.Instance.Last != LanguageTableManager.Instance.GetContent(11738));
    }

    /// <summary>
    /// The sex is set before the push, as the picture is chosen when the row is drawn. Grade 3
    /// finds table row 1003 by its 品级 column, whose pictures are 31 for a man and 32 for a woman.
    /// </summary>
    [Theory]
    [InlineData(emSexType.Female, "32", false)]
    [InlineData(emSexType.Male, "31", false)]
    [InlineData(emSexType.None, "31", true)] // neither: the man's picture, after an error line
    public void A_rows_rank_picture_follows_the_targets_sex(emSexType sex, string picture, bool error)
    {
        OfficialIntroduceTableManager.Instance.Load("guanpin_data", Encoding.UTF8.GetBytes(
            "官品编号,品级,官品,男官品,男官品图片,女官品,女官品图片\n1003,3,正八品,a,31,b,32\n"));
        var dialog = Open("promotion");
        var f = F("s1", true, 3);
        f.gender = sex;
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, [f]);
        var row = Assert.Single(dialog.interactItemList);
        Assert.Equal(("正八品", picture), (row.ShownGrade, row.GradeImageName));
        Assert.Equal(error, _log.Errors.Contains("Error,please check exSexType"));
    }

    /// <summary>
    /// A friend of level 8 is listed and refused on the tap, whereas a stranger of that level is
    /// left off the list. The success carries grade 4 for f1, which its row shows as 从七品 while the
    /// Friend record keeps 3. The rows read grades 6, 4 and 3 from the top.
    /// </summary>
    [Fact]
    public void The_promotion_refuses_a_friend_of_level_8_and_puts_the_new_grade_on_the_promoted_row_only()
    {
        OfficialIntroduceTableManager.Instance.Load("guanpin_data", Encoding.UTF8.GetBytes(
            "官品编号,品级,官品,男官品,男官品图片,女官品,女官品图片,官职个数,俸禄银两,官品积分\n"
            + "1003,3,正八品,a,0,b,0,1,300,30\n1004,4,从七品,a,0,b,0,1,400,40\n1006,6,从六品,a,0,b,0,1,600,60\n"));
        var dialog = (DialogTiba)Open("promotion");
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, [F("f1", true, 3), F("f3", true, 6), F("low", true, 3, level: 8)]);
        dialog.interactItemList.Single(r => r.friend!.OnlyId == "low").OnItemBtnClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(11714), TipManager.Instance.Last);
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (28, 11));

        Hub.OnTiba(PromotionErrorState.Succ, "名f1", "f1", 4);
        Assert.Contains("名f1", ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShownMessage);
        Assert.Equal(["从六品", "从七品", "正八品"], dialog.interactItemList.Select(r => r.ShownGrade));
        Assert.Equal(3u, dialog.interactItemList.Single(r => r.friend!.OnlyId == "f1").friend!.officialGrade);
    }

    /// <summary>
    /// Picker, state and tip. A number in text form is a tip id, other text is the tip itself, and
    /// null means that the state shows no tip.
    /// </summary>
    public static TheoryData<string, int, string?> Answers => new()
    {
        { "promotion", (int)PromotionErrorState.CountError, "次数异常！" },
        { "promotion", (int)PromotionErrorState.OfficialGradeHigh, "11714" },
        { "promotion", (int)PromotionErrorState.OwnGradeLow, "11715" },
        { "promotion", (int)PromotionErrorState.OwnGradeHigh, null },
        { "summon", (int)SummonErrorState.CountError, "11341" },
        { "summon", (int)SummonErrorState.targetGradeLow, "11645" },
        { "summon", (int)SummonErrorState.targetGradeHigh, "11646" },
        { "summon", (int)SummonErrorState.targetOffline, "11647" },
        { "summon", (int)SummonErrorState.OwnGradeLow, "11648" },
        { "summon", (int)SummonErrorState.Other, null },
        { "shut-up", (int)ShutErrorState.Already, null },
        { "shut-up", (int)ShutErrorState.GradeLow, "12081" },
        { "shut-up", (int)ShutErrorState.TargetGradeHigh, "12080" },
        { "shut-up", (int)ShutErrorState.CountLimit, "次数不足" },
        { "shut-up", (int)ShutErrorState.Failed, "12053" },
    };

    private static void Answer(string picker, int state)
    {
        switch (picker)
        {
            case "promotion": Hub.OnTiba((PromotionErrorState)state, "名s1", "s1", 4); break;
            case "summon": Hub.OnSummoneOther((SummonErrorState)state, "名s1"); break;
            default: Hub.ShutOther((ShutErrorState)state, "s1", "名s1", 0); break;
        }
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_refusal_shows_its_tip_and_no_result_picture(string picker, int state, string? tip)
    {
        Open(picker);
        // Tips are counted before the answer: if the number has not grown, the outcome below is
        // null, so an older tip is not taken for the answer's.
        int tips = TipManager.Instance.Shown.Count;
        Answer(picker, state);
        string? expected = tip is { } t && uint.TryParse(t, out uint id) ? LanguageTableManager.Instance.GetContent(id) : tip;
        Assert.Equal(expected, TipManager.Instance.Shown.Count > tips ? TipManager.Instance.Last : null);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>());
    }

    /// <summary>
    /// The same answer is played twice, first to the hidden picker, after a second in which the
    /// hiding can finish, then to the picker shown again. The result picture must come from the
    /// second.
    /// </summary>
    [Theory]
    [InlineData("promotion", (int)PromotionErrorState.Succ)]
    [InlineData("summon", (int)SummonErrorState.Successed)]
    [InlineData("shut-up", (int)ShutErrorState.Succ)]
    public void A_success_shows_the_result_picture_with_the_name_and_only_while_the_picker_is_shown(string picker, int state)
    {
        var dialog = Open(picker);
        dialog.ShowDlg(false);
        _host.StepSeconds(1f);
        Answer(picker, state);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>());
        dialog.ShowDlg(true);
        Answer(picker, state);
        Assert.Contains("名s1", ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShownMessage);
    }

    public static TheoryData<string, string?> Searches => new()
    {
        { "promotion", "11639" },
        { "summon", null },
        { "greeting", "11639" },
        { "shut-up", null },
    };

    /// <summary>
    /// A found friend and a found stranger each replace the whole list by one row, with tips 11644
    /// and 11640; the stranger's row has an empty intimacy text. With None no player is passed, and
    /// the promotion and greeting give 11639. The stranger x has grade 4, above the target grades,
    /// so the tap on its row goes out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Searches))]
    public void A_search_shows_the_found_player_as_the_only_row_and_its_tip(string picker, string? noneTip)
    {
        var dialog = Open(picker);
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, StrangerFixture());
        int tips = TipManager.Instance.Shown.Count;
        Friends.DoFriendFinded(FindFriendNewState.None, null!);
        Assert.Equal(noneTip == null ? null : LanguageTableManager.Instance.GetContent(uint.Parse(noneTip)), TipManager.Instance.Shown.Count > tips ? TipManager.Instance.Last : null);

        Friends.DoFriendFinded(FindFriendNewState.BeMyFriend, F("f1", true, 3));
        Assert.Equal(LanguageTableManager.Instance.GetContent(11644), TipManager.Instance.Last);
        var row = Assert.Single(dialog.interactItemList);
        Assert.Equal((DialogGongdouData.FriendOrStranger.FRIEND, "f1"), (row.friendOrStranger, row.friend!.OnlyId));

        Friends.DoFriendFinded(FindFriendNewState.SuccessFinded, F("x", true, 4));
        Assert.Equal(LanguageTableManager.Instance.GetContent(11640), TipManager.Instance.Last);
        row = Assert.Single(dialog.interactItemList);
        Assert.Equal((DialogGongdouData.FriendOrStranger.STRANGER, ""), (row.friendOrStranger, row.ShownIntimacy));
        // the found row acts like a listed one
        row.OnItemBtnClick();
        Assert.Single(_sent.Readers, r => r.BigId == 28 && r.SmallId is 9 or 11 or 14 or 40);
    }

    /// <summary>
    /// The letters are filtered before the checks: ab沈c婉 becomes 沈婉, stays in the field and goes to
    /// the server as (78, 16). The player's own name is kept with tip 11345, while a name holding
    /// the loaded taboo word 系统 is cleared with 10003. A search stopped by a tip sends nothing.
    /// </summary>
    [Theory]
    [InlineData("ab沈c婉", "沈婉", null)]
    [InlineData("abc", "", 11636u)]
    [InlineData("沈婉如", "沈婉如", 11345u)]
    [InlineData("系统沈", "", 10003u)]
    public void The_base_search_keeps_the_chinese_letters_and_writes_them_back_after_the_name_checks(string typed, string left, uint? tip)
    {
        TabooNameTableManager.Instance.Load("taboo_name_data", Encoding.UTF8.GetBytes("编号,关键字\n1,系统\n"));
        var dialog = Open("promotion");
        dialog.SearchInputField.Text = typed;
        dialog.OnSearchButtonClick(dialog.SearchButton, dialog.SearchInputField);
        _host.StepSeconds(0.6f);
        Assert.Equal(left, dialog.SearchInputField.Text);
        var finds = _sent.Readers.Where(r => (r.BigId, r.SmallId) == (78, 16)).ToList();
        if (tip is { } id) Assert.Equal((LanguageTableManager.Instance.GetContent(id), 0), (TipManager.Instance.Last, finds.Count));
        else Assert.Equal("沈婉", Assert.Single(finds).ReadString());
    }

    /// <summary>
    /// With two offline friends the page is empty and its empty sign shows. Removing them from the
    /// shared list instead of a copy would bring the last count from 2 to 0.
    /// </summary>
    [Fact]
    public void The_summon_leaves_offline_friends_out_of_its_page_but_not_out_of_the_friend_data()
    {
        var dialog = Open("summon");
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, [F("f2", false, 7), F("f5", false, 1)]);
        Assert.Empty(dialog.interactItemList);
        Assert.True(dialog.EmptyShown);
        Assert.Equal(2, Friends.FriendList.Count);
    }

    /// <summary>
    /// The false for 10300 marks the guide's key point as still to be done. Tapping the sample
    /// shows the result picture at once, sends no greeting (28, 40) and asks for the friend list
    /// again. The next list then brings the real friends in the greeting's usual order, with f4 of
    /// grade 0 left out.
    /// </summary>
    [Fact]
    public void While_the_greeting_guide_is_due_the_first_friends_page_is_the_sample_friend_and_the_next_the_real_ones()
    {
        GuideStepTableManager.Instance.Load("xsyd_data", Encoding.UTF8.GetBytes("编号,关键点\n10030,10300\n"));
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [10300] = false });
        var dialog = Open("greeting");
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, FriendFixture());
        var sample = Assert.Single(dialog.interactItemList);
        Assert.Equal(("慕流年", "帝王", false), (sample.ShownName, sample.ShownGrade, sample.GradeImageShown));

        int lists = _sent.Readers.Count(r => (r.BigId, r.SmallId) == (78, 7));
        sample.OnItemBtnClick();
        Assert.Contains("慕流年", ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShownMessage);
        Assert.Equal(lists + 1, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (78, 7)));
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (28, 40));

        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, FriendFixture());
        Assert.Equal("f3 f1 f2 f5", Ids(dialog));
    }
}
