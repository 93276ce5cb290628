namespace Client;

/// <summary>A head of the co-tourism host screen (the host, the chosen partner): the head with its frame, the name and the plus icon of an empty seat.</summary>
public sealed class TourismItem : Component
{
    public const string EmptyHeadSprite = "20000", HeadAtlas = "HeadFrame", HeadFolder = "Texture/UI/HeadFrame/";

    public string playerId = string.Empty, playerName = string.Empty;
    private Text nameText = null!;
    private Image headFrame = null!;
    private Button headBtn = null!;
    private GameObject plusIcon = null!;
    private Action? onHeadClick;
    private bool bound;

    public string ShownName => nameText.Content;
    public bool PlusShown => plusIcon.ActiveSelf;
    public Button HeadButton => headBtn;

    public void Init()
    {
        if (bound) return;
        bound = true;
        nameText = Transform.Find("NameText")!.GameObject.GetComponent<Text>()!;
        var head = Transform.Find("HeadFrame")!.GameObject;
        headFrame = head.GetComponent<Image>()!;
        headBtn = head.GetComponent<Button>()!;
        plusIcon = Transform.Find("PlusIconParent/PlusIcon")!.GameObject;
        headBtn.OnClick.AddListener(OnHeadClick);
    }

    public void RegisterEvent(Action click) => onHeadClick = click;

    private void OnHeadClick() => onHeadClick?.Invoke();

    public void RefreshUI(string id, string name, uint avatarId, uint frameId)
    {
        playerId = id;
        playerName = name;
        plusIcon.SetActive(false);
        CommonVariable.SetAvatar(headFrame.Transform, avatarId, frameId, false);
        nameText.Content = name;
    }

    public void RefreshUI(TourismPartner partner) => RefreshUI(partner.partnerId, partner.partnerName, partner.headImage, partner.headFrame);

    /// <summary>No one, and no plus icon (the partner seat before the screen knows the room).</summary>
    public void RefreshEmpty()
    {
        playerId = playerName = nameText.Content = string.Empty;
        ImageExtend.SetRes(headFrame, UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal) + HeadFolder, HeadAtlas, EmptyHeadSprite);
        plusIcon.SetActive(false);
    }

    /// <summary>An empty seat waiting for a partner: no avatar, the plus icon.</summary>
    public void RefreshPartnerEmpty()
    {
        RefreshEmpty();
        headFrame.GameObject.DestroyAllChilds(true);
        plusIcon.SetActive(true);
    }
}
