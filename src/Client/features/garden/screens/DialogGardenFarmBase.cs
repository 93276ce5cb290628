using System.Numerics;

namespace Client;

/// <summary>
/// The screen of one of the player's own gardens: its nine pots drawn from the garden data, the
/// action circle of a growing pot, the all-pot buttons, the friend panel and the ways to the
/// garden's other screens. Only the flower house and the farm are shown; they fix the garden type,
/// the top bar, the shop and the switch between the two. Every action is a request; pots change
/// only when the garden data notifies.
/// </summary>
public abstract partial class DialogGardenFarmBase : ZRUIDialogBase, ZRUIObserver
{
    public const uint PotCount = 9;
    public const float PotShieldSeconds = 0.5f;
    public const uint NoEarthToWaterText = 10564, NoFlowerToHarvestText = 10567, FertilizeFailureText = 10569, NoNeedToWaterText = 10581;
    public const uint NoEmptyPotText = 10561, UnlockByPointsText = 12007;
    public const uint GardenTabText = 10582, FlowerArrangingTabText = 10583, FlowerShowTabText = 10584, GiveTabText = 10231;

    /// <summary>The data types the screen listens to, in the order it registers them.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<ZRDataType> ObservedTypes =
        [ZRDataType.GARDEN, ZRDataType.PLAYER, ZRDataType.FRIEND, ZRDataType.ITEM, ZRDataType.PERSONINFO, ZRDataType.PUB, ZRDataType.VIP];

    /// <summary>The controls of one pot, each found by its name with the pot number appended.</summary>
    public readonly record struct FlowerPotUIElement(Image FlowerStateImage, Image FlowerTimerCircle, Image FlowerTimerBg, Image NeedWateringImage,
        Text FlowerTimerDisplayText, Image PotLockImage, Text PotLockInfoText, Image FlowerHarvestImage, Image CanSeedImage, Button FlowerPotButton);

    public readonly Dictionary<uint, FlowerPotUIElement> flowerPotUIElementDic = new();

    protected Button EventButton = null!, ConversionButton = null!, ShopButton = null!, FlowerBagButton = null!, FriendGardenButton = null!;
    protected Button UprootButton = null!, WateringButton = null!, FertilizeButton = null!;
    protected Button SeedAllButton = null!, WateringAllButton = null!, HarvestAllButton = null!, FertilizeAllButton = null!;
    protected Button GardenFarmButton = null!;
    protected Text PlayerGardenNameText = null!, FertilizerCountText = null!;
    protected Image FriendListImage = null!, CircleImage = null!, FlowerTimerBg = null!, FlowerTimerCircle = null!, GardenMask = null!, FlowerEventRedDotImage = null!;
    protected RectTransform GardenBg = null!, mFriendListImageTargetRectTrans = null!;
    protected ZRUIListView ListViewFriendInfo = null!;
    protected GameObject FriendInfoItemCloneTargetObj = null!;

    protected readonly LanguageStr languageStr = new();
    protected readonly TagsStr tagsStr = new();
    protected DialogPublicUI? dialogPublicUI;
    protected DialogGardenData? dialogGardenData;
    protected DialogItemData dialogItemData = null!;
    private Operation buttonClickOperation = null!;

    protected float friendListImageOriginXpos;
    protected float friendListTweeningTime;
    protected uint currentControlFlowerPotID;
    protected bool isOpenFriendGarden;

    public bool IsNeedRefreshGoodFriendList { get; protected set; }
    public bool IsShow { get; protected set; }
    public GardenFriendListViewType CurrentFriendListViewType { get; protected set; }

    /// <summary>The texts the screen shows from the language table.</summary>
    protected sealed class LanguageStr
    {
        public string noEarth_To_Water = "", noFlower_To_Harvest = "", fertilizer_OneFlower_Failure = "", noneed_To_Water_OnePot = "", PlayerGardenNameTitle = "";
    }

    /// <summary>The flower house's top-bar tab names.</summary>
    protected sealed class TagsStr
    {
        public string garden = "", flowerArranging = "", flowerShow = "", give = "";
    }

    /// <summary>The pots of this screen's garden type.</summary>
    public virtual Dictionary<uint, FlowerpotInfo> GardenDataDic => GardenData.GardenDataDic[CurrentGardenFarmType];

    public abstract GardenFarmType CurrentGardenFarmType { get; }

    protected DialogGardenData GardenData => dialogGardenData ??= ZRDataSubjectManager.Instance.GetData<DialogGardenData>();

    /// <summary>The pot whose action circle is open; 0 when it is closed.</summary>
    public uint CurrentControlFlowerPotID => currentControlFlowerPotID;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitComponent();
        InitLanguage();
        InitDialogData();
        InitButtonListener();
        InitCallBack();
        InitOperation();
        InitVariable();
    }

    public override void ShowDlg(bool bShow) => base.ShowDlg(bShow);

    public override void OnDestory()
    {
    }

    public virtual void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    protected virtual void InitComponent()
    {
        for (uint n = 1; n <= PotCount; n++)
        {
            flowerPotUIElementDic[n] = new FlowerPotUIElement(
                Ctrl<ZRUIImage>("FlowerStateImage" + n).image, Ctrl<ZRUIImage>("FlowerTimerCircle" + n).image, Ctrl<ZRUIImage>("FlowerTimerBg" + n).image,
                Ctrl<ZRUIImage>("NeedWateringImage" + n).image, Ctrl<ZRUIText>("FlowerTimerDisplayText" + n).text, Ctrl<ZRUIImage>("PotLockImage" + n).image,
                Ctrl<ZRUIText>("PotLockInfoText" + n).text, Ctrl<ZRUIImage>("FlowerHarvestImage" + n).image, Ctrl<ZRUIImage>("CanSeedImage" + n).image,
                Ctrl<ZRUIButton>("FlowerPotBtn" + n).button);
        }
        PlayerGardenNameText = Ctrl<ZRUIText>("PlayerGardenNameText").text;
        FriendListImage = Ctrl<ZRUIImage>("FriendListImage").image;
        mFriendListImageTargetRectTrans = Child("FriendListImageTargetRectTrans");
        CircleImage = Ctrl<ZRUIImage>("CircleImage").image;
        FlowerTimerBg = Ctrl<ZRUIImage>("FlowerTimerBg").image;
        FlowerTimerCircle = Ctrl<ZRUIImage>("FlowerTimerCircle").image;
        FertilizerCountText = Ctrl<ZRUIText>("FertilizerCountText").text;
        ListViewFriendInfo = Ctrl<ZRUIListView>("FriendScrolView");
        FriendInfoItemCloneTargetObj = Child(ListViewFriendInfo, "FriendInfoItem").GameObject;
        GardenBg = Ctrl<ZRUIImage>("GardenBg").image.Transform;
        GardenMask = Ctrl<ZRUIImage>("GardenMask").image;
        FlowerEventRedDotImage = Ctrl<ZRUIImage>("FlowerEventRedDotImage").image;
    }

    protected virtual void InitLanguage()
    {
        var t = LanguageTableManager.Instance;
        languageStr.noEarth_To_Water = t.GetContent(NoEarthToWaterText);
        languageStr.noFlower_To_Harvest = t.GetContent(NoFlowerToHarvestText);
        languageStr.fertilizer_OneFlower_Failure = t.GetContent(FertilizeFailureText);
        languageStr.noneed_To_Water_OnePot = t.GetContent(NoNeedToWaterText);
        tagsStr.garden = t.GetContent(GardenTabText);
        tagsStr.flowerArranging = t.GetContent(FlowerArrangingTabText);
        tagsStr.flowerShow = t.GetContent(FlowerShowTabText);
        tagsStr.give = t.GetContent(GiveTabText);
    }

    private void InitDialogData()
    {
        dialogGardenData = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
    }

    private void InitButtonListener()
    {
        EventButton = Presses("EventButton", OnEventButtonClick);
        ConversionButton = Presses("ConversionButton", OnConversionButtonClick);
        ShopButton = Presses("ShopButton", OnShopButtonClick);
        FlowerBagButton = Presses("FlowerBagButton", OnFlowerBagButtonClick);
        FriendGardenButton = Clicks("FriendGardenButton", OnFriendGardenButtonClick);
        UprootButton = Presses("UprootButton", OnUprootButtonClick);
        WateringButton = Presses("WateringButton", OnWateringButtonClick);
        FertilizeButton = Presses("FertilizeButton", OnFertilizeButtonClick);
        SeedAllButton = Presses("SeedAllButton", OnSeedAllButtonClick);
        WateringAllButton = Presses("WateringAllButton", OnWateringAllButtonClick);
        HarvestAllButton = Presses("HarvestAllButton", OnHarvestAllButtonClick);
        FertilizeAllButton = Presses("FertilizeAllButton", OnFertilizeAllButtonClick);
        GardenFarmButton = Presses(GardenFarmButtonName, OnGardenFarmButtonClick);
        foreach (var (n, pot) in flowerPotUIElementDic)
        {
            uint id = n;
            pot.FlowerPotButton.OnClick.AddListener(() => OnFlowerPotButtonClick(id));
        }
    }

    /// <summary>The control name of the switch to the other garden.</summary>
    protected abstract string GardenFarmButtonName { get; }

    private void InitCallBack()
    {
        foreach (var type in ObservedTypes) ZRDataSubjectManager.Instance.AddOnChangedCallback(type, this);
    }

    /// <summary>Stops listening to the seven data types (the subclasses' clean-up).</summary>
    protected void RemoveCallBack()
    {
        foreach (var type in ObservedTypes) ZRDataSubjectManager.Instance.RemoveOnChangedCallback(type, this);
    }

    private void InitOperation()
    {
        buttonClickOperation = GardenMask.GameObject.GetOrAddComponent<Operation>();
        buttonClickOperation.OnPointerDownCallBack += OnPointerDown;
    }

    private void InitVariable()
    {
        friendListImageOriginXpos = FriendListImage.Transform.Position.X;
        friendListTweeningTime = 0.5f;
        currentControlFlowerPotID = 0;
    }

    private void OnPointerDown(PointerEventData? eventData) => GardenMaskClick();

    private void GardenMaskClick() => ShowCircleImage(false, Vector3.Zero, 0);

    public abstract void OnShopButtonClick();

    public abstract void OnGardenFarmButtonClick();

    public abstract void UpdatePublicUI();

    public abstract void ShowFriendGarden();

    // ---- show and reset ----

    /// <summary>On show: the title, the fertiliser, a clean screen, the red dot, the pots asked for afresh; the watering countdowns of this garden close.</summary>
    public void RefreshDialog()
    {
        RefreshGardenName();
        RefreshFertilizeUI();
        ResetDialog();
        RefreshRedDot();
        ClientGetGardenFlowerPot();
        GardenData.CloseWaterCountDownWithGardenFarmType(CurrentGardenFarmType);
    }

    /// <summary>On show and hide: no count-down, no shake, the friend panel closed (unless coming back from a friend's garden), the circle closed.</summary>
    public void ResetDialog()
    {
        StopFlowerCountDown();
        KillTween();
        matureAsked.Clear();
        if (isOpenFriendGarden) isOpenFriendGarden = false;
        else ShowFriendList(false, 0);
        ShowCircleImage(false, Vector3.Zero, 0);
    }

    private void KillTween()
    {
        foreach (var pot in flowerPotUIElementDic.Values)
        {
            pot.CanSeedImage.Transform.KillTweens();
            pot.CanSeedImage.Transform.AnchoredPosition = canSeedHome.TryGetValue(pot.CanSeedImage, out var home) ? home : pot.CanSeedImage.Transform.AnchoredPosition;
        }
    }

    /// <summary>A tip of the screen's own, shown only while the screen is.</summary>
    protected void TipShow(string text)
    {
        if (IsShow) TipManager.Instance.ShowTip(text);
    }

    /// <summary>A tip shown whatever the screen's state.</summary>
    protected static void DirectTip(string text) => TipManager.Instance.ShowTip(text);

    public void RefreshGardenName() => PlayerGardenNameText.Content = LanguageTableManager.Instance.ReplaceWord(languageStr.PlayerGardenNameTitle, UserInfo.Instance.strName);

    public void RefreshFertilizeUI() => FertilizerCountText.Content = GardenData.CurrentFertilizeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void RefreshRedDot() =>
        FlowerEventRedDotImage.GameObject.SetActive(ZRDataSubjectManager.Instance.GetData<DialogCourtData>().IsRedDotOn(CourtRedDotType.FLOWER_EVENT));

    public void RefreshAllFlowerPot()
    {
        foreach (uint id in GardenDataDic.Keys.ToList()) RefreshOneFlowerPot(id);
    }

    public override void OnDestroy()
    {
        StopFlowerCountDown();
        KillTween();
        base.OnDestroy();
    }
}
