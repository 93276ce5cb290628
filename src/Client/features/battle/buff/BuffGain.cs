/*
 * Turns the value the server answers with into a heal or into figures on the owner's display,
 * chosen by buff id; an id without a case does nothing.
 */
namespace Client;

/// <summary>Special treatment: heals and figures by buff id (a heal here reaches a dead owner too).</summary>
public sealed class BuffGain : BuffGainBase
{
    public override void TriggerUtility(double variable)
    {
        switch (BuffId)
        {
            case 20009 or 20014 or 20016 or 30015:
                // One-shot heal: the request only asks the server, and the gain stays until the
                // buff is removed.
                Heal(variable, skipDead: false);
                RequestRemove();
                break;
            // Init does not execute these two ids, so their figure waits for a re-run.
            case 20011 or 30014:
                Figure(AttackSpecialType.Rebound);
                break;
            case 20004 or 40010:
                Figure(AttackSpecialType.CriticalRateRise);
                Figure(AttackSpecialType.PhysicalDefenseRise);
                Figure(AttackSpecialType.MagicDefenseRise);
                break;
            case 20005 or 20012 or 30018 or 40003:
                Figure(AttackSpecialType.CriticalRateRise);
                break;
            case 20013:
                Figure(AttackSpecialType.PhysicalDefenseDrop);
                break;
            case 20017:
                Figure(AttackSpecialType.SpeedRise);
                break;
        }
    }

    public override void OnDispose() { }
}
