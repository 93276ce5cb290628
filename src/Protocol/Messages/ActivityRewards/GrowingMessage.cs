namespace Protocol.Messages;

/// <summary>The growth goals' reward states: asked for, and a reward claimed (72, 1).</summary>
public static partial class GrowingMessage
{
    public static readonly MessageId Id = new(72, 1);

    /// <summary>Request kinds: 1 every state, 2 a claim, 3 every state without a notice.</summary>
    public const int MainRefresh = 1, AwardsRefresh = 2, TaskTwo = 3;

    /// <summary>Reward states: 1 not taken, 2 taken.</summary>
    public const uint NotTaken = 1, Taken = 2;

    /// <summary>One reward the client lists with a claim.</summary>
    [WireRecord]
    public readonly partial record struct Reward(uint ItemId, int Count);

    /// <summary>One growth task and its reward state.</summary>
    [WireRecord]
    public readonly partial record struct Entry(uint TaskId, uint State);

    /// <summary>Client to server: i32 kind; a claim also has u32 quest, i32 count and per reward u32 item, i32 count.</summary>
    [WireRecord]
    public sealed partial record Request(int Kind, [When("Kind == AwardsRefresh")] uint TaskId, [When("Kind == AwardsRefresh")] ValueList<Reward> Rewards) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GrowingMessage.Id;
    }

    /// <summary>
    /// Server to client: i32 kind; kinds 1 and 3 an i32 count (none below 1) of u32 task, u32 state;
    /// kind 2 one u32 task, u32 state.
    /// </summary>
    [WireRecord]
    public sealed partial record Response([OneOf(MainRefresh, AwardsRefresh, TaskTwo)] int Kind,
        [When("Kind != AwardsRefresh"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Entry> Listed,
        [When("Kind == AwardsRefresh")] Entry Claimed) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GrowingMessage.Id;

        /// <summary>An answer of its entries: the claim's one entry, or the listed states.</summary>
        public Response(int kind, ValueList<Entry> entries)
            : this(kind, kind == AwardsRefresh ? ValueList<Entry>.Empty : entries, kind == AwardsRefresh ? entries[0] : default)
        {
        }

        /// <summary>The entries the answer carries (the claimed one alone for a claim).</summary>
        public ValueList<Entry> Entries => Kind == AwardsRefresh ? ValueList.Of(Claimed) : Listed;
    }
}
