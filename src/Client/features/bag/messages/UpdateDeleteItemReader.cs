using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The deletion push (4, 15): the unique ids of the stacks that are gone, handed to the item data.</summary>
public sealed class UpdateDeleteItemReader : ResponseReader<DeleteItemMessage.Push>
{
    protected override void Handle(DeleteItemMessage.Push m) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateDeleteItemList(m.OnlyIds);
}
