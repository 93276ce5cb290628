namespace Client;

/// <summary>
/// The login's registration: its stage, which the shared start and the lost connection change to;
/// the handlers of the session events;
/// the chosen district the bridges and fetches read; the development builds' sign-in; the notice
/// screen the game options show web texts on.
/// </summary>
public sealed class LoginFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Stage(EnumStageType.LOGIN_SCENE, static () => new LoginStage());
        r.Provide<SessionEventsSource>(static () => NetworkEvent.Instance);
        r.Provide<ChosenDistrict>(static () => ZRDataSubjectManager.Instance.GetData<DialogLoginData>().Prop_CurLoginServerSetting);
        r.Provide<IDevelopmentSignIn>(new DevelopmentSignIn());
        r.Provide<NoticeTextOpener>(static (headline, url) => ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().SettingTextShow(headline, url));
    }
}
