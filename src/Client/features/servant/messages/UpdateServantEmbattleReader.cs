using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The formation reply (10, 54): its success flag (change 15); the new stations come with the next servant list.</summary>
public sealed class UpdateServantEmbattleReader : ResponseToLs
{
    public UpdateServantEmbattleReader() : base(UpdateServantEmbattleMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateEmbattle(UpdateServantEmbattleMessage.Response.Read(reader).Back != 0);
}
