using static Client.JumpSteps;

namespace Client;

/// <summary>The chat and mail's registration: the timed push and the trumpet push of the broadcast, the mail data reset with the player record, and the jumps to chat, chat rooms and mail.</summary>
public sealed class ChatFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.PUSHINTIME, CmdResponsePscc.PushMsg);
        r.Broadcast(emRefreshFromPsType.LEFTTRUMPETPUSH, CmdResponsePscc.LeftTrumpetMsg);
        r.Jump(JumpRow.Opens<DialogMail>(10009), ResearchType.Mail);
        r.Jump(JumpRow.Opens<DialogPrivateChat>(10005), ResearchType.PrivateChat);
        r.Jump(JumpRow.Opens<DialogChatRoomEntrance>(10064), ResearchType.ChatRoomHall);
        r.Jump(JumpRow.Opens<DialogChatRoom>(10064), ResearchType.ChatRoom);
        r.Jump(JumpRow.Does(10006, static () => { MainDlg.Show(); Open<DialogChat>(); }), ResearchType.WorldGangChat);
        r.Jump(JumpRow.Does(10006, static () => { MainDlg.Show(); Get<DialogChat>().OpenFactionChannel(); }), ResearchType.FactionChatNumber);
        r.Reset(UserInfoResetStep.MailData, static () => ZRDataSubjectManager.Instance.GetData<DialogMailData>().Reset());
    }
}
