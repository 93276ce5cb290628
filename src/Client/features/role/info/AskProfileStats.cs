using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Changes the personal profile (6, 2): the sender fills the fields, then <see cref="Input"/> writes
/// them; <see cref="WhetherItRightful"/> is not written.
/// </summary>
public sealed class AskProfileStats : RequestLogicCommand<AskProfileStats>
{
    public bool WhetherItRightful;
    public int RoleBornToNowPeriod;
    public ProfileGenderType RoleSexual;
    public uint RoleMonthOfBorn;
    public uint RoleDateOfBorn;
    public uint RoleConstellatory;
    public uint RoleLocationArea;

    public AskProfileStats() : base(ProfileMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input()
    {
        var writer = CreateNewWriter();
        new ProfileMessage.Request(RoleBornToNowPeriod, (byte)RoleSexual, RoleMonthOfBorn, RoleDateOfBorn, RoleConstellatory, RoleLocationArea).Write(writer);
        return writer;
    }
}
