/*
 * Runs the screen of a visited friend's garden, with subclasses supplying the garden type, the
 * texts and the event codes. Init finds the controls, registers as an observer and asks for the
 * pots if a friend is already chosen. Replies do not come back to the caller: the response reader
 * stores them in the friend-garden data, whose notification reaches Dispatch, which redraws the
 * pots or shows the watering tip. The chosen friend and the panel's open state live in shared
 * data, so both kinds of friend garden see the same values. DestroyFriendGarden undoes the
 * registration.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// A friend's flower house or farm: his nine pots (a picture of what grows, a mark on every thirsty
/// pot), the friend panel to pick another friend, one button that waters all his thirsty pots, and
/// the top bar's tab back to the player's own garden. The visited friend lives in the friend-garden data.
/// </summary>
public abstract class DialogFriendGardenBase : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Slots run from 1 to 9, and the same number ends the names of the pot controls, so raising
    /// this needs matching controls in the layout.
    /// </summary>
    public const uint PotCount = 9;
    public const float FriendListTweeningSeconds = 0.5f;

    /// <summary>The picture and the thirst mark of one pot slot.</summary>
    public readonly record struct FriendFlowerPotUIElement(Image FlowerStateImage, Image NeedWateringImage);

    /// <summary>
    /// Init registers and DestroyFriendGarden unregisters from this one list, which keeps the two
    /// in step. Dispatch itself reacts to FRIENDGARDEN alone.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<ZRDataType> ObservedTypes = [ZRDataType.UPDATE_MONEY, ZRDataType.FRIENDGARDEN, ZRDataType.FRIEND];

    /// <summary>
    /// Keyed by slot from 1, like the pot map in the friend-garden data, so one number finds both a
    /// pot's state and its pictures.
    /// </summary>
    public readonly Dictionary<uint, FriendFlowerPotUIElement> flowerPotUIElementDic = new();
    private readonly List<ListViewDialogFriendFriendInfoItem> listViewFriendInfoItemList = new();

    protected Text PlayerGardenNameText = null!;
    private Image FriendListImage = null!;
    private RectTransform FriendListImageTargetRectTrans = null!;
    private ZRUIListView ListViewFriendInfo = null!;
    private GameObject FriendInfoItemCloneTargetObj = null!;
    protected DialogFriendData dialogFriendData = null!;
    protected DialogFriendGardenData dialogFriendGardenData = null!;
    protected DialogGardenData dialogGardenData = null!;
    protected DialogPublicUI? dialogPublicUI;
    /// <summary>
    /// The panel's x position when open, taken once in Init; the closed position comes from
    /// FriendListImageTargetRectTrans.
    /// </summary>
    private float friendListImageOriginXpos;

    public bool IsShow { get; protected set; }
    public IReadOnlyList<ListViewDialogFriendFriendInfoItem> FriendRows => listViewFriendInfoItemList;
    public string NameLine => PlayerGardenNameText.Content;
    public bool FriendListShown => FriendListImage.GameObject.ActiveSelf;

    public abstract GardenFarmType CurrentGardenFarmType { get; }

    /// <summary>
    /// Fetches the data model on first use, so it can be read before Init has set the field. The
    /// result is null when the model holds no map for this garden type.
    /// </summary>
    public virtual Dictionary<uint, FriendFlowerpotInfo>? FriendGardenDataDic =>
        (dialogFriendGardenData ??= ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>()).FriendGardenDataDic.GetValueOrDefault(CurrentGardenFarmType);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitComponent();
        InitLanguage();
        dialogFriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        dialogFriendGardenData = ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>();
        dialogGardenData = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        Clicks("FriendGardenButton", OnFriendGardenButtonClick);
        Clicks("WateringAllButton", OnWateringAllButtonClick);
        foreach (var type in ObservedTypes) ZRDataSubjectManager.Instance.AddOnChangedCallback(type, this);
        // The open position must be read before ShowFriendList below, which may move the panel to
        // its closed place; read afterwards, it could make open and closed the same spot.
        friendListImageOriginXpos = FriendListImage.Transform.Position.X;
        // no pot request for a friend not chosen yet
        if (dialogFriendGardenData.CurrentGardenFriendID.Length > 0) CliendGetFriendGardenDateCmd(dialogFriendGardenData.CurrentGardenFriendID);
        // A duration of 0 puts the panel straight into its last state, without a slide.
        ShowFriendList(dialogGardenData.isFriendListShow, 0);
    }

    protected virtual void InitComponent()
    {
        PlayerGardenNameText = Ctrl<ZRUIText>("PlayerGardenNameText").text;
        FriendListImage = Ctrl<ZRUIImage>("FriendListImage").image;
        FriendListImageTargetRectTrans = Child("FriendListImageTargetRectTrans");
        ListViewFriendInfo = Ctrl<ZRUIListView>("FriendScrolView");
        FriendInfoItemCloneTargetObj = Child(ListViewFriendInfo, "FriendInfoItem").GameObject;
        // Slot 1 takes "FlowerStateImage1" and "NeedWateringImage1", and so on up to slot 9.
        for (uint k = 1; k <= PotCount; k++)
            flowerPotUIElementDic[k] = new FriendFlowerPotUIElement(Ctrl<ZRUIImage>("FlowerStateImage" + k).image, Ctrl<ZRUIImage>("NeedWateringImage" + k).image);
    }

    protected virtual void InitLanguage()
    {
    }

    /// <summary>The subclasses' show: recorded in the navigation under their research type, in front, the top bar, the panel as last left, the chosen friend's pots, the music.</summary>
    protected void ShowFriendGarden(bool show, ResearchType research)
    {
        base.ShowDlg(show);
        if (show)
        {
            // Recorded on showing and not on hiding, so closing the screen adds no navigation
            // entry.
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, research, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            UpdatePublicUI();
            ShowFriendList(dialogGardenData.isFriendListShow, 0);
            // The pots are asked for again at each showing, because the map held may be older than
            // the friend's garden; the answer redraws them through Dispatch.
            if (dialogFriendGardenData.CurrentGardenFriendID.Length > 0) CliendGetFriendGardenDateCmd(dialogFriendGardenData.CurrentGardenFriendID);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FRIENDGARDEN, true);
        }
        IsShow = show;
    }

    /// <summary>
    /// Looked up on first use and then kept, so the top bar need not exist when Init runs.
    /// </summary>
    protected DialogPublicUI PublicUI => dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();

    /// <summary>The top bar: this screen's tab, the tab back to the own garden, the return, the title.</summary>
    protected void SetUpTopBar(string currentTab, string returnTab, string titleSprite)
    {
        var bar = PublicUI;
        bar.Show(this, new TopBar
        {
            Title = titleSprite,
            Tabs = [new(currentTab, null), new(returnTab, OnReturnGardenClick)],
            Lit = 1,
            LeftBg = false,
        });
    }

    public abstract void UpdatePublicUI();

    /// <summary>
    /// Called by Dispatch after the model has updated its pots, so an implementation just has to
    /// report the counts.
    /// </summary>
    public abstract void OnUpdateWaterResultDataChange(CmdWaterFriendGardenResultMessageData result);

    /// <summary>The own garden of the same type: this screen hides, that one shows.</summary>
    public abstract void OnReturnGardenClick();

    public virtual void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    /// <summary>The pot and water codes of this screen's column.</summary>
    protected void Dispatch(ZRBaseData eventData, int type, object? obj, FriendGardenEventType pots, FriendGardenEventType water)
    {
        // The codes are plain numbers that have a meaning within one data type, so the source is
        // checked before type is compared: a notice from the money or friend data could carry the
        // same number.
        if (eventData.dataType != ZRDataType.FRIENDGARDEN) return;
        // The payload is not used for pots, because the redraw reads the map from the model. A
        // watering result does come from the payload and is ignored if it has another type.
        if (type == (int)pots) RefreshFriendGardenFlowerPot();
        else if (type == (int)water && obj is CmdWaterFriendGardenResultMessageData result) OnUpdateWaterResultDataChange(result);
    }

    /// <summary>
    /// Sends the request without waiting. A farm asks with UPDATEFARM (11) and a flower house with
    /// UPDATEGARDEN (1), and the garden type is sent beside it.
    /// </summary>
    public void CliendGetFriendGardenDateCmd(string friendUseID) => ClientContext.Send(CmdFriendGardenGetGardenDataRequestData.Instance.Writer(
        new CmdGetFriendRequestMessageData(friendUseID, CurrentGardenFarmType == GardenFarmType.FARM ? FriendGardenEventType.UPDATEFARM : FriendGardenEventType.UPDATEGARDEN), CurrentGardenFarmType));

    public void InitFirstFriendGarden(string friendUseID) => CliendGetFriendGardenDateCmd(friendUseID);

    /// <summary>
    /// Takes the friend from the shared data at the moment of sending, so it waters the garden of
    /// the friend last picked in the panel.
    /// </summary>
    public void CliendWateringMultipleFlowerCmd() =>
        ClientContext.Send(CmdFriendGardenWaterOnePotRequestData.Instance.Writer(dialogFriendGardenData.CurrentGardenFriendID, CurrentGardenFarmType));

    // ---- the friend panel ----

    public void OnFriendGardenButtonClick()
    {
        // The flag sits in the garden data rather than in this screen, so the panel stays open or
        // closed when another friend garden is shown.
        dialogGardenData.isFriendListShow = !dialogGardenData.isFriendListShow;
        ShowFriendList(dialogGardenData.isFriendListShow, FriendListTweeningSeconds);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_Garden);
    }

    /// <summary>Shown: the rows rebuilt, the panel slid to its place; hidden: slid out (and put away once there).</summary>
    public void ShowFriendList(bool isShow, float duration)
    {
        dialogGardenData.isFriendListShow = isShow;
        var rt = FriendListImage.Transform;
        // Stops a slide still under way, so a quick second tap does not leave two movements
        // pulling the panel in different directions.
        rt.KillTweens();
        if (isShow)
        {
            // The panel has to be active before it slides in, and its rows are rebuilt now so that
            // they show the current friend list.
            FriendListImage.GameObject.SetActive(true);
            UpdateFriendInfoItemListView(0);
        }
        // Only x differs between open and closed; y and z are carried over from where the panel
        // is.
        var target = new Vector3(isShow ? friendListImageOriginXpos : FriendListImageTargetRectTrans.Position.X, rt.Position.Y, rt.Position.Z);
        // Without a duration the move and the hiding happen at once, and the return keeps a tween
        // from being started.
        if (duration <= 0)
        {
            rt.Position = target;
            if (!isShow) FriendListImage.GameObject.SetActive(false);
            return;
        }
        rt.TweenMove(target, duration).OnComplete(() =>
        {
            // Hiding waits for the end of the slide so the panel is seen leaving. The destroyed
            // check covers a screen removed while the slide was still running.
            if (!isShow && !FriendListImage.IsDestroyed) FriendListImage.GameObject.SetActive(false);
        });
    }

    public void UpdateFriendInfoItemListView(uint count)
    {
        // The rows are thrown away and built anew, and the row list is cleared with them so
        // FriendRows never holds removed rows. With no friends, both stay empty.
        ListViewFriendInfo.RemoveAll();
        listViewFriendInfoItemList.Clear();
        if (dialogFriendData.FriendList.Count == 0) return;
        foreach (var friend in dialogFriendData.FriendList)
        {
            var row = ListViewFriendInfo.AddItemForUnReUse<ListViewDialogFriendFriendInfoItem>(FriendInfoItemCloneTargetObj);
            // The row uses this type to choose which screen to load when tapped, so it is set as
            // part of filling the row.
            row.currentGardenFarmType = CurrentGardenFarmType;
            row.RefreshDataList(friend);
            listViewFriendInfoItemList.Add(row);
        }
        // The layout is done once, after the last row has been added.
        ListViewFriendInfo.RePostionForUnReUse();
    }

    // ---- pots ----

    public void RefreshFriendGardenFlowerPot()
    {
        var pots = FriendGardenDataDic;
        if (pots == null)
        {
            GameDebugLog.LogError("FriendGardenDataDic is null,please check you logic");
            return;
        }
        // With no current friend the heading keeps its earlier text.
        if (dialogFriendGardenData.CurrentFriend is { } friend) PlayerGardenNameText.Content = friend.NickName + "的花园";
        // The keys are copied first, so the loop does not depend on the map staying unchanged
        // while the pots are drawn.
        foreach (uint slot in pots.Keys.ToList()) RefreshOneFlowerPot(slot);
    }

    public void RefreshOneFlowerPot(uint flowerpotID)
    {
        var pots = FriendGardenDataDic;
        // A slot is skipped when there is no pot data for it or no controls for it, so a stray
        // number has no effect.
        if (pots == null || !pots.TryGetValue(flowerpotID, out var pot) || !flowerPotUIElementDic.TryGetValue(flowerpotID, out var e)) return;
        if (pot.flowerPotStateType == FlowerPotStateType.EMPTY)
        {
            // An empty pot hides both pictures and stops here, so no flower picture is looked up
            // for it.
            FlowerPotUIElementShowControl(flowerpotID, UIShowType.FALSE, UIShowType.FALSE);
            return;
        }
        e.FlowerStateImage.GameObject.SetActive(true);
        // The picture depends on both the seed and the growth state. If the table has none, the
        // error is logged, the previous sprite stays, and the thirst mark below is still updated.
        if (FlowerTableManager.Instance.TryGetFlowerShowImageByFlowerSeedID(pot.flowerSeedID, pot.flowerPotStateType, out uint picture))
            ImageExtend.SetRes(e.FlowerStateImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", picture.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        else
            GameDebugLog.LogError("Please check your flower table data");
        e.NeedWateringImage.GameObject.SetActive(pot.isNeedWatering);
    }

    public void FlowerPotUIElementShowControl(uint flowerpotID, UIShowType FlowerStateImageShow, UIShowType NeedWateringImage)
    {
        // TRUE shows a picture, FALSE hides it and NONE leaves it as it is, so a caller can change
        // one without touching the other.
        if (!flowerPotUIElementDic.TryGetValue(flowerpotID, out var e)) return;
        if (FlowerStateImageShow != UIShowType.NONE) e.FlowerStateImage.GameObject.SetActive(FlowerStateImageShow == UIShowType.TRUE);
        if (NeedWateringImage != UIShowType.NONE) e.NeedWateringImage.GameObject.SetActive(NeedWateringImage == UIShowType.TRUE);
    }

    public void OnWateringAllButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_WateringAll);
        CliendWateringMultipleFlowerCmd();
    }

    /// <summary>The watering's tip: nothing thirsty, watered, or watered with fertiliser earned.</summary>
    protected static void WaterTip(CmdWaterFriendGardenResultMessageData result, string nothingThirsty) => TipManager.Instance.ShowTip(
        result.SuccessCount == 0 ? nothingThirsty
        : result.GetFertilizerCount == 0 ? "浇水成功"
        : "浇水成功，获得肥料" + result.GetFertilizerCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "个");

    protected void DestroyFriendGarden()
    {
        // Unregistering comes before the object is destroyed, so later data changes are not
        // delivered to a dead screen.
        foreach (var type in ObservedTypes) ZRDataSubjectManager.Instance.RemoveOnChangedCallback(type, this);
        // GetType gives the concrete subclass, so the farm and the flower house each remove their
        // own entry.
        ZRUIHelper.Instance.RemoveInstance(GetType());
        GameObject.Destroy(GameObject);
    }
}
