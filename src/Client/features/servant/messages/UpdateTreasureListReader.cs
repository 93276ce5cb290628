using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The loose treasures (10, 111): each message refills the reader's one list, which the servant data sorts and keeps.</summary>
public sealed class UpdateTreasureListReader : ResponseToLs
{
    public readonly List<TreasureData> TreasureList = new();

    public UpdateTreasureListReader() : base(UpdateTreasureListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = UpdateTreasureListMessage.Push.Read(reader);
        TreasureList.Clear();
        foreach (var t in m.Treasures)
            TreasureList.Add(new TreasureData { OnlyId = t.OnlyId, ItemId = t.ItemId, Level = t.Level, Exp = t.Exp, PositionType = (TreasurePositionType)t.PositionType });
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateTreasureList(TreasureList);
    }
}
