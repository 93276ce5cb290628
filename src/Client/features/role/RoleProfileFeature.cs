using static Client.JumpSteps;

namespace Client;

/// <summary>The role profile's registration: the jumps to the role information, titles, other players' cards and the growth guide.</summary>
public sealed class RoleProfileFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Jump(JumpRow.Opens<DialogIWannaBeStrong>(0), ResearchType.ShowDialogIWannaStrong);
        r.Jump(JumpRow.Opens<DialogTitle>(10024), ResearchType.GetTheTitle);
        r.Jump(JumpRow.Opens<DialogPersonInfo>(0), ResearchType.PersonInfo);
        r.Jump(JumpRow.Does(10000, static () => RoleInfo()), ResearchType.ShowDialogPlayer, ResearchType.ChangeName);
        r.Jump(JumpRow.Does(10000, static () => RoleInfo().TapToAlterHeadPic()), ResearchType.ShowDialogAvatar);
        r.Jump(JumpRow.Does(10000, static () => RoleInfo().TapToSocietyProfile()), ResearchType.ShowDialogPersonalProfile);
        r.JumpExecute(JumpRow.Opens<DialogIWannaBeStrong>(0), 500029, 500045, 500101);
    }

    private static InterfaceRoleInfo RoleInfo()
    {
        var role = Get<InterfaceRoleInfo>();
        role.OpenInterfaceRoleInfo(UserInfo.Instance.strName);
        return role;
    }
}
