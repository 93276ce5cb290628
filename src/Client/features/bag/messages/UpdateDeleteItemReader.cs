using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The deletion push (4, 15): the unique ids of the stacks that are gone, handed to the item data.</summary>
public sealed class UpdateDeleteItemReader : ResponseToLs
{
    public UpdateDeleteItemReader() : base(DeleteItemMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateDeleteItemList(DeleteItemMessage.Push.Read(reader).OnlyIds);
}
