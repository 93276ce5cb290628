using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The item-use reply (4, 77): what the use gave, handed to the item data as a new result.</summary>
public sealed class UseItemReader : ResponseToLs
{
    public UseItemReader() : base(UseItemMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().BackUseItem(ToUseItemData(UseItemMessage.Response.Read(reader).Gains));

    /// <summary>A fresh result record holding the gains in order (its unique id stays empty).</summary>
    public static UseItemData ToUseItemData(IReadOnlyList<ItemGain> gains)
    {
        var data = new UseItemData();
        foreach (var g in gains)
        {
            data.ItemIdList.Add(g.ItemId);
            data.ItemNumberList.Add(g.Count);
        }
        return data;
    }
}
