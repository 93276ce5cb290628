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
        var (lineUp, whole) = RoleCombatPower?.Invoke(role.Name) ?? (0u, 0u);
        session.Send(WriteRoleInformation(role, logOn: true, lineUp, whole));
    }

    /// <summary>The line-up and total combat power of a role's servants, when a feature keeps servants.</summary>
    public Func<string, (uint LineUp, uint Whole)>? RoleCombatPower { get; set; }

    /// <summary>The own role information record (6/1) of a role; the lists and maps are empty for a new role.</summary>
    public static BinaryMsgWriter WriteRoleInformation(RoleRecord role, bool logOn, uint lineUpCombatPower = 0, uint wholeCombatPower = 0) =>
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
            RoleBattleEffectiveness = lineUpCombatPower,
            RoleWholeBattleEffectiveness = wholeCombatPower,
        });
}
