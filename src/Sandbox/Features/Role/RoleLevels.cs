namespace Sandbox;

/// <summary>
/// A level curve and the rewards of a level-up: the experience each level needs, from the level
/// table, or the sandbox's own curve (100 × level + 200 up to level 50) for a server started
/// without tables. The highest level needs nothing and takes no experience; its bar is drawn full
/// over its row's figure.
/// </summary>
public sealed class RoleLevels
{
    public const uint StartLevel = 10;

    /// <summary>Silver given for each level gained.</summary>
    public const uint SilverPerLevel = 1000;

    /// <summary>The sandbox's own curve.</summary>
    public static readonly RoleLevels Curve = new(Enumerable.Range(1, 50).ToDictionary(l => (uint)l, l => 100 * (uint)l + 200));

    private readonly IReadOnlyDictionary<uint, uint> _needs;

    /// <summary>The curve of a level table: level → experience it needs to rise; the last row's level is the highest.</summary>
    public RoleLevels(IReadOnlyDictionary<uint, uint> needs)
    {
        _needs = needs;
        MaxLevel = needs.Count == 0 ? StartLevel : needs.Keys.Max();
    }

    public uint MaxLevel { get; }

    /// <summary>Experience a level needs; 0 at the highest level (or a level without a row), where experience no longer counts.</summary>
    public uint Need(uint level) => level < MaxLevel && _needs.TryGetValue(level, out var need) ? need : 0;

    /// <summary>
    /// The experience bar a role's record carries: what it has of the level's need, and at the highest level
    /// (where nothing more counts) a full bar of that row's figure.
    /// </summary>
    public (uint Current, uint Full) Bar(uint level, uint experience)
    {
        if (level < MaxLevel) return (experience, Need(level));
        uint top = _needs.GetValueOrDefault(MaxLevel);
        return (top, top);
    }

    /// <summary>Adds experience and takes every level it pays for, up to the highest level.</summary>
    public (uint Level, uint Experience) Gain(uint level, uint experience, uint gained)
    {
        ulong exp = (ulong)experience + gained;
        while (Need(level) > 0 && exp >= Need(level))
        {
            exp -= Need(level);
            level++;
        }
        if (Need(level) == 0) exp = 0;
        return (level, (uint)exp);
    }
}
