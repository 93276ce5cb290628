/*
 * Subdivides the personnel events of the faction log; values start at 1, so a default field
 * matches none.
 */
namespace Client;

/// <summary>Kind of a personnel event.</summary>
public enum EmFactionEventSmallType : byte
{
    C_JoinFaction = 1,
    C_leaveFaction = 2,
    C_KickOutFaction = 3,
    C_AppointMember = 4,
    C_AppointElder = 5,
    C_AppointViceHead = 6,
    C_AppointHead = 7,
    C_AccuseBecomeHead = 8,
}
