using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// One row of the event log: its time, a head (a person's, the own or a cat's), the content text with the names as links,
/// the action button of the kinds that invite an answer and the red-envelope panel. The row shows at once what its record
/// carries and asks for the other party; the dialog fills name, head and action when that party's card arrives.
/// </summary>
public sealed class ListViewEventListItem : ZRUIListViewItem
{
    public const uint CatComeText = 11128, CatLeaveText = 11129, EnvelopeOutText = 12018, EnvelopeGetText = 12019, PopularityCaption = 12028;
    public const uint GraceOwnText = 12059, GraceOtherText = 12060, CoTourismOwnText = 12084, CoTourismOtherText = 16903;
    public const string GiveBackCaption = "回赠", ReturnVisitCaption = "回访", SeeMoreCaption = "查看详情";
    public const float PressShield = 0.5f, HeadScale = 0.6f;
    public const string CatIconFolder = "Texture/UI/Icon_Cat/", CatIconAtlas = "Icon_Cat", CatFrameFolder = "Texture/Public/", CatFrameAtlas = "Common";
    public static readonly Color LinkRed = new(1f, 0f, 0f, 1f);

    public Text eventTime = null!;
    public ZRHyperLinkText eventContent = null!;
    public Button interactBtn = null!;
    public Image headBg = null!;
    public Text interactName = null!;
    public string initatorName = string.Empty;
    public uint initatorAvatorId, initatorAvatorFrameId, initatorLevel;
    public EventListRecord? eventListRecordAbout;
    public DialogScheduleData scheduleData = null!;
    public GameObject catHeadObj = null!;
    public Image catHeadImg = null!, catHeadFrame = null!;
    public Button headBtn = null!;
    public GameObject extendPanel = null!;
    public Text seemore_text = null!;
    public Button redEnvelopeBtn = null!;

    /// <summary>The player id the row asked the card of, or empty (the dialog fills a row only from that party's card).</summary>
    public string AskedFor { get; private set; } = string.Empty;

    /// <summary>The content as read on screen (without its colour and link mark-up).</summary>
    public string ShownContent => System.Text.RegularExpressions.Regex.Replace(eventContent.TextElement.Content, "<[^>]*>", "");
    public string ShownCaption => interactBtn.GameObject.ActiveSelf ? interactName.Content : "";
    public bool HeadShown => headBg.GameObject.ActiveSelf;
    public bool CatHeadShown => catHeadObj.ActiveSelf;
    public bool ExtendShown => extendPanel.ActiveSelf;

    public override void Init()
    {
        eventTime = Child<Text>("EventTime");
        var content = Child("EventContent");
        eventContent = content.GameObject.GetComponent<ZRHyperLinkText>() ?? content.GameObject.AddComponent<ZRHyperLinkText>();
        headBg = Child<Image>("HeadBg");
        headBtn = Child<Button>("HeadBg");
        interactBtn = Child<Button>("InteractBtn");
        interactName = Child<Text>(interactBtn, "InteractName");
        catHeadObj = Child("CatHead").GameObject;
        catHeadImg = Child<Image>("CatHead/CatHeadImage");
        catHeadFrame = Child<Image>("CatHead/CatHeadFrame");
        extendPanel = Child("ExtendBtn").GameObject;
        seemore_text = Child<Text>("ExtendBtn/seemoreinfo_text");
        redEnvelopeBtn = Child<Button>("ExtendBtn/RedEnvelopeBtn");
        scheduleData = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        redEnvelopeBtn.OnClick.AddListener(OnRedEnvelopeBtnClick);
        headBtn.OnClick.AddListener(OnClickHeadBtn);
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static bool IsOwn(string id) => id.Length > 0 && id == UserInfo.Instance.dwUserOnlyId;

    /// <summary>A name link: the name loses "&lt;" and "&gt;" so it cannot close or open a link of its own.</summary>
    public static string Link(string id, string name) => "<a=" + id + ">" + Plain(name) + "</a>";

    /// <summary>A name without "&lt;" and "&gt;".</summary>
    public static string Plain(string name) => name.Replace("<", "", StringComparison.Ordinal).Replace(">", "", StringComparison.Ordinal);

    private void PersonHead()
    {
        catHeadObj.SetActive(false);
        headBg.GameObject.SetActive(true);
    }

    private void Ask(string id)
    {
        // never the own card: it would fill every row the player is a party of
        if (id.Length == 0 || IsOwn(id)) return;
        AskedFor = id;
        ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(id));
    }

    private void Action(bool shown, string caption = "")
    {
        interactBtn.GameObject.SetActive(shown);
        interactName.Content = caption;
    }

    /// <summary>Red name links that open the person's card (set before the text, which takes the colour when set).</summary>
    private void Links()
    {
        eventContent.hyperlinkColor = LinkRed;
        eventContent.hrefClick = OnSelectedPersonClick;
    }

    /// <summary>The own text when the player is the initiator, else the other text with the initiator's link; the initiator is asked for.</summary>
    private void OwnLinkText(EventListRecord r, uint own, uint other)
    {
        Links();
        if (IsOwn(r.initatorId))
        {
            SetAvatar(UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId);
            eventContent.text = W(own);
        }
        else
        {
            eventContent.text = W(other).Replace(LanguageTableManager.Placeholder, Link(r.initatorId, r.initatorName), StringComparison.Ordinal);
            Ask(r.initatorId);
        }
    }

    /// <summary>Lays the row out for its record; a kind outside 0 to 19 changes nothing else.</summary>
    public void UpdateEventListContent(EventListRecord record)
    {
        eventListRecordAbout = record;
        eventTime.Content = record.timeHappenTicks;
        initatorName = string.Empty;
        AskedFor = string.Empty;
        var kind = record.eventContent;
        if (kind is < SpecificOperation.WATERING or > SpecificOperation.COTOURISM) return;
        interactBtn.OnClick.RemoveAllListeners();
        // a row object may come back from the list's pool: no earlier record's text stays
        eventContent.text = string.Empty;
        extendPanel.SetActive(kind is SpecificOperation.HONGBAOOUT or SpecificOperation.HONGBAOGET);
        Action(false);
        switch (kind)
        {
            case SpecificOperation.SENDFLOWERTOOTHERS:
            case SpecificOperation.RETURNVISITINTERACT:
                PersonHead();
                Ask(record.receiverId);
                break;
            case SpecificOperation.BESENDFLOWERFROMOTHERS:
                PersonHead();
                Action(true, GiveBackCaption);
                Ask(record.initatorId);
                break;
            case SpecificOperation.VISITINTERACT:
                PersonHead();
                Action(true, ReturnVisitCaption);
                Ask(record.initatorId);
                break;
            case SpecificOperation.POPULARITY:
                PersonHead();
                Action(true, W(PopularityCaption));
                Ask(record.initatorId);
                break;
            case SpecificOperation.CATEVENTCOME:
            case SpecificOperation.CATEVENTLEAVE:
                catHeadObj.SetActive(true);
                headBg.GameObject.SetActive(false);
                CatContent(record);
                return;
            case SpecificOperation.HONGBAOOUT:
                SetAvatar(UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId);
                PersonHead();
                eventContent.text = W(EnvelopeOutText).Replace(LanguageTableManager.Placeholder, record.hongbaoAmount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
                break;
            case SpecificOperation.HONGBAOGET:
                PersonHead();
                if (IsOwn(record.initatorId)) SetAvatar(UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId);
                else Ask(record.initatorId);
                Links();
                eventContent.text = LanguageTableManager.Instance.ReplaceWords(W(EnvelopeGetText),
                    new object?[] { Link(record.initatorId, record.initatorName), record.hongbaoAmount.ToString(CultureInfo.InvariantCulture) });
                break;
            case SpecificOperation.ENZEWORLD:
                PersonHead();
                OwnLinkText(record, GraceOwnText, GraceOtherText);
                break;
            case SpecificOperation.COTOURISM:
                PersonHead();
                Action(true, SeeMoreCaption);
                interactBtn.OnClick.AddListener(OnSeeMoreBtnClick);
                OwnLinkText(record, CoTourismOwnText, CoTourismOtherText);
                break;
            default:
                PersonHead();
                Ask(record.initatorId);
                break;
        }
    }

    /// <summary>
    /// A cat's visit: its picture and frame, and the words of its coming or of its leaving with what it left (the items
    /// of the item table only). A cat that either cat table lacks leaves the content as it was.
    /// </summary>
    private void CatContent(EventListRecord record)
    {
        uint catId = CommonFunc.ToSafeUint32(record.initatorId);
        if (!CatHandbookTableManager.Instance.TryGetValue(catId, out var book) || book == null
            || !CatActionTableManager.Instance.TryGetValue(catId, out var cat) || cat == null) return;
        ImageExtend.SetRes(catHeadImg, CommonVariable.BundlePath(CatIconFolder), CatIconAtlas, book.head ?? string.Empty, true);
        ImageExtend.SetRes(catHeadFrame, CommonVariable.BundlePath(CatFrameFolder), CatFrameAtlas, cat.rareImage ?? string.Empty, true);
        var lang = LanguageTableManager.Instance;
        if (record.eventContent == SpecificOperation.CATEVENTCOME)
        {
            eventContent.text = lang.ReplaceWord(W(CatComeText), book.variety ?? string.Empty);
            return;
        }
        var words = new List<object?> { book.variety ?? string.Empty };
        if (ItemTableManager.Instance.TryGetValue(record.awardId, out var award) && award != null) words.AddRange([record.awardNum, award.Name]);
        if (ItemTableManager.Instance.TryGetValue(record.moneyId, out var money) && money != null) words.AddRange([record.moneyNum, money.Name]);
        eventContent.text = lang.ReplaceWords(W(CatLeaveText), words.ToArray());
    }

    public void SetAvatar(uint headImage, uint headFrame)
    {
        CommonVariable.SetAvatar(headBg.Transform, headImage, headFrame, false);
        headBg.Transform.LocalScale = new Vector3(HeadScale, HeadScale, 1);
    }

    /// <summary>Give flowers back: the quick gift aimed at the giver.</summary>
    public void OnClickGiveFlower()
    {
        var record = eventListRecordAbout;
        string name = initatorName;
        CommonVariable.Press(interactBtn, () =>
        {
            if (record == null) return;
            FlowerScreens.ShowQuickPresent(record.initatorId, name);
        }, UISoundEnum.Flower_ReturnGift, PressShield);
    }

    /// <summary>Return the visit: the visit goes now; the record is deleted only once the visit succeeded (the hub keeps its id).</summary>
    public void ReturnVisitBtnOnClick()
    {
        var record = eventListRecordAbout;
        string name = initatorName;
        uint frame = initatorAvatorFrameId, head = initatorAvatorId, level = initatorLevel;
        CommonVariable.Press(interactBtn, () =>
        {
            if (record == null) return;
            ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReturnVisit(record.initatorId, name, frame, head, level, record.sortNum);
        }, UISoundEnum.Har_EventReturn, PressShield);
    }

    public void ReturnPopularityBtnOnClick()
    {
        var record = eventListRecordAbout;
        CommonVariable.Press(interactBtn, () =>
        {
            if (record != null) ClientContext.Send(AskPopulationValueStats.Instance.Input(record.initatorId));
        }, UISoundEnum.Har_EventReturn, PressShield);
    }

    public void OnClickHeadBtn()
    {
        var record = eventListRecordAbout;
        CommonVariable.Press(headBtn, () =>
        {
            if (record == null || IsOwn(record.initatorId) || record.initatorId.Length == 0) return;
            OpenCard(record.initatorId);
        }, UISoundEnum.Har_EventReturn, PressShield);
    }

    private static void OpenCard(string id)
    {
        ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(id));
        RoleScreens.ShowPersonInfo();
    }

    public void OnSelectedPersonClick(string id)
    {
        if (string.IsNullOrEmpty(id) || IsOwn(id)) return;
        OpenCard(id);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chat_Item);
    }

    public void OnRedEnvelopeBtnClick()
    {
        if (eventListRecordAbout is not { } r || r.hongbaoOnlyId.Length == 0) return;
        ClientContext.Send(CmdCameToGrabeHongbaoRequest.Instance.Writer(r.initatorId, r.initatorName, r.hongbaoContentID));
    }

    public void OnSeeMoreBtnClick()
    {
        if (eventListRecordAbout is not { eventContent: SpecificOperation.COTOURISM } r) return;
        DialogCoTourismSelecting.Show(IsOwn(r.initatorId) ? ShowFromType.Host : ShowFromType.Partner, r.hongbaoContentID, r.initatorId, r.initatorName);
    }
}
