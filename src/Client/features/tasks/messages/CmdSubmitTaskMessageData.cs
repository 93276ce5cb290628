using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's submit answer (15, 2): read only.</summary>
public sealed class CmdSubmitTaskMessageData : ResponseToLs
{
    public byte questType;
    public string funcname = string.Empty;
    public bool boShowOne;
    public string szinput = string.Empty;
    public uint chooseidx;
    public int ndialogng;

    public CmdSubmitTaskMessageData() : base(SubmitTaskMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = SubmitTaskMessage.Body.Read(reader);
        (questType, funcname, boShowOne, szinput, chooseidx, ndialogng) = (b.QuestType, b.Answer, b.ShowOne != 0, b.Input, b.Choice, b.Dialog);
    }
}
