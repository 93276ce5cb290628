/*
 * Shows one seed in the chooser's list and passes taps on to DialogGardenSeed. Init must run
 * first: it looks up the child controls, records the name's unselected colour and fetches the
 * chooser that the other methods use. UpdateSeedListView then fills the row, and can do so again
 * for another seed, taking the highlight from the chooser's current seed id. A tap hands the row
 * itself to the chooser.
 */
namespace Client;

/// <summary>One seed of the seed chooser: its icon in its quality frame, its name and the count held; a tap chooses it.</summary>
public sealed class ListViewChooseSeedItem : ZRUIListViewItem
{
    /// <summary>The name's colour while the row is chosen (RRGGBBAA).</summary>
    public const string SelectedNameColor = "258787FF";

    private Button m_SeedItemButton = null!;
    private Image m_SelectImage = null!, m_IconBg = null!, m_Icon = null!, m_CountBg = null!;
    private Text m_NameText = null!, m_CountText = null!;
    private DialogGardenSeed m_Chooser = null!;

    public uint currentListViewItemFlowerID { get; private set; }
    public string FlowerIconNameTxtOriginColorStr { get; private set; } = "";

    public bool Selected => m_SelectImage.GameObject.ActiveSelf;
    public string SeedName => m_NameText.Content;
    public string CountText => m_CountText.Content;
    public string NameColor => CommonVariable.ColorToHex(m_NameText.Color);

    public override void Init()
    {
        m_SeedItemButton = Child<Button>("SeedItemButton");
        m_SelectImage = Child<Image>("SeedItemButton/SelectImage");
        m_NameText = Child<Text>("SeedItemButton/FlowerIconNameTxt");
        m_IconBg = Child<Image>("SeedItemButton/FlowerIcon/FlowerIconImageBg");
        m_Icon = Child<Image>("SeedItemButton/FlowerIcon/FlowerIconImageBg/FlowerIconImage");
        m_CountBg = Child<Image>("SeedItemButton/FlowerIcon/FlowerIconImageBg/FlowerIconImageTextBgImage");
        m_CountText = Child<Text>("SeedItemButton/FlowerIcon/FlowerIconImageBg/FlowerIconImageTextBgImage/FlowerIconImageText");
        // Read before anything recolours the name; taken later, it could record the selected
        // colour, and deselecting would then no longer restore the normal one.
        FlowerIconNameTxtOriginColorStr = CommonVariable.ColorToHex(m_NameText.Color);
        m_SeedItemButton.OnClick.AddListener(OnListViewSeedButtonClick);
        m_Chooser = ZRUIHelper.Instance.GetInstance<DialogGardenSeed>();
    }

    public void UpdateSeedListView(FlowerSeedListViewInfo flowerSeedListViewInfo)
    {
        m_SelectImage.GameObject.SetActive(false);
        m_NameText.Content = flowerSeedListViewInfo.FlowerIconName;
        ImageExtend.SetRes(m_Icon, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", flowerSeedListViewInfo.FlowerIconNumber);
        if (ItemTableManager.Instance.TryGetValue(flowerSeedListViewInfo.FlowerSeedID, out var row))
        {
            CommonVariable.SetItemIconBg(m_IconBg, row, true, false, 1f);
            m_CountText.Content = flowerSeedListViewInfo.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(m_CountBg, m_CountText, row, true);
        }
        currentListViewItemFlowerID = flowerSeedListViewInfo.FlowerSeedID;
        // The highlight follows the seed id, not the row's place in the list, so a row filled with
        // another seed does not keep the old seed's highlight.
        SetSelectState(currentListViewItemFlowerID == m_Chooser.CurrentChooseSeedID);
    }

    public void SetSelectState(bool isActive)
    {
        m_SelectImage.GameObject.SetActive(isActive);
        m_NameText.Color = CommonVariable.HexToColor(isActive ? SelectedNameColor : FlowerIconNameTxtOriginColorStr);
    }

    public void OnListViewSeedButtonClick()
    {
        // The row does not change its own highlight here; it passes itself so that the chooser can
        // decide the selection.
        m_Chooser.SetChooseSeed(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_SeedItem);
    }
}
