/*
 * Binds one list row to a bubble and turns its button into a request to the server. Init finds the
 * child widgets and reads the fixed texts once, so it has to run before any refresh. One of the
 * three refresh methods then stores the bubble, shows or hides the widgets for its kind and, for
 * owned and buyable bubbles, records the action the button stands for. A click reads that stored
 * state: putting a bubble in use is sent straight away, while buying goes through a check of the
 * player's money and a confirming dialog. Nothing here marks a bubble as used or bought after
 * sending; the row changes only when a refresh is called with new flags.
 */
using System.Globalization;

namespace Client;

/// <summary>What a bubble row's button does.</summary>
public enum BubbleActionType
{
    None = -1,
    Activate = 1,
    Buy = 2,
    Activity = 3,
}

/// <summary>
/// One bubble of the emoji and bubble panel: an owned bubble to put in use, a buyable one with its price (gold
/// short outside the chat room offers the pay screen), or an activity bubble with the way to get it.
/// </summary>
public sealed class BubbleItem : ZRUIListViewItem
{
    public delegate void ToChargeDelegate();

    public const uint ReminderTitleId = 10255, SureTextId = 10225, CancelTextId = 10226, ActivateTextId = 10323, ActivatedTextId = 10441;
    public const uint BuyTextId = 10278, BoughtTextId = 10279, NoActionTipId = 11684;
    public const uint GoldShortTitleId = 10256, GoldShortTextId = 10666, GoToPayTextId = 10625, GoldShortTipId = 10302, SilverShortTipId = 10334;
    public const uint GoldNameId = 10076, SilverNameId = 10077, BuyQuestionId = 10872;
    /// <summary>
    /// Two kinds of id meet here: CatHeadBubble is compared with a row's resourceName,
    /// CatBubbleTableId with the keys of the obtained bubbles, so the two can't be swapped. Gold
    /// and Silver are the bubbleUseCurrency values BuyBubble accepts.
    /// </summary>
    public const uint Gold = 500000, Silver = 500001, CatHeadBubble = 20002, CatBubbleTableId = 1010003;
    public const string FrameAtlasFolder = "Texture/UI/DialogChatFrame/", FrameAtlas = "DialogChatFrame";

    public Image BubbleImage = null!, CurrencyImage = null!, HaveActivityImage = null!, CatHeadImage = null!;
    public Text BubbleNameText = null!, activate_btn_text = null!, already_activate_text = null!, CurrencyText = null!, ActivityText = null!;
    public Button ActivateBtn = null!;
    public GameObject AlreadyActivateImage = null!;
    public BubbleInfo? bubbleInfo;
    public BubbleDataTableData? bubbleData;
    public BubbleActionType actionType = BubbleActionType.None;
    /// <summary>
    /// Handed in by RefreshToBuy and run only from the gold-short dialog; with null, that dialog's
    /// callback does nothing.
    /// </summary>
    public ToChargeDelegate? ToDialogPayEvent;
    public string reminder = "", sure = "", cancel = "", activate = "", activated = "", buy = "", bought = "";

    public override void Init()
    {
        base.Init();
        BubbleImage = Child<Image>("BubbleImage");
        BubbleNameText = Child<Text>("BubbleImage/BubbleNameText");
        ActivateBtn = Child<Button>("ActivateBtn");
        activate_btn_text = Child<Text>("ActivateBtn/activate_btn_text");
        AlreadyActivateImage = Child("AlreadyActivateImage").GameObject;
        already_activate_text = Child<Text>("AlreadyActivateImage/already_activate_text");
        CurrencyImage = Child<Image>("CurrencyImage");
        CurrencyText = Child<Text>("CurrencyImage/CurrencyText");
        HaveActivityImage = Child<Image>("HaveActivityImage");
        ActivityText = Child<Text>("ActivityText");
        CatHeadImage = Child<Image>("CatHeadImage");
        // Hooked up here and not in the refresh methods, which run again for new data; the handler
        // reads the current actionType and bubbleInfo at each click, so one listener serves them
        // all.
        ActivateBtn.OnClick.AddListener(OnActivateBtnClick);
        var l = LanguageTableManager.Instance;
        reminder = l.GetContent(ReminderTitleId);
        sure = l.GetContent(SureTextId);
        cancel = l.GetContent(CancelTextId);
        activate = l.GetContent(ActivateTextId);
        activated = l.GetContent(ActivatedTextId);
        buy = l.GetContent(BuyTextId);
        bought = l.GetContent(BoughtTextId);
    }

    /// <summary>
    /// Looks up the table row by the bubble's table id and keeps a found one in bubbleData, where
    /// BuyBubble later reads price, currency and name. Use the out value only when this returns
    /// true.
    /// </summary>
    private bool Row(BubbleInfo info, out BubbleDataTableData row)
    {
        bool found = BubbleDataTableManager.Instance.TryGetValue(info.bubbleId, out row);
        if (found) bubbleData = row;
        return found;
    }

    private void Common(BubbleDataTableData row)
    {
        BubbleNameText.Content = row.showName;
        CatHeadImage.GameObject.SetActive(row.resourceName == CatHeadBubble);
        // The sprite's name is the resource id in plain digits, so resourceName 20002 loads the
        // sprite "20002" from the frame atlas.
        ImageExtend.SetRes(BubbleImage, UtilityConfig.ResourcePrefix + FrameAtlasFolder, FrameAtlas, Decimal(row.resourceName));
    }

    /// <summary>
    /// The button and the in-use mark exclude each other: isActivate true shows the mark and hides
    /// the button. The type comes from the caller and must be Activate for a click to send the use
    /// request.
    /// </summary>
    public void RefreshOwned(BubbleInfo info, BubbleActionType type)
    {
        bubbleInfo = info;
        actionType = type;
        if (Row(info, out var row)) Common(row);
        AlreadyActivateImage.SetActive(info.isActivate);
        ActivateBtn.GameObject.SetActive(!info.isActivate);
        activate_btn_text.Content = activate;
        already_activate_text.Content = activated;
        CurrencyImage.GameObject.SetActive(false);
        HaveActivityImage.GameObject.SetActive(false);
        ActivityText.GameObject.SetActive(false);
    }

    /// <summary>
    /// The callback is stored before the row is looked up, ready for a click that finds too little
    /// gold. A bought bubble shows the mark in place of the button, so it offers no second
    /// purchase.
    /// </summary>
    public void RefreshToBuy(BubbleInfo info, BubbleActionType type, ToChargeDelegate? callback)
    {
        ToDialogPayEvent = callback;
        bubbleInfo = info;
        actionType = type;
        if (Row(info, out var row))
        {
            CurrencyImage.GameObject.SetActive(true);
            Common(row);
            CurrencyText.Content = Decimal(row.currencyNum);
            CommonVariable.SetCurrencyIcon(CurrencyImage, Decimal(row.bubbleUseCurrency));
        }
        ActivateBtn.GameObject.SetActive(!info.isAlreadyBuy);
        AlreadyActivateImage.SetActive(info.isAlreadyBuy);
        activate_btn_text.Content = buy;
        already_activate_text.Content = bought;
        HaveActivityImage.GameObject.SetActive(false);
        ActivityText.GameObject.SetActive(false);
    }

    /// <summary>
    /// Takes no action type because the button is hidden: the row only tells, through getWay, how
    /// the bubble is obtained.
    /// </summary>
    public void RefreshAct(BubbleInfo info)
    {
        bubbleInfo = info;
        if (Row(info, out var row))
        {
            CurrencyImage.GameObject.SetActive(false);
            ActivityText.GameObject.SetActive(true);
            ActivityText.Content = row.getWay;
            Common(row);
        }
        ActivateBtn.GameObject.SetActive(false);
        AlreadyActivateImage.SetActive(false);
        CurrencyImage.GameObject.SetActive(false);
        HaveActivityImage.GameObject.SetActive(ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>().alreadyHadBubbleDataDic.ContainsKey(CatBubbleTableId));
    }

    /// <summary>
    /// Activate without a bubble matches no case and does nothing, as does Activity; only None
    /// answers with a tip.
    /// </summary>
    public void OnActivateBtnClick()
    {
        switch (actionType)
        {
            case BubbleActionType.Activate when bubbleInfo != null:
                ClientContext.Send(CmdAlreadyHadBubbleSend.Instance.Writer(bubbleInfo.bubbleId));
                break;
            case BubbleActionType.Buy:
                BuyBubble();
                break;
            case BubbleActionType.None:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoActionTipId));
                break;
        }
    }

    /// <summary>Asks before buying; a price equal to the money is enough.</summary>
    public void BuyBubble()
    {
        if (bubbleInfo == null || bubbleData == null) return;
        var l = LanguageTableManager.Instance;
        var user = UserInfo.Instance;
        string currency;
        // The currency picks which balance is checked. With a price of 100, a balance of 99 stops
        // here and 100 goes on to the question; a currency other than these two ends without a
        // message.
        switch (bubbleData.bubbleUseCurrency)
        {
            case Gold:
                if (user.dwUserGold < bubbleData.currencyNum)
                {
                    if (ZRUIHelper.Instance.DialogVisible<DialogChatRoom>())
                    {
                        TipManager.Instance.ShowTip(l.GetContent(GoldShortTipId));
                        return;
                    }
                    // Copied to a local because the dialog answers later, when a refresh may
                    // already have replaced the field.
                    var pay = ToDialogPayEvent;
                    MsgDlg.Show(l.GetContent(GoldShortTitleId), l.GetContent(GoldShortTextId), () => pay?.Invoke(), null, null, l.GetContent(GoToPayTextId), cancel);
                    return;
                }
                currency = l.GetContent(GoldNameId);
                break;
            case Silver:
                if (user.dwUserSilver < bubbleData.currencyNum)
                {
                    TipManager.Instance.ShowTip(l.GetContent(SilverShortTipId));
                    return;
                }
                currency = l.GetContent(SilverNameId);
                break;
            default:
                return;
        }
        string text = l.ReplaceWords(BuyQuestionId, new object?[] { Decimal(bubbleData.currencyNum), currency, bubbleData.showName });
        // The id is fixed when the question is asked, so confirming buys the bubble named in the
        // text even if the row has since been refreshed with another.
        uint id = bubbleInfo.bubbleId;
        MsgDlg.Show(reminder, text, () => SureBuyFrame(id), null, null, sure, cancel);
    }

    private static void SureBuyFrame(uint id) => ClientContext.Send(CmdCanBuyBubbleSend.Instance.Writer(id));

    /// <summary>
    /// Invariant culture keeps the digits the same on every system, which matters because the
    /// result serves as a sprite name as well as a shown price.
    /// </summary>
    private static string Decimal(uint v) => v.ToString(CultureInfo.InvariantCulture);
}
