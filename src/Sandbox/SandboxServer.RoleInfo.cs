using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxServer
{
    /// <summary>After a role entry: the role's own information record with the log-on flag set.</summary>
    private void PushRoleInformation(SandboxSession session)
    {
        var role = session.Role;
        if (role == null) return;
        session.Send(WriteRoleInformation(role, logOn: true));
    }

    /// <summary>The own role information record (6/1) of a role; the lists and maps are empty for a new role.</summary>
    public static BinaryMsgWriter WriteRoleInformation(RoleRecord role, bool logOn) =>
        MessageBody.Frame(new RoleInfoMessage.Response
        {
            RoleWhetherLogOn = logOn,
            RoleWhetherMySelf = true,
            RoleRefreshUid = role.Uid,
            RoleRefreshWhatItCall = role.Name,
            RoleUid = role.Uid,
            RoleLv = 1,
            RoleFullScaleExperience = 100,
            RoleBornToNowPeriod = 18,
            RoleMonthOfBorn = 1,
            RoleDateOfBorn = 1,
            RoleSexual = (byte)role.Sex,
            RoleProfileSexual = (byte)role.Sex,
            RoleNickWhatItCall = role.Name,
            RoleJob = (byte)role.Job,
            RolePrimaryDateTicks = role.Created.UtcTicks,
        });
}
