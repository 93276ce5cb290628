using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An application was accepted (26, 114): while the faction list is shown, the has-faction road runs again and the list closes.</summary>
public sealed class NotifyApplicantMessageRead : ResponseReader<NotifyApplicantMessage.Push>
{
    public NotifyApplicantMessageRead()
    {
        // made with the reader: the push that sends it can come on any screen
        _ = GetIsHaveFactionSend.Instance;
    }

    protected override void Handle(NotifyApplicantMessage.Push body)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogFactionList>()) return;
        ClientContext.Send(GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
        ZRUIHelper.Instance.GetInstance<DialogFactionList>().ShowDlg(false);
    }
}
