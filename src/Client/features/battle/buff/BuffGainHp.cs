namespace Client;

/// <summary>Heal or damage over time: the server's value on a living owner; two ids end after one use.</summary>
public sealed class BuffGainHp : BuffGainBase
{
    public override void TriggerUtility(double variable)
    {
        Heal(variable, skipDead: true);
        if (BuffId is 20002 or 20015) RequestRemove();
    }

    public override void OnDispose() { }
}
