using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a profile change (6, 2).</summary>
public sealed class RespondProfileStats : ResponseToLs
{
    public bool WhetherItRightful;
    public int RoleBornToNowPeriod;
    public ProfileGenderType RoleSexual;
    public uint RoleMonthOfBorn;
    public uint RoleDateOfBorn;
    public uint RoleConstellatory;
    public uint RoleLocationArea;

    public RespondProfileStats() : base(ProfileMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = ProfileMessage.Response.Read(reader);
        WhetherItRightful = m.Rightful;
        RoleBornToNowPeriod = m.Age;
        RoleSexual = (ProfileGenderType)m.Gender;
        RoleMonthOfBorn = m.Month;
        RoleDateOfBorn = m.Day;
        RoleConstellatory = m.Constellation;
        RoleLocationArea = m.Region;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshProfile(this);
    }
}
