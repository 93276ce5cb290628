namespace Client;

/// <summary>Stand-in of a unit's buff holder until the buffs land: its buffs by id.</summary>
public sealed class BuffMain
{
    public readonly Dictionary<uint, BuffCom> dicBuff = new();
    public VisualBaseCom? Owner;

    public void Init(VisualBaseCom owner) => Owner = owner;

    /// <summary>Shows a buff the server added.</summary>
    public void OnBuffAdded(Buff row) => dicBuff[row.Id] = new BuffCom(this, row);

    /// <summary>Counts a round on every buff (the stand-in counts nothing).</summary>
    public void ChackBuff() { }

    public void Clear() => dicBuff.Clear();
}
