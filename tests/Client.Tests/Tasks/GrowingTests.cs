/*
 * Checks the growth goals dialog, which combines three sources: the level table loaded in the
 * constructor, the quests in the task store, and the reward states the server reports. Open shows
 * the dialog first and then delivers the states through DialogActivityData, since the rows are
 * drawn from that answer. A later single award goes through GrowingAwardsRefresh, which updates
 * the rows already drawn.
 */
using System.Text;

namespace Client.Tests.Tasks;

/// <summary>The growth goals screen over the growth states and the task store.</summary>
public sealed class GrowingTests : IDisposable
{
    private readonly TaskFixture _f = new();

    public GrowingTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));
        GrowingTableManager.Instance.Load("czmission_data", Encoding.UTF8.GetBytes("等级,任务编号\n10,\"8001,8002\"\n15,8003\n20,\"8004,8005,8006\"\n30,8007\n"));
        // Level 25 lies between the table's 20 and 30, so the 30 row is the one still locked.
        UserInfo.Instance.dwUserLevel = 25;
    }

    public void Dispose() => _f.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static void Quest(uint id, emTaskState state) =>
        TaskFixture.Store.AddNewTask(new stQuestInfo { id = id, questtype = emTaskType.GROWUP, nState = state, dis = "成长" + id });

    private static Dictionary<uint, GrowingData> States(params (uint Id, TaskStates State)[] states) =>
        states.ToDictionary(s => s.Id, s => new GrowingData { TAskId = s.Id, state = s.State });

    /// <summary>
    /// Follows the real order: the dialog is shown and given a step, and only then do the states
    /// arrive. Quests must be in the store before this call, since the rows read them.
    /// </summary>
    private DialogGrowing Open(params (uint Id, TaskStates State)[] states)
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogGrowing>();
        screen.ShowDlg(true);
        _f.Step(0.1f);
        Data.GrowingRefreshMain(States(states));
        return screen;
    }

    /// <summary>
    /// The half follows the parity of the level number, not of the row: 15 is odd and goes right,
    /// while 30, the fourth row, stays left. The level text changes colour only for a completed
    /// level, so a locked one shares the colour of a running one.
    /// </summary>
    public static TheoryData<uint, bool, bool, string, string, string> LevelRows => new()
    {
        { 10, false, false, "已完成", "#BE5D18", "#BE5D18" },
        { 15, true, true, "进行中", "#EC4B4B", "#CE4C48" },
        { 20, false, true, "进行中", "#EC4B4B", "#CE4C48" },
        { 30, false, true, "未解锁", "#772C2C", "#CE4C48" },
    };

    [Theory]
    [MemberData(nameof(LevelRows))]
    public void A_level_row_takes_its_half_by_parity_and_its_state_text_and_colour_by_the_players_level(uint lv, bool right, bool line, string state, string colour, string levelColour)
    {
        // Level 10 has both rewards taken and is complete; 15 and 20 have some left. The player's
        // level alone locks 30, as no state is sent for its quest 8007.
        var screen = Open((8001, TaskStates.GettedWards), (8002, TaskStates.GettedWards), (8003, TaskStates.UnGetWards), (8004, TaskStates.UnGetWards));
        var row = screen.LevelRows.Single(r => r.lvNums == lv);
        Assert.Equal((right, line, "Lv." + lv, state), (row.RightHalf, row.LineShown, row.LevelText, row.StateText));
        Assert.Equal((Hex(colour), Hex(levelColour)), (row.StateColor, row.LevelColor));
    }

    private static Color Hex(string html)
    {
        // Skips the # and splits the number into bytes: #BE5D18 becomes 190, 93 and 24, each
        // divided by 255.
        uint v = Convert.ToUInt32(html[1..], 16);
        return new Color(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f, 1f);
    }

    [Fact]
    public void The_screen_hangs_its_curtains_on_the_appointment_panel_once_per_opening()
    {
        var screen = Open();
        // Closing and opening again would hang a second pair of curtains if each showing added its
        // own.
        screen.ShowDlg(false);
        screen.ShowDlg(true);
        _f.Step(0.1f);
        TaskFixture.Curtains(screen, "AppointPanel", (-970f, 415f), (790f, 412f));
    }

    [Fact]
    public void Opening_shows_the_first_level_with_a_reward_to_take_listing_claimable_then_running_then_taken()
    {
        Quest(8004, emTaskState.QUESTDOING);
        Quest(8005, emTaskState.QUESTCOMPLETED);
        Quest(8006, emTaskState.QUESTCOMPLETED);
        var screen = Open((8001, TaskStates.GettedWards), (8002, TaskStates.GettedWards), (8003, TaskStates.GettedWards),
            (8004, TaskStates.UnGetWards), (8005, TaskStates.GettedWards), (8006, TaskStates.UnGetWards));
        // Levels 10 and 15 have every reward taken, so 20, the third row, is chosen and the list
        // is scrolled to it.
        Assert.Equal(20u, screen.NowTaskLV);
        Assert.Equal(new System.Numerics.Vector3(0, 360, 0), screen.LevelListPosition);
        // 8006 is completed and untaken, 8004 is still running and 8005 is taken, which puts them
        // in that order although 8004 has the lowest number.
        Assert.Equal([8006u, 8004, 8005], screen.TaskRows.Select(r => r.stQuestAward!.id));
        // Exactly one button shows per row: the second for a claimable goal, the first for a
        // running one and the third for a taken one.
        Assert.Equal([(false, true, false), (true, false, false), (false, false, true)], screen.TaskRows.Select(r => r.Buttons));
        Assert.True(screen.LevelRows.Single(r => r.lvNums == 20).RedShown);
    }

    [Fact]
    public void Claiming_the_last_reward_of_a_level_completes_its_row_and_a_claim_of_one_of_two_keeps_its_mark()
    {
        Quest(8004, emTaskState.QUESTCOMPLETED);
        Quest(8005, emTaskState.QUESTCOMPLETED);
        Quest(8006, emTaskState.QUESTCOMPLETED);
        var screen = Open((8001, TaskStates.GettedWards), (8002, TaskStates.GettedWards), (8003, TaskStates.GettedWards),
            (8004, TaskStates.UnGetWards), (8005, TaskStates.UnGetWards), (8006, TaskStates.GettedWards), (8007, TaskStates.UnGetWards));
        var row = screen.LevelRows.Single(r => r.lvNums == 20);
        _f.Sent.Clear();
        screen.TaskRows[0].Claim();
        _f.Step(0.2f);
        var claim = _f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (72, 1));
        // The claim carries a 2 and then the quest number; 8004 leads the rows because equally
        // claimable goals are ordered by number.
        Assert.Equal((2, 8004u), (claim.ReadInt32(), claim.ReadUint32()));

        // The server's answer, not the press, changes the row. 8005 is still unclaimed after this
        // one, so the red mark and the running text must stay.
        Data.GrowingAwardsRefresh(new GrowingData { TAskId = 8004, state = TaskStates.GettedWards });
        Assert.True(row.RedShown);
        Assert.Equal("进行中", row.StateText);
        Data.GrowingAwardsRefresh(new GrowingData { TAskId = 8005, state = TaskStates.GettedWards });
        Assert.False(row.RedShown);
        Assert.Equal(("已完成", Hex("#BE5D18")), (row.StateText, row.StateColor));
        // With all three taken, no group goes ahead of another and the rows are back in number
        // order.
        Assert.Equal([8004u, 8005, 8006], screen.TaskRows.Select(r => r.stQuestAward!.id));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }

    [Fact]
    public void A_second_opening_lists_no_rows_to_press_before_its_own_answer()
    {
        Quest(8004, emTaskState.QUESTCOMPLETED);
        var screen = Open((8001, TaskStates.UnGetWards), (8004, TaskStates.UnGetWards));
        screen.ShowDlg(false);

        // a level pressed on the last opening's rows would be undone when this opening's answer redraws them
        screen.ShowDlg(true);
        _f.Step(0.1f);
        Assert.Empty(screen.LevelRows);
        Assert.Empty(screen.TaskRows);
        Data.GrowingRefreshMain(States((8001, TaskStates.UnGetWards), (8004, TaskStates.UnGetWards)));
        Assert.Equal(10u, screen.NowTaskLV);
        // All four levels are listed although the answer names quests of only two: the level rows
        // come from the table.
        Assert.Equal(4, screen.LevelRows.Count);
    }

    [Theory]
    [InlineData("mission_data.csv")]
    [InlineData("mission_male_data.csv")]
    public void A_shipped_growth_goal_waiting_for_its_claim_does_not_read_as_in_progress(string table)
    {
        // Either shipped file is loaded under the same table name, so the male variant goes
        // through the same code as the default one.
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, table)));
        var goals = TaskDataManager.Instance.ObjectsSet.Values.Where(r => r.enType == emTaskType.GROWUP).Select(r => r.id).ToList();
        // Without this check, a table with no growth goals would pass, because Assert.All accepts
        // an empty list.
        Assert.NotEmpty(goals);
        // a completed goal's row shows its claim button beside this text
        var texts = goals.Select(id => new stQuestInfo().Fill(id, emTaskState.QUESTCOMPLETED, 1).dis).ToList();
        Assert.All(texts, t => Assert.DoesNotContain("进行中", t, StringComparison.Ordinal));
    }
}

