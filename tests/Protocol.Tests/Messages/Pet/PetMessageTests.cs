/*
 * Checks the pet messages' bodies against hand-written hex, with Pet and Pet10000 as two forms of
 * one sample record that have to change together. The main subject is how collections are laid
 * out: a map is split into ids and then counts, a reward list keeps its pairs together, and the
 * pet list sends its ids ahead of its records. Empty collections are covered too, since they
 * shrink to a bare count.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages.Pet;

/// <summary>The pet module (76) against its field lists: maps as two runs, the pet list's id run before its records, the reward pairs, the sums.</summary>
public sealed class PetMessageTests
{
    /// <summary>
    /// The name's length counts UTF-8 bytes, not characters: two characters of three bytes give
    /// 06000000. The ticks take eight bytes and the other numbers four.
    /// </summary>
    private const string Pet10000 = "10270000 06000000 E59BA2E59BA2 03000000 28000000 02000000 01000000 03000000 02000000 0000B3A69EA1DA08 "
        + "0F000000 03000000 01000000 04000000 05000000 02000000 07000000 D14E0900 354F0900";

    /// <summary>
    /// Only id and name vary. The fixed values are repeated in Pet10000 and in the second record's
    /// literal in the pet list test, so a change here must be made in both.
    /// </summary>
    private static PetRecord Pet(uint id, string name) => new(id, name, 3, 40, 2, PetRecord.Home, 3, 2, 638000000000000000, 15, 3, 1, 4, 5, 2, 7, 610001, 610101);

    [Fact]
    public void Requests_carry_their_ids_in_order_and_the_list_requests_nothing()
    {
        Golden.Check(new FairylandListMessage.Request(), "");
        Golden.Check(new PetListMessage.Request(), "");
        Golden.Check(new FirstPetMessage.Request(10000), "10270000");
        Golden.Check(new StartTravelMessage.Request(1, 10000, 610001, 610101), "01000000 10270000 D14E0900 354F0900");
        Golden.Check(new FirstPetMessage.Response(10000, 1), "10270000 01");
        // The current pet is the bare record, with no count or id ahead of it.
        Golden.Check(new CurrentPetMessage.Response(Pet(10000, "团团")), Pet10000);
    }

    [Fact]
    public void A_fairyland_map_travels_as_a_run_of_ids_then_a_run_of_counts_and_an_empty_one_as_its_count_alone()
    {
        // The second map holds 500001 with 200 and 100001 with 1, sent as count 2, both ids, then
        // both counts. The 45 is eight bytes wide, and the closing 2 belongs to the response, not
        // to a record.
        Golden.Check(new FairylandListMessage.Response(ValueList.Of(
                new FairylandRecord(0, FairylandRecord.Travel, 10000, 45, ValueList<PetItemCount>.Empty),
                new FairylandRecord(1, FairylandRecord.Reward, 10001, 0, ValueList.Of(new PetItemCount(500001, 200), new PetItemCount(100001, 1)))), 2),
            "02000000 00000000 03000000 10270000 2D00000000000000 00000000 "
            + "01000000 04000000 11270000 0000000000000000 02000000 21A10700 A1860100 C8000000 01000000 02000000");
        // The empty map's zero count is followed directly by the event's ticks, so the reader must
        // not expect runs there.
        Golden.Check(new PetEventsMessage.Response(ValueList.Of(new PetEventRecord(5, 10000, ValueList<PetItemCount>.Empty, 638000000000000000))),
            "01000000 05000000 10270000 00000000 0000B3A69EA1DA08");
    }

    [Fact]
    public void The_pet_list_reads_every_id_first_and_keys_each_record_by_its_id_and_a_zero_count_ends_it()
    {
        // Entry ids 7 and 8 differ from pet ids 10000 and 10001, so swapping the two kinds of id
        // would show. The first id belongs to the first record, the second to the second.
        Golden.Check(new PetListMessage.Response(ValueList.Of(new PetListMessage.Entry(7, Pet(10000, "团团")), new PetListMessage.Entry(8, Pet(10001, "雪")))),
            "02000000 07000000 08000000 " + Pet10000 + " 11270000 03000000 E99BAA 03000000 28000000 02000000 01000000 03000000 02000000 0000B3A69EA1DA08 "
            + "0F000000 03000000 01000000 04000000 05000000 02000000 07000000 D14E0900 354F0900");
        Golden.Check(new PetListMessage.Response(ValueList<PetListMessage.Entry>.Empty), "00000000");
    }

    [Fact]
    public void The_reward_answer_is_pairs_after_a_signed_count_and_the_sums_follow_their_result()
    {
        // Here each id is followed by its own count, unlike the fairyland map with the same items.
        Golden.Check(new TravelRewardMessage.Response(10000, 1, ValueList.Of(new PetItemCount(500001, 200), new PetItemCount(100001, 1))),
            "10270000 01 02000000 21A10700 C8000000 A1860100 01000000");
        // Result 2 still writes the list count, so the body does not stop at the result byte.
        Golden.Check(new TravelRewardMessage.Response(10000, 2, ValueList<PetItemCount>.Empty), "10270000 02 00000000");
        Golden.Check(new PetTotalAttributeMessage.Response(PetTotalAttributeMessage.Success, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10),
            "02 01000000 02000000 03000000 04000000 05000000 06000000 07000000 08000000 09000000 0A000000");
    }
}
