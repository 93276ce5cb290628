using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An application was accepted (26, 114): while the faction list is shown, the has-faction road runs again and the list closes.</summary>
public sealed class NotifyApplicantMessageRead : ResponseToLs
{
    public NotifyApplicantMessageRead() : base(NotifyApplicantMessage.Id)
    {
        // made with the reader: the push that sends it can come on any screen
        _ = GetIsHaveFactionSend.Instance;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        NotifyApplicantMessage.Push.Read(reader);
        if (!ZRUIHelper.Instance.DialogVisible<DialogFactionList>()) return;
        ClientContext.Send(GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
        ZRUIHelper.Instance.GetInstance<DialogFactionList>().ShowDlg(false);
    }
}
