using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The loose treasures (10, 111): each message refills the reader's one list, which the servant data sorts and keeps.</summary>
public sealed class UpdateTreasureListReader : ResponseReader<UpdateTreasureListMessage.Push>
{
    public readonly List<TreasureData> TreasureList = new();

    protected override void Handle(UpdateTreasureListMessage.Push m)
    {
        TreasureList.Clear();
        foreach (var t in m.Treasures)
            TreasureList.Add(new TreasureData { OnlyId = t.OnlyId, ItemId = t.ItemId, Level = t.Level, Exp = t.Exp, PositionType = (TreasurePositionType)t.PositionType });
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateTreasureList(TreasureList);
    }
}
