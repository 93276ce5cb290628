/*
 * Fills one row of a picker from a Friend and decides whether a tap on it may go ahead. Init finds
 * the child controls and must run before RefreshItemData, which stores the target, action, table
 * row and callback that OnItemBtnClick reads later. The tap's tests run in a fixed order, and the
 * first that fails shows its tip and ends the tap. When they pass, the callback runs, and a
 * stranger may then be taken out of the recommended list. The guide's target is handled apart,
 * before the tests.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// One target of a picker: avatar, name, faction, intimacy (friends only) and official rank. A tap runs
/// the tests every action shares (the target's grade, the day's count, not oneself) before the picker's own step.
/// </summary>
public sealed class GongdouPlayerItem : ZRUIListViewItem
{
    /// <summary>
    /// Called only after the tests in OnItemBtnClick have passed, so a picker's handler can send
    /// its request without repeating them.
    /// </summary>
    public delegate void PlayerClickAction(Friend friend);

    public const uint IntimacyCaption = 10285, FactionCaption = 10038, NoFactionText = 10235, GradeTip = 11738, CountTip = 11656;
    public const string SelfTip = "不能对自己使用", GuideName = "慕流年", GuidePlayerId = "0";

    private Button itemBtn = null!;
    private Image headFrame = null!, headImage = null!, nameImg = null!, officialGradeImage = null!;
    private Text nameText = null!, paixi_text = null!, paixiText = null!, haogan_text = null!, haoganText = null!, officialGradeText = null!;
    private RectTransform playerPanel = null!;
    public GongDouType gongdouType;
    public Friend? friend;
    public DialogGongdouData.FriendOrStranger friendOrStranger;
    public HaremFightTableData? tableData;
    public uint tableID;
    /// <summary>
    /// RefreshItemData does not touch this flag, so a row that is filled again keeps the value it
    /// had.
    /// </summary>
    public bool shallStrangerBeDeleted;
    public PlayerClickAction? playerClickCallback;

    public string ShownName => nameText.Content;
    /// <summary>
    /// Empty for a stranger: the text object is then inactive, though it may still hold the number
    /// of a friend shown in this row before.
    /// </summary>
    public string ShownIntimacy => haoganText.GameObject.ActiveSelf ? haoganText.Content : string.Empty;
    public string ShownFaction => paixiText.Content;
    public string ShownGrade => officialGradeText.Content;
    public bool GradeImageShown => officialGradeImage.GameObject.ActiveSelf;
    public string GradeImageName => officialGradeImage.Sprite?.Name ?? officialGradeImage.MissingSprite ?? string.Empty;
    public Button Button => itemBtn;

    public override void Init()
    {
        base.Init();
        // A picker may keep its row template inactive, as DialogVisit does, and a copy of such a
        // template starts out hidden.
        GameObject.SetActive(true);
        itemBtn = Child<Button>("PlayerItemButton");
        headFrame = Child<Image>("PlayerHeadFrameImage");
        headImage = Child<Image>("PlayerHeadFrameImage/PlayerHeadImage");
        nameImg = Child<Image>("PlayerNameImage");
        nameText = Child<Text>("PlayerNameImage/PlayerNameText");
        playerPanel = Child("PlayerInfoPanel");
        paixi_text = Child<Text>("PlayerInfoPanel/PlayerCliqueTitleText");
        paixiText = Child<Text>("PlayerInfoPanel/PlayerCliqueText");
        haogan_text = Child<Text>("PlayerInfoPanel/PlayerIntimacyTitleText");
        haoganText = Child<Text>("PlayerInfoPanel/PlayerIntimacyText");
        officialGradeText = Child<Text>("PlayerInfoPanel/PlayerOfficialRankText");
        officialGradeImage = Child<Image>("PlayerInfoPanel/PlayerOfficialRankLevelImage");
        // other players name themselves: shown as written
        nameText.SupportRichText = false;
        paixiText.SupportRichText = false;
        // Nothing removes earlier listeners here, so Init is meant to run once per row; a second
        // run would add the tap handler again.
        itemBtn.OnClick.AddListener(OnItemBtnClick);
        headImage.GameObject.SetActive(false);
        // The captions do not depend on the target, so they are set once. "AB" becomes "A", four
        // spaces, "B:"; letters after the second are dropped, and a single "A" becomes "A:".
        haogan_text.Content = Spaced(LanguageTableManager.Instance.GetContent(IntimacyCaption));
        paixi_text.Content = Spaced(LanguageTableManager.Instance.GetContent(FactionCaption));
    }

    /// <summary>A two-letter caption with four spaces between its letters and a colon.</summary>
    public static string Spaced(string caption) => caption.Length >= 2 ? caption[0] + "    " + caption[1] + ":" : caption + ":";

    /// <summary>
    /// May be called again to give the row another target. The fields are replaced together, so a
    /// later tap uses the same target, action and callback that the row shows.
    /// </summary>
    public void RefreshItemData(Friend player, DialogGongdouData.FriendOrStranger kind, GongDouType action, uint rowId, PlayerClickAction? onTap, bool grey)
    {
        gongdouType = action;
        tableID = rowId;
        friend = player;
        friendOrStranger = kind;
        playerClickCallback = onTap;
        bool isFriend = kind == DialogGongdouData.FriendOrStranger.FRIEND;
        haogan_text.GameObject.SetActive(isFriend);
        haoganText.GameObject.SetActive(isFriend);
        if (isFriend) haoganText.Content = player.Intimacy.ToString(CultureInfo.InvariantCulture);
        nameText.Content = player.NickName ?? string.Empty;
        CommonVariable.SetAvatar(headFrame.Transform, player.HeadImage, player.HeadFrame, true);
        // Comes after SetAvatar so that it works on the images of the new avatar. The argument
        // true takes in inactive children too, which matters because Init switches headImage off.
        if (grey)
            foreach (var g in headFrame.GameObject.GetComponentsInChildren<Image>(true)) CommonVariable.TurnGrey(g);
        paixiText.Content = string.IsNullOrEmpty(player.FactonName) ? LanguageTableManager.Instance.GetContent(NoFactionText) : player.FactonName;
        UpdateOfficialGrade(player.officialGrade, player.gender);
    }

    /// <summary>The rank's name and its picture for the target's sex.</summary>
    public void UpdateOfficialGrade(uint grade, emSexType sex)
    {
        // A grade without a table entry ends here and leaves the text and picture as they were.
        if (!OfficialIntroduceTableManager.Instance.GetOfficialDataByGrade(grade, out var official)) return;
        officialGradeText.Content = official.officialGradeText ?? string.Empty;
        // A sex that is neither male nor female is only logged; the row goes on and gets the man's
        // picture, because the choice below tests for Female alone.
        if (sex is not (emSexType.Male or emSexType.Female)) GameDebugLog.LogError(SexError);
        uint picture = sex == emSexType.Female ? official.womanOfficialImage : official.manOfficialImage;
        // The picture number is used as the sprite's name in the atlas, so picture 12 asks for the
        // sprite "12".
        ImageExtend.SetRes(officialGradeImage, OfficialRankAtlasPath, OfficialRankAtlas, picture.ToString(CultureInfo.InvariantCulture));
    }

    public const string SexError = "Error,please check exSexType", OfficialRankAtlas = "DialogOfficialRankVIP";
    /// <summary>
    /// Resource paths are relative to the Resources folder, so that part of the prefix is cut off:
    /// "Assets/Resources/X/" would give "X/Texture/UI/" and so on.
    /// </summary>
    public static readonly string OfficialRankAtlasPath =
        UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/DialogOfficialRankVIP/DialogOfficialRankVIP";

    public void ShowOfficialGradeImage(bool show) => officialGradeImage.GameObject.SetActive(show);

    public void SetOfficialGradeText(string text) => officialGradeText.Content = text;

    /// <summary>Puts the head, the name and the information under the button, so the whole row is the button.</summary>
    public void SetGreetingParent()
    {
        // The argument true keeps each object's place on screen while its parent changes. Call
        // this after Init, whose lookup paths describe the layout from before the move.
        headFrame.Transform.SetParent(itemBtn.Transform, true);
        nameImg.Transform.SetParent(itemBtn.Transform, true);
        playerPanel.SetParent(itemBtn.Transform, true);
    }

    public void OnItemBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(itemBtn, 1f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_VisAwardShowItem);
        // A row that has not been filled yet plays the sound and does nothing more.
        if (friend == null) return;
        // Id "0" is special only for GREETING; with another action it goes through the ordinary
        // tests. The result is shown at once, and the only message sent is the request for a fresh
        // friend list.
        if (friend.OnlyId == GuidePlayerId && gongdouType == GongDouType.GREETING)
        {
            ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShowHaremResult((uint)GongDouType.GREETING, GuideName, 0, false, null);
            ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
            return;
        }
        // Without the table row there is no grade limit to test against, so the tap stops before
        // the callback.
        if (!HaremFightTableManager.Instance.TryGetValue(tableID, out var row) || row == null)
        {
            GameDebugLog.LogError("Please check HaremFightTableData");
            return;
        }
        tableData = row;
        // With a requirement of 5, grade 4 gets the grade tip and grade 5 passes. A target that
        // fails on grade while the day's count is also used up shows only the grade tip, because
        // the chain stops at the first match.
        if (friend.officialGrade < row.TargetOfficialRequirements) DialogGongDouBase.ShowTip(GradeTip);
        else if (ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().GetGongdouLeftCount(gongdouType) == 0) DialogGongDouBase.ShowTip(CountTip);
        else if (friend.OnlyId == UserInfo.Instance.dwUserOnlyId) DialogGongDouBase.ShowTip(SelfTip);
        else
        {
            // The callback runs before the removal, and the removal does not wait for the server's
            // answer: a stranger leaves the recommended list even if the action is then refused.
            playerClickCallback?.Invoke(friend);
            if (shallStrangerBeDeleted && friendOrStranger == DialogGongdouData.FriendOrStranger.STRANGER)
                ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RemoveRecommendFriendForOnlyId(friend.OnlyId ?? string.Empty, gongdouType);
        }
    }
}
