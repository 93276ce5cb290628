/*
 * Hands the registry what the role profile offers: the title screen's entrance and replies, one
 * shared head picture drawer, the jumps and the tables. The jumps into the role information screen
 * are passed as lambdas that go through RoleInfo, which opens the screen for the player and
 * returns it, so that a jump can go one step further into a sub-screen.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The role profile's registration: the head pictures shared screens draw; the jumps to the role information, titles, other players' cards
/// and the growth guide, and the taboo-name, head picture, frame, level, title and growth-guide
/// tables.
/// </summary>
public sealed class RoleProfileFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint RoleFunction = 10000;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogTitle>("DialogTitle");
        r.Response<CmdUpdateTitleResponseData>();
        r.Response<CmdShowTitleResponseData>();
        r.Response<CmdActivateTitleResponseData>();
        r.Response<CmdObtainTitleResponseData>();
        r.Provide<IAvatarPictures>(new AvatarPictures());
        r.Jump(JumpRow.Opens<DialogTitle>(DialogTitleData.TitleFunctionId), ResearchType.GetTheTitle);
        // NoCheck makes this jump pass without a function id, while the title jump names its own
        // id and the four jumps below name RoleFunction.
        r.Jump(JumpRow.Opens<DialogPersonInfo>(JumpRow.NoCheck), ResearchType.PersonInfo);
        r.Jump(JumpRow.Does(RoleFunction, static () => RoleInfo()), ResearchType.ShowDialogPlayer);
        // RoleInfo() opens the screen before the tap method is called on it, so the name change
        // starts on a screen already filled for the player; the next two jumps rely on the same
        // order.
        r.Jump(JumpRow.Does(RoleFunction, static () => RoleInfo().TapToRoleAlterTheWhatItCall()), ResearchType.ChangeName);
        r.Jump(JumpRow.Does(RoleFunction, static () => RoleInfo().TapToAlterHeadPic()), ResearchType.ShowDialogAvatar);
        r.Jump(JumpRow.Does(RoleFunction, static () => RoleInfo().TapToSocietyProfile()), ResearchType.ShowDialogPersonalProfile);
        r.Table(GameDBBatch.Startup, 1, new GameDBTableEntry("taboo_name_data", () => TabooNameTableManager.Instance));
        r.Table(GameDBBatch.Startup, 5, new GameDBTableEntry("profile_phono_data", () => AvatarTableManager.Instance));
        r.Table(GameDBBatch.Startup, 6, new GameDBTableEntry("head_frame_data", () => AvatarFrameTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 2, new GameDBTableEntry("strong_type_data", () => StrongTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 3, new GameDBTableEntry("strong_data", () => StrongTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 4, new GameDBTableEntry("strong_zl_data", () => StrongCombatValueTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 21, new GameDBTableEntry("exp_lv_data", () => LeadingRoleExpTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 70, new GameDBTableEntry("chenghao_data", () => TitleTableManager.Instance));
    }

    /// <summary>
    /// Reads the player's name at each call, so a jump taken after a renaming opens the screen
    /// under the new name.
    /// </summary>
    private static InterfaceRoleInfo RoleInfo()
    {
        var role = Get<InterfaceRoleInfo>();
        role.OpenInterfaceRoleInfo(UserInfo.Instance.strName);
        return role;
    }
}
