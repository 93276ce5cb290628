using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The founding result (26, 29): the latch clears, change 2.</summary>
public sealed class CreateFactionReader : ResponseToLs
{
    public CreateFactionReader() : base(CreateFactionMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateCreateFactionResult((CreateFactionResult)CreateFactionMessage.Response.Read(reader).Result);
}
