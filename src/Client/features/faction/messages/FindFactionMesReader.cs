using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The search answer (26, 1): only whether the faction exists (change 12).</summary>
public sealed class FindFactionMesReader : ResponseToLs
{
    public FindFactionMesReader() : base(FindFactionMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().FindFactionResult(FindFactionMessage.Response.Read(reader).Found);
}
