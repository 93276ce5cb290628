/*
 * Runs one checkout row of the cloth store and keeps its toggles, price texts and chosen options
 * in step. Init must come first, since it finds the child controls and attaches the listeners;
 * UpdateInfo then binds a store row and resets the choices. A toggle the player turns on goes
 * through its listener to OnClickTimeType or OnClickMoneyType, which store the choice, turn the
 * partner off silently and ask the settlement dialog to update.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// One piece of the cloth-store checkout: its icon, frame, name, the gold and points prices of the chosen
/// duration, and two exclusive pairs of toggles (gold or points, permanent or seven days). Every fill
/// starts permanent and gold, the points choice hidden until seven days is chosen.
/// </summary>
public sealed class ListViewSettlementSkin : ZRUIListViewItem
{
    public const uint ForeverTextId = 10509, SevenDaysTextId = 10510;

    private Text nameTxt = null!, goldTotalPriceText = null!, creditsTotalPriceText = null!;
    private Image frameImg = null!, iconImg = null!, creditsImg = null!;
    private Toggle goldTgl = null!, creditsTgl = null!, foreverTgl = null!, sevenDaysTgl = null!;
    private DialogClothStoreSettlement? clothStoreSettlement;

    public ClotheStoreTableData? Table { get; set; }
    /// <summary>
    /// Assigning PriceType or TimeType directly moves no toggle and rewrites no price; UpdateInfo
    /// and the click handlers keep them in step.
    /// </summary>
    public MoneyType PriceType { get; set; } = MoneyType.GOLD;
    public SkinTimeType TimeType { get; set; } = SkinTimeType.FOREVER;
    public string ShownName => nameTxt.Content;
    /// <summary>
    /// The texts as last written; the points text is filled even while hidden, so read PointsShown
    /// to know whether it is displayed.
    /// </summary>
    public (string gold, string points) ShownPrices => (goldTotalPriceText.Content, creditsTotalPriceText.Content);
    public bool PointsShown => creditsTotalPriceText.GameObject.ActiveSelf && creditsImg.GameObject.ActiveSelf;
    public Toggle GoldToggle => goldTgl;
    public Toggle PointsToggle => creditsTgl;
    public Toggle ForeverToggle => foreverTgl;
    public Toggle SevenDaysToggle => sevenDaysTgl;

    /// <summary>
    /// Drops the "Assets/Resources/" part from the configured prefix; a prefix without that text
    /// passes through unchanged.
    /// </summary>
    internal static string FramePath =>
        UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal) + "Texture/UI/DialogClothStore/ClothingStore";

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        nameTxt = Child<Text>("NameTxt");
        Child<Text>("DescribeTxt");
        Child<Text>("NumberTxt");
        goldTotalPriceText = Child<Text>("GoldTotalPriceText");
        creditsTotalPriceText = Child<Text>("CreditsTotalPriceText");
        frameImg = Child<Image>("FrameImg");
        iconImg = Child<Image>("IconImg");
        Child<Image>("GoldImg");
        creditsImg = Child<Image>("CreditsImg");
        goldTgl = Child<Toggle>("Price/GoldTgl");
        creditsTgl = Child<Toggle>("Price/CreditsTgl");
        foreverTgl = Child<Toggle>("Time/ForeverTgl");
        sevenDaysTgl = Child<Toggle>("Time/SevenDaysTgl");
        // Each listener passes on the new state, so turning a toggle off also reaches its handler,
        // which then only plays the sound.
        goldTgl.OnValueChanged.AddListener(on => OnClickMoneyType(on, MoneyType.GOLD));
        creditsTgl.OnValueChanged.AddListener(on => OnClickMoneyType(on, MoneyType.POINT));
        foreverTgl.OnValueChanged.AddListener(on => OnClickTimeType(on, SkinTimeType.FOREVER));
        sevenDaysTgl.OnValueChanged.AddListener(on => OnClickTimeType(on, SkinTimeType.SEVEN_DAYS));
        clothStoreSettlement = ZRUIHelper.Instance.GetInstance<DialogClothStoreSettlement>();
        Child<Text>("Time/ForeverTgl/ForeverText").Content = LanguageTableManager.Instance.GetContent(ForeverTextId);
        Child<Text>("Time/SevenDaysTgl/SevenDaysText").Content = LanguageTableManager.Instance.GetContent(SevenDaysTextId);
    }

    /// <summary>Fills the row from its clothes-store row: permanent, gold; a piece without an item row shows no frame.</summary>
    public void UpdateInfo(ClotheStoreTableData tableData)
    {
        Table = tableData;
        nameTxt.Content = tableData.Name;
        ShowPrices(tableData.NeedForeverGold, tableData.NeedForeverPoint);
        ImageExtend.SetRes(iconImg, UtilityConfig.Icon_ClothingStoreSpritePath, "Icon_ClothingStore", tableData.Icon);
        if (iconImg.Sprite == null) ImageExtend.SetRes(iconImg, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", "500003");
        // The frame comes from the item row with the same id as the store row, and uses that
        // item's quality, not the store row's own: quality 3 picks "base_Attributes_backplane_3".
        if (ItemTableManager.Instance.TryGetValue(tableData.Id, out var item))
        {
            frameImg.GameObject.SetActive(true);
            ImageExtend.SetRes(frameImg, FramePath, "ClothingStore", "base_Attributes_backplane_" + item.Quality.ToString(CultureInfo.InvariantCulture));
        }
        else frameImg.GameObject.SetActive(false);
        // Both choices are reset by hand because SetPair runs no handler that would store them.
        PriceType = MoneyType.GOLD;
        TimeType = SkinTimeType.FOREVER;
        SetPair(goldTgl, creditsTgl);
        SetPair(foreverTgl, sevenDaysTgl);
        ShowPoints(false);
        creditsTgl.GameObject.SetActive(false);
    }

    /// <summary>A duration turning on: its prices; permanent also hides the points and turns gold back on.</summary>
    public void OnClickTimeType(bool isOn, SkinTimeType skinTimeType)
    {
        if (isOn && Table != null)
        {
            TimeType = skinTimeType;
            if (skinTimeType == SkinTimeType.FOREVER) sevenDaysTgl.SetIsOnWithoutNotify(false);
            else foreverTgl.SetIsOnWithoutNotify(false);
            // TimeType is already stored here, but PriceType may still be POINT when permanent was
            // chosen; the gold step below then requests a second update.
            clothStoreSettlement?.UpdateSettlement();
            if (skinTimeType == SkinTimeType.FOREVER)
            {
                ShowPrices(Table.NeedForeverGold, Table.NeedForeverPoint);
                ShowPoints(false);
                creditsTgl.GameObject.SetActive(false);
                goldTgl.GameObject.SetActive(true);
                creditsTgl.SetIsOnWithoutNotify(false);
                // Gold must be selected again because points are hidden for permanent. Coming from
                // seven days with points, gold is off, so assigning IsOn fires the listener, which
                // sets PriceType to GOLD. If gold is already on, the assignment would change
                // nothing, so the handler is called directly.
                if (goldTgl.IsOn) OnClickMoneyType(true, MoneyType.GOLD);
                else goldTgl.IsOn = true;
            }
            else
            {
                ShowPrices(Table.NeedSevenGold, Table.NeedSevenPoint);
                ShowPoints(true);
                creditsTgl.GameObject.SetActive(true);
            }
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CloSet_TimeTgl);
    }

    /// <summary>A currency turning on: stored, its partner off, the totals again.</summary>
    public void OnClickMoneyType(bool isOn, MoneyType moneyType)
    {
        if (isOn)
        {
            PriceType = moneyType;
            (moneyType == MoneyType.GOLD ? creditsTgl : goldTgl).SetIsOnWithoutNotify(false);
            clothStoreSettlement?.UpdateSettlement();
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CloSet_MoneyTgl);
    }

    /// <summary>
    /// Clears all listeners on the four toggles; UpdateInfo does not attach them again, so a row
    /// that is to react to clicks afterwards needs another Init.
    /// </summary>
    public void RemoveOnClick()
    {
        foreach (var t in new[] { goldTgl, creditsTgl, foreverTgl, sevenDaysTgl }) t.OnValueChanged.RemoveAllListeners();
    }

    private void ShowPrices(uint gold, uint points)
    {
        goldTotalPriceText.Content = gold.ToString(CultureInfo.InvariantCulture);
        creditsTotalPriceText.Content = points.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowPoints(bool show)
    {
        creditsTotalPriceText.GameObject.SetActive(show);
        creditsImg.GameObject.SetActive(show);
    }

    /// <summary>
    /// Sets both states without notifying, so a fill plays no toggle sound and requests no
    /// settlement update.
    /// </summary>
    private static void SetPair(Toggle on, Toggle off)
    {
        on.SetIsOnWithoutNotify(true);
        off.SetIsOnWithoutNotify(false);
    }
}
