namespace Client;

/// <summary>What the growth lookups share: the prototype of a servant and the need lists without zero counts.</summary>
internal static class GrowthLookups
{
    /// <summary>The role row's prototype id of a servant (role) id.</summary>
    public static bool TryGetPrototype(uint servantId, out uint prototypeId)
    {
        prototypeId = 0;
        if (!RoleTableManager.Instance.TryGetValue(servantId, out var role)) return false;
        prototypeId = role.PrototypeId;
        return true;
    }

    /// <summary>Appends each id whose count at the same position is not 0, with that count.</summary>
    public static void NonZero(List<uint> ids, List<uint> counts, List<uint> idsOut, List<uint> countsOut)
    {
        for (int i = 0; i < ids.Count && i < counts.Count; i++)
        {
            if (counts[i] == 0) continue;
            idsOut.Add(ids[i]);
            countsOut.Add(counts[i]);
        }
    }

    /// <summary>Files a level row in the record of its key, creating the record on first use.</summary>
    public static void File<Rec, Row>(OrderedDictionary<uint, Rec> set, uint key, Func<uint, Rec> newRecord, Func<Rec, Dictionary<uint, Row>> levels, uint level, Row row)
    {
        if (!set.TryGetValue(key, out var record)) set[key] = record = newRecord(key);
        levels(record)[level] = row;
    }
}
