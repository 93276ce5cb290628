/*
 * Drives the DialogRank screen on a main-screen fixture and checks its lists, menu rows, header,
 * own row and refresh tip. Tests open a board with ShowRank, then press a menu row, call SetAbove
 * or SetBelow, or pass a list to DialogRankData, which updates the open screen. Requests are read
 * back from the messages the fixture recorded. Each test closes the dialog as its last step.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Achievement;

/// <summary>The leaderboard screen over the shipped boards (types 1000+1004, 1008, 1016, 2000): its opening board, the menu's folding and the lists the server sends.</summary>
public sealed class RankScreenTests : IDisposable
{
    /// <summary>
    /// The callback loads the three leaderboard tables, since the board ids and menu rows used
    /// below come from them.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load(
            (RankTypeTableManager.Instance, "rank_type_data"), (RankTableManager.Instance, "rank_list_data"), (RankRewardTableManager.Instance, "rank_jl_data"));
    });

    public void Dispose() => _f.Dispose();

    private static DialogRankData Data => ZRDataSubjectManager.Instance.GetData<DialogRankData>();

    /// <summary>
    /// Lists the board ids asked for, in sending order, by taking the first value of each (22, 1)
    /// message.
    /// </summary>
    private static List<uint> Asked(MainScreenFixture f) => f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (22, 1)).Select(r => r.ReadUint32()).ToList();

    /// <summary>
    /// Place p gets uid "u" + p and name "玩家" + p, so each entry can be told from the others.
    /// </summary>
    private static SingleRankData Board(uint id, params int[] places)
    {
        var board = new SingleRankData { RankType = emRankType.ROLE, RankId = id, Version = 1 };
        board.ListSingleRank.AddRange(places.Select(p => new RankInfo { Ranking = p, RoleUid = "u" + p, RoleName = "玩家" + p }));
        return board;
    }

    /// <summary>
    /// Skips the byte decoding: the command is filled in by hand and given straight to the model,
    /// and the open screen has changed when the call returns.
    /// </summary>
    private static void Deliver(SingleRankData board) => Data.UpdateRank(new CmdUpdateRankResponseData { ReturnCode = UpdateRankListReturnCode.VALID, SingleRankData = board });

    [Theory]
    [InlineData(1004u, new uint[0])]        // not the first board of a type: nothing is asked
    [InlineData(1016u, new[] { 1016u })]    // the first board of its type: the type unfolds and asks for it
    public void A_board_never_received_opens_empty_and_is_asked_for_only_as_a_types_first_board(uint board, uint[] asked)
    {
        var rank = ZRUIHelper.Instance.GetInstance<DialogRank>();
        // Drops what was sent while the fixture and screen were set up, so that only requests made
        // by ShowRank are compared.
        _f.Sent.Clear();
        rank.ShowRank(board);
        Assert.Equal((true, 0), (rank.NoRankShown, rank.ShownEntries.Count));
        Assert.Equal(asked, Asked(_f));
        rank.ShowDlg(false);
    }

    [Fact]
    public void An_open_type_folds_on_a_tap_and_unfolds_again_asking_for_its_first_board()
    {
        var rank = ZRUIHelper.Instance.GetInstance<DialogRank>();
        rank.ShowRank(1000);
        // Rows may have no table data, hence the null check; Single also fails if board 1000 had
        // two rows.
        var power = rank.MenuRows.Single(r => r.Prop_RankingTableData?.Id == 1000);
        Assert.True(power.Prop_IsUnFold);
        _f.Sent.Clear();
        power.OnClick();
        Assert.False(power.Prop_IsUnFold);
        // Folding asks for nothing; only the unfolding below sends a request.
        Assert.Empty(Asked(_f));
        _f.Host.StepSeconds(0.6f); // the row's shield ends
        power.OnClick();
        Assert.True(power.Prop_IsUnFold);
        Assert.Equal([1000u], Asked(_f));
        rank.ShowDlg(false);
    }

    [Fact]
    public void A_list_for_another_board_switches_the_screen_to_it_and_keeps_the_header_of_the_chosen_board()
    {
        var rank = ZRUIHelper.Instance.GetInstance<DialogRank>();
        rank.ShowRank(1000);
        // Taken while board 1000 is chosen, to compare after the list for 1008 has moved CurRankId
        // but not the header.
        var titles = rank.Titles;
        Deliver(Board(1008, 1, 2, 3));
        Assert.Equal((1008u, 3, false), (Data.CurRankId, rank.ShownEntries.Count, rank.NoRankShown));
        Assert.Equal(titles, rank.Titles);
        rank.ShowDlg(false);
    }

    /// <summary>A long board shows whole rows in its window; no row shows under the own row, and the reward button stays off the own row.</summary>
    [Fact]
    public void The_list_window_shows_whole_rows_above_the_own_row_and_the_button_below_it()
    {
        var rank = ZRUIHelper.Instance.GetInstance<DialogRank>();
        rank.ShowRank(1000);
        Deliver(Board(1000, Enumerable.Range(1, 12).ToArray()));
        // Frames are stepped and the UI is updated before any WorldRect is read, so that the
        // rectangles reflect the twelve delivered rows.
        _f.Host.StepSeconds(0.5f);
        UISystem.UpdateNow();
        var root = rank.GameObject.Transform;
        var window = root.FindDeep("RankList")!.FindDeep("Viewport")!.WorldRect;
        var own = root.FindDeep("BoardBelow")!.WorldRect;
        var button = root.FindDeep("RankRewardBtn")!.WorldRect;
        // Y grows upwards here: yMin is the window's bottom edge and yMax the own row's top, so
        // the two may touch but not overlap.
        Assert.True(window.yMin >= own.yMax, $"the list window {window} reaches into the own row {own}");
        Assert.False(button.Overlaps(own), $"the reward button {button} covers the own row {own}");
        var rows = root.FindDeep("RankList")!.FindDeep("Content")!.Children.Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.WorldRect).ToList();
        // Rows reaching no more than 0.5 into the window are ignored. With a window from 100 to
        // 500, a row from 80 to 100.4 is skipped, while one from 80 to 120 counts as seen and then
        // fails as cut.
        var seen = rows.Where(r => r.yMax > window.yMin + 0.5f && r.yMin < window.yMax - 0.5f).ToList();
        // Assert.All passes on an empty list, so this minimum keeps the next check from succeeding
        // with no rows at all.
        Assert.True(seen.Count >= 5, "rows in the window: " + seen.Count);
        Assert.All(seen, r => Assert.True(r.yMin >= window.yMin - 0.5f && r.yMax <= window.yMax + 0.5f, $"row {r} is cut by the window {window}"));
        rank.ShowDlg(false);
    }

    [Fact]
    public void The_faction_board_hides_the_own_row_of_a_player_without_a_faction_until_the_next_header()
    {
        var rank = ZRUIHelper.Instance.GetInstance<DialogRank>();
        rank.ShowRank(1000);
        // Set before SetBelow, which decides from this flag whether the own row of a faction board
        // is shown.
        UserInfo.Instance.IsJoinFaction = false;
        rank.SetBelow(2000);
        Assert.False(rank.OwnRowShown);
        // Setting the header brings the own row back although the player still has no faction, and
        // fills the five titles from the language table.
        rank.SetAbove(2000);
        Assert.True(rank.OwnRowShown);
        Assert.Equal([Login.LoginRoadFixture.Text(10966), Login.LoginRoadFixture.Text(10970), Login.LoginRoadFixture.Text(10395),
            Login.LoginRoadFixture.Text(12047), Login.LoginRoadFixture.Text(10971)], rank.Titles);
        rank.ShowDlg(false);
    }

    [Fact]
    public void The_own_faction_row_without_a_board_entry_counts_the_faction_member_list_once_it_is_loaded()
    {
        var rank = ZRUIHelper.Instance.GetInstance<DialogRank>();
        rank.ShowRank(1000);
        (UserInfo.Instance.IsJoinFaction, UserInfo.Instance.FactionId, UserInfo.Instance.FactionSumMilitary) = (true, 77, 900);
        rank.SetBelow(2000);
        // With neither a board entry nor a member list, the member column stays empty instead of
        // showing 0, while the military total already comes from UserInfo.
        Assert.Equal(("", "900"), (rank.OwnColumns[3], rank.OwnColumns[4]));

        var members = new FactionMemberListReader();
        // Only the number of entries matters, so three blank records are enough to give "3".
        foreach (string uid in new[] { "a", "b", "c" }) members.memberListDataDic[uid] = new MemberPlayerListData();
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateMemberList(members);
        rank.SetBelow(2000);
        Assert.Equal(("3", "900"), (rank.OwnColumns[3], rank.OwnColumns[4]));

        // the board's list arriving afterwards redraws the own row from the faction's entry
        var factions = new SingleRankData { RankType = emRankType.FACTION, RankId = 2000, Version = 1 };
        // Another faction holds first place, so the own row can show 6 and 179454 only if the
        // entry is found by FactionId 77 and not by position.
        factions.ListSingleRank.Add(new RankInfo { Ranking = 1, FactionId = 5, FactionName = "紫薇殿", FactionMemberNum = 20, FactionTotalCombatValue = 600000 });
        factions.ListSingleRank.Add(new RankInfo { Ranking = 2, FactionId = 77, FactionName = "凤仪宫", FactionMemberNum = 6, FactionTotalCombatValue = 179454 });
        Deliver(factions);
        Assert.Equal(("6", "179454"), (rank.OwnColumns[3], rank.OwnColumns[4]));
        rank.ShowDlg(false);
    }

    [Theory]
    [InlineData(13, 40, "14")]
    [InlineData(23, 30, "0")] // the hour after 23 is 0
    public void An_on_the_hour_board_names_the_next_full_hour_of_the_server_clock(int hour, int minute, string next)
    {
        // The server clock is set as milliseconds since m_StartDateTime, so the hour and minute of
        // the row become the time the tip is worked out from: 13:40 names 14.
        CommonVariable.ApplyTimeSync((long)(new DateTime(2026, 3, 10, hour, minute, 0, DateTimeKind.Utc) - CommonFunc.m_StartDateTime).TotalMilliseconds);
        var rank = ZRUIHelper.Instance.GetInstance<DialogRank>();
        rank.ShowRank(1004);
        rank.SetBelow(1004);
        var l = LanguageTableManager.Instance;
        // The expected tip is built from the same language entry with the hour put in, so
        // rewording the table does not break the test.
        Assert.Equal(l.ReplaceWords(l.GetContent(10962), [next]), rank.RefreshTip);
        rank.ShowDlg(false);
    }
}
