namespace Sandbox;

/// <summary>
/// The skins a new role starts with: its job's create outfit, worn; a second dress of its job, not
/// worn; and a hair pin for seven days, worn. What it wears was put on, so only the second dress is new. Skins the tables do not
/// know are left out.
/// </summary>
public static class SandboxSkinStart
{
    public static readonly TimeSpan SevenDays = TimeSpan.FromDays(7);

    /// <summary>The second dress by job (1 Yulin, 2 Hanlin, 3 Xinlin).</summary>
    public static readonly IReadOnlyDictionary<int, uint> SecondDress = new Dictionary<int, uint> { [1] = 30009, [2] = 30008, [3] = 30010 };

    public const uint SevenDayPin = 30011;

    public static SkinState For(RoleRecord role, SandboxSkinTables tables, DateTimeOffset now)
    {
        var owned = new List<OwnedSkin>();
        uint serial = 1;
        foreach (uint id in tables.SkinsOf(tables.OutfitOf(role.Job)))
            owned.Add(new OwnedSkin("k" + serial++, id, true, false, null));
        if (SecondDress.TryGetValue(role.Job, out var dress) && tables.Skins.ContainsKey(dress))
            owned.Add(new OwnedSkin("k" + serial++, dress, false, true, null));
        if (tables.Skins.ContainsKey(SevenDayPin))
            owned.Add(new OwnedSkin("k" + serial++, SevenDayPin, true, false, now + SevenDays));
        return new SkinState(owned, serial);
    }
}
