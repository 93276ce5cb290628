namespace Client;

/// <summary>The chat's registration: the timed push and the trumpet push of the broadcast; the mail data is reset with the player record.</summary>
public sealed class ChatFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.PUSHINTIME, CmdResponsePscc.PushMsg);
        r.Broadcast(emRefreshFromPsType.LEFTTRUMPETPUSH, CmdResponsePscc.LeftTrumpetMsg);
        r.Reset(UserInfoResetStep.MailData, static () => ZRDataSubjectManager.Instance.GetData<DialogMailData>().Reset());
    }
}
