using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The glamour points (31, 6): change 5.</summary>
public sealed class CmdGetGlamourInfoReader : ResponseToLs
{
    public CmdGetGlamourInfoReader() : base(GlamourInfoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().UpdateGlamour(GlamourInfoMessage.Response.Read(reader).GlamourCount);
}
