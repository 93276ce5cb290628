/*
 * Checks what each pet answer leaves in the shared pet data and what it tells the screens. Feed
 * runs a handler on an answer, and the notice that follows carries a code and a payload, which
 * _heard records in order, so _heard[^1] is the latest. Fairylands, the pet map, the sums and the
 * travel log are read back from the data, while the single-action results are read from the
 * notices. The constructor removes a living cat screen and loads its one constant before listening
 * starts; Dispose stops the listening and empties that table.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Pet;

/// <summary>The pet answers applied to the pet data: placeholders up to the table's fairylands, the pet map keyed by the id run, the kept sums and what is only passed on.</summary>
public sealed class PetDataTests : IDisposable
{
    private readonly DataNotices _heard;

    public PetDataTests()
    {
        // a cat screen another test left alive hears the pet notices too (both report ROYALCAT) and logs each one
        if (ZRUIHelper.Instance.ContainInstance<DialogCat>()) ZRUIHelper.Instance.GetInstance<DialogCat>().OnDestory();
        PetConstTableManager.Instance.ClearTable();
        // Constant 10002 is the number of fairyland places to show, set to 5 here so that the
        // expected padding does not depend on the shipped table.
        PetConstTableManager.Instance.Load("mengchonglvxing_const_data", Encoding.UTF8.GetBytes("编号,描述,类型,常量值\n10002,数量,I,5\n"));
        // Room for 16 notices is asked for at once, so that recording one need not grow the list
        // during the call whose bytes are measured.
        _heard = new DataNotices(ZRDataType.ROYALCAT) { Capacity = 16 };
    }

    public void Dispose()
    {
        _heard.Dispose();
        PetConstTableManager.Instance.ClearTable();
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    private static FairylandRecord Land(uint id, uint state) => new(id, state, 0, 0, ValueList<PetItemCount>.Empty);

    /// <summary>
    /// The values differ so that mixed-up fields show: 7 comes back as ReagainTime, 15 as
    /// SynthesizeAttribute, 5 as AttributeCool and 2 as AttributeCute.
    /// </summary>
    private static PetRecord Pet(uint id, uint vitality) => new(id, "团团", 2, 30, 1, PetRecord.Home, 3, vitality, 7, 15, 3, 1, 4, 5, 2, 0, 0, 0);

    [Fact]
    public void Fairylands_are_filled_with_locked_places_up_to_the_tables_number_and_never_cut()
    {
        Feed(new CmdResponseFairyland(), new FairylandListMessage.Response(ValueList.Of(Land(0, FairylandRecord.Travel), Land(1, FairylandRecord.Open)), 2));
        // Two lands arrive and the table asks for five, so ids 2, 3 and 4 are added as locked.
        Assert.Equal([(0u, PetFairylandType.Travel), (1u, PetFairylandType.Open), (2u, PetFairylandType.Lock), (3u, PetFairylandType.Lock), (4u, PetFairylandType.Lock)],
            Pets.fairylandDataList.Select(f => (f.FairylandId, f.petFairylandType)));
        // fairylandNumber counts the lands received and not the locked ones added. travelNumer is
        // the number sent with the answer: it is 2 although one land is travelling.
        Assert.Equal((2u, 2u), (Pets.fairylandNumber, Pets.travelNumer));
        Assert.Equal((100, (object?)Pets.fairylandDataList), _heard[^1]);

        // Six lands are more than the table's five, and all six are kept, with nothing added.
        Feed(new CmdResponseFairyland(), new FairylandListMessage.Response(new ValueList<FairylandRecord>(Enumerable.Range(0, 6).Select(i => Land((uint)i, FairylandRecord.Open))), 0));
        Assert.Equal((6, 6u, 0u), (Pets.fairylandDataList.Count, Pets.fairylandNumber, Pets.travelNumer));
    }

    [Fact]
    public void The_pet_list_is_keyed_by_its_id_run_and_an_empty_list_still_reaches_the_screens()
    {
        // The first entry is numbered 9 but holds pet 10000, which shows that the map's key is the
        // entry's id and not the pet's own.
        Feed(new CmdResponsePetData(), new PetListMessage.Response(ValueList.Of(new PetListMessage.Entry(9, Pet(10000, 2)), new PetListMessage.Entry(10001, Pet(10001, 0)))));
        Assert.Equal([9u, 10001u], Pets.DicPetData.Keys);
        var first = Pets.DicPetData[9];
        Assert.Equal((10000u, 2u, PetType.Have, 15f, 5f), (first.PetId, first.CurrentPetVitality, first.PetType, first.SynthesizeAttribute, first.AttributeCool));

        // a current-pet answer is only passed on: the map keeps its record
        Feed(new GetCurrentPetDataResponse(), new CurrentPetMessage.Response(Pet(10000, 3)));
        Assert.Equal((104, 3u), (_heard[^1].Code, ((PetData)_heard[^1].Payload!).CurrentPetVitality));
        Assert.Equal(2u, Pets.DicPetData[9].CurrentPetVitality);

        // An empty list clears the map, and notice 101 still goes out with the empty map, so that
        // screens can drop the pets they show.
        Feed(new CmdResponsePetData(), new PetListMessage.Response(ValueList<PetListMessage.Entry>.Empty));
        Assert.Empty(Pets.DicPetData);
        Assert.Equal(101, _heard[^1].Code);
        Assert.Empty((Dictionary<uint, PetData>)_heard[^1].Payload!);
    }

    [Fact]
    public void Current_pet_replies_fill_one_record_and_even_the_first_makes_nothing() => LeastBytes.AtMost(0, this, static t => t.FirstReplyBytes());

    /// <summary>
    /// Returns the bytes allocated on this thread by a new handler's first reply. The frames, the
    /// readers and the handler are made before the count starts, and the checks run after it ends.
    /// </summary>
    private long FirstReplyBytes()
    {
        // Puts pet 10000 in the map with its name, which the reply can then reuse instead of
        // making a new string.
        Feed(new CmdResponsePetData(), new PetListMessage.Response(ValueList.Of(new PetListMessage.Entry(10000, Pet(10000, 3)))));
        var replies = new[] { Pet(10000, 3), Pet(10000, 2), Pet(10000, 1), Pet(10000, 0), Pet(10001, 0) with { PetName = "圆圆", PetLevel = 5 } }
            .Select(p => BinaryMsgReader.FromFrame(MessageBody.Frame(new CurrentPetMessage.Response(p)).Data)).ToArray();
        // the way run once by another handler, then a new one's first reply: no record, no name, nothing made on the way
        var warm = new GetCurrentPetDataResponse();
        // First runs can allocate for one-time setup, so another handler takes that cost here,
        // outside the measured call.
        warm.DoLogic(null!, replies[0]);
        warm.DoLogic(null!, replies[1]);
        var handler = new GetCurrentPetDataResponse();
        long before = GC.GetAllocatedBytesForCurrentThread();
        handler.DoLogic(null!, replies[2]);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var first = (PetData)_heard[^1].Payload!;
        // It is the very string held by the pet map, not an equal copy.
        Assert.Same(Pets.DicPetData[10000].PetName, first.PetName);
        Assert.Equal((10000u, "团团", 1u, 7ul), (first.PetId, first.PetName, first.CurrentPetVitality, first.ReagainTime));

        handler.DoLogic(null!, replies[3]);
        // The handler fills one record again and again, so the payload seen earlier now shows
        // vitality 0. A listener that needs the old values has to copy them before the next reply.
        Assert.Same(first, _heard[^1].Payload);
        Assert.Equal(0u, first.CurrentPetVitality);
        // another pet's reply writes every field over it
        handler.DoLogic(null!, replies[4]);
        // Pet 10001 is not in the map, so its name cannot come from there and is taken from the
        // reply.
        Assert.Equal((10001u, "圆圆", 5u, 0u, 15f, 2f), (first.PetId, first.PetName, first.PetLevel, first.CurrentPetVitality, first.SynthesizeAttribute, first.AttributeCute));
        return bytes;
    }

    [Fact]
    public void Sums_are_kept_whatever_the_result_and_the_result_is_told_as_a_byte()
    {
        // The values 1 to 10 fill the five named sums first and then TotalAttribute1 to 5, so
        // TotalAttribute1 is 6. NoPet does not stop them from being stored, and its value 1 is the
        // payload of notice 110.
        Feed(new PetTotalAttributeResponse(), new PetTotalAttributeMessage.Response(PetTotalAttributeMessage.NoPet, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10));
        var t = Pets.petTotalAttribute;
        Assert.Equal((1u, 2u, 3u, 4u, 5u, 6u, 10u), (t.TotalAttributeShy, t.TotalAttributeFriendly, t.TotalAttributeCute, t.TotalAttributeFun, t.TotalAttributeCool, t.TotalAttribute1, t.TotalAttribute5));
        Assert.Equal((110, (object?)(byte)1), _heard[^1]);
    }

    [Fact]
    public void Single_action_answers_are_passed_on_under_their_codes()
    {
        Feed(new GetFirstPetResponse(), new FirstPetMessage.Response(10000, 1));
        Feed(new PetCultivateResponse(), new PetCultivateMessage.Response(10000, 3));
        Feed(new UseVitalityPillResponse(), new UseVitalityPillMessage.Response(10000, 2));
        Feed(new GetNewFairylandResponse(), new NewFairylandMessage.Response(0, 1));
        Feed(new StartTravelResponse(), new StartTravelMessage.Response(10000, 1));
        Feed(new GetTravelRewardDataResponse(), new TravelRewardMessage.Response(10000, 1, ValueList.Of(new PetItemCount(500001, 200), new PetItemCount(100001, 1))));
        // The codes follow the order of the answers above; 104 is missing because it belongs to
        // the current-pet answer.
        Assert.Equal([102, 103, 105, 106, 107, 108], _heard.Select(h => h.Code));
        var reward = (GetTravelRewardData)_heard[^1].Payload!;
        // The reward pairs are split into two lists that go together by index: 200 of 500001, then
        // 1 of 100001.
        Assert.Equal([500001u, 100001u], reward.awards);
        Assert.Equal([200u, 1u], reward.awardsNumber);
        Assert.Equal(3, ((PetCultivateData)_heard[1].Payload!).Back);
        var first = (GetNewPetData)_heard[0].Payload!;
        Assert.Equal((10000u, (byte)1), (first.PetId, first.Back));
        var land = (GetNewFairylandData)_heard[3].Payload!;
        // The answer's first number, 0, arrives in petId, although this answer is about a
        // fairyland.
        Assert.Equal((0u, (byte)1), (land.petId, land.back));
        var travel = (StartTravelData)_heard[4].Payload!;
        Assert.Equal((10000u, (byte)1), (travel.petId, travel.back));
    }

    [Fact]
    public void Each_travel_log_reply_replaces_the_last()
    {
        PetEventRecord E(uint ev) => new(ev, 10000, ValueList.Of(new PetItemCount(500001, 20)), 638_000_000_000_000_000);
        Feed(new GetPetEventInFoResponse(), new PetEventsMessage.Response(ValueList.Of(E(1), E(2))));
        Feed(new GetPetEventInFoResponse(), new PetEventsMessage.Response(ValueList.Of(E(3))));
        // Events 1 and 2 are gone after the second answer: the log is replaced, not added to.
        var e = Assert.Single(Pets.petInFos);
        Assert.Equal((3u, 10000u, 638_000_000_000_000_000L), (e.travelEventId, e.petId, e.happendTime));
        // The reward list becomes a map from item id to count.
        Assert.Equal(new Dictionary<uint, uint> { [500001] = 20 }, e.travelReward);
    }

    [Fact]
    public void Requests_naming_a_pet_or_place_carry_its_id()
    {
        // Reads the first number of the body from the finished frame. Each request is turned into
        // its id before the next one is written.
        static uint Id(AbstractBinaryMsgWriter w) => BinaryMsgReader.FromFrame(w.Data).ReadUint32();
        Assert.Equal([10001u, 10002u, 3u],
            [Id(GetFirstPetRequest.Instance.Writer(10001)), Id(PetCultivateRequest.Instance.Writer(10002)), Id(GetTravelRewardRequest.Instance.Writer(3))]);
    }

    /// <summary>
    /// 0 and 3155378975999999999 are the first and last ticks a DateTime can hold. One tick beyond
    /// either end gives an empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0L, "0001/01/01 00:00:00")]
    [InlineData(3155378975999999999L, "9999/12/31 23:59:59")]
    [InlineData(-1L, "")]
    [InlineData(3155378976000000000L, "")]
    public void Times_outside_the_calendar_are_empty(long ticks, string text) => Assert.Equal(text, PetTicks.Format(ticks));
}
