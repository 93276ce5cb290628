/*
 * Turns the piece store's four replies into calls on DialogPieceStoreData, with one reader for
 * each reply. Each Handle copies the message body into the reader's own public fields, casting raw
 * codes to enums where there are any, and then passes the reader itself on. The fields must
 * therefore be set before that last call.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The piece store's offer (13, 1); the goods list is this object's own, emptied before each read and taken over by the data.</summary>
public sealed class CmdUpdatePieceStoreListResponseData : ResponseReader<PieceStoreListMessage.Response>
{
    public UpdatePieceStoreListReturnCode ReturnCode;
    public RefreshPieceStoreType RefreshPieceStoreType;
    public readonly List<PieceData> ListPiece = new();

    protected override void Handle(PieceStoreListMessage.Response body)
    {
        ReturnCode = (UpdatePieceStoreListReturnCode)body.ReturnCode;
        // With any other code, RefreshPieceStoreType and ListPiece keep the values they had before
        // this reply, so they describe the current offer only when ReturnCode is the valid one.
        if (body.ReturnCode == PieceStoreListMessage.Valid)
        {
            RefreshPieceStoreType = (RefreshPieceStoreType)body.RefreshType;
            ListPiece.Clear();
            foreach (var g in body.Pieces)
                ListPiece.Add(new PieceData { OnlyId = g.OnlyId, ExchangeId = g.ExchangeId, ExchangeCycle = (ExchangeCycle)g.ExchangeCycle, PieceNum = g.PieceNum, Price = g.Price, HadExchange = g.HadExchange });
        }
        // Called for a refused reply too, so the receiver has to look at ReturnCode before it uses
        // the list.
        ZRDataSubjectManager.Instance.GetData<DialogPieceStoreData>().UpdatePieceStoreList(this);
    }
}

/// <summary>A refresh's answer (13, 2): its type, code and the refreshes left.</summary>
public sealed class CmdBeforeUpdatePieceStoreResponseData : ResponseReader<BeforeUpdatePieceStoreMessage.Response>
{
    public RefreshPieceStoreType Pub_RefreshPieceStoreType;
    public BeforeUpdatePieceStoreReturnCode ReturnCode;
    public uint RefreshTimes;

    protected override void Handle(BeforeUpdatePieceStoreMessage.Response body)
    {
        (Pub_RefreshPieceStoreType, ReturnCode, RefreshTimes) = ((RefreshPieceStoreType)body.RefreshType, (BeforeUpdatePieceStoreReturnCode)body.ReturnCode, body.RefreshTimes);
        // Passed on whatever the return code is; the type and the remaining refreshes are copied
        // from the body in either case.
        ZRDataSubjectManager.Instance.GetData<DialogPieceStoreData>().UpdatePieceStore(this);
    }
}

/// <summary>When the offer next refreshes by itself (13, 3).</summary>
public sealed class CmdUpdatePieceStoreDeadlineResponseData : ResponseReader<PieceStoreDeadlineMessage.Response>
{
    public long Deadline;

    protected override void Handle(PieceStoreDeadlineMessage.Response m)
    {
        Deadline = m.Deadline;
        ZRDataSubjectManager.Instance.GetData<DialogPieceStoreData>().RefreshCountDown(this);
    }
}

/// <summary>A purchase's answer (13, 4).</summary>
public sealed class CmdBuyPieceResponseData : ResponseReader<BuyPieceMessage.Response>
{
    public string OnlyId = string.Empty;
    public BuyPieceReturnCode ReturnCode;

    protected override void Handle(BuyPieceMessage.Response body)
    {
        (OnlyId, ReturnCode) = (body.OnlyId, (BuyPieceReturnCode)body.ReturnCode);
        // Success and failure take the same path here; OnlyId tells the receiver which goods the
        // code belongs to.
        ZRDataSubjectManager.Instance.GetData<DialogPieceStoreData>().BuyPiece(this);
    }
}
