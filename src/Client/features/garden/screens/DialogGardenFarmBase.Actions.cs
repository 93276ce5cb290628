/*
 * Turns the buttons of the garden screen into server requests, tips or moves to other screens. A
 * button first tests the held pots and item counts, then sends through one of the command methods
 * at the end; the pots themselves are not changed here. The circle's buttons act on
 * currentControlFlowerPotID, which ShowCircleImage sets on opening and clears to 0 on closing. The
 * requests carry CurrentGardenFarmType, so the same code serves the flower house and the farm.
 */
using Wq.Engine.Net;
using System.Numerics;

namespace Client;

public abstract partial class DialogGardenFarmBase
{
    // ---- the action circle ----

    public void OnUprootButtonClick()
    {
        // Pot ids start at 1, so 0 means that no circle is open. The id is read before
        // ShowCircleImage clears it at the end.
        uint p = currentControlFlowerPotID;
        if (p == 0)
        {
            GameDebugLog.LogError("Please Check your logic");
            return;
        }
        ClientUprootOneFlowerCmd(p);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_UpRoot);
        ShowCircleImage(false, Vector3.Zero, 0);
    }

    public void OnWateringButtonClick()
    {
        uint p = currentControlFlowerPotID;
        if (p == 0)
        {
            GameDebugLog.LogError("Please Check your logic");
            return;
        }
        // The held data decides whether to ask the server: a pot missing from it, or one that
        // needs no water, only gives the tip. The sound and the closing of the circle follow in
        // both cases.
        if (GardenDataDic.TryGetValue(p, out var pot) && pot.isNeedWatering) CliendWateringOneFlowerCmd(p);
        else TipShow(languageStr.noneed_To_Water_OnePot);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Watering);
        ShowCircleImage(false, Vector3.Zero, 0);
    }

    public void OnFertilizeButtonClick()
    {
        uint p = currentControlFlowerPotID;
        if (p == 0)
        {
            GameDebugLog.LogError("Please Check your logic");
            return;
        }
        // The tip is for an empty stock only. With fertiliser in hand, a pot that does not need it
        // sends nothing, and the circle still closes.
        if (dialogItemData.GetItemCount(DialogGardenData.FertilizerItemId) != 0)
        {
            if (GardenDataDic.TryGetValue(p, out var pot) && pot.isNeedFertilize) ClientFertilizeOneFlowerCmd(p);
        }
        else TipShow(languageStr.fertilizer_OneFlower_Failure);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Fertilize);
        ShowCircleImage(false, Vector3.Zero, 0);
    }

    // ---- all pots ----

    private IEnumerable<FlowerpotInfo> PotsInOrder()
    {
        // Counting from 1 to PotCount gives a fixed order that the dictionary does not promise;
        // ids without data are skipped.
        for (uint n = 1; n <= PotCount; n++)
            if (GardenDataDic.TryGetValue(n, out var pot)) yield return pot;
    }

    public void OnSeedAllButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_SeedAll);
        // An empty pot counts only when it is unlocked. With pots 1 to 3 growing and pot 4 empty
        // but locked, the tip appears instead of the seed chooser.
        if (PotsInOrder().Any(p => p.flowerPotStateType == FlowerPotStateType.EMPTY && p.isGetLock))
            ZRUIHelper.Instance.GetInstance<DialogGardenSeed>().ShowGardenFarmSeedEvent(CurrentGardenFarmType);
        else
            DirectTip(LanguageTableManager.Instance.GetContent(NoEmptyPotText));
    }

    public void OnWateringAllButtonClick()
    {
        // One pot in need is enough. The request names no pots, only the garden type, so the
        // choice of pots is left to the server.
        if (PotsInOrder().Any(p => p.isNeedWatering)) CliendWateringMultipleFlowerCmd();
        else TipShow(languageStr.noEarth_To_Water);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_WateringAll);
    }

    public void OnHarvestAllButtonClick()
    {
        if (PotsInOrder().Any(p => p.flowerPotStateType == FlowerPotStateType.MATURE)) ClientNewHarvestMultipleFlowerCmd();
        else TipShow(languageStr.noFlower_To_Harvest);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_HarvestAll);
    }

    public void OnFertilizeAllButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Fertilize);
        // Without fertiliser the quick purchase opens and nothing is sent, even if no pot is
        // growing.
        if (GardenData.CurrentFertilizeCount == 0)
        {
            ShopScreens.QuickBuy(DialogGardenData.FertilizerItemId);
            return;
        }
        // Counts the growing pots, but stops once the count passes the stock: with 2 held and 5
        // growing, the loop ends at k = 3. Below, only k == 0 matters, so k is not the number of
        // pots that will be fertilised.
        uint held = dialogItemData.GetItemCount(DialogGardenData.FertilizerItemId);
        uint k = 0;
        foreach (var pot in PotsInOrder())
        {
            if (pot.flowerPotStateType != FlowerPotStateType.SEEDIING) continue;
            k++;
            if (k > held) break;
        }
        if (k == 0)
        {
            DirectTip("当前没有能施肥的花朵");
            return;
        }
        // During the fertilise guide the request goes out at once, without the question that other
        // players must confirm.
        if (GuideSystem.Instance.IsFertilizeGuide())
        {
            MsgDlg.Hide();
            ClientNewFertilizeMultipleFlowerCmd();
            return;
        }
        // Only the confirm callback sends; cancelling and closing just hide the box.
        MsgDlg.Show("提示", "小主，确认进行一键施肥么？", () =>
        {
            MsgDlg.Hide();
            ClientNewFertilizeMultipleFlowerCmd();
        }, MsgDlg.Hide, MsgDlg.Hide, "确定", "取消", default);
    }

    // ---- the other ways out ----

    public void OnEventButtonClick()
    {
        var log = ZRUIHelper.Instance.GetInstance<DialogGardenEvent>();
        // The type is set before the log is shown, so that it opens for the garden the player came
        // from.
        log.CurrentGardenFarmType = CurrentGardenFarmType;
        log.ShowDlg(true);
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().UpdateRedDotState(CourtRedDotType.FLOWER_EVENT, false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Event);
    }

    public void OnConversionButtonClick()
    {
        GameDebugLog.LogDebug("种花点数:" + UserInfo.Instance.FlowerPoint);
        ShopScreens.ShowConversion(ConversionType.FlowerPoints);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Event);
    }

    public void OnFlowerBagButtonClick() => ZRUIHelper.Instance.GetInstance<DialogGardenFlower>().ShowGardenFlower(CurrentGardenFarmType);

    public void OnFlowerArrangingClick() => LeaveFor(static () => Entrances.Open("DialogFlowerArranging"));

    public void OnFlowerShowClick() => LeaveFor(static () => Entrances.Open("DialogFlowerShow"));

    public void OnPresentFlowerClick() => LeaveFor(static () => Entrances.Open("DialogPresentFlower"));

    /// <summary>The flower tabs: this screen hides, the tab's screen shows.</summary>
    private void LeaveFor(Action show)
    {
        // Hiding comes first, so the new screen is not opened over a garden that is still showing.
        ShowDlg(false);
        show();
    }

    // ---- the friend panel ----

    public void OnFriendGardenButtonClick()
    {
        ShieldSelectableTools.ShieldSelectable(FriendGardenButton, PotShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_FriendGarden);
        // The flag is raised before the friend data is requested, so it is already set whenever
        // the answer comes.
        IsNeedRefreshGoodFriendList = true;
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().GetLastGoodFriendData();
        GardenData.isFriendListShow = !GardenData.isFriendListShow;
        ShowFriendList(GardenData.isFriendListShow, friendListTweeningTime);
    }

    /// <summary>Slides the friend panel to its shown place or out to its hidden one (at once for a duration of 0).</summary>
    public void ShowFriendList(bool show, float duration)
    {
        // Stored here as well as in the button handler, so that a direct call keeps the next
        // toggle right.
        GardenData.isFriendListShow = show;
        var rt = FriendListImage.Transform;
        // A slide still running is stopped first; otherwise two quick taps would leave two tweens
        // pulling the panel to different places.
        rt.KillTweens();
        // Only x changes: the shown place is the remembered origin, the hidden one comes from a
        // marker object. y and z stay as they are.
        float x = show ? friendListImageOriginXpos : mFriendListImageTargetRectTrans.Position.X;
        var target = new Vector3(x, rt.Position.Y, rt.Position.Z);
        // The panel must be active before it slides in, but on the way out it is switched off only
        // after the slide, or the movement would not be seen.
        if (show) FriendListImage.GameObject.SetActive(true);
        if (duration <= 0)
        {
            rt.Position = target;
            if (!show) FriendListImage.GameObject.SetActive(false);
            return;
        }
        rt.TweenMove(target, duration).OnComplete(() =>
        {
            // The screen may be destroyed while the panel is still sliding, so the image is
            // checked before it is touched.
            if (!show && !FriendListImage.IsDestroyed) FriendListImage.GameObject.SetActive(false);
        });
    }

    private readonly List<ListViewFriendInfoItem> listViewFriendInfoItemList = new();

    /// <summary>The friend panel's rows, in list order.</summary>
    public IReadOnlyList<ListViewFriendInfoItem> FriendRows => listViewFriendInfoItemList;

    /// <summary>Rebuilds the friend panel from the friend list, one row per friend.</summary>
    public void UpdateFriendInfoItemListView()
    {
        CurrentFriendListViewType = GardenFriendListViewType.FRIENDGARDENLIST;
        // The view and the row list are cleared together, so FriendRows holds no removed row; with
        // no friends both stay empty.
        ListViewFriendInfo.RemoveAll();
        listViewFriendInfoItemList.Clear();
        var friends = ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList;
        if (friends.Count == 0) return;
        foreach (var friend in friends)
        {
            var row = ListViewFriendInfo.AddItemForUnReUse<ListViewFriendInfoItem>(FriendInfoItemCloneTargetObj);
            row.RefreshDataList(friend, CurrentGardenFarmType);
            listViewFriendInfoItemList.Add(row);
        }
        ListViewFriendInfo.RePostionForUnReUse();
    }

    /// <summary>Whether the friend panel is out.</summary>
    public bool FriendListShown => FriendListImage.GameObject.ActiveSelf;

    // ---- requests ----

    private void Send(AbstractBinaryMsgWriter writer) => ClientContext.Send(writer);

    public void ClientGetGardenFlowerPot() => Send(CmdInitGardenResponseDataRequest.Instance.Writer(CurrentGardenFarmType, true));

    public void CliendHarvestOneFlowerCmd(uint pot) => OnePot(pot, GardenFarmOneFlowerEventType.HARVEST);

    public void CliendWateringOneFlowerCmd(uint pot) => OnePot(pot, GardenFarmOneFlowerEventType.WATER);

    public void ClientFertilizeOneFlowerCmd(uint pot) => OnePot(pot, GardenFarmOneFlowerEventType.FERTILIZE);

    public void ClientUprootOneFlowerCmd(uint pot) => OnePot(pot, GardenFarmOneFlowerEventType.UPROOT);

    /// <summary>Asks whether a pot is ripe: at most once per pot until its answer, and not again within <see cref="MatureRepeatMilliseconds"/>.</summary>
    public void ClientOneFlowerMatureCmd(uint pot)
    {
        // Times the questions per pot: one asked at 10000 ms blocks another at 11500 ms, and from
        // 12000 ms the pot may be asked about again. This keeps repeated redraws of a pot whose
        // time has run out from flooding the server.
        long now = ClientContext.Current.Clock.StopwatchMilliseconds();
        if (matureAsked.TryGetValue(pot, out long at) && now - at < MatureRepeatMilliseconds) return;
        matureAsked[pot] = now;
        OnePot(pot, GardenFarmOneFlowerEventType.ONEMATURE);
    }

    /// <summary>Shortest time between two ripeness questions for one pot.</summary>
    public const long MatureRepeatMilliseconds = 2000;

    /// <summary>
    /// Pot id to the stopwatch time, in milliseconds, of its last ripeness question.
    /// </summary>
    private readonly Dictionary<uint, long> matureAsked = new();

    /// <summary>
    /// The single way out for one-pot requests; only the action differs between them.
    /// </summary>
    private void OnePot(uint pot, GardenFarmOneFlowerEventType action) =>
        Send(CmdGardenRefreshOneFlowerPotRequestData.Instance.writer(CurrentGardenFarmType, pot, action));

    public void CliendWateringMultipleFlowerCmd() => Send(CmdGardenWaterMultiRequestData.Instance.writer(CurrentGardenFarmType));

    public void ClientNewHarvestMultipleFlowerCmd() => Send(CmdGardenHarvestMultiRequestData.Instance.Writer(CurrentGardenFarmType));

    public void ClientNewFertilizeMultipleFlowerCmd() => Send(CmdGardenFertilizeMultiRequestData.Instance.Writer(CurrentGardenFarmType));

    public void ClientUseMoneyUnLockFlowerPotCmd(uint pot) => Send(CmdGardenUseMoneyUnLockFlowerPotRequestData.Instance.write(CurrentGardenFarmType, pot));

    /// <summary>
    /// Names no pot, so one request covers whichever pots the server finds open.
    /// </summary>
    public void ClientUnLockFlowerPotCmd() => Send(CmdGardenCheckUnLockFlowerPotRequestData.Instance.writer(CurrentGardenFarmType));
}
