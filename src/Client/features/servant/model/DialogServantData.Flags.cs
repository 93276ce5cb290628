using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The upgrade flags of a servant record, recomputed from the tables and the player's holdings
/// every time a record is applied. Levels count from 0 in every table but the servants' experience
/// rows: a table of n rows has a next level for a level below n − 1. Every missing row, entry or
/// holding makes a rule false.
/// </summary>
public sealed partial class DialogServantData
{
    public const uint EntranceJewel = 10033, EntranceKizuna = 10035, EntranceTreasure = 10036, EntranceStarAndBreak = 10037,
        EntrancePalace = 10042, EntranceEvolution = 10060;

    private static readonly ImmutableArray<EquipmentType> s_pieces =
        [ EquipmentType.Weapon, EquipmentType.Clothe, EquipmentType.Sash, EquipmentType.Cap, EquipmentType.Shoe, EquipmentType.Necklace ];

    private static readonly ImmutableArray<JewelPositionType> s_gems = [ JewelPositionType.One, JewelPositionType.Two, JewelPositionType.Three ];

    private static readonly ImmutableArray<TreasurePositionType> s_slots =
    [
        TreasurePositionType.NONE, TreasurePositionType.ONE, TreasurePositionType.TWO, TreasurePositionType.THREE,
        TreasurePositionType.FOUR, TreasurePositionType.FIVE, TreasurePositionType.SIX,
    ];

    private static bool HasNext(long current, int count) => current < count - 1L;

    private static bool Open(uint entrance) => FunctionEntranceTableManager.Instance.CanOpen(entrance, false);

    private static DialogItemData Items => ZRDataSubjectManager.Instance.GetData<DialogItemData>();

    /// <summary>
    /// Recomputes every flag of the record: each piece's upgrade and evolution and each gem's
    /// upgrade (a missing piece or gem is skipped), the slot flags the record carries (no key is
    /// added), level, break, star and the two suit flags. True when any flag changed.
    /// </summary>
    public bool SetUpdate(ServantData servant)
    {
        bool changed = false;
        foreach (var t in s_pieces)
        {
            if (!servant.DicEquipment.TryGetValue(t, out var piece)) continue;
            bool up = GetEquipmentUpgrade(servant, t), ev = GetEvolutionUpgrade(servant, t);
            changed |= up != piece.Upgrade || ev != piece.EvolutionUpgrade;
            piece.Upgrade = up;
            piece.EvolutionUpgrade = ev;
            foreach (var p in s_gems)
            {
                if (!piece.DicJewel.TryGetValue(p, out var gem)) continue;
                bool g = GetJewelUpgrade(servant, t, p);
                changed |= g != gem.Upgrade;
                gem.Upgrade = g;
            }
        }
        foreach (var slot in s_slots)
        {
            if (!servant.DicTreasureEquipment.TryGetValue(slot, out bool stored)) continue;
            bool f = GetTreasureEquipment(servant, slot);
            changed |= f != stored;
            servant.DicTreasureEquipment[slot] = f;
        }
        bool level = GetLevelUpgrade(servant), breakUp = GetBreakUpgrade(servant), star = GetStarUpgrade(servant);
        bool suitOne = GetActivationTreasureSuit(servant), suitTwo = GetActivationTreasureFiveSuit(servant);
        changed |= level != servant.LevelUpgrade || breakUp != servant.BreakUpgrade || star != servant.StarUpgrade
            || suitOne != servant.TreasureSuitOne || suitTwo != servant.TreasureSuitTwo;
        servant.LevelUpgrade = level;
        servant.BreakUpgrade = breakUp;
        servant.StarUpgrade = star;
        servant.TreasureSuitOne = suitOne;
        servant.TreasureSuitTwo = suitTwo;
        return changed;
    }

    private static bool TryGetJob(ServantData servant, out RoleTableData role, out JobType job)
    {
        job = JobType.None;
        if (!RoleTableManager.Instance.TryGetValue(servant.Id, out role)) return false;
        if (!JobTableManager.Instance.TryGetValue(role.JobId, out var row)) return false;
        job = (JobType)row.Id;
        return true;
    }

    /// <summary>The constant of the highest level a piece may reach.</summary>
    public const uint EquipmentCapConstant = 10042;

    /// <summary>The highest level a piece may reach; no cap without the constant.</summary>
    private static uint EquipmentCap =>
        ConstTableManager.Instance.TryGetValue(EquipmentCapConstant, out var row) && row.Type == ConstTableManager.TypeUint ? row.UintValue : uint.MaxValue;

    /// <summary>The piece can rise one level: below the servant's level and the cap, a next level for its job, and the silver for it.</summary>
    public bool GetEquipmentUpgrade(ServantData servant, EquipmentType equipmentType)
    {
        if (!servant.DicEquipment.TryGetValue(equipmentType, out var piece)) return false;
        if (servant.Level < piece.Level + 1L || piece.Level >= EquipmentCap) return false;
        if (!TryGetJob(servant, out _, out var job)) return false;
        if (!UpgradeEquipmentTableManager.Instance.TryGetValue((uint)job, out var table)) return false;
        if (!HasNext(piece.Level, table.DicEquipment.Count) || !table.DicEquipment.TryGetValue(piece.Level + 1, out var next)) return false;
        return next.DicNeedSilver.TryGetValue(equipmentType, out uint silver) && UserInfo.Instance.dwUserSilver >= silver;
    }

    /// <summary>The piece can evolve one step: the entrance is open, a next step exists, the piece has the current step's level and the items are held.</summary>
    public bool GetEvolutionUpgrade(ServantData servant, EquipmentType equipmentType)
    {
        if (!Open(EntranceEvolution)) return false;
        if (!servant.DicEquipment.TryGetValue(equipmentType, out var piece)) return false;
        if (!EquipmentEvolutionTableManager.Instance.TryGetValue((uint)equipmentType, out var table)) return false;
        if (!HasNext(piece.EvolutionLevel, table.DicEvolution.Count) || !table.DicEvolution.TryGetValue(piece.EvolutionLevel, out var row)) return false;
        return piece.Level >= row.NeedLevel && HoldsAll(row.NeedItemIdList, row.NeedItemNumberList);
    }

    /// <summary>The gem can rise one level: below its highest and the servant's level, with the money of the level above its own and the jade currency for it.</summary>
    public bool GetJewelUpgrade(ServantData servant, EquipmentType equipmentType, JewelPositionType positionType)
    {
        if (!servant.DicEquipment.TryGetValue(equipmentType, out var piece) || !piece.DicJewel.TryGetValue(positionType, out var gem)) return false;
        if (!TryGetJob(servant, out _, out var job)) return false;
        var gems = UpgradeJewelTableManager.Instance;
        if (!gems.TryGetJewelData(job, equipmentType, positionType, out var row)) return false;
        if (gem.Level >= row.LevelMax || servant.Level < gem.Level + 1L) return false;
        var money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney;
        if (!money.TryGetValue(row.NeedMoneyType, out uint held) || held < gems.GetNeedMoney(gem.Level + 1)) return false;
        return money.TryGetValue(row.NeedJewelType, out uint jade) && jade >= row.NeedJewelNumber;
    }

    /// <summary>The slot is empty and a loose treasure fits it.</summary>
    public bool GetTreasureEquipment(ServantData servant, TreasurePositionType treasureType) =>
        !servant.DicTreasure.ContainsKey(treasureType) && GetTreasureCount(treasureType) > 0;

    /// <summary>
    /// The servant can level up with the exp pills on hand: the next level has its row (the
    /// experience rows are keyed by the level itself and the shipped ones start at 1, so their
    /// count says nothing of the last level), the leading role
    /// is at least at the next level (so the leading role itself never can), and the experience of
    /// the pills its level's row lists reaches that row's need, the experience to rise from the
    /// level (the servant's own experience is not counted).
    /// </summary>
    public bool GetLevelUpgrade(ServantData servant)
    {
        var levels = ServantExpTableManager.Instance;
        if (!levels.ContainsKey(servant.Level + 1) || !levels.TryGetValue(servant.Level, out var row)) return false;
        if (!GetServantData(UserInfo.Instance.LeadingRoleId, out var leader) || leader.Level < servant.Level + 1L) return false;
        ulong exp = 0;
        foreach (uint itemId in row.ListNeedItemId)
            foreach (var stack in Items.GetPills(itemId))
            {
                if (!ConstTableManager.Instance.GetMatchIdConst(stack.Id, out var value) || value == null) return false;
                uint each = value.Values is uint u ? u : CommonFunc.ToSafeUint32(value.OriginValues);
                exp += (ulong)stack.Count * each;
            }
        return exp >= row.NeedExp;
    }

    /// <summary>The servant can break through: a next break level, the star at its last level, the level and awakening the next row needs and its items (silver is not tested).</summary>
    public bool GetBreakUpgrade(ServantData servant)
    {
        if (!RoleTableManager.Instance.TryGetValue(servant.Id, out var role)) return false;
        if (!UpgradeBreakTableManager.Instance.TryGetValue(role.PrototypeId, out var breaks)) return false;
        if (!HasNext(servant.BreakLevel, breaks.DicBreakTableData.Count)) return false;
        if (!UpgradeStarTableManager.Instance.TryGetValue(role.PrototypeId, out var stars)) return false;
        if (servant.StarLevel < stars.DicStarTableData.Count - 1L) return false;
        if (!breaks.DicBreakTableData.TryGetValue(servant.BreakLevel + 1, out var row)) return false;
        if (servant.Level < row.NeedLevel || servant.AwakenLevel < row.NeedAwakenLevel) return false;
        return HoldsAll(row.NeedItemIdList, row.NeedItemNumberList);
    }

    /// <summary>The servant can star up: a next star level whose items are held.</summary>
    public bool GetStarUpgrade(ServantData servant)
    {
        if (!RoleTableManager.Instance.TryGetValue(servant.Id, out var role)) return false;
        if (!UpgradeStarTableManager.Instance.TryGetValue(role.PrototypeId, out var stars)) return false;
        if (!HasNext(servant.StarLevel, stars.DicStarTableData.Count) || !stars.DicStarTableData.TryGetValue(servant.StarLevel + 1, out var row)) return false;
        return HoldsAll(row.NeedItemIdList, row.NeedItemNumberList);
    }

    /// <summary>The worn treasures complete the first bonus of some suit; a worn treasure without its rows makes it false.</summary>
    public bool GetActivationTreasureSuit(ServantData servant) => SuitReached(servant, first: true);

    /// <summary>The worn treasures complete the second bonus of some suit.</summary>
    public bool GetActivationTreasureFiveSuit(ServantData servant) => SuitReached(servant, first: false);

    private static bool SuitReached(ServantData servant, bool first)
    {
        if (servant.DicTreasure.Count == 0) return false;
        var counts = new Dictionary<uint, int>();
        var needs = new Dictionary<uint, int>();
        foreach (var (_, t) in servant.DicTreasure)
        {
            if (!TreasureTableManager.Instance.TryGetValue(t.ItemId, out var row)
                || !TreasureSuitTableManager.Instance.TryGetValue(row.SuitId, out var suit)) return false;
            counts[row.SuitId] = counts.GetValueOrDefault(row.SuitId) + 1;
            needs[row.SuitId] = first ? suit.NeedSuitOne : suit.NeedSuitTwo;
        }
        foreach (var (suitId, count) in counts)
            if (count >= needs[suitId]) return true;
        return false;
    }

    /// <summary>
    /// The talent can be raised with the fragments on hand: below its end level, not yet full of
    /// experience, and the fragments' experience covers what the level still needs.
    /// </summary>
    public bool GetAccomplishmentUpgrade(ServantData servant, uint accomplishmentId)
    {
        if (!servant.DicAccomplishment.TryGetValue(accomplishmentId, out var talent) || !TryGetJob(servant, out _, out _)) return false;
        if (!AccomplishmentTableManager.Instance.TryGetEndLevel(accomplishmentId, out uint endLevel))
        {
            GameDebugLog.LogError("Accomplishment EndLevel Error");
            endLevel = 0;
        }
        if (talent.AccomplishmentLevel >= endLevel) return false;
        uint levelExp = AccomplishmentUpgradeExpTableManager.Instance.TryGetLevelExp(talent.AccomplishmentLevel);
        if (talent.AccomplishmentExp >= levelExp) return false;
        var pieces = Items.GetSpecialMaterialItem(ItemType.PIECE);
        if (pieces.Count == 0) return false;
        ulong exp = 0;
        foreach (var (itemId, count) in pieces) exp += (ulong)count * AccomplishmentDebrisExpTabelManager.Instance.TryGetOneDerisExp(itemId);
        return exp >= levelExp - talent.AccomplishmentExp;
    }

    /// <summary>The bond of that type can be activated: not active yet and its partner is listed.</summary>
    public bool GetActivationKizunaUpgrade(ServantData servant, KizunaType type)
    {
        if (!KizunaTableManager.Instance.TryGetValue(servant.Id, out var row)) return false;
        if (!servant.DicKizuna.TryGetValue(type, out var bond) || bond.Activation) return false;
        return row.DicKizuna.TryGetValue(type, out var slot) && GetContainsServant(slot.ServantId);
    }

    /// <summary>The palace can level up: a next level whose experience the palace has.</summary>
    public bool GetPalacePowerUpgrade()
    {
        var palace = UpgradePalaceTableManager.Instance;
        if (!HasNext(Palace.Level, palace.Count) || !palace.TryGetValue(Palace.Level + 1, out var next)) return false;
        return Palace.Exp >= next.NeedExp;
    }

    private static bool HoldsAll(List<uint> itemIds, List<uint> numbers)
    {
        var items = Items;
        for (int i = 0; i < itemIds.Count; i++)
            if (items.GetItemCount(itemIds[i]) < (i < numbers.Count ? numbers[i] : 0u)) return false;
        return true;
    }
}
