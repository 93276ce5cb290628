/*
 * Draws one seat of the co-tourism room and reports clicks on its head. Init must run before the
 * other methods, since it finds the child controls they write to. RefreshUI with a partner then
 * sets the seat's state, and OnHeadClick passes occupied, index and playerId, as they stand at the
 * click, to the callback from RegisterClickEvent. The chosen mark is switched separately, and no
 * refresh touches it.
 */
using System.Numerics;

namespace Client;

/// <summary>A seat of the co-tourism room screen: the seated player's head and name or the plus icon of a free seat, and the chosen mark.</summary>
public sealed class TourismFollowItem : Component
{
    public const string FreeHeadSprite = "20001", HeadAtlas = "HeadFrame", HeadFolder = "ResourcesAB/Texture/UI/HeadFrame/";

    public string playerId = string.Empty, playerName = string.Empty;
    public int index;
    public bool occupied;
    public TourismPartner? partner;
    public Action<bool, int, string>? HeadClickEvent;

    private Text nameText = null!;
    private Image headIcon = null!;
    private Button headBtn = null!;
    private GameObject plusIcon = null!, selectedImg = null!;
    private bool bound;

    public string ShownName => nameText.Content;
    public bool SelectedShown => selectedImg.ActiveSelf;
    public bool PlusShown => plusIcon.ActiveSelf;
    public Button HeadButton => headBtn;

    public void Init()
    {
        // A second call returns here, so headBtn keeps a single OnHeadClick listener and one click
        // raises the event once.
        if (bound) return;
        bound = true;
        nameText = Transform.Find("NameText")!.GameObject.GetComponent<Text>()!;
        var icon = Transform.Find("HeadItem/HeadIcon")!.GameObject;
        headIcon = icon.GetComponent<Image>()!;
        headBtn = icon.GetComponent<Button>()!;
        plusIcon = Transform.Find("HeadItem/PlusIcon")!.GameObject;
        selectedImg = Transform.Find("SelectedImg")!.GameObject;
        headBtn.OnClick.AddListener(OnHeadClick);
    }

    public void RegisterClickEvent(Action<bool, int, string> click) => HeadClickEvent = click;

    public void RefreshUI(TourismPartner? seated, bool occupy, int seat)
    {
        index = seat;
        occupied = occupy;
        playerId = seated?.partnerId ?? string.Empty;
        // A head needs both conditions: occupy true with a null partner falls to the plus icon,
        // while occupied stays true for the click event.
        if (occupy && seated != null)
        {
            partner = seated;
            plusIcon.SetActive(false);
            SetHead(seated.headImage);
            nameText.Content = seated.partnerName;
        }
        else
        {
            partner = null;
            plusIcon.SetActive(true);
            ImageExtend.SetRes(headIcon, HeadFolder, HeadAtlas, FreeHeadSprite);
            nameText.Content = " ";
        }
    }

    public void RefreshUI(string id, string name, uint avatarId, uint frameId)
    {
        _ = frameId;
        playerId = id;
        playerName = name;
        SetHead(avatarId);
        nameText.Content = name;
    }

    private void SetHead(uint avatarId)
    {
        // An avatar whose icon name is null or empty keeps the sprite shown before; the scale is
        // still reset.
        if (AvatarTableManager.Instance.GetHeadIcon(avatarId) is { Length: > 0 } icon)
            ImageExtend.SetRes(headIcon, UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal) + "Texture/UI/Head/Head", "Head", icon, true);
        headIcon.Transform.LocalScale = Vector3.One;
    }

    public void RefreshEmpty()
    {
        // Only the id and the names are cleared; head, plus icon, index and occupied keep their
        // last values.
        playerId = playerName = nameText.Content = string.Empty;
    }

    public void OnHeadClick() => HeadClickEvent?.Invoke(occupied, index, playerId);

    public void ShowSelected() => selectedImg.SetActive(true);

    public void HideSelected() => selectedImg.SetActive(false);
}
