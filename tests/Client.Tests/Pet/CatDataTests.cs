/*
 * Feeds decoded cat replies to their response commands and checks two results: what the shared cat
 * data then holds, and which change codes it announces. The test class is itself the observer,
 * registered for the cat data type on construction and removed in Dispose, and it records the
 * announcements in order. Since the list keeps growing within a test, later assertions either
 * repeat the earlier codes or look only at the last entry. The remaining tests cover the award
 * request's bytes and the text helpers for the cat log.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Pet;

/// <summary>The cat answers applied to the cat data: scenes with their cats, the cats-came code only when some came, the handbook's two keys, the collected award.</summary>
public sealed class CatDataTests : IDisposable, ZRUIObserver
{
    /// <summary>
    /// Payloads stay boxed, so a comparison checks their type as well as their value: a position
    /// arrives as uint, a purchase result as int.
    /// </summary>
    private readonly List<(int Code, object? Payload)> _heard = new();

    public CatDataTests() => ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROYALCAT, this);

    /// <summary>
    /// The data manager outlives the test, so without this it would go on calling a finished
    /// observer.
    /// </summary>
    public void Dispose() => ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROYALCAT, this);

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData is DialogCatData) _heard.Add((type, obj));
    }

    private static DialogCatData Cats => ZRDataSubjectManager.Instance.GetData<DialogCatData>();

    /// <summary>
    /// Builds a main reply with one scene of three entries, at positions 0 to 2, and the given
    /// cats. The 2 and 1 near the end become the daily and the bought visit counts; came is how
    /// many cats arrived.
    /// </summary>
    private static CatDataMessage.Response MainData(uint came, params CatAtEntry[] cats) => new(CatDataMessage.Main,
        ValueList.Of(ValueList.Of(new CatEntry(2, 600100, 3), new CatEntry(1, 600000, 0), new CatEntry(4, 0, 0))), ValueList.Of(cats), 2, 1, came);

    [Fact]
    public void Main_data_places_each_cat_on_its_entry_skips_a_cat_of_no_entry_and_tells_cats_that_came_only_when_some_did()
    {
        // A cat gives scene, position, action and id. The first lands on entry 1 of scene 0; the
        // second names position 9 and the third scene 1, neither of which exists, so both are
        // dropped without disturbing the rest.
        Feed(new CmdResponseCatData(), MainData(0, new CatAtEntry(0, 1, 3, 10001), new CatAtEntry(0, 9, 1, 10002), new CatAtEntry(1, 0, 1, 10002)));
        var scene = Cats.catscenePoslist[0];
        Assert.Equal([(2u, 600100u, 3u, 0u, 0u), (1u, 600000u, 0u, 3u, 10001u), (4u, 0u, 0u, 0u, 0u)], scene.Select(e => (e.setType, e.id, e.num, e.catActionType, e.catId)));
        Assert.Equal((2, 1u), (Cats.catEveyDayCounts, Cats.catComeBuyCounts));
        Assert.Equal([0], _heard.Select(h => h.Code));

        Feed(new CmdResponseCatData(), MainData(2));
        // The first 0 is from the earlier feed. This reply adds 0 and then 7, whose payload is the
        // number of cats that came.
        Assert.Equal([0, 0, 7], _heard.Select(h => h.Code));
        Assert.Equal(2u, _heard[^1].Payload);

        // An empty reply replaces the scenes instead of leaving the old ones, and its last code is
        // 0, so no 7 follows.
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Main, ValueList<ValueList<CatEntry>>.Empty, ValueList<CatAtEntry>.Empty));
        Assert.Empty(Cats.catscenePoslist);
        Assert.Equal(0, _heard[^1].Code);
    }

    [Fact]
    public void The_handbook_is_kept_by_place_and_by_the_low_half_of_the_cat_id()
    {
        // 0x100002711 has 1 in its upper 32 bits and 0x2711, which is 10001, in its lower; only
        // the lower half becomes the key. The second id, 10002, fits in the lower half and is
        // unchanged.
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Handbook, Book: ValueList.Of(new CatHandbookEntry(0x100002711, 4), new CatHandbookEntry(10002, 0))));
        Assert.Equal([0u, 1u], Cats.hangbookListDataDic.Keys);
        Assert.Equal([10001u, 10002u], Cats.NewhangbookListDataDic.Keys);
        // Both dictionaries hold the same object, so a change made through one key is seen through
        // the other.
        Assert.Same(Cats.hangbookListDataDic[0], Cats.NewhangbookListDataDic[10001]);
        Assert.Equal(4u, Cats.NewhangbookListDataDic[10001].counts);
    }

    [Fact]
    public void A_collected_award_empties_its_position_and_a_position_the_scenes_lack_keeps_only_the_award()
    {
        Feed(new CmdResponseCatData(), MainData(0, new CatAtEntry(0, 2, 1, 10001)));
        Feed(new CmdResponseCatAward(), new CatAwardMessage.Response(0, 2, ValueList.Of(new PetItemCount(100001, 1), new PetItemCount(500001, 300))));
        // Entry 2 held type 4 and cat 10001 before the award; both go to 0 while the entry stays
        // in the list, so the other positions keep their index.
        Assert.Equal((0u, 0u), (Cats.catscenePoslist[0][2].setType, Cats.catscenePoslist[0][2].catId));
        Assert.Equal([100001u, 500001u], Cats.awardsId);
        Assert.Equal([1u, 300u], Cats.awardsCounts);
        Assert.Equal((5, (object?)2u), _heard[^1]);

        // Scene 1 is not in the data, so there is no entry to empty, yet the award is stored and
        // code 5 is told. The two award lists are replaced, not extended, and match each other by
        // index.
        Feed(new CmdResponseCatAward(), new CatAwardMessage.Response(1, 4, ValueList.Of(new PetItemCount(100003, 2))));
        Assert.Equal([100003u], Cats.awardsId);
        Assert.Equal([2u], Cats.awardsCounts);
        Assert.Equal(5, _heard[^1].Code);

        // a position just past the scene's three entries changes no entry
        Feed(new CmdResponseCatAward(), new CatAwardMessage.Response(0, 3, ValueList.Of(new PetItemCount(100004, 1))));
        Assert.Equal(3, Cats.catscenePoslist[0].Count);
        Assert.Equal((5, (object?)3u), _heard[^1]);
    }

    [Fact]
    public void A_placement_tells_its_position_and_the_log_is_replaced_by_each_reply()
    {
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.PropUse, Pos: 4));
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.FoodUse, Pos: 1));
        // Comparing the whole list shows that each placement tells one code, 2 for a prop and 3
        // for food, with its position as payload.
        Assert.Equal([(2, (object?)4u), (3, 1u)], _heard);

        // Only the cat id varies, so the id alone shows which reply an entry came from.
        CatEvent Left(uint cat) => new(1, cat, 638_000_000_000_000_000, 100001, 2, 500001, 30);
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Things, Events: ValueList.Of(Left(10001), Left(10002))));
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Things, Events: ValueList.Of(Left(10003))));
        // Three events were fed in two replies; only the one from the second remains.
        var log = Assert.Single(Cats.catInfos);
        Assert.Equal((CatThings)1, log.catThing);
        Assert.Equal((10003u, 638_000_000_000_000_000L, 100001u, 2u, 500001u, 30u), (log.catId, log.catLeaveTime, log.awardId, log.awardNum, log.moneyId, log.moneyCounts));
    }

    [Fact]
    public void The_award_request_carries_the_scene_then_the_position()
    {
        // Reads the written frame back through the request's own reader. The two values differ, so
        // writing them in the wrong order would fail.
        var r = BinaryMsgReader.FromFrame(CmdRequestCatAward.Instance.Writer(1, 5).Data);
        Assert.Equal(new CatAwardMessage.Request(1, 5), CatAwardMessage.Request.Read(r));
    }

    /// <summary>
    /// Valid ticks run from 0 to DateTime.MaxValue, 3155378975999999999. One step beyond either end
    /// gives empty text instead of the exception a DateTime would throw.
    /// </summary>
    [Theory]
    [InlineData(0L, "0001/01/01 00:00")]
    [InlineData(3155378975999999999L, "9999/12/31 23:59")]
    [InlineData(-1L, "")]
    [InlineData(3155378976000000000L, "")]
    public void Log_times_outside_the_calendar_are_empty(long ticks, string text) => Assert.Equal(text, CatTicks.Format(ticks));

    [Fact]
    public void Words_are_padded_to_the_texts_marks()
    {
        // Two %s marks and one word give one empty string of padding. Words beyond the number of
        // marks are kept, as the next two cases show.
        Assert.Equal(["团团", ""], CatTicks.FullWords(["团团"], "%s送来%s"));
        Assert.Equal(["甲", "乙"], CatTicks.FullWords(["甲", "乙"], "%s"));
        Assert.Equal(["甲"], CatTicks.FullWords(["甲"], "无"));
        Assert.Empty(CatTicks.FullWords([], "无"));
    }

    [Fact]
    public void Purchases_tell_the_scene_result_or_the_visits_and_an_unknown_kind_nothing()
    {
        Feed(new CmdResponseCatBuyCouts(), new CatBuyMessage.Response(CatBuyMessage.BuyCount, 4, 1));
        Feed(new CmdResponseCatBuyCouts(), new CatBuyMessage.Response(CatBuyMessage.BuyScene, Result: 2));
        Feed(new CmdResponseCatBuyCouts(), new CatBuyMessage.Response(3));
        // Bought visits tell code 6 with no payload, because the new counts are read from the
        // data; a bought scene tells code 10 with its result. Kind 3 adds nothing to the list.
        Assert.Equal([(6, null), (10, (object?)2)], _heard);
        // The counts 4 and 1 come from the first reply and survive the two after it.
        Assert.Equal((4, 1u), (Cats.catEveyDayCounts, Cats.catComeBuyCounts));
    }
}
