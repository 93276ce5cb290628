namespace Client;

public sealed partial class InterfaceRoleInfoStats
{
    /// <summary>From the last list reply: rebuild the panel's lists (true) or refresh its rows in place.</summary>
    public bool IsUpdateDecorationListOverAll { get; private set; }

    /// <summary>The money type the last failed purchase lacked.</summary>
    public MoneyType LessMoneyType { get; set; }

    /// <summary>Every decoration of the player, owned ones first, each part by ascending id.</summary>
    public List<DecorationData> ListAllDecoration { get; } = new();

    /// <summary>The chosen, unsaved decoration of each kind.</summary>
    public Dictionary<emDecorationType, DecorationData> DicHasChosedDecoration { get; } = new();

    /// <summary>Set by the pay screen: the next role record reopens the decoration panel instead of dropping the choice.</summary>
    public bool IsOnDecoration { get; set; }

    /// <summary>
    /// The list reply: the records replaced and ordered, the worn ids taken, and every kind the
    /// player has not chosen for takes its worn record as the choice (so a save keeps what is worn
    /// in tabs never opened); notifies 10.
    /// </summary>
    public void NotifyUpdateDecoration(IReadOnlyList<DecorationData> decorations, bool isUpdateListOverAll)
    {
        IsUpdateDecorationListOverAll = isUpdateListOverAll;
        ListAllDecoration.Clear();
        ListAllDecoration.AddRange(decorations);
        SortList(ListAllDecoration);
        var worn = UserInfo.Instance.ListDecorationId;
        worn.Clear();
        worn.AddRange(GetDecoratedList());
        foreach (var d in ListAllDecoration)
        {
            if (!d.IsDecorated || !TypeOf(d.Id, out var type) || DicHasChosedDecoration.ContainsKey(type)) continue;
            d.IsChosed = true;
            DicHasChosedDecoration[type] = d;
        }
        Notify(RoleInfoNotice.Decorations);
    }

    /// <summary>The purchase answer: the worn ids on success (11); else the lacking money type for code 5, and 12 with the code.</summary>
    public void BuyDecoration(CmdBuyDecorationResponseData cmdData)
    {
        if (cmdData.ReturnCode == BuyDecorationReturnCode.VALID)
        {
            var worn = UserInfo.Instance.ListDecorationId;
            worn.Clear();
            worn.AddRange(cmdData.ListDecoratedDecorationId);
            Notify(RoleInfoNotice.DecorationsBought);
            return;
        }
        if (cmdData.ReturnCode == BuyDecorationReturnCode.MONEYNOTENOUGH) LessMoneyType = cmdData.LessMoneyType;
        Notify(RoleInfoNotice.DecorationsBuyRefused, (byte)cmdData.ReturnCode);
    }

    /// <summary>The save answer: 19 on success, else 20 with the code.</summary>
    public void SaveDecoration(CmdSaveDecorationResponseData cmdData)
    {
        if (cmdData.ReturnCode == SaveDecorationReturnCode.VALID) Notify(RoleInfoNotice.DecorationsSaved);
        else Notify(RoleInfoNotice.DecorationsSaveRefused, (byte)cmdData.ReturnCode);
    }

    /// <summary>Stable: ascending id, then the owned ones ahead of the others.</summary>
    public static void SortList(List<DecorationData> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var d = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Id > d.Id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = d;
        }
        var owned = list.Where(d => d.IsOwn).ToList();
        var others = list.Where(d => !d.IsOwn).ToList();
        list.Clear();
        list.AddRange(owned);
        list.AddRange(others);
    }

    private static bool TypeOf(uint id, out emDecorationType type)
    {
        bool found = DecorationTableManager.Instance.TryGetValue(id, out var row);
        type = found ? row.EmDecorationType : emDecorationType.ALL;
        return found;
    }

    /// <summary>ALL: the model's own list; a kind: its records in order, taking the unsaved choice of the same id.</summary>
    public List<DecorationData> GetDecorationListByType(emDecorationType type)
    {
        if (type == emDecorationType.ALL) return ListAllDecoration;
        var result = new List<DecorationData>();
        foreach (var d in ListAllDecoration)
        {
            if (!TypeOf(d.Id, out var t) || t != type) continue;
            if (DicHasChosedDecoration.TryGetValue(type, out var chosen) && chosen.Id == d.Id) d.IsChosed = chosen.IsChosed;
            result.Add(d);
        }
        return result;
    }

    public void ChooseDecoration(uint id)
    {
        if (!TypeOf(id, out var type)) return;
        var record = ListAllDecoration.FirstOrDefault(d => d.Id == id);
        if (record == null) return;
        foreach (var d in ListAllDecoration)
            if (TypeOf(d.Id, out var t) && t == type) d.IsChosed = false;
        record.IsChosed = true;
        DicHasChosedDecoration[type] = record;
    }

    public void RemoveChooseDecoration(uint id)
    {
        if (!TypeOf(id, out var type)) return;
        var record = ListAllDecoration.FirstOrDefault(d => d.Id == id);
        if (record == null) return;
        DicHasChosedDecoration.Remove(type);
        record.IsChosed = false;
    }

    public void UnChooseDecoration(uint id)
    {
        if (!TypeOf(id, out var type)) return;
        if (DicHasChosedDecoration.TryGetValue(type, out var chosen)) chosen.IsChosed = false;
        var record = ListAllDecoration.FirstOrDefault(d => d.Id == id);
        if (record != null) record.IsChosed = false;
    }

    public void UpdateNewState(uint id, bool isNew)
    {
        var record = ListAllDecoration.FirstOrDefault(d => d.Id == id);
        if (record != null) record.IsNew = isNew;
    }

    public List<DecorationData> GetOwnDecorationList() => ListAllDecoration.Where(d => d.IsOwn).ToList();

    public List<DecorationData> GetDecoratedDecorationList() => ListAllDecoration.Where(d => d.IsDecorated).ToList();

    public List<uint> GetOwnDecorationIdList() => ListAllDecoration.Where(d => d.IsOwn).Select(d => d.Id).ToList();

    public List<uint> GetDecoratedList() => ListAllDecoration.Where(d => d.IsDecorated).Select(d => d.Id).ToList();

    public bool IsOwn(uint id) => GetOwnDecorationIdList().Contains(id);

    public bool IsDecorated(uint id) => GetDecoratedList().Contains(id);

    public bool TryGetOwnValue(uint id, out DecorationData? value) => (value = ListAllDecoration.FirstOrDefault(d => d.IsOwn && d.Id == id)) != null;

    public bool TryGetDecoratedValue(uint id, out DecorationData? value) => (value = ListAllDecoration.FirstOrDefault(d => d.IsDecorated && d.Id == id)) != null;

    public bool TryGetDecorationValue(uint id, out DecorationData? value) => (value = ListAllDecoration.FirstOrDefault(d => d.Id == id)) != null;

    /// <summary>Some record of the kind is owned and new.</summary>
    public bool IsContainNewDecorationDataByType(emDecorationType type) => GetDecorationListByType(type).Any(d => d.IsOwn && d.IsNew);
}
