/*
 * Plays the faction dungeon screen against fed replies and reads back what it sends. The dungeon
 * data reply fills the boss rows and chooses a boss; bribe, challenge and reset first check that
 * state and then go on step by step, each granted reply leading to the next request. The hit
 * points from these replies end up in the shared faction data, from where the battle takes them.
 * Tables, post and battle type are shared state, so the fixture's set-up and Dispose put them in
 * place for the next test.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Faction;

/// <summary>The faction dungeon over the main screen, fed by its replies: the boss rows, the selection, the checks before each request and the battle it starts.</summary>
public sealed class FactionDungeonScreenTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (FactionPhotoCopyTableManager.Instance, "paixi_intance_data"), (LevelMonsterGroupTableManager.Instance, "monster_group_data"),
                     (FactionBuildTableManager.Instance, "paixi_function_data"),
                 })
        {
            // Clears the shared table first, so that rows left by an earlier test do not mix with
            // the loaded ones.
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        // The reset depends on the player's post; the reset test replaces this value with others
        // to reach its cases.
        UserInfo.Instance.PostId = 1003;
    });

    public void Dispose()
    {
        // Starting a battle sets this static to FactionCopy, which would otherwise stay set for
        // later tests.
        CommonVariable.S_TurnMainType = TurnMainType.None;
        _f.Dispose();
    }

    /// <summary>
    /// Fetched anew at each use, so the tests look at the instance the manager holds at that
    /// moment.
    /// </summary>
    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    private void Settle(float seconds = 1.1f) => _f.Host.StepSeconds(seconds);

    private List<AbstractBinaryMsgReader> SentOf(MessageId id) => _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == id).Cast<AbstractBinaryMsgReader>().ToList();

    /// <summary>The full hit points of a boss row: its monster's own, as the servant data figures it.</summary>
    private static float Full(uint monster)
    {
        Assert.True(ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetServantAttribute(monster, out var a));
        return a.Hp;
    }

    private static FactionPhotoCopyDataMessage.Boss Boss(uint id, double hp, bool open) => new(id, hp, open, ValueList<FactionPhotoCopyDataMessage.Damage>.Empty);

    /// <summary>
    /// Feeds the boss list with the pair 1 and 2, which the screen shows as "1/2". It works without
    /// an open screen too, as the challenge test uses it.
    /// </summary>
    private static GetFactionPhotoCopyDataReader DataReply(params FactionPhotoCopyDataMessage.Boss[] bosses)
    {
        var reader = new GetFactionPhotoCopyDataReader();
        Feed(reader, new FactionPhotoCopyDataMessage.Response(1, 2, ValueList.Of(bosses)));
        return reader;
    }

    /// <summary>
    /// The screen is opened and settled before its data arrives, so the rows come from the reply
    /// and not from what was there at opening.
    /// </summary>
    private DialogFactionPhotoCopy Open(params FactionPhotoCopyDataMessage.Boss[] bosses)
    {
        var dungeon = ZRUIHelper.Instance.GetInstance<DialogFactionPhotoCopy>();
        dungeon.ShowDlg(true);
        Settle();
        DataReply(bosses);
        return dungeon;
    }

    /// <summary>
    /// Settles after the press, so that the press has taken effect and a following one counts as a
    /// new one.
    /// </summary>
    private void Press(DialogFactionPhotoCopy dungeon, string button)
    {
        dungeon.GameObject.Transform.Find("m_HaremStrategyPanel/" + button)!.GameObject.GetComponent<Button>()!.Press();
        Settle();
    }

    [Fact]
    public void Rows_show_each_bosss_share_and_state_and_the_last_open_boss_is_selected_with_its_hit_points()
    {
        float full = Full(700101);
        // Boss 1 has half its hit points and gives 50.00%, boss 2 has none and is closed, boss 3
        // is full. Bosses 1 and 3 are both open, so choosing 3 shows that the last open one wins.
        var dungeon = Open(Boss(1, full / 2, true), Boss(2, 0, false), Boss(3, Full(700103), true));
        Assert.Equal(1, _f.Count(26, 57));
        var rows = dungeon.m_factionBossList;
        Assert.Equal(("秘境守将", "50.00%", false, true, Word(10411), false), rows[0].Shown);
        Assert.Equal(("玄甲统领", "0.00%", true, false, Word(10964), false), rows[1].Shown);
        Assert.Equal(("幽影魔君", "100.00%", false, true, Word(10411), true), rows[2].Shown);
        Assert.Equal(3u, dungeon.optionBossId);
        // The format "#" prints a whole number and nothing at all for 0, in line with the empty
        // text expected for boss 2 below.
        Assert.Equal((Full(700103).ToString("#", System.Globalization.CultureInfo.InvariantCulture), 1f, "1/2", "2/3"), dungeon.Shown);

        // a boss at 0 shows no hit points and an empty bar; a row is built again each time it is chosen
        rows[1].Button.Press();
        Assert.Equal((2u, "", 0f), (dungeon.optionBossId, dungeon.Shown.Hp, dungeon.Shown.Fill));
        Assert.Equal([false, true, false], rows.Select(r => r.Shown.Selected));
        // A single child means that the model of boss 3 left when that of boss 2 came; the press
        // on the same row below must not add one either.
        Assert.Single(dungeon.ModelHolder.Transform.Children);
        rows[1].Button.Press();
        Assert.Single(dungeon.ModelHolder.Transform.Children);
    }

    [Fact]
    public void A_boss_without_its_monster_group_has_no_full_hit_points_and_shows_a_zero_share()
    {
        // Emptied after the fixture loaded it, so the boss is found but its monsters are not. The
        // share and the bar must then be 0 despite 500 hit points, while the number itself still
        // shows.
        LevelMonsterGroupTableManager.Instance.ClearTable();
        var dungeon = Open(Boss(1, 500, true));
        Assert.Equal("0.00%", dungeon.m_factionBossList[0].Shown.Share);
        Assert.Equal(("500", 0f), (dungeon.Shown.Hp, dungeon.Shown.Fill));
    }

    [Fact]
    public void The_challenge_names_the_first_open_living_boss_or_nothing()
    {
        // Boss 1 is open but has fallen and boss 2 lives but is closed. Boss 3 is the first to be
        // both, ahead of boss 4.
        DataReply(Boss(1, 0, true), Boss(2, 5, false), Boss(3, 7, true), Boss(4, 9, true));
        Assert.Equal(3u, FactionChallengeBossMessage.Request.Read(BinaryMsgReader.FromFrame(CmdSendStartChallengeBossMessage.Instance.Writer().Data)).BossId);
        // The new reply replaces the whole list; with no boss both open and living, the request
        // goes without an id.
        DataReply(Boss(1, 0, true), Boss(2, 5, false));
        Assert.Null(FactionChallengeBossMessage.Request.Read(BinaryMsgReader.FromFrame(CmdSendStartChallengeBossMessage.Instance.Writer().Data)).BossId);
    }

    /// <summary>
    /// Each row breaks one condition at a time: closed with hit points left, or open with none. A
    /// closed boss gives the same tip for both buttons, a fallen one a tip of its own for each.
    /// </summary>
    [Theory]
    [InlineData("BriberyBtn", false, 1.0, 11577u)]
    [InlineData("BriberyBtn", true, 0.0, 11578u)]
    [InlineData("ChallengeBtn", false, 1.0, 11577u)]
    [InlineData("ChallengeBtn", true, 0.0, 11757u)]
    public void Bribe_and_challenge_of_a_boss_that_is_not_open_or_has_fallen_only_tip(string button, bool open, double hp, uint tip)
    {
        var dungeon = Open(Boss(1, hp, open));
        // Opening chooses an open boss, so a closed one has to be chosen by hand before the button
        // is pressed.
        dungeon.m_factionBossList[0].Button.Press();
        Press(dungeon, button);
        Assert.Equal(Word(tip), TipManager.Instance.Last);
        // The sum covers both requests, so it is 0 only if neither button sent anything.
        Assert.Equal(0, _f.Count(26, 2) + _f.Count(26, 4));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
    }

    [Fact]
    public void A_bribe_confirms_its_gold_and_each_granted_step_asks_for_the_next()
    {
        var dungeon = Open(Boss(1, 900, true));
        // The chain is: press, confirm, 26/2, its grant, the hit-point request for boss 1, its
        // reply, 26/3. Each link is checked before the next reply is fed.
        Press(dungeon, "BriberyBtn");
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(11579, "20"), confirm.MsgText.Content);
        confirm.confirmBtn.Press();
        Settle();
        Assert.Equal(1, _f.Count(26, 2));

        Feed(new CmdGetBriberyResultFromLs(), new FactionBriberyMessage.Response(FactionBriberyMessage.Succeed));
        Assert.Equal([1u], SentOf(FactionBriberyBossHpMessage.Id).Select(r => FactionBriberyBossHpMessage.Request.Read(r).BossId));
        Feed(new CmdReceiveUpdateMonsterGroupBriberyFromLs(), new FactionBriberyBossHpMessage.Response(FactionBossHp.Succeed, ValueList.Of(new FactionBossHp.Monster(700101, 900))));
        Assert.Equal(1, _f.Count(26, 3));
        // The hit points come from the last reply, which named monster 700101 with 900.
        Assert.Equal(900L, Hub.GetTargetMonsterHpByMonsterId(700101));

        foreach (var (result, tip) in new[] { (FactionBriberyMessage.CountNotEnough, 11575u), (FactionBriberyMessage.GoldNotEnough, 11169u) })
        {
            Feed(new CmdGetBriberyResultFromLs(), new FactionBriberyMessage.Response(result));
            Assert.Equal(Word(tip), TipManager.Instance.Last);
        }
        // a refused hit-point check keeps the map and only tips
        Feed(new CmdReceiveUpdateMonsterGroupBriberyFromLs(), new FactionBriberyBossHpMessage.Response(FactionBossHp.Failure, ValueList<FactionBossHp.Monster>.Empty));
        // The count of 26/3 is still 1, so none of the refusals above led to another step.
        Assert.Equal((900L, 1), (Hub.GetTargetMonsterHpByMonsterId(700101), _f.Count(26, 3)));
        Assert.Equal(DialogFactionPhotoCopy.BriberyDeadHpTip, TipManager.Instance.Last);
    }

    [Fact]
    public void A_granted_challenge_asks_for_the_hit_points_of_the_selected_boss_and_starts_the_faction_battle_on_its_chapter_and_group()
    {
        var dungeon = Open(Boss(2, 900, true));
        Press(dungeon, "ChallengeBtn");
        Assert.Equal(1, _f.Count(26, 4));
        // The refusal goes first: it must tip without asking for hit points, so that the single
        // request found later belongs to the grant.
        Feed(new CmdGetChallengeNumEnoughFromLs(), new FactionChallengeBossMessage.Response(FactionChallengeBossMessage.Failure));
        Assert.Equal(Word(10266), TipManager.Instance.Last);
        Assert.Equal(0, _f.Count(26, 7));
        Feed(new CmdGetChallengeNumEnoughFromLs(), new FactionChallengeBossMessage.Response(FactionChallengeBossMessage.Succeed));
        Assert.Equal([2u], SentOf(FactionBossHpMessage.Id).Select(r => FactionBossHpMessage.Request.Read(r).BossId));

        Feed(new CmdReceiveUpdateMonsterGroupFromLs(), new FactionBossHpMessage.Response(FactionBossHp.Succeed, ValueList.Of(new FactionBossHp.Monster(700102, 0))));
        // Single also proves that the battle was started once. Chapter 90002 and level 900102
        // appear in none of the replies fed here, which name boss 2 and monster 700102.
        var start = BattleStartMessage.Request.Read(SentOf(BattleStartMessage.Id).Single());
        Assert.Equal((90002u, 900102u, 6u, (byte)1, "0", "0"), (start.ChapterId, start.LevelId, start.BattleType, start.Site, start.SelfUid, start.OtherUid));
        Assert.Equal(TurnMainType.FactionCopy, CommonVariable.S_TurnMainType);
        // a monster at 0 enters the battle with 1
        Assert.Equal(1L, Hub.GetTargetMonsterHpByMonsterId(700102));
    }

    [Fact]
    public void The_reset_checks_the_post_before_the_living_bosses_and_names_the_cost_of_the_dungeon_buildings_level()
    {
        // One boss still lives, so the reset is barred for two reasons when the post is 1001. The
        // tip about the post shows which check runs first; post 1002 passes it and meets the
        // living boss.
        var dungeon = Open(Boss(1, 10, true));
        UserInfo.Instance.PostId = 1001;
        Press(dungeon, "TrialResetBtn");
        Assert.Equal(Word(10697), TipManager.Instance.Last);
        UserInfo.Instance.PostId = 1002;
        Press(dungeon, "TrialResetBtn");
        Assert.Equal(Word(11580), TipManager.Instance.Last);

        // Both bosses are at 0, one closed and one open: hit points alone decide whether the reset
        // may go on.
        DataReply(Boss(1, 0, false), Boss(2, 0, true));
        Press(dungeon, "TrialResetBtn");
        // no faction data: no building entry, level 0, no row, cost 0
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(10913, "0"), ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
        ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().confirmBtn.Press();
        Settle();
        // Just one request, so the two presses that were stopped above sent nothing.
        Assert.Equal(1, _f.Count(26, 5));
        var faction = new FactionMainInterFaceData();
        // The grades differ, 3 for types 1 and 2 and 1 for type 3, so the expected 500 depends on
        // picking the right entry.
        faction.p_FactionBuildList.AddRange([new() { buildTypeId = 1, buildGrade = 3 }, new() { buildTypeId = 2, buildGrade = 3 }, new() { buildTypeId = 3, buildGrade = 1 }]);
        Assert.Equal(500u, DialogFactionPhotoCopy.ResetCost(faction));

        // The server can refuse for the post as well, and its answer shows the same word 10697 as
        // the screen's own check.
        foreach (var (result, tip) in new[] { (FactionResetCopyMessage.AuthorityNotEnough, 10697u), (FactionResetCopyMessage.FactionExpNotEnough, 11576u) })
        {
            Feed(new CmdGetResetCopyResultFromLs(), new FactionResetCopyMessage.Response(result));
            Assert.Equal(Word(tip), TipManager.Instance.Last);
        }
    }
}
