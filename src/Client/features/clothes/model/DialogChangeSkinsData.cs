namespace Client;

/// <summary>
/// The player's skins as the server sends them: the owned list and the shop list, each replaced
/// whole by every list of its kind; purchase, save and removal results relayed to the screens; and
/// the dressing of another player's model when the server answers for that player's skins.
/// </summary>
[FeatureFace]
public sealed class DialogChangeSkinsData : ZRBaseData
{
    public const int SkinsChanged = 1;
    public const int BuyResult = 2;
    public const int SaveResult = 3;
    public const int RemoveResult = 4;

    public override ZRDataType dataType => ZRDataType.CHANGE_SKINS;

    /// <summary>The last owned list received (empty at start).</summary>
    public UpdateSkinsMessageData mySkins = new() { CheckingChangeSkinType = ClothStoreType.MySkin };
    /// <summary>The last shop list received (empty at start).</summary>
    public UpdateSkinsMessageData shopSkins = new() { CheckingChangeSkinType = ClothStoreType.SkinShop };
    /// <summary>A screen that asked for a player's model; while it is hidden, the answer for <see cref="BaseDialogOnlyId"/> is dropped.</summary>
    public GameObject? BaseDialog;
    /// <summary>The player whose model <see cref="BaseDialog"/> asked for.</summary>
    public string? BaseDialogOnlyId;
    /// <summary>The callbacks waiting for another player's skins, by only-id.</summary>
    public readonly Dictionary<string, ChangeSkinSystem.CallBack> callBackDict = new(StringComparer.Ordinal);

    // ---- updates ----

    /// <summary>
    /// Stores a received list as the list of its kind and notifies <see cref="SkinsChanged"/>; a new
    /// owned list also re-dresses the own model where its worn skins changed.
    /// </summary>
    public void UpdateSkins(UpdateSkinsMessageData data)
    {
        if (data == null) return;
        if (data.CheckingChangeSkinType != ClothStoreType.MySkin) shopSkins = data;
        else mySkins = data;
        if (data.CheckingChangeSkinType == ClothStoreType.MySkin && ChangeSkinSystem.HasInstance) ChangeSkinSystem.Instance.DressOwn();
        ZRDataSubjectManager.Instance.Notify(this, SkinsChanged, data);
    }

    /// <summary>A purchase result: 1 not enough gold, 2 not enough points, 3 bought.</summary>
    public void BuySkin(byte back) => ZRDataSubjectManager.Instance.Notify(this, BuyResult, back);

    public void SaveSkin(bool save) => ZRDataSubjectManager.Instance.Notify(this, SaveResult, save);

    public void RemoveSkin(bool back) => ZRDataSubjectManager.Instance.Notify(this, RemoveResult, back);

    /// <summary>Keeps the callback to call when the skins of <paramref name="onlyId"/> have dressed its model (replacing an earlier one).</summary>
    public void AddUpdateTargetSkinsCallBack(string onlyId, ChangeSkinSystem.CallBack? callBack)
    {
        if (onlyId == null || callBack == null) return;
        callBackDict[onlyId] = callBack;
    }

    /// <summary>
    /// Dresses the registered model of <paramref name="onlyId"/> in the received skins; when dressed it
    /// plays idle and the waiting callback (if any) gets it, once. While the screen in
    /// <see cref="BaseDialog"/> is hidden, only the answer for its own player is dropped (with that
    /// player's callback); answers for other players go on.
    /// </summary>
    public void UpdateTargetSkins(string onlyId, List<uint> skins)
    {
        onlyId ??= string.Empty;
        bool hidden = BaseDialog != null && !BaseDialog.IsDestroyed && !BaseDialog.ActiveInHierarchy;
        bool forBaseDialog = BaseDialogOnlyId == null || BaseDialogOnlyId == onlyId;
        if (hidden && forBaseDialog)
        {
            BaseDialog = null;
            BaseDialogOnlyId = null;
            callBackDict.Remove(onlyId);
            return;
        }
        if (!hidden)
        {
            BaseDialog = null;
            BaseDialogOnlyId = null;
        }
        if (!ChangeSkinSystem.Instance.GetRoleSkin(onlyId, out var model) || model == null) return;
        model.SetSkin(skins ?? new List<uint>(), () =>
        {
            model.PlayerAnimatorState(AnimatorState.Idle);
            if (callBackDict.Remove(onlyId, out var callBack)) callBack(model);
        });
    }

    // ---- queries ----

    public bool GetMySkin(uint id, out SkinData? skin) => Find(mySkins, id, out skin);

    public bool GetShopSkin(uint id, out SkinData? skin) => Find(shopSkins, id, out skin);

    /// <summary>Some owned entry has the skin id.</summary>
    public bool GetHaveSkin(uint id) => Find(mySkins, id, out _);

    /// <summary>Every listed skin id is owned (an empty list is).</summary>
    public bool GetHaveSkin(List<uint> ids) => ids == null || ids.All(GetHaveSkin);

    /// <summary>An owned entry with the skin id is worn.</summary>
    public bool GetEquipSkin(uint id) => mySkins.SkinList.Any(s => s.Id == id && s.Equip);

    /// <summary>The ids of the worn owned entries, in list order.</summary>
    public List<uint> GetEquipSkinIdList() => mySkins.SkinList.Where(s => s.Equip).Select(s => s.Id).ToList();

    /// <summary>The skin rows of the worn owned entries, in list order; entries without a row are left out.</summary>
    public List<ChangeSkinTableData> GetEquipSkins()
    {
        var rows = new List<ChangeSkinTableData>();
        foreach (var s in mySkins.SkinList)
            if (s.Equip && ChangeSkinTableManager.Instance.TryGetValue(s.Id, out var row)) rows.Add(row);
        return rows;
    }

    /// <summary>The bonus of the worn skins for the protagonist's role id (each worn entry counts); all zero for any other role.</summary>
    public AttributeData GetSkinAttribute(uint roleId)
    {
        var sum = new AttributeData();
        if (!RoleTableManager.Instance.TryGetIsProtagonist(roleId)) return sum;
        foreach (var s in mySkins.SkinList) // no list made: the attribute calculator asks on every servant refresh
            if (s.Equip && ChangeSkinTableManager.Instance.TryGetValue(s.Id, out var row)) sum += row.AttributeData;
        return sum;
    }

    /// <summary>The clothes-store entrance of the main screen never shows a red dot.</summary>
    public bool GetMainClothStore() => false;

    private static bool Find(UpdateSkinsMessageData list, uint id, out SkinData? skin)
    {
        skin = list.SkinList.FirstOrDefault(s => s.Id == id);
        return skin != null;
    }
}
