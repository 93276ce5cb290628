namespace Client;

/// <summary>The result of spending fragments on a talent: the talent's levels before and after, its experience after, what was spent and the result code.</summary>
public sealed class UseDebrisData
{
    public uint ServantId;
    public uint AccomplishmentId;
    public uint NewLevel;
    public uint OldLevel;
    public uint AccompolishmentExp;

    /// <summary>Item id → count spent.</summary>
    public Dictionary<uint, uint> dicUseDebris = new();

    /// <summary>0 done, 2 highest level reached, 5 not enough fragments.</summary>
    public byte Back;
}
