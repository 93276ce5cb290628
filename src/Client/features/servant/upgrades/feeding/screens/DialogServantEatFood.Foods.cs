namespace Client;

/// <summary>The dish list (the server's view and the six kind filters) and eating.</summary>
public sealed partial class DialogServantEatFood
{
    public const string CharmLine = "魅力值 1 点";

    private Toggle toggleAll = null!;
    private readonly List<(Toggle Toggle, Image Marker, string Kind)> kindToggles = new();

    /// <summary>The kind toggles in order, with the attribute name each keeps ("" keeps every kind of the servant's job).</summary>
    private static readonly System.Collections.Immutable.ImmutableArray<(string Name, string Kind)> s_kinds =
        [("ToggleAll", ""), ("ToggleATK", "attack"), ("ToggleHp", "生命"), ("ToggleMgcDEF", "法防"), ("TogglePhyDEF", "物防"), ("ToggleSpeed", "速度")];

    public IReadOnlyList<uint> ListedFoods => listViewItemFoods.Select(r => r.selfFoodId).ToList();

    private void SetToggleFunction()
    {
        foreach (var (name, kind) in s_kinds)
        {
            var box = Ctrl<ZRUICheckBox>(name);
            var marker = Child(box, "SelectState").GameObject.GetComponent<Image>()!;
            kindToggles.Add((box.checkBox, marker, kind));
            if (name == "ToggleAll") toggleAll = box.checkBox;
            string k = kind;
            box.checkBox.OnValueChanged.AddListener(on =>
            {
                PlayVoice();
                if (on) OnKind(k, marker);
            });
        }
        eatFoodAttri.OnValueChanged.AddListener(_ => OnMode(0));
        eatFoodStageAttri.OnValueChanged.AddListener(_ => OnMode(1));
    }

    /// <summary>The attribute name of a dish's first raise; null without its rows.</summary>
    private static string? KindOf(uint foodId) =>
        CookingFoodItemTableManager.Instance.TryGetValue(foodId, out var dish) && dish.attributeType.Count > 0
            && AttributeTableManager.Instance.TryGetValue(dish.attributeType[0], out var a) ? a.Name : null;

    /// <summary>Whether a dish of the attribute name <paramref name="name"/> passes the filter <paramref name="kind"/> for the servant's job.</summary>
    public static bool Keeps(string kind, string name, bool physical) => kind switch
    {
        "" => name != (physical ? "法攻" : "物攻"),
        "attack" => name == (physical ? "物攻" : "法攻"),
        _ => name == kind,
    };

    private void OnKind(string kind, Image marker)
    {
        foreach (var t in kindToggles) t.Marker.GameObject.SetActive(false);
        marker.GameObject.SetActive(true);
        var ids = new List<uint>();
        foreach (uint id in gardenData.foodItemIds)
            if (id != BurntDish && KindOf(id) is { } name && Keeps(kind, name, IsPhysical)) ids.Add(id);
        if (kind == "") ids.Add(BurntDish); // listed when held, whether or not the server's list names it
        UpdateToggleList(ids);
    }

    /// <summary>The server's food list: the dishes of this servant's attack kind, the charm dish last when held.</summary>
    private void ServerListView(List<uint> foods)
    {
        var ids = new List<uint>();
        foreach (uint id in foods)
            if (id != BurntDish && KindOf(id) is { } name && name != (IsPhysical ? mgcAttack : attack)) ids.Add(id);
        if (itemData.GetItemCount(BurntDish) > 0) ids.Add(BurntDish);
        ShowFoods(ids);
    }

    private void UpdateToggleList(List<uint> idLists) => ShowFoods(idLists);

    /// <summary>
    /// Lists the held dishes of <paramref name="ids"/>. With none held the rows go too: rows left from
    /// before would offer dishes no longer held, or of another kind, under a notice that there are none.
    /// </summary>
    private void ShowFoods(List<uint> ids)
    {
        UpdateUserFoodList(ids);
        NoFoodList.SetActive(listViewItemFoods.Count == 0);
    }

    /// <summary>One fresh row per held dish; the selection kept when its dish is listed, else the first row.</summary>
    private void UpdateUserFoodList(List<uint> idList)
    {
        uint selected = listViewItemSelected?.selfFoodId ?? 0;
        listViewFoddToEat.RemoveAll();
        listViewItemFoods.Clear();
        foreach (uint id in idList)
        {
            if (itemData.GetItemCount(id) == 0) continue;
            var row = listViewFoddToEat.AddItemForUnReUse<ListViewItemFood>(foodToEatItem);
            row.UpdateSingleFoodInfo(id);
            listViewItemFoods.Add(row);
        }
        listViewFoddToEat.RePostionForUnReUse();
        mUIPageView.UpdatePageView();
        listViewItemSelected = listViewItemFoods.FirstOrDefault(r => r.selfFoodId == selected) ?? listViewItemFoods.FirstOrDefault();
        foreach (var r in listViewItemFoods) r.ShowSelected(r == listViewItemSelected);
    }

    /// <summary>After a bag change the listed dishes still held are listed again.</summary>
    private void RebuildHeld() => ShowFoods(listViewItemFoods.Select(r => r.selfFoodId).Where(id => itemData.GetItemCount(id) != 0).ToList());

    public void Select(ListViewItemFood row)
    {
        PlayVoice();
        foreach (var r in listViewItemFoods) r.ShowSelected(false);
        row.ShowSelected(true);
        listViewItemSelected = row;
    }

    public void OnClickEat() => Eat(eatFoodBtn, all: false);

    public void OnClickEatAll() => Eat(eatAllSelectedFoodBtn, all: true);

    private void Eat(Button button, bool all)
    {
        PlayVoice();
        ShieldSelectableTools.ShieldSelectable(button, EatShield, ShieldSelectableType.INTERACTABLE);
        if (curCombatServant == null || listViewItemSelected == null) return;
        ClientContext.Send(all
            ? CmdSendServantEatFoodMultiToLs.Instance.Writer(curCombatServant.Id, listViewItemSelected.selfFoodId)
            : CmdSendServantEatFoodSingleToLs.Instance.Writer(curCombatServant.Id, listViewItemSelected.selfFoodId));
    }

    private void OnEatResult(ResultType result)
    {
        switch (result)
        {
            case ResultType.SUCCEED:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWords(LanguageTableManager.Instance.GetContent(EatTip),
                    new object?[] { gardenData.attributeName, N(gardenData.attriNumAdd) }));
                if (listViewItemSelected != null && ItemOf(gardenData.attributeName) is { } target)
                    UpdateThreePathOfStar(InPanel(listViewItemSelected.Transform), InPanel(target.Transform));
                break;
            case ResultType.FAILURE:
                GameDebugLog.LogWarning("服务器验证，食物不足！");
                break;
            case ResultType.FAILFORFULL:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(FullTip));
                break;
        }
        if (curCombatServant != null) ClientContext.Send(CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(curCombatServant.Id));
    }

    private System.Numerics.Vector3 InPanel(RectTransform t)
    {
        var p = eatFoodPanel.Transform.InverseTransformPoint(new System.Numerics.Vector2(t.Position.X, t.Position.Y));
        return new System.Numerics.Vector3(p.X, p.Y, 0);
    }
}
