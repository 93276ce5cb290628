/*
 * Drives biographies and material chapters through a client and a sandbox server joined by
 * FeatureRoad, checking both what the client's data holds and what the server stores. The class
 * observes the BIOGRAPHY and CHAPTER subjects; their notices land in _notices, and Await sends a
 * request and returns the payload of the notice with the wanted code. Tests that need a certain
 * starting point write the role's state into the server's store first, through Progress, Material
 * or a direct Update, and then ask through the client's writers. Days and half hours pass by
 * advancing _road.Clock.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's biographies and material chapters against the client's data: lists, purchases, claims and sweeps as the server decides them.</summary>
public sealed class BiographyMaterialSandboxTests : IDisposable, ZRUIObserver
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData),
        materialTables: SandboxMaterialTables.FromFolder(ShippedAssets.CsvData), biographyTables: SandboxBiographyTables.FromFolder(ShippedAssets.CsvData));

    /// <summary>
    /// Kept in order of arrival. Await empties the list, so a notice of an earlier request has to
    /// be read before the next Await.
    /// </summary>
    private readonly List<(ZRDataType Type, int Code, object? Payload)> _notices = new();

    public BiographyMaterialSandboxTests()
    {
        // Only these two subjects are observed, so a wait for a notice of another ZRDataType would
        // not end by itself.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.BIOGRAPHY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The subject is stored beside the code because the codes overlap: 4 is a star reward under
    /// BIOGRAPHY but a purchase under CHAPTER.
    /// </summary>
    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _notices.Add((eventData.dataType, type, obj));

    private object? Await(ZRDataType type, int code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // Without the clearing, a notice left by an earlier request of the same kind would end the
        // wait at once and hand back its old payload.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Type == type && n.Code == code), request);
        // The wait above ends only once a match exists, so First finds one; the payload itself may
        // be null, and callers cast it to the type that belongs to the code.
        return _notices.First(n => n.Type == type && n.Code == code).Payload;
    }

    private static DialogBiographyData Biographies => ZRDataSubjectManager.Instance.GetData<DialogBiographyData>();

    [Fact]
    public void The_biography_list_opens_the_first_level_and_refuses_sweeps_and_claims_the_progress_does_not_allow()
    {
        // A role with no stored progress: the first biography is open with only its first level,
        // and the second biography is closed.
        Await(ZRDataType.BIOGRAPHY, 1, BiographyListWriter.Instance.Writer());
        var list = Biographies.BiographyLevelDataList;
        Assert.Equal([1u, 2u], list.Select(b => b.Id));
        Assert.Equal((true, false), (list[0].Open, list[1].Open));
        Assert.Equal([true, false, false], list[0].DicBiographyLevel.Values.Select(l => l.Open));
        Assert.Equal(3u, Biographies.ChallengeCount);

        // These three requests are refused, not dropped: each still brings its own notice, with a
        // result that says no.
        var sweep = (BiographySweepData)Await(ZRDataType.BIOGRAPHY, 5, BiographySweepWriter.Instance.Writer(BiographySweepType.One, 1, 400101))!;
        Assert.Equal(SandboxBiography.NotFinished, sweep.Back);
        var star = (BiographyStarRewardData)Await(ZRDataType.BIOGRAPHY, 4, GetBiographyStarRewardWriter.Instance.Writer(BiographyTreasureType.One, 1))!;
        Assert.False(star.Back);
        var finish = (BiographyFinishRewardData)Await(ZRDataType.BIOGRAPHY, 6, GetBiographyFinishRewardWriter.Instance.Writer(1, 400101))!;
        Assert.False(finish.Back);

        var bought = (BuyBiographyChallengeData)Await(ZRDataType.BIOGRAPHY, 3, BuyBiographyChallengeWriter.Instance.Writer())!;
        Assert.Equal(SandboxBiography.Bought, bought.Back);
        // With no request given, Send only polls. The count is waited for because it need not be
        // in yet when the purchase result is. 3 plus the bought one makes 4, so a purchase may go
        // above the count a role starts with.
        _road.Send(() => Biographies.ChallengeCount == 4);
    }

    [Fact]
    public void The_material_state_lists_every_chapter_and_a_purchase_with_nothing_used_is_refused_and_a_sweep_of_an_uncompleted_level_dropped()
    {
        Await(ZRDataType.CHAPTER, 0, ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.mainRefresh));
        var story = InterfaceStorylineSectionStats.Instance;
        Assert.Equal([30001u, 30002u, 30003u], story.MaterialChaptersList.Select(c => c.chapterId));
        Assert.All(story.materialSmallChaptersList.Values, l => Assert.Equal(boolCompleteChater.UnCompleterChapter, l.chapterCompleteState));
        // The client's selected chapter is set by hand to the one the next requests concern.
        story.materialChapterId = 30001;

        Assert.Equal(SandboxMaterial.NothingToBuy, Await(ZRDataType.CHAPTER, 4, ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.addcount, 0, 30001)));
        // A dropped request brings no notice to wait for, so the rise of the ignored counter is
        // the sign that the server has dealt with it. The last check shows that the drop leaves
        // the session open.
        int ignored = _road.IgnoredCount;
        _road.Send(() => _road.IgnoredCount > ignored, ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.chapterSweep, 300101));
        _road.AssertStillOpen();
    }

    // the counts answer first, on a level the server holds closed too (400102 before 400101 is finished)
    [Theory]
    [InlineData(400101u, 0u, 0u, 1)]
    [InlineData(400101u, 3u, 3u, 2)]
    [InlineData(400102u, 0u, 0u, 1)]
    public void A_biography_battle_the_counts_do_not_allow_is_answered_with_its_challenge_result(uint level, uint shared, uint used, int result)
    {
        // Result 1 means no shared challenge is left and 2 that the level's own runs are used up.
        // Shared 0 gives 1, on the closed 400102 as well; shared 3 with 3 runs used on 400101
        // gives 2.
        _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s =>
        {
            // The day has to be today's by the server's clock. Counts stored under an earlier day
            // are given back before they are looked at, and the zeros set here would be lost.
            s.Day = DateOnly.FromDateTime(_road.Clock.Now.UtcDateTime);
            s.Shared = shared;
            s.Biographies[1] = new BiographyProgress { Levels = { [level] = new BiographyLevelProgress { Used = used } } };
            return 0;
        });
        var back = Await(ZRDataType.BIOGRAPHY, 2, CmdBattleStartMessageDataRequest.Instance.Writer(40001, level, BattleType.Biography, BattleSite.HomeCourt, "", "", BattleSign.None, "", ""));
        // The cast matters: the payload is a boxed byte, which does not equal a boxed int of the
        // same value.
        Assert.Equal((byte)result, back);
        Assert.Null(_road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId));
    }

    [Fact]
    public void With_its_last_shared_challenge_a_biography_battle_starts()
    {
        _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s =>
        {
            s.Day = DateOnly.FromDateTime(_road.Clock.Now.UtcDateTime);
            // One is the smallest count that lets a battle start, as 0 is refused above. No level
            // progress is written, because the first level is open without any.
            s.Shared = 1;
            return 0;
        });
        _road.Send(() => _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId) != null,
            CmdBattleStartMessageDataRequest.Instance.Writer(40001, 400101, BattleType.Biography, BattleSite.HomeCourt, "", "", BattleSign.None, "", ""));
    }

    [Theory]
    [InlineData("star reward 0", 0)]
    [InlineData("star reward 4", 4)]
    [InlineData("sweep kind 3", 3)]
    public void A_star_reward_outside_the_three_or_a_sweep_of_neither_kind_is_dropped(string what, byte kind)
    {
        // Read before sending, so that drops counted earlier do not end the wait.
        int ignored = _road.IgnoredCount;
        // The case name picks the message: names beginning with "star" send a star reward claim,
        // the others a sweep. The requests are framed from the protocol types, which take the kind
        // as a plain byte and so can carry values outside the named ones.
        _road.Player.SendMsg(what.StartsWith("star", StringComparison.Ordinal)
            ? Protocol.Messages.MessageBody.Frame(new Protocol.Messages.BiographyStarRewardMessage.Request(1, kind))
            : Protocol.Messages.MessageBody.Frame(new Protocol.Messages.BiographySweepMessage.Request(1, 400101, kind)));
        Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: what);
    }

    [Fact]
    public void A_spent_shared_challenge_comes_back_after_half_an_hour_one_at_a_time_until_the_count_is_full()
    {
        // Besides the count, this clears the moment from which the regaining runs, so each half of
        // the test starts a new countdown at the clock's present time.
        void SetShared(uint shared) => _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s =>
        {
            s.Day = DateOnly.FromDateTime(_road.Clock.Now.UtcDateTime);
            (s.Shared, s.RegainFromTicks) = (shared, 0);
            return 0;
        });
        // Asks the server anew each time: the client's ChallengeCount changes with the answer, not
        // with the clock.
        uint Listed()
        {
            Await(ZRDataType.BIOGRAPHY, 1, BiographyListWriter.Instance.Writer());
            return Biographies.ChallengeCount;
        }
        SetShared(2);
        var start = _road.Clock.Now.UtcDateTime;
        // Listed before the clock moves, so that the countdown read next runs from start.
        Assert.Equal(2u, Listed());
        // the countdown the header shows in minutes and seconds ends within the hour
        Assert.Equal(start.AddMinutes(30), Biographies.ChallengeTargetTime.ToUniversalTime());
        // 29 minutes bring nothing back; the one added below completes the half hour and turns 2
        // into 3.
        _road.Clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(2u, Listed());
        _road.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(3u, Listed());

        SetShared(0);
        start = _road.Clock.Now.UtcDateTime;
        Assert.Equal(0u, Listed());
        // 75 minutes hold two full half hours, so 0 becomes 2. The 15 minutes left over still
        // count: the next challenge is due at start plus 90 minutes, not half an hour after this
        // list.
        _road.Clock.Advance(TimeSpan.FromMinutes(75));
        Assert.Equal(2u, Listed());
        Assert.Equal(start.AddMinutes(90), Biographies.ChallengeTargetTime.ToUniversalTime());
        // By now 375 minutes have passed, room for twelve half hours, yet the count stops at
        // SharedPerDay.
        _road.Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(SandboxBiography.SharedPerDay, Listed());
    }

    [Fact]
    public void A_new_day_is_broadcast_and_the_client_asks_for_the_list_again_with_its_counts_back()
    {
        _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s =>
        {
            s.Day = DateOnly.FromDateTime(_road.Clock.Now.UtcDateTime);
            s.Shared = 0;
            return 0;
        });
        Await(ZRDataType.BIOGRAPHY, 1, BiographyListWriter.Instance.Writer());
        Assert.Equal(0u, Biographies.ChallengeCount);
        RecordingSender.Install(_road.Player.SendMsg); // the client asks the list again through it
        UserInfo.Instance.IsRoleInSuccess = true;
        // The list asked for above left a notice with code 1, which would satisfy the wait below
        // before the day had changed.
        _notices.Clear();
        _road.Clock.Advance(TimeSpan.FromDays(1));
        // Send gets no request here, so the list notice can only come from the client asking by
        // itself after the server's broadcast.
        _road.Send(() => _notices.Any(n => n.Type == ZRDataType.BIOGRAPHY && n.Code == 1));
        Assert.Equal(SandboxBiography.SharedPerDay, Biographies.ChallengeCount);
    }

    /// <summary>Sets the role's biography state for today: shared challenges and the first biography's level progress.</summary>
    private void Progress(uint shared, params (uint Level, byte Stars, bool Finish, uint Used, bool Reward)[] levels) =>
        _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s =>
        {
            // Stamped with today, or the server would take the counts for those of a past day and
            // reset them.
            s.Day = DateOnly.FromDateTime(_road.Clock.Now.UtcDateTime);
            s.Shared = shared;
            // A new object replaces the whole progress of biography 1, claimed star rewards
            // included, so two calls in one test do not add up. Levels are set by key: if a level
            // is given twice, the later entry wins.
            var p = new BiographyProgress();
            foreach (var l in levels) p.Levels[l.Level] = new BiographyLevelProgress { Stars = l.Stars, Finish = l.Finish, Used = l.Used, Reward = l.Reward };
            s.Biographies[1] = p;
            return 0;
        });

    /// <summary>
    /// Read from the server's bag and not from the client, so it shows what was really paid or
    /// taken. In these tests 500000 is gold and 500001 silver.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private BiographySweepData Sweep(BiographySweepType type, uint level) => (BiographySweepData)Await(ZRDataType.BIOGRAPHY, 5, BiographySweepWriter.Instance.Writer(type, 1, level))!;

    // 400101 drops 100 silver, 1 of 100001 and 1500 experience a run and allows 3 runs a day; 400102 opens after it
    [Theory]
    [InlineData("one run", BiographySweepType.One, 3u, 0u, SandboxBiography.Swept, 1u, 2u)]
    [InlineData("every run left", BiographySweepType.Ten, 3u, 1u, SandboxBiography.Swept, 2u, 1u)]
    [InlineData("runs capped by the shared count", BiographySweepType.Ten, 1u, 0u, SandboxBiography.Swept, 1u, 0u)]
    [InlineData("no shared challenge", BiographySweepType.One, 0u, 0u, SandboxBiography.NoShared, 0u, 0u)]
    [InlineData("no run left on the level", BiographySweepType.Ten, 3u, 3u, SandboxBiography.NoLevelChallenge, 0u, 3u)]
    public void A_sweep_of_a_finished_level_pays_its_drops_for_each_run_and_spends_both_counts(string why, BiographySweepType type, uint shared, uint used, byte back, uint runs, uint sharedAfter)
    {
        // The runs of a Ten sweep are the smaller of the shared count and the level's runs left.
        // With shared 3 and 1 of 3 runs used, 2 runs are made and 1 shared challenge stays; with
        // shared 1 and nothing used, 1 run is made and 0 stay.
        Progress(shared, (400101, 3, true, used, false));
        ulong token = Held(100001);
        var sweep = Sweep(type, 400101);
        Assert.True(back == sweep.Back, why);
        Assert.Equal(token + runs, Held(100001));
        // The two lists run side by side: the position of silver in the id list gives its amount
        // in the number list. Two runs give 200.
        if (runs > 0) Assert.Equal(100 * runs, sweep.ItemNumberList[sweep.ItemIdList.IndexOf(500001)]);
        else Assert.Empty(sweep.ItemIdList);
        _road.Send(() => Biographies.ChallengeCount == sharedAfter);
        // Update serves as a read here: it returns what the callback returns, and the callback
        // changes nothing.
        uint usedAfter = _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s => s.Biographies[1].Levels[400101].Used);
        Assert.Equal(used + runs, usedAfter);
    }

    [Fact]
    public void A_sweep_of_a_level_still_closed_is_refused_as_a_bad_level_before_its_finish_is_looked_at()
    {
        // 400102 is finished with 3 stars, but 400101 before it is not, so 400102 counts as closed
        // and its own finish does not help.
        Progress(3, (400101, 0, false, 0, false), (400102, 3, true, 0, false));
        Assert.Equal(SandboxBiography.BadLevel, Sweep(BiographySweepType.One, 400102).Back);
        // 400201 is no level of the first biography, which has 400101 to 400103, and gets the same
        // answer as a closed one.
        Assert.Equal(SandboxBiography.BadLevel, Sweep(BiographySweepType.One, 400201).Back);
        // The other way round: the finished 400101 opens 400102, so the refusal now comes from
        // 400102 not being finished.
        Progress(3, (400101, 3, true, 0, false), (400102, 0, false, 0, false));
        Assert.Equal(SandboxBiography.NotFinished, Sweep(BiographySweepType.One, 400102).Back);
    }

    // chapter 40001's star rewards: 3, 6 and 9 stars for 500, 1000 and 2000 silver
    [Theory]
    [InlineData(BiographyTreasureType.One, 2, false, 0u)]
    [InlineData(BiographyTreasureType.One, 3, true, 500u)]
    [InlineData(BiographyTreasureType.Two, 5, false, 0u)]
    [InlineData(BiographyTreasureType.Two, 6, true, 1000u)]
    [InlineData(BiographyTreasureType.Three, 9, true, 2000u)]
    public void A_star_reward_is_paid_once_when_the_biography_holds_its_stars(BiographyTreasureType type, int stars, bool paid, uint silver)
    {
        // Spreads the stars over three levels in order, at most 3 on each: 5 becomes 3, 2 and 0,
        // and 9 becomes 3, 3 and 3.
        byte first = (byte)Math.Min(3, stars), second = (byte)Math.Min(3, stars - first), third = (byte)(stars - first - second);
        // A level that got no stars is stored as unfinished, so that the state is one a role could
        // reach.
        Progress(3, (400101, first, true, 0, false), (400102, second, second > 0, 0, false), (400103, third, third > 0, 0, false));
        ulong had = Held(500001);
        var star = (BiographyStarRewardData)Await(ZRDataType.BIOGRAPHY, 4, GetBiographyStarRewardWriter.Instance.Writer(type, 1))!;
        // Refused rows carry 0 silver, so one comparison covers paid and refused claims.
        Assert.Equal((paid, had + silver), (star.Back, Held(500001)));
        // The repeated claim must fail in each row: a paid one because it has been claimed, an
        // unpaid one because the stars are still short.
        var again = (BiographyStarRewardData)Await(ZRDataType.BIOGRAPHY, 4, GetBiographyStarRewardWriter.Instance.Writer(type, 1))!;
        Assert.Equal((false, had + silver), (again.Back, Held(500001)));
    }

    [Theory]
    [InlineData(400101u, true, false, true, 50u)]
    [InlineData(400102u, true, false, true, 80u)]
    [InlineData(400101u, false, false, false, 0u)]
    [InlineData(400101u, true, true, false, 0u)]
    public void A_finish_reward_is_paid_once_for_a_finished_level(uint level, bool finish, bool claimed, bool paid, uint silver)
    {
        // For 400101 both entries name the same level and the second wins. For 400102 the first
        // entry stays and keeps 400101 finished, without which 400102 would be closed.
        Progress(3, (400101, 3, true, 0, level == 400101 && claimed), (level, 3, finish, 0, claimed));
        ulong had = Held(500001);
        var back = (BiographyFinishRewardData)Await(ZRDataType.BIOGRAPHY, 6, GetBiographyFinishRewardWriter.Instance.Writer(1, level))!;
        Assert.Equal((paid, had + silver), (back.Back, Held(500001)));
        var again = (BiographyFinishRewardData)Await(ZRDataType.BIOGRAPHY, 6, GetBiographyFinishRewardWriter.Instance.Writer(1, level))!;
        Assert.False(again.Back);
        Assert.Equal(had + silver, Held(500001));
    }

    [Fact]
    public void Five_challenges_can_be_bought_a_day_at_100_gold_each_and_none_without_the_gold()
    {
        // Starting from no shared challenge, five purchases have to end at a count of exactly 5.
        Progress(0);
        var bag = _road.Features.Get<SandboxBag>();
        ulong gold = Held(500000);
        // 600 covers five purchases at 100 and leaves at least 100, so the sixth is refused for
        // the daily limit and not for want of gold.
        if (gold < 600) bag.Grant(_road.RoleId, 500000, (uint)(600 - gold));
        gold = Held(500000);
        for (uint i = 1; i <= 5; i++)
        {
            Assert.Equal(SandboxBiography.Bought, ((BuyBiographyChallengeData)Await(ZRDataType.BIOGRAPHY, 3, BuyBiographyChallengeWriter.Instance.Writer())!).Back);
            Assert.Equal(gold - 100 * i, Held(500000));
        }
        Assert.Equal(SandboxBiography.NoPurchaseLeft, ((BuyBiographyChallengeData)Await(ZRDataType.BIOGRAPHY, 3, BuyBiographyChallengeWriter.Instance.Writer())!).Back);
        _road.Send(() => Biographies.ChallengeCount == 5);
        Assert.Equal(gold - 500, Held(500000));

        // The new day gives the purchases back; otherwise the next refusal would still be about
        // the limit and say nothing about gold.
        _road.Clock.Advance(TimeSpan.FromDays(1));
        // Pays away all but 99, one less than the price. The subtraction is unsigned, so the role
        // must hold at least 99, which the top-up above ensures.
        bag.TryPay(_road.ServerSide, [(500000u, (uint)Held(500000) - 99)], out _);
        Assert.Equal(SandboxBiography.GoldShort, ((BuyBiographyChallengeData)Await(ZRDataType.BIOGRAPHY, 3, BuyBiographyChallengeWriter.Instance.Writer())!).Back);
        Assert.Equal(99UL, Held(500000));
    }

    /// <summary>Sets the role's material counts for the given day and the completed levels.</summary>
    private void Material(DateTimeOffset day, uint chapter, int used, int bought, params uint[] completed) =>
        _road.Features.Get<SandboxMaterial>().Store.Update(_road.RoleId, () => new MaterialState(), s =>
        {
            // The day is a parameter so that a test can also store counts as yesterday's.
            s.Day = DateOnly.FromDateTime(day.UtcDateTime);
            (s.Used[chapter], s.Bought[chapter]) = (used, bought);
            // The completed levels are added to those already stored, while the chapter's used and
            // bought counts are overwritten.
            s.Completed.AddRange(completed);
            return 0;
        });

    private object? MaterialAsk(int code, MaterialChapterMessageType type, uint level = 0, uint chapter = 0) =>
        Await(ZRDataType.CHAPTER, code, ClientMaterialChapter.Instance.Writer(type, level, chapter));

    [Fact]
    public void Material_challenges_are_bought_at_the_day_s_rising_prices_five_times_and_not_without_the_gold()
    {
        MaterialAsk(0, MaterialChapterMessageType.mainRefresh);
        var story = InterfaceStorylineSectionStats.Instance;
        story.materialChapterId = 30001;
        // Nine used challenges, since a purchase takes one off the used count and is refused when
        // nothing is used. materialCount shows that used count and goes 8, 7, 6, 5, 4 over the
        // five purchases.
        Material(_road.Clock.Now, 30001, 9, 0);
        var bag = _road.Features.Get<SandboxBag>();
        // The five prices add up to 800; 900 leaves at least 100, so the sixth purchase fails on
        // the limit and not on gold.
        if (Held(500000) < 900) bag.Grant(_road.RoleId, 500000, (uint)(900 - Held(500000)));
        ulong gold = Held(500000);
        uint[] prices = [50, 100, 150, 200, 300];
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(SandboxMaterial.Bought, MaterialAsk(4, MaterialChapterMessageType.addcount, 0, 30001));
            gold -= prices[i];
            Assert.Equal((gold, i + 1, 8 - i), (Held(500000), story.everyAddCount, story.materialCount));
        }
        Assert.Equal(SandboxMaterial.NoPurchaseLeft, MaterialAsk(4, MaterialChapterMessageType.addcount, 0, 30001));
        Assert.Equal(gold, Held(500000));

        // Setting bought to 0 brings the price back to the first one, 50, and used stays at 1 so
        // that there is something to buy back. The 49 gold left below are one short.
        Material(_road.Clock.Now, 30001, 1, 0);
        bag.TryPay(_road.ServerSide, [(500000u, (uint)Held(500000) - 49)], out _);
        Assert.Equal(SandboxMaterial.GoldShort, MaterialAsk(4, MaterialChapterMessageType.addcount, 0, 30001));
        // A refused purchase changes neither the gold nor the used count.
        Assert.Equal((49UL, 1), (Held(500000), story.materialCount));
    }

    [Fact]
    public void A_material_level_wanting_vip_3_and_level_20_sweeps_for_a_role_at_exactly_both()
    {
        MaterialAsk(0, MaterialChapterMessageType.mainRefresh);
        var story = InterfaceStorylineSectionStats.Instance;
        story.materialChapterId = 30001;
        // The level is stored as completed with nothing used, which leaves only its VIP and level
        // conditions to decide. The next test shows the same level dropped for a role without
        // them.
        Material(_road.Clock.Now, 30001, 0, 0, 300103);
        _road.Vip(3);
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, 20);
        MaterialAsk(2, MaterialChapterMessageType.chapterSweep, 300103);
        Assert.Equal(1, story.materialCount);
    }

    [Fact]
    public void A_completed_material_level_sweeps_for_its_output_and_extras_until_the_chapter_s_allowance_is_used()
    {
        MaterialAsk(0, MaterialChapterMessageType.mainRefresh);
        var story = InterfaceStorylineSectionStats.Instance;
        story.materialChapterId = 30001;
        // 300103 and 300201 are stored as completed too, so that their later drops are not due to
        // a missing completion.
        Material(_road.Clock.Now, 30001, 0, 0, 300101, 300103, 300201);
        for (int run = 1; run <= 3; run++)
        {
            MaterialAsk(2, MaterialChapterMessageType.chapterSweep, 300101);
            // Pairs each award id with its count. Single also demands that silver is listed once,
            // with output and extras already added up to 2500.
            Assert.Equal(2500u, story.awardsList.Zip(story.awardCountList).Single(p => p.First == 500001).Second);
            Assert.Equal(run, story.materialCount);
        }
        // the allowance of 3 is used; 300103 wants VIP 3 and level 20; chapter 30002 opens on Wednesdays, not on Tuesdays
        foreach (uint level in new uint[] { 300101, 300103, 300201 })
        {
            // Taken anew for each level, so that every one of the three drops is seen on its own.
            int ignored = _road.IgnoredCount;
            _road.Send(() => _road.IgnoredCount > ignored, ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.chapterSweep, level));
        }
        // Moves the clock from Tuesday to Wednesday, when chapter 30002 is open.
        _road.Clock.Advance(TimeSpan.FromDays(1));
        story.materialChapterId = 30002;
        MaterialAsk(2, MaterialChapterMessageType.chapterSweep, 300201);
        // The sweep counts on chapter 30002 alone, which had nothing used before.
        Assert.Equal(1, story.materialCount);
    }

    [Fact]
    public void A_new_day_gives_the_material_counts_back_with_a_reset_push_on_the_next_request()
    {
        // Stored under yesterday, so the 3 used and 2 bought have to be gone once the server looks
        // at them today.
        Material(_road.Clock.Now.AddDays(-1), 30001, 3, 2);
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Type == ZRDataType.CHAPTER && n.Code == 0), ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.mainRefresh));
        // No further polling happens after the list (code 0) has ended the wait, so the reset push
        // (code 3) must have come in by then.
        Assert.Contains(_notices, n => n.Type == ZRDataType.CHAPTER && n.Code == 3);
        Assert.Equal(0, InterfaceStorylineSectionStats.Instance.MaterialChaptersList.Single(c => c.chapterId == 30001).challengecounts);
        var state = _road.Features.Get<SandboxMaterial>().Store.Get(_road.RoleId, () => new MaterialState());
        // A chapter missing from the tables and one stored with 0 both read as nothing used or
        // bought.
        Assert.Equal((0, 0), (state.Used.GetValueOrDefault(30001u), state.Bought.GetValueOrDefault(30001u)));
    }

    [Fact]
    public void The_list_shows_each_level_s_runs_left_stars_claims_and_the_next_level_and_biography_opened()
    {
        // With 3 runs a day on each level, 1, 3 and 0 used leave 2, 0 and 3, as the list has to
        // show. All three are finished, which also opens the second biography.
        Progress(2, (400101, 3, true, 1, true), (400102, 2, true, 3, false), (400103, 1, true, 0, false));
        // Claimed counts from zero: index 1 is the second star reward, shown below as TwoReward.
        _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s => s.Biographies[1].Claimed[1] = true);
        Await(ZRDataType.BIOGRAPHY, 1, BiographyListWriter.Instance.Writer());
        var first = Biographies.BiographyLevelDataList[0];
        Assert.Equal((false, true, false), (first.OneReward, first.TwoReward, first.ThreeReward));
        Assert.Equal(
            [(400101u, 2u, (byte)3, true, true, true), (400102u, 0u, (byte)2, false, true, true), (400103u, 3u, (byte)1, false, true, true)],
            first.DicBiographyLevel.Values.Select(l => (l.Id, l.ChallengeCount, l.Star, l.Reward, l.Finish, l.Open)));
        // the first biography finished opens the one it leads to
        Assert.True(Biographies.BiographyLevelDataList[1].Open);
        Assert.Equal(2u, Biographies.ChallengeCount);
    }

    // Tuesday 10 March 2026: chapter 30002 is closed; 30003 needs level 30; 300201 is no level of 30001
    [Theory]
    [InlineData("unknown chapter", 39999u, 300101u, 0)]
    [InlineData("level of another chapter", 30001u, 300201u, 0)]
    [InlineData("closed on the day", 30002u, 300201u, 0)]
    [InlineData("role level too low", 30003u, 300301u, 0)]
    [InlineData("allowance used", 30001u, 300101u, 3)]
    [InlineData("open with a challenge left", 30001u, 300101u, 2)]
    public void A_material_battle_starts_only_in_an_open_chapter_with_a_challenge_left(string why, uint chapter, uint level, int used)
    {
        // The used count goes to chapter 30001 in every row; rows that ask for another chapter are
        // refused for a reason of their own.
        Material(_road.Clock.Now, 30001, used, 0);
        var battle = _road.Features.Get<SandboxBattle>();
        // The expected outcome hangs on the case name, so renaming that row without changing this
        // text would turn its expectation round. It differs from the refused row only in having 2
        // challenges used and not 3.
        bool allowed = why == "open with a challenge left";
        // a refused start is only logged: the list asked after it marks that the server has decided
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Type == ZRDataType.BIOGRAPHY && n.Code == 1),
            CmdBattleStartMessageDataRequest.Instance.Writer(chapter, level, BattleType.DungeonsLevel, BattleSite.HomeCourt, "", "", BattleSign.None, "", ""),
            BiographyListWriter.Instance.Writer());
        Assert.True(allowed == (battle.CombatOf(_road.RoleId) != null), why);
    }
}
