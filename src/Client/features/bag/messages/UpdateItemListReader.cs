using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The item-list push (4, 100): the new and changed stacks, handed to the item data.</summary>
public sealed class UpdateItemListReader : ResponseToLs
{
    public UpdateItemListReader() : base(UpdateItemListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var push = UpdateItemListMessage.Push.Read(reader);
        var records = push.Stacks.Select(s => new ItemBaseData { OnlyId = s.OnlyId, Id = s.ItemId, Count = s.Count, New = s.New }).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList(records);
    }
}
