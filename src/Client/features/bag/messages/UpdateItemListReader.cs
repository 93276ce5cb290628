using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The item-list push (4, 100): the new and changed stacks, handed to the item data.</summary>
public sealed class UpdateItemListReader : ResponseReader<UpdateItemListMessage.Push>
{
    protected override void Handle(UpdateItemListMessage.Push push)
    {
        var records = push.Stacks.Select(s => new ItemBaseData { OnlyId = s.OnlyId, Id = s.ItemId, Count = s.Count, New = s.New }).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList(records);
    }
}
