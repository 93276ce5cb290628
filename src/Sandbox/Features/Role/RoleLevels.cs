namespace Sandbox;

/// <summary>The sandbox's level curve and the rewards of a level-up.</summary>
public static class RoleLevels
{
    public const uint StartLevel = 10;
    public const uint MaxLevel = 50;

    /// <summary>Silver given for each level gained.</summary>
    public const uint SilverPerLevel = 1000;

    /// <summary>Experience a level needs; 0 at the highest level, where experience no longer counts.</summary>
    public static uint Need(uint level) => level >= MaxLevel ? 0 : 100 * level + 200;

    /// <summary>Adds experience and takes every level it pays for, up to the highest level.</summary>
    public static (uint Level, uint Experience) Gain(uint level, uint experience, uint gained)
    {
        ulong exp = (ulong)experience + gained;
        while (level < MaxLevel && exp >= Need(level))
        {
            exp -= Need(level);
            level++;
        }
        if (level >= MaxLevel) exp = 0;
        return (level, (uint)exp);
    }
}
