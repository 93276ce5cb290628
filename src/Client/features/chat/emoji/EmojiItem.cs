using System.Globalization;

namespace Client;

/// <summary>
/// One emoji of the panel: small ids (1000–1999) draw from the small atlas, big ids (2000–2999) from the big one,
/// other ids by the row's kind. A tap runs the screen's callback and records the emoji as recent.
/// </summary>
public sealed class EmojiItem : ZRUIListViewItem
{
    public delegate void ClickCallBack(EmojiItem item);

    public const string SmallAtlasFolder = "Texture/UI/Icon_Emoji/", SmallAtlas = "Icon_Emoji";
    public const string BigAtlasFolder = "Texture/UI/HallChatBox/", BigAtlas = "ChatBox";

    public EmojiSmallBig type = EmojiSmallBig.Small;
    public Button faceBtn = null!;
    public Image faceImg = null!;
    public uint smallFaceId, bigFaceId, faceId;
    public EmojiDataTableData? emojiData;
    public ClickCallBack? clickEvent;

    /// <summary>The emoji ids the recent file may keep (the panel's list).</summary>
    public IReadOnlyCollection<uint> emojiIdList = Array.Empty<uint>();

    public override void Init()
    {
        base.Init();
        faceImg = Child<Image>("FaceImg");
        faceBtn = Child<Button>("FaceImg");
        faceBtn.OnClick.AddListener(OnFaceBtnClick);
    }

    public void SetEmoji(EmojiDataTableData _emojiData, ClickCallBack? _click)
    {
        emojiData = _emojiData;
        faceId = _emojiData.emojiDataId;
        clickEvent = _click;
        if (faceId is >= EmojiDataTableManager.SmallFirst and <= EmojiDataTableManager.SmallLast) type = EmojiSmallBig.Small;
        else if (faceId is >= EmojiDataTableManager.BigFirst and <= EmojiDataTableManager.BigLast) type = EmojiSmallBig.Big;
        bool small = type == EmojiSmallBig.Small;
        if (small) smallFaceId = faceId;
        else bigFaceId = faceId;
        string name = _emojiData.resourceName.ToString(CultureInfo.InvariantCulture);
        ImageExtend.SetRes(faceImg, UtilityConfig.ResourcePrefix + (small ? SmallAtlasFolder : BigAtlasFolder), small ? SmallAtlas : BigAtlas, name);
        // without its art a tile draws as a missing icon, never as its table code
        faceImg.ArtText = string.Empty;
    }

    /// <summary>A message row's big emoji: the big atlas' sprite named by the emoji's id, a missing icon while the art is missing.</summary>
    public static void SetMessageFace(Image face, uint emojiId)
    {
        ImageExtend.SetRes(face, UtilityConfig.ResourcePrefix + BigAtlasFolder, BigAtlas, emojiId.ToString(CultureInfo.InvariantCulture));
        face.ArtText = string.Empty;
    }

    public void OnFaceBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(faceBtn, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PriCh_Face);
        CommonVariable.StartClickScaleTween(faceBtn, () =>
        {
            clickEvent?.Invoke(this);
            JsonFileHelper.WriteEmoji(faceId, emojiIdList);
        });
    }
}
