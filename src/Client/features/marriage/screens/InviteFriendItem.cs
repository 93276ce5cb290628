using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// One friend of the invite picker: avatar (grey when offline), name, level, combat power, VIP icon and
/// a signature that scrolls when it is wider than its mask; tapping the row picks the friend.
/// </summary>
public sealed class InviteFriendItem : ZRUIListViewItem
{
    public const uint BattleLabelId = 11651;
    public const int SelectSound = 419110;

    /// <summary>The least distance a long signature scrolls, and its speed in units a second.</summary>
    public const float LeastScroll = 150f, ScrollSpeed = 70f;

    public const string VipAtlas = "DialogOfficialRankVIP";

    public Text NameText = null!, LevelText = null!, battle_text = null!, BattleText = null!, signature_text = null!, SignatureText = null!;
    public RectTransform HeadIcon = null!, SignatureTextMask = null!;
    public Image VipImg = null!;
    public Button ItemBtn = null!;

    public Friend? friendNew;
    public string playerId = string.Empty, playerName = string.Empty, signature = string.Empty;
    public uint headFrame, headImage, level, battle, vipLevel, Intimacy;
    public bool isOnline;
    public Vector3 sigOriPos;
    public ZRTweener? tweener;

    public override void Init()
    {
        base.Init();
        NameText = Binder.Child<Text>(null, "FriendInfoPanel/NameText");
        HeadIcon = Binder.Child(null, "HeadInfoPanel/HeadIcon");
        LevelText = Binder.Child<Text>(null, "HeadInfoPanel/Image/LevelText");
        battle_text = Binder.Child<Text>(null, "FriendInfoPanel/battle_text");
        BattleText = Binder.Child<Text>(null, "FriendInfoPanel/BattleText");
        signature_text = Binder.Child<Text>(null, "FriendInfoPanel/signature_text");
        SignatureTextMask = Binder.Child(null, "FriendInfoPanel/SignatureTextMask");
        SignatureText = Binder.Child<Text>(null, "FriendInfoPanel/SignatureTextMask/SignatureText");
        VipImg = Binder.Child<Image>(null, "FriendInfoPanel/VipImg");
        ItemBtn = Binder.Child<Button>(null, "ItemBtn");
        ItemBtn.OnClick.AddListener(OnItemBtnClick);
        sigOriPos = SignatureText.Transform.LocalPosition;
        battle_text.Content = LanguageTableManager.Instance.GetContent(BattleLabelId);
        GameObject.SetActive(true);
    }

    /// <summary>Fills the row from the friend and starts the signature's scroll when it does not fit.</summary>
    public void UpdateItemShow(Friend friend)
    {
        friendNew = friend;
        playerId = friend.OnlyId ?? string.Empty;
        playerName = friend.NickName ?? string.Empty;
        headFrame = friend.HeadFrame;
        headImage = friend.HeadImage;
        level = friend.Level;
        battle = friend.Power;
        signature = friend.Signature ?? string.Empty;
        vipLevel = friend.VipLevel;
        isOnline = friend.IsOnline;
        Intimacy = friend.Intimacy;

        NameText.Content = playerName;
        LevelText.Content = level.ToString(CultureInfo.InvariantCulture);
        BattleText.Content = battle.ToString(CultureInfo.InvariantCulture);
        SignatureText.Content = signature;
        StopScroll();
        SignatureText.Transform.LocalPosition = sigOriPos;
        if (ScrollDistance(SignatureText.PreferredWidth, SignatureTextMask.Rect.width) is { } d)
            tweener = ZRTweenAction.Instance.DOLocalMove(SignatureText.Transform, sigOriPos, sigOriPos - new Vector3(d, 0, 0), d / ScrollSpeed, Ease.Linear)
                .SetLoop(-1, LoopType.Restart);

        if (isOnline) CommonVariable.SetAvatar(HeadIcon, headImage, headFrame, false);
        else CommonVariable.SetGreyAvatar(HeadIcon, headImage, headFrame, false);
        ImageExtend.SetRes(VipImg, UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal)
            + "Texture/UI/DialogOfficialRankVIP/DialogOfficialRankVIP", VipAtlas, "V" + vipLevel.ToString(CultureInfo.InvariantCulture), true);
        VipImg.SetNativeSize();
    }

    /// <summary>How far a signature of that width scrolls in its mask: none when it fits, else at least 150.</summary>
    public static float? ScrollDistance(float preferredWidth, float maskWidth) =>
        preferredWidth > maskWidth ? Math.Max(preferredWidth - maskWidth, LeastScroll) : null;

    public void OnItemBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(SelectSound);
        ZRUIHelper.Instance.GetInstance<DialogInviteFriend>().selectedFriendNew = friendNew;
    }

    private void StopScroll()
    {
        tweener?.Recycle();
        tweener = null;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        StopScroll();
    }
}
