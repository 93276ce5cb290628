namespace Protocol.Messages;

/// <summary>A red envelope as it travels: u32 row id, s unique id, s sender id, s sender name, u32 total, i64 hand-out end (ticks).</summary>
[WireRecord]
public sealed partial record RedEnvelopeRecord(uint HongbaoId, string OnlyId, string SendId, string SendName, uint Amount, long EndTicks)
{
}

/// <summary>One of an envelope's nine shares: u8 grabbed, s grabber's name, u32 amount, i64 grab time (ticks).</summary>
[WireRecord]
public sealed partial record RedEnvelopeShare(bool Grabbed, string GrabberName, uint Amount, long GrabTicks)
{
    /// <summary>An envelope message always carries exactly this many shares, with no count.</summary>
    public const int Count = 9;
}
