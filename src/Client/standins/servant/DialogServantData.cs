namespace Client;

/// <summary>
/// Stand-in of the servant data model until the servant hub lands: the servant list, the palace
/// record, the line-up and per-kind combat power the get-stronger rows read, the battle-unit views
/// built from the tables, and the notices of the servant replies.
/// </summary>
public sealed class DialogServantData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.SERVANT;

    /// <summary>Change kinds notified here.</summary>
    public const int UpdatePalaceKind = 9;
    public const int ActivationKizunaKind = 11;
    public const int ServantRestoreKind = 20;

    /// <summary>The player's servants in display order.</summary>
    public List<ServantData> ListServantData = new();

    /// <summary>The servant palace; its level is shared by all servants.</summary>
    public PalaceData Palace = new();

    /// <summary>Requesters waiting for a target-servant view, oldest first.</summary>
    public readonly List<Action<CombatServant>> PvpCombatServantCallBack = new();

    /// <summary>Line-up position → servant id (0 where empty).</summary>
    public readonly Dictionary<int, uint> Embattle = new();

    /// <summary>(servant id, kind) → combat power.</summary>
    public readonly Dictionary<(uint servant, uint kind), uint> CombatPower = new();

    /// <summary>Empties the servants, the waiting requesters, the line-up and the combat powers; no notification.</summary>
    public void Clear()
    {
        ListServantData.Clear();
        Palace = new PalaceData();
        PvpCombatServantCallBack.Clear();
        Embattle.Clear();
        CombatPower.Clear();
    }

    /// <summary>True when the player owns a servant with this id.</summary>
    public bool GetContainsServant(uint id) => GetServant(id, out _);

    /// <summary>The player's servant record with this id.</summary>
    public bool GetServant(uint id, out ServantData data)
    {
        foreach (var s in ListServantData)
        {
            if (s.Id != id) continue;
            data = s;
            return true;
        }
        data = null!;
        return false;
    }

    /// <summary>The talents' bonus of a servant: none until the talent records land.</summary>
    public bool TryAddServantAccomplishmentAttributes(uint servantId, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        return true;
    }

    /// <summary>Replaces the palace record and notifies <see cref="UpdatePalaceKind"/> with it.</summary>
    public void UpdatePalace(PalaceData data)
    {
        Palace = data;
        ZRDataSubjectManager.Instance.Notify(this, UpdatePalaceKind, data);
    }

    public void ServantRestoreBack(ServantRestoreData data) => ZRDataSubjectManager.Instance.Notify(this, ServantRestoreKind, data);

    public void ActivationKizuna(ActivationKizunaData data) => ZRDataSubjectManager.Instance.Notify(this, ActivationKizunaKind, data);

    /// <summary>Gives the view to the oldest waiting requester and drops it; nothing when none waits.</summary>
    public void PvpCombatServant(CombatServant data)
    {
        if (PvpCombatServantCallBack.Count == 0) return;
        var callBack = PvpCombatServantCallBack[0];
        PvpCombatServantCallBack.RemoveAt(0);
        callBack(data);
    }

    /// <summary>A new view of a servant the player need not own, from the tables; false when a row is missing (the view still comes back).</summary>
    public bool GetEnemyCombatServant(uint id, out CombatServant data)
    {
        var record = new ServantData { Id = id, Level = 1 };
        if (RoleTableManager.Instance.TryGetValue(id, out var role) && role.Level > 0) record.Level = role.Level;
        return Build(record, out data);
    }

    /// <summary>A new view of a servant: the owned record when there is one, else the table's.</summary>
    public bool GetNewCombatServant(uint id, out CombatServant data, bool isBaseHp)
    {
        if (GetServant(id, out var owned)) return Build(owned, out data);
        return GetEnemyCombatServant(id, out data);
    }

    private static bool Build(ServantData record, out CombatServant data)
    {
        data = new CombatServant();
        data.CopyFrom(record);
        bool hasRole = RoleTableManager.Instance.TryGetValue(record.Id, out var role);
        if (!hasRole) GameDebugLog.LogError("Id：" + record.Id + "，获取怪物表失败,不存在这个数据。");
        RoleProtoTableData? proto = null;
        JobTableData? job = null;
        bool complete = hasRole && RoleProtoTableManager.Instance.TryGetValue(role.PrototypeId, out proto!)
            & JobTableManager.Instance.TryGetValue(role.JobId, out job!);
        data.Fill(hasRole ? role : null, proto, job);
        return complete;
    }

    /// <summary>The summed combat power of the line-up for one kind.</summary>
    public uint GetEmbattleCombatPower(uint kind)
    {
        uint sum = 0;
        foreach (var (_, id) in GetEmbattlePosition())
            if (id != 0) sum = unchecked(sum + GetCombatPower(id, kind));
        return sum;
    }

    /// <summary>A new map of the line-up positions (position 6 left out).</summary>
    public Dictionary<int, uint> GetEmbattlePosition() => Embattle.Where(p => p.Key != 6).ToDictionary(p => p.Key, p => p.Value);

    public uint GetCombatPower(uint servantId, uint kind) => CombatPower.TryGetValue((servantId, kind), out var v) ? v : 0;
}
