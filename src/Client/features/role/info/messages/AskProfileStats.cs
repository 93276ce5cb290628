using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Changes the personal profile (6, 2): age, profile sex, birth month and day, constellation and
/// region, passed to <see cref="Input"/> (the request keeps nothing between sends).
/// </summary>
public sealed class AskProfileStats : RequestLogicCommand<AskProfileStats>, IRequestFactory<AskProfileStats>
{
    public static AskProfileStats Create() => new();

    public AskProfileStats() : base(ProfileMessage.Id)
    {
    }

    /// <summary>The profile update, not yet sent.</summary>
    public AbstractBinaryMsgWriter Input(int roleBornToNowPeriod, ProfileGenderType roleSexual, uint roleMonthOfBorn, uint roleDateOfBorn, uint roleConstellatory, uint roleLocationArea)
    {
        var writer = CreateNewWriter();
        new ProfileMessage.Request(roleBornToNowPeriod, (byte)roleSexual, roleMonthOfBorn, roleDateOfBorn, roleConstellatory, roleLocationArea).Write(writer);
        return writer;
    }
}
