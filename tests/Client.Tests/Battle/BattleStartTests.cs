/*
 * Hands battle-start answers to the client's message handlers and reads what they leave in the
 * battle data singleton, the log, the tips and the stage manager. The constructor sets up a
 * headless engine, a log capture and the servant tables, then gives the player one servant and the
 * protagonist, the two roles the line-ups use. Most starts name chapter 4040, which does not
 * exist, so the data is filled but no stage change follows. The data outlives a single start,
 * which is why some tests fill or clear it first.
 */
using Protocol.Messages;
using static Client.Tests.Servant.ServantTables;

namespace Client.Tests.Battle;

/// <summary>The battle start: the line-ups, the fallen list, the missing chapter or level, and a start the server refused.</summary>
public sealed class BattleStartTests : IDisposable
{
    private readonly LogCapture _log;

    public BattleStartTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // Reading the instance creates the UI tools; the value itself is not needed.
        _ = UITools.Instance;
        Base();
        // Written in full because inside Client.Tests the bare name Servant finds the namespace
        // before the statically imported method.
        Own(Client.Tests.Servant.ServantTables.Servant(Card), Client.Tests.Servant.ServantTables.Servant(Protagonist));
    }

    public void Dispose() => _log.Dispose();

    private static OnBattleDataManager Data => OnBattleDataManager.Instance;

    /// <summary>
    /// The fixed "a", "b" and 3 come back as the two leading roles' ids and the other side's VIP
    /// level.
    /// </summary>
    private static void Start(uint chapter, uint level, uint type = 1, byte error = 0) =>
        BattleFixture.Receive(new CmdBattleStartMessageData(), new BattleStartMessage.Response(chapter, level, type, 1, "a", "b", error, 0, 3));

    /// <summary>
    /// Three friend entries mean keys 0, 1 and 2 are visited: 2 is absent and 3 is never reached,
    /// so two units stand. Among the enemies 0 and 999 are unknown roles, and the card at key 2
    /// keeps station 2 rather than moving up.
    /// </summary>
    [Fact]
    public void A_line_up_visits_the_station_keys_0_to_count_less_1_and_skips_unknown_roles()
    {
        Data.InitFriendMatrix(new Dictionary<int, uint> { [0] = Protagonist, [1] = Card, [3] = Card });
        Data.InitEnemyMatrix(new Dictionary<int, uint> { [0] = 0, [1] = 999, [2] = Card });
        Assert.Equal([(Protagonist, VisualType.LeadingRole, 0), (Card, VisualType.Servant, 1)],
            Data.FriendCombatUnitOnBattle.Select(u => (u.dataId, u.unitType, u.stationId)));
        var enemy = Assert.Single(Data.EnemyCombatUnitOnBattle);
        var pos = CombatStations.GetCombatStationPos(UnitCamp.Enemy, 2);
        Assert.Equal((UnitCamp.Enemy, 2, pos.X, pos.Y), (enemy.camp, enemy.stationId, enemy.fcurx, enemy.fcury));
    }

    /// <summary>
    /// A player without a sex gets the male formation. The expected ids are listed by station, 0 to
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(emSexType.Female, new uint[] { 2000004, 2000003, 2000005, 2000001, 2000000, 2000002 })]
    [InlineData(emSexType.Male, new uint[] { 2010004, 2010003, 2010005, 2010001, 2010000, 2010002 })]
    [InlineData(emSexType.None, new uint[] { 2010004, 2010003, 2010005, 2010001, 2010000, 2010002 })]
    public void The_prologue_formation_follows_the_players_sex(emSexType sex, uint[] stations)
    {
        UserInfo.Instance.Gender = sex;
        Data.InitFriendMatrixFemporary();
        Assert.Equal(stations, Enumerable.Range(0, 6).Select(i => Data.FriendMatrixFemporaryDic[i]));
    }

    [Theory]
    [InlineData(2000000u, 6)]
    [InlineData(1999999u, 0)]
    [InlineData(2000001u, 0)]
    public void Only_level_2000000_lines_up_the_prologue_formation(uint level, int prologueStations)
    {
        UserInfo.Instance.Gender = emSexType.Female;
        // The dictionary outlives a start, so entries of an earlier one would hide that none were
        // added.
        Data.FriendMatrixFemporaryDic.Clear();
        // The chapter is missing, yet level 2000000 still fills six stations: the formation does
        // not depend on the chapter being found.
        Start(4040, level);
        Assert.Equal(prologueStations, Data.FriendMatrixFemporaryDic.Count);
    }

    [Fact]
    public void A_fallen_friend_is_recorded_with_its_station_and_the_next_start_clears_the_lists()
    {
        Data.InitFriendMatrix(new Dictionary<int, uint> { [0] = Card });
        var unit = new CombatServant { Id = Card };
        Data.RecoredDiedUnit(unit, 4);
        // The same servant goes in again, but this call records it as the leading role, whatever
        // the unit's own kind.
        Data.OnLeadingRoleDied(unit, 1);
        Assert.Equal([(VisualType.Servant, 4), (VisualType.LeadingRole, 1)], Data.lstDiedUnit.Select(u => (u.unitType, u.stationId)));
        Start(4040, 1);
        Assert.Empty(Data.lstDiedUnit);
        Assert.Equal(("a", "b", 3ul), (Data.SelfLeadRoleUid, Data.OtherLeadRoleUid, Data.OtherLeadRoleVIPLevel));
    }

    /// <summary>
    /// Type 4 has already set the biography as the place to turn to when the chapter turns out to
    /// be missing; type 1 leaves it at None.
    /// </summary>
    [Theory]
    [InlineData(4040u, 1u, 1u, "章节ID == 4040 的章节不存在!", TurnMainType.None)]
    [InlineData(4040u, 1u, 4u, "章节ID == 4040 的章节不存在!", TurnMainType.Biography)]
    public void A_start_without_its_chapter_stays_put_with_a_tip(uint chapter, uint level, uint type, string error, TurnMainType turn)
    {
        // A static value, reset so that another test's turn cannot pass for this one's.
        CommonVariable.S_TurnMainType = TurnMainType.None;
        Start(chapter, level, type);
        Assert.Contains(error, _log.Errors);
        Assert.Equal(turn, CommonVariable.S_TurnMainType);
        Assert.False(StageManager.Instance.IsChanging);
    }

    /// <summary>
    /// Chapter and level are the ones a real battle uses, so the error code alone stops the start.
    /// The friend list still holds its one unit, where an accepted start would have cleared it.
    /// </summary>
    [Fact]
    public void A_start_with_an_error_code_is_cancelled_with_a_tip_and_keeps_the_last_battles_data()
    {
        Data.InitFriendMatrix(new Dictionary<int, uint> { [0] = Card });
        Start(1001, 100101, error: 3);
        Assert.Single(Data.FriendCombatUnitOnBattle);
        Assert.False(StageManager.Instance.IsChanging);
        Assert.Contains(_log.Lines, l => l.Message.Contains("error code 3"));
        Assert.Contains(TipManager.Instance.qCTips, t => t.tips == LanguageTableManager.Instance.GetContent(CmdBattleStartMessageData.RefusedTipId));
    }

    [Fact]
    public void An_official_challenge_asks_for_a_graded_arena_battle_on_the_last_battles_level()
    {
        var sent = RecordingSender.Install();
        // This start leaves the chapter and level that the challenge then reuses.
        Start(1001, 100101, error: 0);
        // The push names the other player first and the request has to name the own one first, so
        // the two ids change places.
        BattleFixture.Receive(new CmdGetBattleStartDataReader(), new OfficialChallengeStartMessage.Push(1, "them", "me"));
        var start = BattleStartMessage.Request.Read(Assert.Single(sent.Readers, r => (r.BigId, r.SmallId) == (1, 123)));
        Assert.Equal(new BattleStartMessage.Request(1001, 100101, 101, 1, "me", "them", "", "", 2), start);
    }

    /// <summary>
    /// One handler object receives both messages: the kind is overwritten, from 2 to 3, while the
    /// ids pile up to 1, 2, 7, 8.
    /// </summary>
    [Fact]
    public void Task_data_keeps_the_last_kind_and_the_ids_of_every_message()
    {
        var data = new CmdPracticeDataMessageData();
        BattleFixture.Receive(data, new PracticeDataMessage.Push(2, ValueList.Of(1u, 2u)));
        BattleFixture.Receive(data, new PracticeDataMessage.Push(3, ValueList.Of(7u, 8u)));
        Assert.Equal(emTaskType.FACTIONS, data.type);
        Assert.Equal([1u, 2u, 7u, 8u], data.lstQuestInfo);
    }
}
