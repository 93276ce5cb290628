using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The item-use reply (4, 77): what the use gave, handed to the item data as a new result.</summary>
public sealed class UseItemReader : ResponseReader<UseItemMessage.Response>
{
    protected override void Handle(UseItemMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().BackUseItem(ToUseItemData(m.Gains));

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
