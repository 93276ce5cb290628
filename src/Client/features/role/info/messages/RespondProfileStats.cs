/*
 * Copies the profile values of the reply into its fields and passes itself to
 * InterfaceRoleInfoStats.RefreshProfile. The fields are copied whether or not WhetherItRightful is
 * set, and the player record is not written here, so acting on the flag is left to the model.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a profile change (6, 2).</summary>
public sealed class RespondProfileStats : ResponseReader<ProfileMessage.Response>
{
    public bool WhetherItRightful;
    public int RoleBornToNowPeriod;
    public ProfileGenderType RoleSexual;
    public uint RoleMonthOfBorn;
    public uint RoleDateOfBorn;
    public uint RoleConstellatory;
    public uint RoleLocationArea;

    protected override void Handle(ProfileMessage.Response m)
    {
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
