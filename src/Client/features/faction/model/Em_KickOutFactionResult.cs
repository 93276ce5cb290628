namespace Client;

/// <summary>The result of kicking a member out.</summary>
public enum Em_KickOutFactionResult
{
    NoAppointPower = 1,
    UserAbsentFaction = 2,
    PostBeenChanged = 3,
    KickOutSucceed = 4,
}
