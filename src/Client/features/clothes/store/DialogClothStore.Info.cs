/*
 * Fills the information panel for a chosen piece and turns attribute bonuses into power figures.
 * OnSelectInfo goes through ShowInfo, which keeps the store row and skin row in
 * currentStoreTableData and currentSkinTableData, where OnTestChange later reads them; then the
 * attribute rows are rebuilt. InitInfoCtrl has to run first, because it finds the controls and the
 * two template objects that rows are cloned from. Rows and figures are rebuilt on each refresh,
 * and the lists and RectTransform fields remember the old ones so that they can be destroyed.
 * UpdateCombatPower works apart from the panel, on the currentSkinDict that the try-on methods
 * fill.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogClothStore
{
    public const uint KindLabelTextId = 10490, DurationLabelTextId = 10476, ColonTextId = 10040, ForeverTextId = 10509, SevenDaysTextId = 10510;

    /// <summary>Attribute id → the sprite and the language text of its label.</summary>
    public static readonly IReadOnlyDictionary<uint, (string Sprite, uint Label)> AttributeKinds = new Dictionary<uint, (string, uint)>
    {
        [20013] = ("plus_qixueue", 10095), [21013] = ("plus_gongji", 10096), [22013] = ("plus_fagong", 10097), [23013] = ("plus_wufang", 10098),
        [24013] = ("plus_fafang", 10099), [25013] = ("plus_sudu", 10100), [26009] = ("plus_mingzhong", 10103), [27008] = ("plus_shanbi", 10104),
        [28008] = ("plus_baoji", 10101), [29008] = ("plus_kangbao", 10102), [30008] = ("plus_zhanli", 10105),
    };

    /// <summary>The kind names by slot; any other slot has none.</summary>
    public static readonly IReadOnlyDictionary<SkinType, uint> KindNames = new Dictionary<SkinType, uint>
    {
        [SkinType.CLOTHES] = 11079, [SkinType.HAIR] = 11081, [SkinType.FACE] = 11080, [SkinType.WEAPON] = 11082,
        [SkinType.ORNAMENT] = 11083, [SkinType.HAIR_ORNAMENT] = 11084, [SkinType.SUIT] = 11085,
    };

    /// <summary>
    /// Cuts the project folder part so that the paths below are relative to the Resources folder:
    /// "Assets/Resources/X/" becomes "X/". A prefix without that part passes through unchanged.
    /// </summary>
    private static string Prefix => UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal);
    internal static string PieceIconPath => Prefix + "Texture/UI/Icon_ClothingStore/Icon_ClothingStore";
    internal static string SuitIconPath => Prefix + "Texture/UI/Icon_ClothingStore/Icon_ClothingStore2";
    private static string CommonPath => Prefix + "Texture/Public/Common";
    private static string SkinAttributePath => Prefix + "Texture/UI/DialogClothStore/ClothingStore";

    /// <summary>
    /// Clones now shown in the panel, one per attribute id. SetAttributes destroys them through
    /// this list, so a clone that is not added here would stay on screen.
    /// </summary>
    public readonly List<GameObject> attributeList = new();
    public readonly List<GameObject> skinAttributeList = new();
    /// <summary>
    /// The figures built last. Each is handed back to ShowFigure as the previous one to destroy,
    /// and is null when none has been built.
    /// </summary>
    public RectTransform? combatPower, skinInfoCombatPower;
    private GameObject attribute = null!, skinAttribute = null!, skinInfoPanel = null!;
    private RectTransform attributePanel = null!, skinAttributePanel = null!, combatPowerPanel = null!, skinInfoCombatPowerPanel = null!;
    private Text typeTxt = null!, timedTxt = null!, sourceTxt = null!, skinNameTxt = null!, nameTxt = null!;
    private Image itemIconImg = null!;

    public bool InfoShown => skinInfoPanel.ActiveSelf;
    public string InfoKind => typeTxt.Content;
    public string InfoDuration => timedTxt.Content;
    public string InfoSource => sourceTxt.Content;
    public string InfoName => nameTxt.Content;
    /// <summary>The power shown for the outfit, and for the piece in the information panel.</summary>
    public uint OutfitPower { get; private set; }
    /// <summary>
    /// Set by the Skin overload of OnSelectInfo; the Equip overload leaves it, so it keeps the
    /// value of the piece the panel was opened with.
    /// </summary>
    public uint InfoPower { get; private set; }
    /// <summary>
    /// Reads the live objects at the moment of enumeration. A row whose text child is missing
    /// yields an empty string, so the count still equals the number of rows.
    /// </summary>
    public IEnumerable<string> AttributeTexts => attributeList.Select(a => a.Transform.Find("AttributeNumberTxt")?.GameObject.GetComponent<Text>()?.Content ?? "");
    public IEnumerable<(string Name, string Number)> SkinAttributeTexts => skinAttributeList.Select(a =>
        (a.Transform.Find("SkinAttributeTxt")?.GameObject.GetComponent<Text>()?.Content ?? "", a.Transform.Find("SkinAttributeNumberTxt")?.GameObject.GetComponent<Text>()?.Content ?? ""));

    private void InitInfoCtrl()
    {
        skinInfoPanel = Ctrl<ZRUIImage>("SkinInfoPanel").GameObject;
        typeTxt = Ctrl<ZRUIText>("TypeTxt").text;
        timedTxt = Ctrl<ZRUIText>("TimedTxt").text;
        sourceTxt = Ctrl<ZRUIText>("SourceTxt").text;
        skinNameTxt = Ctrl<ZRUIText>("SkinNameTxt").text;
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        itemIconImg = Ctrl<ZRUIImage>("ItemIconImg").image;
        attributePanel = Ctrl<ZRUIImage>("AttributePanel").Transform;
        attribute = Ctrl<ZRUIImage>("Attribute").GameObject;
        skinInfoCombatPowerPanel = Ctrl<ZRUIImage>("SkinInfoCombatPowerPanel").Transform;
        skinAttributePanel = Ctrl<ZRUIImage>("SkinAttributePanel").Transform;
        skinAttribute = Ctrl<ZRUIImage>("SkinAttribute").GameObject;
        // The templates stay in the scene as hidden sources for cloning and are not rows
        // themselves.
        attribute.SetActive(false);
        skinAttribute.SetActive(false);
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>Opens the panel for a piece row: texts, icon, the suit's pieces, attribute rows, the piece's power.</summary>
    public void OnSelectInfo(Skin row)
    {
        // Leaves before anything is touched, so the panel keeps its former state when the row has
        // no skin data.
        if (row.skinTableData == null) return;
        ShowInfo(row.Data, row.storeTableData, row.skinTableData);
        UpdateSkinsEquipList(row.storeTableData);
        SetAttributes(row.skinTableData);
        InfoPower = ServantAttributeManager.Instance.GetCombatPower(row.skinTableData.AttributeData);
        skinInfoCombatPower = ShowFigure(InfoPower, skinInfoCombatPowerPanel, FontType.ZHANDOULI, 0.65f, new Vector2(25f, 50f), skinInfoCombatPower);
        SetSkinAttributes(row.skinTableData);
    }

    /// <summary>Shows a suit piece in the open panel; the suit list and the power figure stay.</summary>
    public void OnSelectInfo(Equip row)
    {
        if (row.skinTableData == null) return;
        ShowInfo(row.Data, row.storeTableData, row.skinTableData);
        SetAttributes(row.skinTableData);
        SetSkinAttributes(row.skinTableData);
    }

    private void ShowInfo(SkinData? record, ClotheStoreTableData? store, ChangeSkinTableData skinTable)
    {
        currentStoreTableData = store;
        currentSkinTableData = skinTable;
        // The clones made in SetAttributeInfo take over the template's active state, so it must be
        // on before SetAttributes runs. SetAttributes hides it again afterwards.
        attribute.SetActive(true);
        skinInfoPanel.SetActive(true);
        // The store row's slot wins over the skin row's. A slot without an entry in KindNames
        // leaves just the label and the colon.
        var kind = store?.Type ?? skinTable.Type;
        typeTxt.Content = W(KindLabelTextId) + W(ColonTextId) + (KindNames.TryGetValue(kind, out var name) ? W(name) : "");
        // Everything but FOREVER gives the seven-days text, including a missing record, because
        // the null-conditional comparison is then false.
        timedTxt.Content = W(DurationLabelTextId) + W(ColonTextId) + W(record?.TimeType == SkinTimeType.FOREVER ? ForeverTextId : SevenDaysTextId);
        // The source is shown just for pieces marked as not buyable. Without a store row the
        // comparison with 1 is false and the text is emptied, which also wipes the text of the
        // piece shown before.
        sourceTxt.Content = store?.NotBuy == 1 ? W(Suit.SourceTextId) + store.GetSource : "";
        skinNameTxt.Content = nameTxt.Content = store?.Name ?? skinTable.Name;
        ImageExtend.SetRes(itemIconImg, PieceIconPath, "Icon_ClothingStore", skinTable.Icon);
    }

    private void SetAttributes(ChangeSkinTableData skinTable)
    {
        // The objects have to be destroyed before the list is cleared, since the list is what
        // leads to them.
        foreach (var row in attributeList) GameObject.Destroy(row);
        attributeList.Clear();
        SetAttributeInfo(skinTable.AttributeIdList, skinTable.AttributeNumberList);
        attribute.SetActive(false);
    }

    /// <summary>One row per id: the kind's sprite, and its label with the value's whole part; an unknown id keeps the template's look.</summary>
    public void SetAttributeInfo(List<uint> idList, List<float> numberList)
    {
        // The two lists run in parallel by index. When the number list is shorter, the surplus ids
        // show 0 instead of failing.
        for (int i = 0; i < idList.Count; i++)
        {
            var copy = GameObject.Instantiate(attribute, attributePanel, true);
            attributeList.Add(copy);
            // Position and scale are set explicitly after parenting, so the row does not depend on
            // what the instantiate call made of them under the panel.
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
            // The clone is already in attributeList at this point, so a row with an unknown id is
            // still removed at the next refresh.
            if (!AttributeKinds.TryGetValue(idList[i], out var kind)) continue;
            ImageExtend.SetRes(copy.Transform.Find("AttributeImg")?.GameObject.GetComponent<Image>(), CommonPath, "Common", kind.Sprite);
            if (copy.Transform.Find("AttributeNumberTxt")?.GameObject.GetComponent<Text>() is { } text)
            {
                float value = i < numberList.Count ? numberList[i] : 0f;
                // Truncation goes toward zero: 12.9 shows as 12 and -12.9 as -12.
                text.Content = W(kind.Label) + W(ColonTextId) + ((int)Math.Truncate(value)).ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private void SetSkinAttributes(ChangeSkinTableData skinTable)
    {
        foreach (var row in skinAttributeList) GameObject.Destroy(row);
        skinAttributeList.Clear();
        for (int i = 0; i < skinTable.SkinAttributeIdList.Count; i++)
        {
            var copy = GameObject.Instantiate(skinAttribute, skinAttributePanel, false);
            skinAttributeList.Add(copy);
            // Unlike the attribute template, this one stays hidden while it is cloned, so each
            // copy must be switched on by itself.
            copy.SetActive(true);
            if (!SkinAttributeTypeTableManager.Instance.TryGetValue(skinTable.SkinAttributeIdList[i], out var kind)) continue;
            if (copy.Transform.Find("SkinAttributeTxt")?.GameObject.GetComponent<Text>() is { } name) name.Content = kind.Name;
            // The fraction is kept here, unlike in SetAttributeInfo: 2.5 shows as "2.5", with a
            // point in every locale because of the invariant culture.
            if (copy.Transform.Find("SkinAttributeNumberTxt")?.GameObject.GetComponent<Text>() is { } number)
                number.Content = (i < skinTable.SkinAttributeNumberList.Count ? skinTable.SkinAttributeNumberList[i] : 0f).ToString(CultureInfo.InvariantCulture);
            ImageExtend.SetRes(copy.Transform.Find("SkinAttributeImg")?.GameObject.GetComponent<Image>(), SkinAttributePath, "ClothingStore", kind.IconName);
        }
    }

    /// <summary>
    /// Hides the panel but keeps the current store and skin rows; the next ShowInfo replaces them.
    /// </summary>
    public void OnSkinInfoBtn() => skinInfoPanel.SetActive(false);

    /// <summary>The outfit's power: the bonus of every slot of the current outfit whose rows exist.</summary>
    public void UpdateCombatPower()
    {
        var sum = new AttributeData();
        foreach (var (_, id) in currentSkinDict)
        {
            // Ids without a store row or without skins add nothing. For the others the first skin
            // id alone supplies the bonus.
            if (!ClotheStoreTableManager.Instance.TryGetValue(id, out var store) || store.SkinIdList.Count == 0) continue;
            if (ChangeSkinTableManager.Instance.TryGetValue(store.SkinIdList[0], out var row)) sum += row.AttributeData;
        }
        // The bonuses are summed first and converted once, so the power comes from the whole
        // outfit and is not a sum of separate powers. An empty outfit converts an empty
        // AttributeData.
        OutfitPower = ServantAttributeManager.Instance.GetCombatPower(sum);
        combatPower = ShowFigure(OutfitPower, combatPowerPanel, FontType.BLOOD, 0.8f, new Vector2(0f, 25.5f), combatPower);
    }

    /// <summary>A power figure of number sprites at the parent's top left, scaled and shifted; the previous one goes.</summary>
    internal static RectTransform? ShowFigure(uint power, RectTransform parent, FontType font, float scale, Vector2 shift, RectTransform? previous)
    {
        // The caller's handle may point to an object that went away with its parent, hence the
        // check before destroying.
        if (previous != null && !previous.GameObject.IsDestroyed) GameObject.Destroy(previous.GameObject);
        var built = CommonVariable.GetFontNumberWithNoBGImage(1.0f, power.ToString(CultureInfo.InvariantCulture), font, parent);
        // The previous figure is gone by now. Callers store this null, so the next call has
        // nothing to destroy.
        if (built == null) return null;
        var figure = built.Transform;
        figure.LocalScale = new Vector3(scale, scale, scale);
        // Anchors come before the position is read, because the offsets below start from the
        // position the figure has with the top left anchor.
        figure.AnchorMin = figure.AnchorMax = new Vector2(0, 1);
        var p = figure.LocalPosition;
        float w = figure.Width, h = figure.Height;
        // Moves right by half the width and down by the full height, then the shift is added. With
        // width 100, height 20 and shift (25, 50) the figure ends 75 to the right and 30 above
        // where it started.
        figure.LocalPosition = new Vector3(p.X + w * 0.5f, p.Y - h * 0.5f - h * 0.5f, 0);
        p = figure.LocalPosition;
        figure.LocalPosition = new Vector3(p.X + shift.X, p.Y + shift.Y, 0);
        return figure;
    }
}
