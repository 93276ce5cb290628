/*
 * Builds one request that returns several visits at once, turning each record into a visit entry
 * in list order.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Returns the visits of event records (28, 96).</summary>
public sealed class CmdGongdouReturnVisitRequest : RequestLogicCommand<CmdGongdouReturnVisitRequest>, IRequestFactory<CmdGongdouReturnVisitRequest>
{
    public static CmdGongdouReturnVisitRequest Create() => new();

    public CmdGongdouReturnVisitRequest() : base(ReturnVisitMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(IReadOnlyList<GongDouRecord> records)
    {
        var writer = CreateNewWriter();
        // Null record ids and names become empty strings, while playerId goes in unchanged; an
        // empty list gives a request without visits.
        new ReturnVisitMessage.Request(new ValueList<ReturnVisitMessage.Visit>(records.Select(static r => new ReturnVisitMessage.Visit(r.RecordId ?? "", r.playerId, r.playerName ?? "")))).Write(writer);
        return writer;
    }
}
