/*
 * Gives the message readers one shared mapping from wire records to the objects that the hub and
 * the dialogs use.
 */
using Protocol.Messages;

namespace Client;

/// <summary>The envelope records of the wire as the hub keeps them.</summary>
public static class RedEnvelopeReader
{
    public static SendOutHongbaoData Envelope(RedEnvelopeRecord r) => new()
    {
        hongbaoId = r.HongbaoId, hongbaoOnlyId = r.OnlyId, sendId = r.SendId, sendName = r.SendName, amount = r.Amount, handOutEndTime = r.EndTicks,
    };

    /// <summary>
    /// ToList copies at once and keeps the wire's order, which matters because DialogGrabeHongbaos
    /// puts share i in slot i.
    /// </summary>
    public static List<EnvelopeData> Shares(IEnumerable<RedEnvelopeShare> shares) =>
        shares.Select(static s => new EnvelopeData { isGrabed = s.Grabbed, grabName = s.GrabberName, amount = s.Amount, grabTime = s.GrabTicks }).ToList();
}
