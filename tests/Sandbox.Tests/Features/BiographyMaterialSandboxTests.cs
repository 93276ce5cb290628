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

    private readonly List<(ZRDataType Type, int Code, object? Payload)> _notices = new();

    public BiographyMaterialSandboxTests()
    {
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.BIOGRAPHY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
    }

    public void Dispose() => _road.Dispose();

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _notices.Add((eventData.dataType, type, obj));

    private object? Await(ZRDataType type, int code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Type == type && n.Code == code), request);
        return _notices.First(n => n.Type == type && n.Code == code).Payload;
    }

    private static DialogBiographyData Biographies => ZRDataSubjectManager.Instance.GetData<DialogBiographyData>();

    [Fact]
    public void The_biography_list_opens_the_first_level_and_refuses_sweeps_and_claims_the_progress_does_not_allow()
    {
        Await(ZRDataType.BIOGRAPHY, 1, BiographyListWriter.Instance.Writer());
        var list = Biographies.BiographyLevelDataList;
        Assert.Equal([1u, 2u], list.Select(b => b.Id));
        Assert.Equal((true, false), (list[0].Open, list[1].Open));
        Assert.Equal([true, false, false], list[0].DicBiographyLevel.Values.Select(l => l.Open));
        Assert.Equal(3u, Biographies.ChallengeCount);

        var sweep = (BiographySweepData)Await(ZRDataType.BIOGRAPHY, 5, BiographySweepWriter.Instance.Writer(BiographySweepType.One, 1, 400101))!;
        Assert.Equal(SandboxBiography.NotFinished, sweep.Back);
        var star = (BiographyStarRewardData)Await(ZRDataType.BIOGRAPHY, 4, GetBiographyStarRewardWriter.Instance.Writer(BiographyTreasureType.One, 1))!;
        Assert.False(star.Back);
        var finish = (BiographyFinishRewardData)Await(ZRDataType.BIOGRAPHY, 6, GetBiographyFinishRewardWriter.Instance.Writer(1, 400101))!;
        Assert.False(finish.Back);

        var bought = (BuyBiographyChallengeData)Await(ZRDataType.BIOGRAPHY, 3, BuyBiographyChallengeWriter.Instance.Writer())!;
        Assert.Equal(SandboxBiography.Bought, bought.Back);
        _road.Send(() => Biographies.ChallengeCount == 4);
    }

    [Fact]
    public void The_material_state_lists_every_chapter_and_a_purchase_with_nothing_used_is_refused_and_a_sweep_of_an_uncompleted_level_dropped()
    {
        Await(ZRDataType.CHAPTER, 0, ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.mainRefresh));
        var story = InterfaceStorylineSectionStats.Instance;
        Assert.Equal([30001u, 30002u, 30003u], story.MaterialChaptersList.Select(c => c.chapterId));
        Assert.All(story.materialSmallChaptersList.Values, l => Assert.Equal(boolCompleteChater.UnCompleterChapter, l.chapterCompleteState));
        story.materialChapterId = 30001;

        Assert.Equal(SandboxMaterial.NothingToBuy, Await(ZRDataType.CHAPTER, 4, ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.addcount, 0, 30001)));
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
        _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s =>
        {
            s.Day = DateOnly.FromDateTime(_road.Clock.Now.UtcDateTime);
            s.Shared = shared;
            s.Biographies[1] = new BiographyProgress { Levels = { [level] = new BiographyLevelProgress { Used = used } } };
            return 0;
        });
        var back = Await(ZRDataType.BIOGRAPHY, 2, CmdBattleStartMessageDataRequest.Instance.Writer(40001, level, BattleType.Biography, BattleSite.HomeCourt, "", "", BattleSign.None, "", ""));
        Assert.Equal((byte)result, back);
        Assert.Null(_road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId));
    }

    [Fact]
    public void A_spent_shared_challenge_comes_back_after_half_an_hour_one_at_a_time_until_the_count_is_full()
    {
        void SetShared(uint shared) => _road.Features.Get<SandboxBiography>().Store.Update(_road.RoleId, () => new BiographyState(), s =>
        {
            s.Day = DateOnly.FromDateTime(_road.Clock.Now.UtcDateTime);
            (s.Shared, s.RegainFromTicks) = (shared, 0);
            return 0;
        });
        uint Listed()
        {
            Await(ZRDataType.BIOGRAPHY, 1, BiographyListWriter.Instance.Writer());
            return Biographies.ChallengeCount;
        }
        SetShared(2);
        var start = _road.Clock.Now.UtcDateTime;
        Assert.Equal(2u, Listed());
        // the countdown the header shows in minutes and seconds ends within the hour
        Assert.Equal(start.AddMinutes(30), Biographies.ChallengeTargetTime.ToUniversalTime());
        _road.Clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(2u, Listed());
        _road.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(3u, Listed());

        SetShared(0);
        start = _road.Clock.Now.UtcDateTime;
        Assert.Equal(0u, Listed());
        _road.Clock.Advance(TimeSpan.FromMinutes(75));
        Assert.Equal(2u, Listed());
        Assert.Equal(start.AddMinutes(90), Biographies.ChallengeTargetTime.ToUniversalTime());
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
        _notices.Clear();
        _road.Clock.Advance(TimeSpan.FromDays(1));
        _road.Send(() => _notices.Any(n => n.Type == ZRDataType.BIOGRAPHY && n.Code == 1));
        Assert.Equal(SandboxBiography.SharedPerDay, Biographies.ChallengeCount);
    }
}
