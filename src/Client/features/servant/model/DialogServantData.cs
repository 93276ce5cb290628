namespace Client;

/// <summary>
/// The one shared model of the player's servants: the records in display order and by id, a
/// ready-built battle unit per servant, the loose treasures and the palace record. Every servant,
/// treasure, palace and line-up message ends here; observers of <see cref="ZRDataType.SERVANT"/>
/// are told what changed with a <see cref="DialogServantDataType"/> code. Each applied record has
/// its upgrade flags recomputed (<see cref="SetUpdate"/>) and its battle unit rebuilt when they change.
/// </summary>
[FeatureFace]
public sealed partial class DialogServantData : ZRBaseData
{
    /// <summary>A requester waiting for an opponent's battle unit.</summary>
    public delegate void CallBack(CombatServant data);

    public override ZRDataType dataType => ZRDataType.SERVANT;

    /// <summary>The servants in display order: the list object the last servant list delivered, sorted in place.</summary>
    public List<ServantData> ListServantData = new();

    /// <summary>The treasures in no servant's slot, as the last treasure list delivered them, sorted.</summary>
    public List<TreasureData> ListTreasureData = new();

    public PalaceData Palace = new();

    /// <summary>Requesters of an opponent's battle unit, oldest first.</summary>
    public readonly List<CallBack> PvpCombatServantCallBack = new();

    /// <summary>Servant id → the battle unit last built for it.</summary>
    public readonly Dictionary<uint, CombatServant> dicCombatServant = new();

    /// <summary>Servant records by id; a servant a later list omits keeps its entry until <see cref="Clear"/>.</summary>
    public readonly Dictionary<uint, ServantData> dicServant = new();

    /// <summary>A re-sort of <see cref="ListServantData"/> is pending.</summary>
    public bool NeedSort { get; set; }

    private void Notify(DialogServantDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    // ---- look-ups ----

    /// <summary>The first listed record with that id; false and null when none.</summary>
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

    public bool GetContainsServant(uint id) => GetServant(id, out _);

    /// <summary>The record kept under the id (also of a servant no longer listed), else the table-made one; true when either exists.</summary>
    public bool GetServantData(uint id, out ServantData servantData)
    {
        if (dicServant.TryGetValue(id, out var owned))
        {
            servantData = owned;
            return true;
        }
        return GetTableServant(id, out servantData);
    }

    /// <summary>The final attributes of the servant's record (no buff, break extras included); false with a zero record when there is no record.</summary>
    public bool GetServantAttribute(uint id, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!GetServantData(id, out var record)) return false;
        ServantAttributeManager.Instance.GetAttribute(record, out attributeData, null, true);
        return true;
    }

    /// <summary>A treasure by unique id: the loose ones first, then each listed servant's worn ones.</summary>
    public bool GetTreasure(string onlyId, out TreasureData treasure)
    {
        foreach (var t in ListTreasureData)
        {
            if (!string.Equals(t.OnlyId, onlyId, StringComparison.Ordinal)) continue;
            treasure = t;
            return true;
        }
        foreach (var s in ListServantData)
            foreach (var (_, t) in s.DicTreasure)
            {
                if (!string.Equals(t.OnlyId, onlyId, StringComparison.Ordinal)) continue;
                treasure = t;
                return true;
            }
        treasure = null!;
        return false;
    }

    /// <summary>How many loose treasures fit the slot.</summary>
    public uint GetTreasureCount(TreasurePositionType positionType)
    {
        uint n = 0;
        foreach (var t in ListTreasureData)
            if (t.PositionType == positionType) n++;
        return n;
    }

    // ---- updates ----

    /// <summary>
    /// Applies a servant list: a record already kept (the same object) is rebuilt only when its
    /// flags change; a new record (or a new object for a known id) is stored, flagged and rebuilt
    /// and a re-sort is pending. The list object becomes the hub's list, unsorted, before the
    /// records are applied (so the units are built as owned servants'); then <see cref="DialogServantDataType.List"/>.
    /// </summary>
    public void UpdateServantList(List<ServantData> servantList)
    {
        // listed before the units are built: a bond counts only while its partner is listed, so
        // units built against the old list would miss the bonds of partners that just came
        ListServantData = servantList;
        foreach (var r in servantList)
        {
            if (dicServant.TryGetValue(r.Id, out var kept) && ReferenceEquals(kept, r))
            {
                if (!SetUpdate(r)) continue;
                dicServant[r.Id] = r;
                dicCombatServant[r.Id] = UpdateCombatServantInfo(r);
                continue;
            }
            NeedSort = true;
            dicServant[r.Id] = r;
            SetUpdate(r);
            dicCombatServant[r.Id] = UpdateCombatServantInfo(r);
        }
        Notify(DialogServantDataType.List, null);
    }

    /// <summary>Replaces one listed servant's record (an unlisted id changes nothing), then applies the whole list again.</summary>
    public void UpdateServant(ServantData servantData)
    {
        int i = ListServantData.FindIndex(s => s.Id == servantData.Id);
        if (i < 0) return;
        NeedSort = true;
        dicServant[servantData.Id] = servantData;
        ListServantData[i] = servantData;
        SetUpdate(servantData);
        dicCombatServant[servantData.Id] = UpdateCombatServantInfo(servantData);
        UpdateServantList(ListServantData);
    }

    /// <summary>
    /// Rebuilds every listed servant's unit after a change that may raise them all (the companions'
    /// grades and keepsakes); told as a re-sort only when a unit's attributes or power changed.
    /// </summary>
    public void UpdateAllServants()
    {
        bool changed = false;
        foreach (var s in ListServantData)
        {
            var unit = UpdateCombatServantInfo(s);
            if (dicCombatServant.TryGetValue(s.Id, out var was) && was.CombatPower == unit.CombatPower && was.Attribute.Equals(unit.Attribute)) continue;
            dicCombatServant[s.Id] = unit;
            changed = true;
        }
        if (!changed) return;
        NeedSort = true;
        UpdateServantListSort();
    }

    /// <summary>Rebuilds the leading role after a change only outside sources know of (marriage, skins, rank, titles).</summary>
    public void UpdateProtagonist()
    {
        if (GetServant(UserInfo.Instance.LeadingRoleId, out var leader)) UpdateServant(leader);
    }

    /// <summary>Recomputes every listed servant's flags (rebuilding the units whose flags changed), then <see cref="DialogServantDataType.ListSort"/>.</summary>
    public void UpdateServantListUpgarde()
    {
        foreach (var s in ListServantData)
        {
            if (!SetUpdate(s)) continue;
            dicServant[s.Id] = s;
            dicCombatServant[s.Id] = UpdateCombatServantInfo(s);
        }
        Notify(DialogServantDataType.ListSort, null);
    }

    /// <summary>
    /// When a re-sort is pending: sorts the list in place (deployed first, then the leading role,
    /// then by level, quality and the battle unit's combat power, each highest first) and notifies
    /// <see cref="DialogServantDataType.ListSort"/>. A servant without a role row or battle unit
    /// goes last, with a warning.
    /// </summary>
    public void UpdateServantListSort()
    {
        if (!NeedSort) return;
        NeedSort = false;
        if (ListServantData.Count > 0) SetUpdate(ListServantData[0]);
        foreach (var s in ListServantData)
            if (!Sortable(s)) GameDebugLog.LogWarning("servant " + s.Id + " has no role row or battle unit; it is listed last");
        ListServantData.Sort(CompareServants);
        Notify(DialogServantDataType.ListSort, null);
    }

    private bool Sortable(ServantData s) => RoleTableManager.Instance.ContainsKey(s.Id) && dicCombatServant.ContainsKey(s.Id);

    private int CompareServants(ServantData a, ServantData b)
    {
        bool sa = Sortable(a), sb = Sortable(b);
        if (sa != sb) return sa ? -1 : 1;
        if (!sa) return 0;
        if (a.Embattle != b.Embattle) return a.Embattle ? -1 : 1;
        var roles = RoleTableManager.Instance;
        bool la = roles.TryGetIsProtagonist(a.Id), lb = roles.TryGetIsProtagonist(b.Id);
        if (la != lb) return la ? -1 : 1;
        if (a.Level != b.Level) return b.Level.CompareTo(a.Level);
        int quality = roles[b.Id].Quality.CompareTo(roles[a.Id].Quality);
        if (quality != 0) return quality;
        return dicCombatServant[b.Id].CombatPower.CompareTo(dicCombatServant[a.Id].CombatPower);
    }

    /// <summary>
    /// Keeps the delivered loose treasures, bubble-sorted in place (higher item quality first, then
    /// more experience, then the lower item id; a treasure without an item row last), and notifies
    /// <see cref="DialogServantDataType.TreasureList"/> with the list.
    /// </summary>
    public void UpdateTreasureList(List<TreasureData> treasureList)
    {
        int n = treasureList.Count;
        for (int p = 1; p < n; p++)
            for (int j = 1; j <= n - p; j++)
                if (TreasureFirst(treasureList[j], treasureList[j - 1]))
                    (treasureList[j - 1], treasureList[j]) = (treasureList[j], treasureList[j - 1]);
        ListTreasureData = treasureList;
        Notify(DialogServantDataType.TreasureList, treasureList);
    }

    private static bool TreasureFirst(TreasureData right, TreasureData left)
    {
        long qr = ItemTableManager.Instance.TryGetValue(right.ItemId, out var r) ? r.Quality : -1;
        long ql = ItemTableManager.Instance.TryGetValue(left.ItemId, out var l) ? l.Quality : -1;
        if (qr != ql) return qr > ql;
        if (right.Exp != left.Exp) return right.Exp > left.Exp;
        return right.ItemId < left.ItemId;
    }

    public void UpdatePalace(PalaceData data)
    {
        Palace = data;
        Notify(DialogServantDataType.UpdatePalace, data);
    }

    /// <summary>Forgets the role's servants, treasures, waiting requesters, units and palace record (a change of role).</summary>
    public void Clear()
    {
        ListServantData.Clear();
        ListTreasureData.Clear();
        PvpCombatServantCallBack.Clear();
        dicServant.Clear();
        dicCombatServant.Clear();
        Palace = new PalaceData();
    }

    // ---- relays: the replies' results reach the screens; the new state comes as a servant update ----

    public void UpdateBreak(UpgradeServantBreakData data) => Notify(DialogServantDataType.Break, data);
    public void UpdateUpgradeStar(UpgradeServantStarData data) => Notify(DialogServantDataType.UpgradeStar, data);
    public void UpgradeLevel(UpgradeServantLevel data) => Notify(DialogServantDataType.UpgradeLevel, data);
    public void UpgradeEquipment(UpgradeServantEquipmentData data) => Notify(DialogServantDataType.UpgradeEquipment, data);
    public void UpgradeJewel(UpgradeServantJewelData data) => Notify(DialogServantDataType.UpgradeJewel, data);
    public void UpdateAwaken(byte back) => Notify(DialogServantDataType.Awaken, back);
    public void UpgradePalace(byte back) => Notify(DialogServantDataType.UpgradePalace, back);
    public void ActivationKizuna(ActivationKizunaData data) => Notify(DialogServantDataType.ActivationKizuna, data);
    public void UpgradeTreasureLevel(byte back) => Notify(DialogServantDataType.TreasureLevel, back);
    public void ChangeTreasure(bool back) => Notify(DialogServantDataType.ChangeTreasure, back);
    public void UpdateEmbattle(bool back) => Notify(DialogServantDataType.EMBATTLE, back);
    public void EquipmentEvolution(byte back) => Notify(DialogServantDataType.EquipmentEvolution, back);
    public void UpdateAccomplishment(UseDebrisData data) => Notify(DialogServantDataType.Accomplishment, data);
    public void ServantRestoreBack(ServantRestoreData data) => Notify(DialogServantDataType.Restore, data);
}
