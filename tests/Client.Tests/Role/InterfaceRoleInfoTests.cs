/*
 * Exercises the role screen in its two modes, chosen on opening by comparing the given name with
 * the player's own. Opening sends the (6, 1) request; the test then plays the server by passing a
 * record to the role model, whose notices fill the pages. For the own role the values come from
 * UserInfo, for another player from the record itself. Renames, title lists and profile changes
 * arrive as later reports, which the own screen takes in and another player's screen must ignore.
 * Outgoing messages are read back from the fixture's capture.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Role;

/// <summary>The role information screen: own and other-player modes, the pages filled from the reported record, the tabs and the reports.</summary>
public sealed class InterfaceRoleInfoTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        TitleTableManager.Instance.ClearTable();
        TitleTableManager.Instance.Load("chenghao_data", Resources.LoadBytes("csvData/chenghao_data.csv")!);
    });

    public void Dispose() => _f.Dispose();

    private static InterfaceRoleInfoStats Stats => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();

    private static InterfaceRoleInfo Open(string name)
    {
        var d = ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>();
        d.OpenInterfaceRoleInfo(name);
        return d;
    }

    /// <summary>
    /// Controls that exist for the own role only; tests check the whole set in both modes.
    /// </summary>
    private static readonly string[] s_ownOnly = ["ExpRow", "DecorationBtn", "TitleBtn", "OwnAutograph", "ProfileBtn", "HeadPicBtn", "OfficialBtn", "FactionBtn", "CharmBtn", "RenameBtn"];

    /// <summary>
    /// A record of another player chosen for its edge cases: an autograph of two spaces, which
    /// counts as none, title id 0 for no title, and a faction membership that adds a growth line.
    /// </summary>
    private static RoleInfoStats Bot() => new()
    {
        RoleRefreshWhatItCall = "宫女小翠", RoleRefreshUid = "bot-7", RoleNickWhatItCall = "宫女小翠", RoleLv = 23, RoleBattleEffectiveness = 4321,
        RoleWhetherJoinGang = true, RoleGangWhatItCall = "长春宫", JoinGangDateTicks = 1, RolePositionOfPolitical = "正七品", RoleDesignationRevealId = 0,
        RolePersonalAutograph = "  ", RoleCurrentDressCounts = 3, RoleCurrentAnimalCounts = 1,
    };

    [Fact]
    public void The_own_role_asks_for_its_record_and_fills_the_three_pages_from_the_player_record()
    {
        // Set before opening so that the title picture, not the no-title text, is expected below.
        UserInfo.Instance.ShowTitleId = 2;
        var d = Open("林黛玉");
        Assert.Empty(d.BindProblems);
        Assert.True(d.ShowsOwnRole);
        Assert.Equal(1, _f.Count(6, 1));

        // The report carries nothing but the own-role flag, so each value checked next must come
        // from the player's record in UserInfo.
        Stats.RefreshRoleInfoStats(new RoleInfoStats { RoleWhetherMySelf = true });
        Assert.Equal(("林黛玉", "林黛玉", "12800", "10"), (d.TextOf("NameTxt"), d.TextOf("OwnNickTxt"), d.TextOf("CombatPowerTxt"), d.TextOf("LevelTxt")));
        Assert.Equal(("350/1200", "从九品", "暂未加入派系", "加入派系"), (d.TextOf("ExpTxt"), d.TextOf("OfficialTxt"), d.TextOf("FactionTxt"), d.TextOf("FactionBtnTxt")));
        Assert.True(d.Shown("TitleImg"));
        Assert.False(d.Shown("NoTitleTxt"));
        Assert.All(s_ownOnly, c => Assert.True(d.Shown(c), c));
        Assert.False(d.Shown("BottomRow"));
        Assert.True(d.Shown("AutographPlaceholderTxt")); // no autograph yet
        Assert.False(d.Shown("AutographTxt"));
        // outside a faction and without a dressed skin pair: seven lines
        Assert.Equal(7, d.GrowthLines.Count);
        Assert.Equal("战力达到12800", d.GrowthLines[3].Content);
        Assert.Equal("获得0点成就", d.GrowthLines[^1].Content);
    }

    [Fact]
    public void Another_player_hides_the_own_only_controls_at_once_and_own_reports_leave_it_alone()
    {
        // No record has arrived yet: the mode follows from the name alone, so the own-only
        // controls are hidden before the server answers.
        var d = Open("宫女小翠");
        Assert.False(d.ShowsOwnRole);
        Assert.All(s_ownOnly, c => Assert.False(d.Shown(c), c));
        Assert.True(d.Shown("BottomRow"));
        // The bottom row itself is on view, but these three buttons in it stay hidden.
        Assert.All(new[] { "AddFriendBtn", "PrivateChatBtn", "ThumbsUpBtn" }, b => Assert.False(d.Shown(b), b));

        Stats.RefreshRoleInfoStats(Bot());
        Assert.Equal(("宫女小翠", "4321", "23", "长春宫"), (d.TextOf("NameTxt"), d.TextOf("CombatPowerTxt"), d.TextOf("LevelTxt"), d.TextOf("FactionTxt")));
        Assert.Equal("这个人很懒，什么也没有留下", d.TextOf("OtherAutographTxt"));
        Assert.True(d.Shown("NoTitleTxt")); // title id 0
        Assert.Equal(8, d.GrowthLines.Count); // the faction line joins
        Assert.Contains(d.GrowthLines, l => l.Content.EndsWith("加入派系", StringComparison.Ordinal));
        // texts another player wrote show their markup as typed
        Assert.All(new[] { "NameTxt", "OwnNickTxt", "OtherAutographTxt", "FactionTxt" }, c => Assert.False(((ZRUIText)d[c]!).text.SupportRichText, c));
        Assert.All(d.GrowthLines, l => Assert.All(l.GameObject.GetComponentsInChildren<Text>(false), t => Assert.False(t.SupportRichText)));

        // Remembered before the own reports, because the player's age changes to 99 below and must
        // not leak into this screen.
        string age = d.TextOf("AgeTxt");
        // Three own reports in a row: a record, a rename and a profile change. None may touch the
        // name or age on view, show tip 10248 or bring the own-only controls back.
        Stats.RefreshRoleInfoStats(new RoleInfoStats { RoleWhetherMySelf = true });
        ZRDataSubjectManager.Instance.Notify(Stats, (int)RoleInfoNotice.Renamed, "新名");
        UserInfo.Instance.Age = 99;
        ZRDataSubjectManager.Instance.Notify(Stats, (int)RoleInfoNotice.ProfileChanged, null);
        Assert.Equal(("宫女小翠", age), (d.TextOf("NameTxt"), d.TextOf("AgeTxt")));
        Assert.NotEqual(LanguageTableManager.Instance.GetContent(10248), TipManager.Instance.Last);
        Assert.All(s_ownOnly, c => Assert.False(d.Shown(c), c));
    }

    [Fact]
    public void An_own_rename_shows_the_new_name_and_records_it_and_a_refused_one_keeps_the_old()
    {
        UserInfo.Instance.strName = "林黛玉";
        var d = Open("林黛玉");
        Stats.RefreshRoleInfoStats(new RoleInfoStats { RoleWhetherMySelf = true });

        // The refusal comes first and carries the new name as well, so the screen has to go by the
        // return code and not by the name being present.
        Stats.RefreshRoleWhatItCall(new RespondAlterTheWhatItCallStats { RetCode = RenameReturnCode.ROLEALREADYEXIST, RoleNewNickWhatItCall = "薛宝钗" });
        Assert.Equal(("林黛玉", "林黛玉", "林黛玉"), (UserInfo.Instance.strName, d.TextOf("NameTxt"), d.TextOf("OwnNickTxt")));

        Stats.RefreshRoleWhatItCall(new RespondAlterTheWhatItCallStats { RetCode = RenameReturnCode.VALID, RoleNewNickWhatItCall = "薛宝钗" });
        Assert.Equal(("薛宝钗", "薛宝钗", "薛宝钗"), (UserInfo.Instance.strName, d.TextOf("NameTxt"), d.TextOf("OwnNickTxt")));
        // The first byte of each (0, 100) message is skipped and its text compared. A single entry
        // means the accepted rename recorded itself once and the refused one not at all.
        Assert.Equal(["0+145"], _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (0, 100)).Select(r => { r.ReadUint8(); return r.ReadString(); }));
    }

    [Fact]
    public void The_title_buttons_red_dot_follows_the_owned_new_titles_on_the_own_screen_only()
    {
        // Replaces the title list with the given titles, all of one type, since the dot depends on
        // the owned and new flags alone.
        static void Titles(params (uint Id, bool Own, bool New)[] titles)
        {
            var reply = new CmdUpdateTitleResponseData();
            foreach (var t in titles) reply.DicTitle[t.Id] = new TitleData { Id = t.Id, TitleType = TitleType.Achievement, IsOwn = t.Own, IsNew = t.New };
            ZRDataSubjectManager.Instance.GetData<DialogTitleData>().UpdateTitle(reply);
        }

        // Pushed before the screen opens, so the dot must come from the list already held and not
        // only from a later report.
        Titles((2, true, true));
        var d = Open("林黛玉");
        Assert.True(d.Shown("TitleRedDot"));
        // each title report sets it again: (owned, new) of the one title → the dot
        foreach (var (own, isNew, dot) in new[] { (true, false, false), (false, true, false), (true, true, true), (false, false, false) })
        {
            Titles((2, own, isNew));
            Assert.True(dot == d.Shown("TitleRedDot"), $"owned {own}, new {isNew}");
        }

        var other = Open("宫女小翠");
        Assert.False(other.Shown("TitleRedDot"));
        // The owned new title would light the dot on the own screen; pushed while another player
        // is shown, it must not.
        Titles((2, true, true));
        Assert.False(other.Shown("TitleRedDot"));
    }

    [Fact]
    public void A_name_differing_in_case_is_another_player()
    {
        // Names are compared with case, so "lin" opens the other-player mode although the player
        // is "Lin".
        UserInfo.Instance.strName = "Lin";
        Assert.False(Open("lin").ShowsOwnRole);
        Assert.True(Open("Lin").ShowsOwnRole);
    }

    [Fact]
    public void Pages_switch_by_tab_and_every_showing_starts_on_the_survey()
    {
        var d = Open("林黛玉");
        Assert.True(d.Shown("SurveyPage"));
        d.TapToGrowthCourse();
        Assert.Equal((false, true), (d.Shown("SurveyPage"), d.Shown("GrowthCoursePage")));
        // Hidden while on the growth page, so the next opening has to reset the page to 1 rather
        // than keep the last one.
        d.ShowDlg(false);
        d = Open("林黛玉");
        Assert.Equal(1u, d.Page);
        Assert.True(d.Shown("SurveyPage"));
    }

    [Fact]
    public void The_title_button_opens_the_title_screen()
    {
        var d = Open("林黛玉");
        d.TapToCurrentDesignation();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogTitle>());
    }

    [Fact]
    public void The_head_picture_and_profile_buttons_open_their_dialogs()
    {
        var d = Open("林黛玉");
        d.TapToAlterHeadPic();
        d.TapToSocietyProfile();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogAvatar>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPersonalProfile>());
    }

    /// <summary>
    /// The signatures of the (6, 5) requests sent so far, in sending order.
    /// </summary>
    private List<string> Autographs() =>
        _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (6, 5)).Select(r => Protocol.Messages.AutographMessage.Request.Read(r).Signature).ToList();

    [Fact]
    public void An_autograph_edit_starts_from_the_stored_text_and_only_a_changed_text_is_sent_as_typed()
    {
        UserInfo.Instance.Signature = "春风十里";
        var d = Open("林黛玉");
        var input = ((ZRUIInputField)d["AutographInput"]!).inputField;
        // Leftover text in the field, which starting an edit must replace with the stored
        // autograph.
        input.Text = "typed before";
        d.TapToInputPersonalAutograph(null);
        Assert.Equal("春风十里", input.Text);
        Assert.False(d.Shown("AutographTxt"));
        // The caret is checked two frames after the edit starts; 4 is the length of 春风十里, so it
        // stands at the end.
        _f.Host.StepFrames(2);
        Assert.Equal(4, input.CaretPosition);

        // Ending with the stored text sends nothing but still brings the autograph label back.
        d.TapToInputEndPersonalAutograph("春风十里");
        Assert.Empty(Autographs());
        Assert.True(d.Shown("AutographTxt"));

        // Two spaces and then an empty text both differ from what was stored, so both are sent,
        // untrimmed and in this order.
        d.TapToInputEndPersonalAutograph("  ");
        d.TapToInputEndPersonalAutograph("");
        Assert.Equal(["  ", ""], Autographs());
    }

    [Fact]
    public void Leaving_an_empty_autograph_unchanged_brings_its_hint_back()
    {
        UserInfo.Instance.Signature = string.Empty;
        var d = Open("林黛玉");
        var hint = ((ZRUIText)d["AutographPlaceholderTxt"]!).text;
        // Starting an edit turns the hint off. Since the text stays empty nothing is sent, so no
        // server answer could bring the hint back; ending the edit has to do it.
        d.TapToInputPersonalAutograph(null);
        Assert.False(hint.Enabled);
        d.TapToInputEndPersonalAutograph(string.Empty);
        Assert.Empty(Autographs());
        Assert.True(hint.Enabled);
        Assert.False(d.Shown("AutographTxt"));
    }
}
