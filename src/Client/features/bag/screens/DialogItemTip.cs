using System.Numerics;

namespace Client;

/// <summary>
/// The one item tip every screen opens for an item: frame, icon, piece marker, name and type lines,
/// description and, when the caller allows it and the item has sources, the where-to-get button that
/// docks the item-source panel beside the tip. It keeps nothing between two shows but what the last
/// <see cref="Show"/> gave it; it sends nothing and observes nothing.
/// </summary>
public sealed class DialogItemTip : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleTextId = 10361;
    public const int HideButtonCount = 10;
    public static readonly Vector3 CentredPosition = new(-17.21f, 12.9f, 0);
    public static readonly Vector3 AsidePosition = new(-271.4f, 12.7f, 0);
    public static readonly Vector3 SourcePanelPosition = new(424.6f, 27.82f, 0);

    private ItemTableData? m_ItemTableData;
    private bool m_IsShowAchieveApproach;
    private string? m_OnlyId;
    private readonly Dictionary<ItemSkinType, string> m_DicSkinWords = new();
    private string m_Colon = "", m_NameWords = "", m_TypeWords = "", m_MaterialWords = "", m_DebrisWords = "", m_TreasureWords = "",
        m_JewelWords = "", m_MoneyWords = "", m_GiftWords = "", m_InteractionWords = "";

    private RectTransform m_PanelItem = null!;
    private Image m_IconBg = null!, m_Icon = null!, m_PieceFlag = null!;
    private Text m_ItemNameTxt = null!, m_ItemTypeTxt = null!, m_DescriptionTxt = null!;
    private Button m_AchieveApproachBtn = null!;
    private readonly List<Button> m_HideButtons = new();

    /// <summary>The item-source panel is docked beside the tip.</summary>
    public bool Prop_IsClickAchieveApproach { get; set; }

    /// <summary>The item shown by the last successful <see cref="Show"/>.</summary>
    public uint ShownItemId => m_ItemTableData?.Id ?? 0;

    public bool ShownAchieveApproach => m_IsShowAchieveApproach;

    public string? ShownOnlyId => m_OnlyId;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelItem = Ctrl<ZRUIPanel>("ItemPanel").RectTrans;
        Ctrl<ZRUIText>("TitleTxt").text.Content = LanguageTableManager.Instance.GetContent(TitleTextId);
        m_IconBg = Ctrl<ZRUIImage>("IconBg").image;
        m_Icon = Ctrl<ZRUIImage>("Icon").image;
        m_PieceFlag = Ctrl<ZRUIImage>("PieceFlag").image;
        m_ItemNameTxt = Ctrl<ZRUIText>("ItemNameTxt").text;
        m_ItemTypeTxt = Ctrl<ZRUIText>("ItemTypeTxt").text;
        m_DescriptionTxt = Ctrl<ZRUIText>("DescriptionTxt").text;
        m_AchieveApproachBtn = Ctrl<ZRUIButton>("AchieveApproachBtn").button;
        _ = Ctrl<ZRUIText>("ItemPriceLabel");
        _ = Ctrl<ZRUIImage>("ItemPriceImg");
        _ = Ctrl<ZRUIText>("ItemPriceTxt");
        _ = Ctrl<ZRUIText>("CmAchieveApproachTxt");
        _ = Ctrl<ZRUIText>("BgAchieveApproachTxt");
        _ = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        _ = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        LoadWords();

        m_AchieveApproachBtn.OnClick.AddListener(OnAchieveApproachBtnClick);
        m_HideButtons.Add(Ctrl<ZRUIButton>("MaskBtn").button);
        for (int i = 1; i <= HideButtonCount; i++) m_HideButtons.Add(Ctrl<ZRUIButton>("HideBtn" + i).button);
        foreach (var b in m_HideButtons) b.OnClick.AddListener(Hide);
    }

    private void LoadWords()
    {
        var t = LanguageTableManager.Instance;
        m_Colon = t.GetContent(10040);
        m_NameWords = t.GetContent(10789);
        m_TypeWords = t.GetContent(10436);
        m_MaterialWords = t.GetContent(10268);
        m_DebrisWords = t.GetContent(10270);
        m_TreasureWords = t.GetContent(10788);
        m_JewelWords = t.GetContent(10269);
        m_MoneyWords = t.GetContent(10647);
        m_GiftWords = t.GetContent(10438);
        m_InteractionWords = t.GetContent(10439);
        _ = t.GetContent(10338); // the held-count and quality labels: loaded, not shown
        _ = t.GetContent(10339);
        (ItemSkinType Type, uint Text)[] skins =
        [
            (ItemSkinType.CLOTHES, 11079), (ItemSkinType.HAIR, 11081), (ItemSkinType.FACE, 11080), (ItemSkinType.WEAPON, 11082),
            (ItemSkinType.ORNAMENT, 11083), (ItemSkinType.HAIR_ORNAMENT, 11084), (ItemSkinType.SUIT, 11085),
        ];
        foreach (var (type, text) in skins) m_DicSkinWords[type] = t.GetContent(text);
    }

    /// <summary>
    /// Opens the tip for an item of the item table, with the where-to-get button when the caller allows
    /// it and the item lists sources; a held treasure's unique id describes that treasure. An id the
    /// table does not know is logged and leaves the screen as it was.
    /// </summary>
    public void Show(uint itemId, bool isShowAchieveApproach = true, string? onlyId = null)
    {
        try
        {
            if (!ItemTableManager.Instance.TryGetValue(itemId, out var row))
            {
                GameDebugLog.LogError(this + " Couldn't find this id" + itemId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " in item_data");
                return;
            }
            m_ItemTableData = row;
            m_IsShowAchieveApproach = isShowAchieveApproach;
            m_OnlyId = onlyId;
            SetItem(row);
            ShowDlg(true);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    private void SetItem(ItemTableData row)
    {
        CommonVariable.SetItemDescribe(m_DescriptionTxt, row.Id);
        CommonVariable.SetItemIconBg(m_IconBg, row, true, false, 1.0f);
        // the name line names the item: a missing icon shows no word of its own
        CommonVariable.SetItemIcon(m_Icon, row, true, 1.8f, nameShown: true);
        CommonVariable.SetItemPieceFlag(m_PieceFlag, row, true);
        m_ItemNameTxt.Content = m_NameWords + m_Colon + row.Name;
        string? typeWord = TypeWord(row);
        if (typeWord != null) m_ItemTypeTxt.Content = m_TypeWords + m_Colon + typeWord;
        m_AchieveApproachBtn.GameObject.SetActive(row.ShowPathway && m_IsShowAchieveApproach);
    }

    /// <summary>The word of the type line, or null when no type line is written; a treasure may change the description.</summary>
    private string? TypeWord(ItemTableData row)
    {
        switch (row.Type)
        {
            case ItemType.MATERIAL: return m_MaterialWords;
            case ItemType.PIECE: return m_DebrisWords;
            case ItemType.TREASURE:
                if (row.ChildType == 2) m_DescriptionTxt.Content = row.Describe;
                else if (row.ChildType == 1)
                {
                    // an owned treasure the servants know shows its own level's values, any other its kind's
                    var owned = string.IsNullOrWhiteSpace(m_OnlyId) ? string.Empty : TreasureTableManager.Instance.GetAttributeText(m_OnlyId);
                    m_DescriptionTxt.Content = owned.Length > 0 ? owned : TreasureTableManager.Instance.GetAttributeText(row.Id);
                }
                return m_TreasureWords;
            case ItemType.MONEY:
                return row.ChildType switch { 3 => m_JewelWords, 1 => m_MoneyWords, _ => null };
            case ItemType.GIFT: return m_GiftWords;
            case ItemType.INTERACTION: return m_InteractionWords;
            case ItemType.SKIN:
                if (m_DicSkinWords.TryGetValue((ItemSkinType)row.ChildType, out var word)) return word;
                GameDebugLog.DonotForget("没有这个装扮物品小类型" + row.ChildType.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return null;
            default: return null;
        }
    }

    /// <summary>Closes the tip, then plays the mask sound.</summary>
    public void Hide()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Item_Mask);
    }

    /// <summary>Docks the item-source panel beside the tip, or puts it away when it is docked.</summary>
    public void OnAchieveApproachBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_Source);
        if (Prop_IsClickAchieveApproach)
        {
            m_PanelItem.LocalPosition = CentredPosition;
            if (ZRUIHelper.Instance.ContainInstance<DialogBagSource>()) ZRUIHelper.Instance.GetInstance<DialogBagSource>().Hide();
            Prop_IsClickAchieveApproach = false;
            return;
        }
        if (m_ItemTableData == null) return;
        var source = ZRUIHelper.Instance.GetInstance<DialogBagSource>();
        source.ShowDlg(true);
        source.ShowMask(false);
        source.UpdateSource(m_ItemTableData, m_ItemTableData.PathwayTypeList, m_ItemTableData.ChildPathwayTypeList);
        source.m_PanelBagSource.Transform.SetParent(Transform, false);
        source.m_PanelBagSource.Transform.LocalPosition = SourcePanelPosition;
        m_PanelItem.LocalPosition = AsidePosition;
        m_PanelItem.SetAsLastSibling();
        Prop_IsClickAchieveApproach = true;
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            Transform.SetAsLastSibling();
            m_PanelItem.LocalPosition = CentredPosition;
            Prop_IsClickAchieveApproach = false;
            PanelTweenManager.Instance.PlayOpenPopUp(m_PanelItem.GameObject, this);
            return;
        }
        ResetTip();
        if (!GameObject.ActiveSelf) return;
        PanelTweenManager.Instance.PlayClosePopUp(m_PanelItem.GameObject, () => base.ShowDlg(false));
    }

    private void ResetTip()
    {
        m_DescriptionTxt.Content = string.Empty;
        m_ItemNameTxt.Content = string.Empty;
        m_ItemTypeTxt.Content = string.Empty;
        m_IconBg.Transform.LocalScale = Vector3.One;
        m_Icon.Transform.LocalScale = Vector3.One;
        m_PieceFlag.Transform.LocalScale = Vector3.One;
        if (Prop_IsClickAchieveApproach) OnAchieveApproachBtnClick();
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        if (m_AchieveApproachBtn != null && !m_AchieveApproachBtn.IsDestroyed) m_AchieveApproachBtn.OnClick.RemoveListener(OnAchieveApproachBtnClick);
        foreach (var b in m_HideButtons)
            if (!b.IsDestroyed) b.OnClick.RemoveListener(Hide);
        ZRUIHelper.Instance.RemoveInstance<DialogItemTip>();
        GameObject.Destroy(GameObject);
    }

    public override string ToString() => GameObject.Name + " (" + nameof(DialogItemTip) + ")";
}
