/*
 * Shows one flower or produce entry of a list and opens its item tip when tapped. Init looks up
 * the child controls by path and hooks the tap, so it has to run before RefreshItem, which writes
 * into those controls. RefreshItem stores the id and count and draws them from the item table; a
 * later tap reads the stored id.
 */
namespace Client;

/// <summary>One held flower or produce of the flower list: icon in its frame, name and count; a tap opens its item tip.</summary>
public sealed class GardenFlowerItem : ZRUIListViewItem
{
    private Button m_FlowerButton = null!;
    private Image m_SelectImage = null!, m_IconBg = null!, m_Icon = null!, m_CountBg = null!;
    private Text m_NameText = null!, m_CountText = null!;
    private DialogGardenFlower m_Window = null!;

    public uint FlowerID { get; private set; }
    public uint FlowerCount { get; private set; }
    public string FlowerName => m_NameText.Content;
    public string CountText => m_CountText.Content;

    public override void Init()
    {
        m_FlowerButton = Child<Button>("FlowerButton");
        m_SelectImage = Child<Image>("FlowerButton/FlowerSelectImage");
        m_IconBg = Child<Image>("FlowerButton/FlowerIconImageBg");
        m_NameText = Child<Text>("FlowerButton/FlowerIconNameTxt");
        m_Icon = Child<Image>("FlowerButton/FlowerIconImageBg/FlowerIconImage");
        m_CountBg = Child<Image>("FlowerButton/FlowerIconImageBg/FlowerIconCountBgImage");
        m_CountText = Child<Text>("FlowerButton/FlowerIconImageBg/FlowerIconCountBgImage/FlowerIconCountText");
        m_FlowerButton.OnClick.AddListener(OnFlowerButtonClick);
        m_Window = ZRUIHelper.Instance.GetInstance<DialogGardenFlower>();
        // The selection picture starts hidden and appears when SetSelectState(true) is called;
        // InitUI hides it again in the same way.
        m_SelectImage.GameObject.SetActive(false);
    }

    public void RefreshItem(uint flowerID, uint flowerCount, GardenFarmType gardenFarmType)
    {
        FlowerID = flowerID;
        FlowerCount = flowerCount;
        // An id without an item row ends the refresh here: FlowerID and FlowerCount already hold
        // the new values, while the pictures and texts stay as they were.
        if (!ItemTableManager.Instance.TryGetValue(flowerID, out var row)) return;
        ImageExtend.SetRes(m_Icon, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", row.Icon);
        CommonVariable.SetItemIconBg(m_IconBg, row, true, false, 1f);
        m_CountText.Content = flowerCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_NameText.Content = row.Name;
        CommonVariable.SetItemNumBg(m_CountBg, m_CountText, row, true);
    }

    public void SetSelectState(bool isSelect) => m_SelectImage.GameObject.SetActive(isSelect);

    public void InitUI() => m_SelectImage.GameObject.SetActive(false);

    /// <summary>
    /// The id is read at the moment of the tap, so a reused row opens the tip of whatever
    /// RefreshItem stored last.
    /// </summary>
    public void OnFlowerButtonClick() => m_Window.ShowGIftItemInfoView(FlowerID);
}
