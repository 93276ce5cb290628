using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The bond proposals the player received (65, 7): the bond data's list is replaced by them, in order.</summary>
public sealed class CmdUpdateKechienInitiatorResponse : ResponseReader<KechienInitiatorMessage.Response>
{
    public readonly List<KechienInitiatorData> ListKechienInitiatorData = new();

    // a negative count is refused by the read, before this runs: the reply is dropped whole and the list kept, not emptied
    protected override void Handle(KechienInitiatorMessage.Response body)
    {
        ListKechienInitiatorData.Clear();
        foreach (var p in body.Initiators)
            ListKechienInitiatorData.Add(new KechienInitiatorData
            {
                UId = p.UId, Name = p.Name, AvatarId = p.AvatarId, AvatarFrameId = p.AvatarFrameId, Gender = (emSexType)p.Gender, Lv = p.Lv,
                Deadline = p.Deadline, HandleType = (KechienHandleType)p.HandleType, KechienDeclaration = p.KechienDeclaration, InitiateTimeTicks = p.InitiateTimeTicks,
            });
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyUpdateKechienInitiator(ListKechienInitiatorData);
    }
}
