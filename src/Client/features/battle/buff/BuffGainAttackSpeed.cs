/*
 * Gives attack-speed buffs a gain that still reports them as worked, though the answered value
 * changes nothing.
 */
namespace Client;

/// <summary>Attack speed: nothing is applied.</summary>
public sealed class BuffGainAttackSpeed : BuffGainBase
{
    public override void TriggerUtility(double variable) { }

    public void OnReduceSpeed(double value) { }

    public void OnIncreaseSpeed(double value) { }

    public override void OnDispose() { }
}
