using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxServer
{
    /// <summary>Module and command of the role information push that follows a role entry.</summary>
    public const ushort RoleInfoModule = 6;
    public const ushort RoleInfoCommand = 1;

    /// <summary>After a role entry: the role's own information record with the log-on flag set.</summary>
    private void PushRoleInformation(SandboxSession session)
    {
        var role = session.Role;
        if (role == null) return;
        session.Send(WriteRoleInformation(role, logOn: true));
    }

    /// <summary>
    /// The role information record (6/1) of a role, in wire order: the log-on and own-role flags,
    /// uid and name, the faction flag, the numbers, profile, names and titles, the worn skin and
    /// decoration lists and the two intimacy maps (all empty for a new role).
    /// </summary>
    public static BinaryMsgWriter WriteRoleInformation(RoleRecord role, bool logOn)
    {
        var w = new BinaryMsgWriter(RoleInfoModule, RoleInfoCommand, MsgType.Logic);
        w.WriteUint8(logOn ? (byte)1 : (byte)0); // RoleWhetherLogOn
        w.WriteUint8(1); // RoleWhetherMySelf
        w.WriteString(role.Uid); // RoleRefreshUid
        w.WriteString(role.Name); // RoleRefreshWhatItCall
        w.WriteUint8(0); // RoleWhetherMatch
        w.WriteUint8(0); // RoleWhetherJoinGang
        w.WriteString(role.Uid); // RoleUid
        uint[] numbers = [0, 1, 0, 100, 0, 0, 0, 0, 0, 0, 0]; // lead role, level, exp, full exp, powers, charm, love, dress, arms, animal
        foreach (uint n in numbers) w.WriteUint32(n);
        w.WriteInt32(0); // RoleCurrentDressCounts
        w.WriteInt32(0); // RoleCurrentAnimalCounts
        w.WriteUint32(0); // RoleCurrentCredentials
        w.WriteInt32(18); // RoleBornToNowPeriod
        w.WriteUint64(0); // RolePopulationValue
        w.WriteString(""); // ElderRoleHeadPicId
        w.WriteUint32(0); // RoleHeadPicId
        w.WriteUint32(0); // RoleHeadPicFrameId
        w.WriteUint32(1); // RoleMonthOfBorn
        w.WriteUint32(1); // RoleDateOfBorn
        w.WriteUint8((byte)role.Sex); // RoleSexual
        w.WriteUint8((byte)role.Sex); // RoleProfileSexual
        w.WriteUint32(0); // RoleConstellatoryValue
        w.WriteUint32(0); // RoleLocation
        w.WriteString(role.Name); // RoleNickWhatItCall
        w.WriteUint8((byte)role.Job); // RoleJob
        w.WriteUint32(0); // RoleGradeOfPolitical
        w.WriteString(""); // RolePositionOfPolitical
        w.WriteString(""); // RoleWhatItCallDesignationOfPolitical
        w.WriteUint32(0); // RoleWhatItCallImageIdOfPolitical
        w.WriteString(""); // RoleGangWhatItCall
        w.WriteUint32(0); // RoleGangPostId
        w.WriteString(""); // RolePersonalAutograph
        w.WriteInt64(role.Created.UtcTicks); // RolePrimaryDateTicks
        w.WriteInt64(0); // JoinGangDateTicks
        w.WriteString(""); // RolePartnerWhatItCall
        w.WriteInt64(0); // MarriageTicks
        w.WriteInt32(0); // RoleCurrentSkinNums
        w.WriteInt32(0); // DecorationNum
        for (int i = 0; i < 10; i++) w.WriteUint32(0); // titles, bubble, VIP, flowers, intimacy totals
        w.WriteInt32(0); // male NPC intimacy
        w.WriteInt32(0); // female NPC intimacy
        return w;
    }
}
