/*
 * Copies the submit answer into this reader's fields and stops there; no store, queue or dialogue
 * call follows, so the answer by itself changes no quest.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's submit answer (15, 2): read only.</summary>
public sealed class CmdSubmitTaskMessageData : ResponseReader<SubmitTaskMessage.Body>
{
    public byte questType;
    public string funcname = string.Empty;
    /// <summary>
    /// Sent as a number; any value other than 0 becomes true.
    /// </summary>
    public bool boShowOne;
    public string szinput = string.Empty;
    public uint chooseidx;
    public int ndialogng;

    protected override void Handle(SubmitTaskMessage.Body b)
    {
        (questType, funcname, boShowOne, szinput, chooseidx, ndialogng) = (b.QuestType, b.Answer, b.ShowOne != 0, b.Input, b.Choice, b.Dialog);
    }
}
