/*
 * Runs a dialog with three tabs: owned flowers, given records and received records. The owned tab
 * is built at once from the flower table and the bag, while the record tabs only send a request
 * and are filled later, when the data manager calls OnDataChange. Building record rows sends a
 * second request per row for the other player's details, whose reply comes back through the same
 * callback and completes the rows of the open tab. CurrentFlowerShowToggleType ties these steps
 * together: it decides what a reopening refreshes and which rows a person reply reaches. Init must
 * run first, as it binds the controls and registers the callbacks.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The flower show: every flower kind of the flower table with the number owned (its popup previews
/// the gift effect, presents an owned flower or offers the flower shop), the given record and the
/// received record (asked of the server on each opening of the tab), each row named from the
/// other player's person information; a received row's give-back opens the quick gift to the giver.
/// </summary>
public sealed class DialogFlowerShow : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Language table ids for the item popup's two buttons: PreviewText labels the first, and the
    /// owned count picks PresentText or BuyText for the second.
    /// </summary>
    public const uint PreviewText = 12115, PresentText = 12114, BuyText = 12116;
    public const string NoGivenText = "小主，你没有送花记录哦~", NoReceivedText = "小主，你没有收到别人鲜花记录哦~";

    private Button MyFlowerButton = null!, GiveFlowerLogButton = null!, ReceiveFlowerLogButton = null!;
    private GameObject MyFlowerImage = null!, ReceiveFlowerLogImage = null!, GiveFlowerLogImage = null!;
    private Text NoElementText = null!;
    private ZRUIListView MyFlowerList = null!, GiveFlowerListView = null!, ReceiveFlowerListView = null!;
    /// <summary>
    /// Row prefabs found inside their own list views; they are passed to AddItemForUnReUse for
    /// every row that is built.
    /// </summary>
    private GameObject myFlowerTemplate = null!, giveTemplate = null!, receiveTemplate = null!;
    private readonly List<MyFlowerItem> myFlowerItemList = new();
    private readonly List<GiveFlowerInfoItem> giveFlowerInfoItemList = new();
    private readonly List<ReceiveFlowerInfoItem> receiveFlowerInfoItemList = new();
    /// <summary>
    /// Image of the tab now lit, kept so that the next switch can unlight it. It is null until the
    /// first switch.
    /// </summary>
    private Image? currentSelectToggleImage;
    private DialogPublicUI? publicUI;
    private DialogItemData dialogItemData = null!;
    private DialogFlowerPresentData flowerPresentData = null!;

    public FlowerShowToggleType CurrentFlowerShowToggleType { get; private set; } = FlowerShowToggleType.MYFLOWERIMAGE;
    /// <summary>
    /// Written by the tapped row before the popup opens. The popup's actions read it when pressed,
    /// not when the popup is built, so it has to keep the flower on display.
    /// </summary>
    public uint CurrentChooseFloweID;

    public IReadOnlyList<MyFlowerItem> MyFlowerRows => myFlowerItemList;
    public IReadOnlyList<GiveFlowerInfoItem> GiveRows => giveFlowerInfoItemList;
    public IReadOnlyList<ReceiveFlowerInfoItem> ReceiveRows => receiveFlowerInfoItemList;
    /// <summary>
    /// Tests visibility first, because hiding the text leaves its last content in place.
    /// </summary>
    public string NoElementShown => NoElementText.GameObject.ActiveSelf ? NoElementText.Content : "";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // The lambda reads the MyFlowerButton field when clicked, by which time this assignment is
        // done; the two buttons below rely on the same thing.
        MyFlowerButton = Clicks("MyFlowerButton", () => OnTab(MyFlowerButton, FlowerShowToggleType.MYFLOWERIMAGE, UISoundEnum.Flo_Myflower, RefreshMyFlowerListView));
        GiveFlowerLogButton = Clicks("GiveFlowerLogButton", () => OnTab(GiveFlowerLogButton, FlowerShowToggleType.GIVEFLOWERLOGIMAGE, UISoundEnum.Flo_GiveFlower, ClientGetFlowerGiveDataCmd));
        ReceiveFlowerLogButton = Clicks("ReceiveFlowerLogButton", () => OnTab(ReceiveFlowerLogButton, FlowerShowToggleType.RECEIVEFLOWERLOGIMAGE, UISoundEnum.Flo_Receive, ClientGetFlowerReceiveDataCmd));
        MyFlowerImage = Ctrl<ZRUIImage>("MyFlowerImage").image.GameObject;
        ReceiveFlowerLogImage = Ctrl<ZRUIImage>("ReceiveFlowerLogImage").image.GameObject;
        GiveFlowerLogImage = Ctrl<ZRUIImage>("GiveFlowerLogImage").image.GameObject;
        NoElementText = Ctrl<ZRUIText>("NoElementText").text;
        MyFlowerList = Ctrl<ZRUIListView>("MyFlowerList");
        myFlowerTemplate = Child(MyFlowerList, "MyFlowerItem").GameObject;
        GiveFlowerListView = Ctrl<ZRUIListView>("GiveFlowerListView");
        giveTemplate = Child(GiveFlowerListView, "GiveFlowerInfoItem").GameObject;
        ReceiveFlowerListView = Ctrl<ZRUIListView>("ReceiveFlowerListView");
        receiveTemplate = Child(ReceiveFlowerListView, "ReceivePlayerInfoItem").GameObject;
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        flowerPresentData = ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>();
        // Both registrations are undone in OnDestory, so a data type added here needs its removal
        // added there.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FLOWERPRESENT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PERSONINFO, this);
        // Comes last because it switches images and fills a list that the lines above have bound.
        InitListViewData();
    }

    /// <summary>
    /// Goes back to the owned flowers tab directly, without the press handling or sound of a tab
    /// click.
    /// </summary>
    public void InitListViewData()
    {
        CurrentFlowerShowToggleType = FlowerShowToggleType.MYFLOWERIMAGE;
        UIToggleSwtich(CurrentFlowerShowToggleType);
        RefreshMyFlowerListView();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Clears under the same GameObject that the AddAnimation calls below pass as owner.
            // The instance check avoids asking for the animation dialog when there is none to
            // clear.
            if (ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>()) ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>().Clear(GameObject);
            flowerPresentData.ClosePresendFlowerSuccessEffect();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMGET, ResearchType.PiaoHua, 1, false, TaskTargrType.ITEMGET, ResearchType.GrowFlowers, 500088, false);
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        anim.AddAnimation(new UISkeletonAnimInfo { Id = 10033, Position = new Vector2(-760, 425), Parent = Transform }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = 10034, Position = new Vector2(894, 425), Parent = Transform }, GameObject);
        // The tab left open last time is kept, but its content is renewed: the owned tab recounts
        // the bag at once, and a record tab asks the server again and shows its former rows until
        // the answer arrives.
        switch (CurrentFlowerShowToggleType)
        {
            case FlowerShowToggleType.MYFLOWERIMAGE: RefreshMyFlowerListView(); break;
            case FlowerShowToggleType.RECEIVEFLOWERLOGIMAGE: ClientGetFlowerReceiveDataCmd(); break;
            case FlowerShowToggleType.GIVEFLOWERLOGIMAGE: ClientGetFlowerGiveDataCmd(); break;
        }
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FLOWERSHOW, true);
    }

    private void UpdatePublicUI()
    {
        var bar = publicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        var lang = LanguageTableManager.Instance;
        // The third tab stands for this dialog, so it has no click action; the other three hide
        // this dialog before opening their own.
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.GARDEN_FLOWING_FLOWERS,
            Title = "writing_Flower_house",
            Tabs = [new(lang.GetContent(DialogGardenFarmBase.GardenTabText), OnGardenFlowerClick), new(lang.GetContent(DialogGardenFarmBase.FlowerArrangingTabText), OnFlowerArrangingClick), new(lang.GetContent(DialogGardenFarmBase.FlowerShowTabText), null), new(lang.GetContent(DialogGardenFarmBase.GiveTabText), OnPresentFlowerClick)],
            Lit = 3,
            LeftBg = false,
        });
    }

    public void ResetPublicUI() => publicUI?.ShowLeftBg(true);

    /// <summary>
    /// Hides first, so the cleanup in ShowDlg(false) has run before the next screen opens.
    /// </summary>
    private void Leave(Action open)
    {
        ShowDlg(false);
        open();
    }

    public void OnGardenFlowerClick() => Leave(static () => Entrances.Open("DialogGarden"));
    public void OnFlowerArrangingClick() => Leave(() => ZRUIHelper.Instance.GetInstance<DialogFlowerArranging>().ShowDlg(true));
    public void OnFlowerShowClick() => Leave(() => ShowDlg(true));
    public void OnPresentFlowerClick() => Leave(() => ZRUIHelper.Instance.GetInstance<DialogPresentFlower>().ShowDlg(true));

    /// <summary>
    /// The tab is recorded and switched before the action runs, because switching hides the "no
    /// records" text and the action, or the reply it leads to, may need to show it again.
    /// </summary>
    private void OnTab(Button button, FlowerShowToggleType tab, UISoundEnum sound, Action then) => CommonVariable.Press(button, () =>
    {
        CurrentFlowerShowToggleType = tab;
        UIToggleSwtich(tab);
        then();
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    });

    public void UIToggleSwtich(FlowerShowToggleType t)
    {
        // NONE has no button or image, so the present tab simply stays lit.
        if (t == FlowerShowToggleType.NONE) return;
        // Must come before currentSelectToggleImage is replaced below, or the old tab would stay
        // lit beside the new one.
        FlowerTabMark.Show(currentSelectToggleImage, false);
        MyFlowerImage.SetActive(t == FlowerShowToggleType.MYFLOWERIMAGE);
        ReceiveFlowerLogImage.SetActive(t == FlowerShowToggleType.RECEIVEFLOWERLOGIMAGE);
        GiveFlowerLogImage.SetActive(t == FlowerShowToggleType.GIVEFLOWERLOGIMAGE);
        NoElementText.GameObject.SetActive(false);
        // The default arm serves the owned flowers tab, since NONE has already returned.
        var button = t switch { FlowerShowToggleType.GIVEFLOWERLOGIMAGE => GiveFlowerLogButton, FlowerShowToggleType.RECEIVEFLOWERLOGIMAGE => ReceiveFlowerLogButton, _ => MyFlowerButton };
        currentSelectToggleImage = button.GameObject.GetComponent<Image>();
        FlowerTabMark.Show(currentSelectToggleImage, true);
    }

    private void NoElementTextShow(bool show, string text)
    {
        NoElementText.GameObject.SetActive(show);
        if (show) NoElementText.Content = text;
    }

    /// <summary>
    /// Rebuilds the list from nothing: rows and their mirror list are emptied together, one row is
    /// added per id in the table's show list whether or not the flower is owned, and the positions
    /// are laid out once at the end.
    /// </summary>
    public void RefreshMyFlowerListView()
    {
        MyFlowerList.RemoveAll();
        myFlowerItemList.Clear();
        MyFlowerList.SetViewPosition(0);
        foreach (uint id in FlowerChahuaTableManager.Instance.GetAllFlowerShowID())
        {
            var row = MyFlowerList.AddItemForUnReUse<MyFlowerItem>(myFlowerTemplate);
            row.RefreshMyFlower(id);
            myFlowerItemList.Add(row);
        }
        MyFlowerList.RePostionForUnReUse();
    }

    public void ClientGetFlowerGiveDataCmd() =>
        ClientContext.Send(CmdGetFlowerPresentDataRequestData.Instance.Writer(new CmdFlowerPresentRequestMessageData(FlowerPresentRequestType.GET_GIVEMESSAGE)));

    public void ClientGetFlowerReceiveDataCmd() =>
        ClientContext.Send(CmdGetFlowerPresentDataRequestData.Instance.Writer(new CmdFlowerPresentRequestMessageData(FlowerPresentRequestType.GET_RECEIVEMESSAGE)));

    /// <summary>
    /// Sends only for an id made purely of digits that fits a ulong. With NumberStyles.None, "120"
    /// passes, while "", "-1" and " 120" are dropped silently. The parsed number is discarded and
    /// the id goes out as text.
    /// </summary>
    public static void ClientGetPlayerInfoCmd(string playerID)
    {
        if (ulong.TryParse(playerID, NumberStyles.None, CultureInfo.InvariantCulture, out _)) ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(playerID));
    }

    /// <summary>
    /// The bag count is read once, on opening, and fixes both the action and the label of the
    /// second button. With 3 owned it reads PresentText and leads to the present dialog with this
    /// flower; with 0 it reads BuyText and leads to the flower shop.
    /// </summary>
    public void OpenMyFlowerInfo(uint flowerID)
    {
        uint count = dialogItemData.GetItemCount(flowerID);
        var lang = LanguageTableManager.Instance;
        BagScreens.ShowItemChoice(flowerID, () => flowerPresentData.ShowPresendFlowerSuccessEffect(CurrentChooseFloweID), count > 0
            ? () =>
            {
                BagScreens.CloseItem();
                ShowDlg(false);
                ZRUIHelper.Instance.GetInstance<DialogPresentFlower>().SetSpecialFlower(CurrentChooseFloweID);
            }
            : () =>
            {
                BagScreens.CloseItem();
                ShowDlg(false);
                ShopScreens.ShowFlowerShop();
            }, lang.GetContent(PreviewText), lang.GetContent(count > 0 ? PresentText : BuyText), this);
    }

    public void SetGiveBack(string playerID, string playerName)
    {
        var quick = ZRUIHelper.Instance.GetInstance<DialogQuickPresentFlower>();
        quick.ShowDlg(true);
        quick.SetPresentTarget(playerID, playerName);
    }

    public void OnRefreshFlowerGiveListViewDataChange() => RefreshRecords(GiveFlowerListView, giveTemplate, giveFlowerInfoItemList, flowerPresentData.FlowerPresentGiveInfoList, NoGivenText);

    public void OnRefreshFlowerReceiveListViewDataChange() => RefreshRecords(ReceiveFlowerListView, receiveTemplate, receiveFlowerInfoItemList, flowerPresentData.FlowerPresentReceiveInfoList, NoReceivedText);

    /// <summary>
    /// Shared by both record tabs. Old rows go before the check, so a null or empty list leaves
    /// just the "none" text. Otherwise every record gets a row and a person request, so three
    /// records of the same player send three requests.
    /// </summary>
    private void RefreshRecords<T>(ZRUIListView view, GameObject template, List<T> rows, List<FlowerPresentInfo>? records, string none) where T : FlowerLogRow, new()
    {
        view.RemoveAll();
        rows.Clear();
        if (records is not { Count: > 0 })
        {
            NoElementTextShow(true, none);
            return;
        }
        NoElementTextShow(false, "");
        foreach (var r in records)
        {
            var row = view.AddItemForUnReUse<T>(template);
            row.RefreshPlayerDataList(new FlowerLogItemDataInfo(r.flowerPresentPlayerID, r.flowerID, r.flowerCount, r.flowerpresentDate));
            // Stored before the request is sent, because OnDataChange finds the rows to complete
            // through this list.
            rows.Add(row);
            ClientGetPlayerInfoCmd(r.flowerPresentPlayerID);
        }
        view.RePostionForUnReUse();
    }

    /// <summary>
    /// Serves both registered data types. For flower records, type tells which list changed and
    /// other values are ignored; for person information, obj carries the reply.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType == ZRDataType.FLOWERPRESENT)
        {
            if (type == DialogFlowerPresentData.ReceiveRecordsChanged) OnRefreshFlowerReceiveListViewDataChange();
            else if (type == DialogFlowerPresentData.GiveRecordsChanged) OnRefreshFlowerGiveListViewDataChange();
            return;
        }
        if (eventData.dataType != ZRDataType.PERSONINFO) return;
        // Also catches null; the rows then keep what they show.
        if (obj is not CmdPersonInfoMessageData reply)
        {
            GameDebugLog.LogError("Please check CmdPersonInfoMessageData Data");
            return;
        }
        // Only the open tab's rows are completed; on the owned flowers tab the reply meets an
        // empty set and changes nothing.
        IEnumerable<FlowerLogRow> rows = CurrentFlowerShowToggleType switch
        {
            FlowerShowToggleType.RECEIVEFLOWERLOGIMAGE => receiveFlowerInfoItemList,
            FlowerShowToggleType.GIVEFLOWERLOGIMAGE => giveFlowerInfoItemList,
            _ => [],
        };
        foreach (var row in rows)
        {
            // The same digit test as in ClientGetPlayerInfoCmd, so rows for which no request was
            // sent are skipped.
            if (row.Entry == null || !ulong.TryParse(row.Entry.playerID, NumberStyles.None, CultureInfo.InvariantCulture, out _)) continue;
            // Ids are compared as text, and one player's entry completes every row with that id. A
            // row the reply has no entry for is left alone until another reply names its player.
            if (reply.infoDic.Values.FirstOrDefault(i => i.Id == row.Entry.playerID) is { } info) row.RefreshPersonInfo(info);
        }
    }

    /// <summary>
    /// The callbacks are removed as well as the instance, so the data manager no longer holds this
    /// dialog and won't call into its destroyed controls.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFlowerShow>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FLOWERPRESENT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PERSONINFO, this);
        GameObject.Destroy(GameObject);
    }
}
