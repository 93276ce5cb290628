namespace Sandbox;

/// <summary>
/// The bag a new role starts with: one stack of every item of every kind the bag's tabs show (new
/// marks on a few), gift packs of both open kinds and one above the starting level, money, and
/// eighty grids, room for all of it. Items the tables do not know are left out.
/// </summary>
public static class SandboxBagStart
{
    public const uint Grids = 80;

    public static readonly IReadOnlyList<(uint ItemId, uint Count, bool New)> Stacks =
    [
        (500000, 2000, false), // gold
        (500001, 50000, false), // silver
        (500002, 300, false), // points
        (500003, 10, true), // lamps
        (100001, 8, true), // silk
        (100002, 7, false), (100003, 6, false), (100004, 4, false), (100005, 2, false), // 100002: the rose seeds below too
        (160001, 3, false), (130001, 2, false), (900001, 1, false),
        (300001, 1, false), (300002, 1, false),
        (200001, 25, true), (101004, 12, false),
        (101000, 30, false), (101001, 20, false), (101002, 5, false), // servant experience
        (101003, 10, false), (101005, 10, false), (101006, 5, false), (101007, 2, false), // star, break and awakening materials
        (800001, 3, true), (800002, 2, false), (800003, 1, false),
        (700001, 1, false), (400001, 1, false),
        (100103, 5, false), // sweep coupons
        (100107, 1, false), (100108, 10, false), // draw tickets: one normal draw and one ten-draw
        (100102, 2, false), // piece-store refresh coupons
        (500016, 40, false), (500017, 40, false), (500018, 40, false), (500019, 40, false), (500020, 40, false), (500021, 40, false),
        (500022, 40, false), (500023, 40, false), (500024, 40, false), (500025, 40, false), (500026, 40, false), // gem materials
        (102001, 20, false), // evolution stones
        (104000, 10, false), // keepsakes
        (100106, 3, false), (102000, 5, false), // appointment refresh bags and speed-up tokens
        (100110, 30, false), (100120, 10, false), // talent fragments
        (110001, 2, false), (130101, 3, false), (130102, 1, false), // flower and vegetable seeds
        (500101, 2, false), (500103, 30, false), // bond tokens and red threads
        (120001, 5, false), (120002, 3, false), (120101, 2, false), // flowers to present
        (500107, 20, false), // lucky-bag tokens
        (100109, 2, false), // vitality pills for the pets (their travel food and amulet are bought with the silver and gold above)
        (500111, 11, false), // treasure keys
    ];

    public static BagState For(SandboxItemTables tables)
    {
        var stacks = new List<BagStack>();
        uint serial = 1;
        foreach (var (id, count, isNew) in Stacks)
            if (tables.Items.ContainsKey(id)) stacks.Add(new BagStack("s" + serial++, id, count, isNew));
        return new BagState(stacks, Grids, 0, serial);
    }
}
