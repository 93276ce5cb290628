/*
 * Takes the server's piece store answers and turns each into a PieceStoreNotice for the observers
 * of this data. The reply methods that keep anything store it before they call Notify, so an
 * observer that reads the codes, the list or the refresh count back finds the values of that same
 * reply. A refresh is answered by UpdatePieceStore, an offer by UpdatePieceStoreList and a
 * purchase by BuyPiece, while a deadline is only passed on and not kept.
 */
namespace Client;

/// <summary>The piece store: the goods on offer, the last refresh's type and codes, the refreshes left.</summary>
public sealed class DialogPieceStoreData : ZRBaseData
{
    public const byte BuyActionType = 5;
    public const uint BuyResearch = 148;

    public override ZRDataType dataType => ZRDataType.PIECESTORE;

    public List<PieceData> ListPiece { get; private set; } = new();
    public RefreshPieceStoreType Prop_CurRefreshPieceStoreType { get; private set; }
    public UpdatePieceStoreListReturnCode Prop_UpdateListReturnCode { get; private set; }
    public BuyPieceReturnCode Prop_BuyPieceReturnCode { get; private set; }
    public BeforeUpdatePieceStoreReturnCode Prop_BeforeUpdatePieceStoreReturnCode { get; private set; }
    public uint RefreshTimes { get; private set; }

    public void UpdatePieceStore(CmdBeforeUpdatePieceStoreResponseData reply)
    {
        Prop_CurRefreshPieceStoreType = reply.Pub_RefreshPieceStoreType;
        Prop_BeforeUpdatePieceStoreReturnCode = reply.ReturnCode;
        RefreshTimes = reply.RefreshTimes;
        Notify(PieceStoreNotice.Refreshed, null);
    }

    /// <summary>A new offer tells its kind; a failed one tells the code, for the deadline's or a paid refresh only.</summary>
    public void UpdatePieceStoreList(CmdUpdatePieceStoreListResponseData reply)
    {
        // The code, list and type are taken over whatever the code says, so ListPiece is replaced
        // on a failed reply too.
        Prop_UpdateListReturnCode = reply.ReturnCode;
        ListPiece = reply.ListPiece;
        Prop_CurRefreshPieceStoreType = reply.RefreshPieceStoreType;
        if (reply.ReturnCode == UpdatePieceStoreListReturnCode.VALID)
        {
            switch (reply.RefreshPieceStoreType)
            {
                case RefreshPieceStoreType.NONE: Notify(PieceStoreNotice.Offer, null); break;
                case RefreshPieceStoreType.AUTO: Notify(PieceStoreNotice.AutoOffer, null); break;
                case RefreshPieceStoreType.HAND: Notify(PieceStoreNotice.HandOffer, null); break;
            }
            return;
        }
        // A failed reply of type NONE raises no notice. The cast to byte matters: the payload is
        // boxed, and the screen tests it with "obj is byte", which a boxed enum value would not
        // pass.
        if (reply.RefreshPieceStoreType == RefreshPieceStoreType.AUTO) Notify(PieceStoreNotice.AutoOfferFailed, (byte)reply.ReturnCode);
        else if (reply.RefreshPieceStoreType == RefreshPieceStoreType.HAND) Notify(PieceStoreNotice.HandOfferFailed, (byte)reply.ReturnCode);
    }

    public void RefreshCountDown(CmdUpdatePieceStoreDeadlineResponseData reply) => Notify(PieceStoreNotice.Deadline, reply.Deadline);

    /// <summary>
    /// The notice carries only the goods' id, so the reason for a refusal has to be in
    /// Prop_BuyPieceReturnCode before BuyFailed goes out.
    /// </summary>
    public void BuyPiece(CmdBuyPieceResponseData reply)
    {
        Prop_BuyPieceReturnCode = reply.ReturnCode;
        if (reply.ReturnCode == BuyPieceReturnCode.VALID)
        {
            // Only a purchase that went through is recorded, here with the text "0+148".
            NetworkEngine.Instance.RecordPlayerAction(BuyActionType, "0+" + BuyResearch);
            Notify(PieceStoreNotice.Bought, reply.OnlyId);
        }
        else Notify(PieceStoreNotice.BuyFailed, reply.OnlyId);
    }

    public bool TryGetPieceData(string onlyId, out PieceData? pieceData)
    {
        // An id that is not in the current offer gives null and false; callers may use pieceData
        // only after true.
        pieceData = ListPiece.FirstOrDefault(p => p.OnlyId == onlyId);
        return pieceData != null;
    }

    /// <summary>
    /// Zero is no named member of the three return code enums, so after this no case of a switch
    /// over them matches until a reply sets a code. The offer and the refresh count stay, unlike in
    /// Reset.
    /// </summary>
    public void ResetType()
    {
        Prop_CurRefreshPieceStoreType = RefreshPieceStoreType.NONE;
        Prop_UpdateListReturnCode = 0;
        Prop_BuyPieceReturnCode = 0;
        Prop_BeforeUpdatePieceStoreReturnCode = 0;
    }

    public void Reset()
    {
        ListPiece = new List<PieceData>();
        RefreshTimes = 0;
        ResetType();
    }

    private void Notify(PieceStoreNotice code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
