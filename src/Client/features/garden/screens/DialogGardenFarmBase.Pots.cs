/*
 * Draws each pot from GardenDataDic onto its controls in flowerPotUIElementDic and answers taps on
 * it. RefreshOneFlowerPot chooses the picture by lock and state, and starts or stops the ripening
 * countdown and the planting mark to match. OnFlowerPotButtonClick tests the lock and state in the
 * same order, then harvests, opens the action circle, opens the seed chooser or offers a purchase.
 * ShowCircleImage keeps currentControlFlowerPotID, the pot on which the circle's buttons act.
 */
using System.Numerics;

namespace Client;

public abstract partial class DialogGardenFarmBase
{
    /// <summary>Each shaking mark's place before its first shake.</summary>
    private readonly Dictionary<Image, Vector2> canSeedHome = new();

    /// <summary>Sets one flag on each of seven pot controls, in order: state, ring, ring background, water mark, time text, lock, ripe mark.</summary>
    public void FlowerPotUIElementShowControl(uint pot, UIShowType flowerStateImage, UIShowType flowerTimerCircle, UIShowType flowerTimerBg,
        UIShowType needWateringImage, UIShowType flowerTimerDisplayText, UIShowType PotLockInfoText, UIShowType flowerHarvestImage)
    {
        if (!flowerPotUIElementDic.TryGetValue(pot, out var e)) return;
        Apply(e.FlowerStateImage.GameObject, flowerStateImage);
        Apply(e.FlowerTimerCircle.GameObject, flowerTimerCircle);
        Apply(e.FlowerTimerBg.GameObject, flowerTimerBg);
        Apply(e.NeedWateringImage.GameObject, needWateringImage);
        Apply(e.FlowerTimerDisplayText.GameObject, flowerTimerDisplayText);
        Apply(e.PotLockImage.GameObject, PotLockInfoText);
        Apply(e.FlowerHarvestImage.GameObject, flowerHarvestImage);
    }

    /// <summary>
    /// A flag other than TRUE or FALSE leaves the object as it is, so a caller can change some
    /// controls and pass NONE for the rest.
    /// </summary>
    private static void Apply(GameObject go, UIShowType flag)
    {
        if (flag == UIShowType.TRUE) go.SetActive(true);
        else if (flag == UIShowType.FALSE) go.SetActive(false);
    }

    /// <summary>
    /// Short names let the seven flags be read as a row: F, F, F, F, F, T, F shows the lock alone.
    /// </summary>
    private const UIShowType T = UIShowType.TRUE, F = UIShowType.FALSE, N = UIShowType.NONE;

    /// <summary>Draws one pot as the garden data holds it.</summary>
    public void RefreshOneFlowerPot(uint pot)
    {
        if (!GardenDataDic.TryGetValue(pot, out var info))
        {
            GameDebugLog.LogError("GardenDataDic have not this flowerpotID:" + pot);
            return;
        }
        if (!flowerPotUIElementDic.TryGetValue(pot, out var e)) return;
        // The lock is tested before the state, so a locked pot shows its lock and unlock text
        // whatever state it holds.
        if (!info.isGetLock)
        {
            FlowerPotUIElementShowControl(pot, F, F, F, F, F, T, F);
            ShowCanSeedImage(pot, false);
            e.PotLockInfoText.Content = FlowerPotOpenLevelManager.Instance.GetUnLockDisplayMessage((uint)CurrentGardenFarmType, pot);
            return;
        }
        // Hidden here because the ripe drawing passes NONE for the lock and would leave it
        // standing on a pot that has just been unlocked. The states NONE and LOCK match no case,
        // so for them only this line takes effect.
        e.PotLockImage.GameObject.SetActive(false);
        switch (info.flowerPotStateType)
        {
            case FlowerPotStateType.EMPTY:
                FlowerPotUIElementShowControl(pot, F, F, F, F, F, F, F);
                ShowCanSeedImage(pot, true);
                break;
            case FlowerPotStateType.SEEDIING:
                RefreshOneSeedFlowerPotUIShow(pot, info);
                ShowCanSeedImage(pot, false);
                break;
            case FlowerPotStateType.MATURE:
                RefreshOneMatureFlowerPotUIShow(pot, info);
                ShowCanSeedImage(pot, false);
                break;
        }
    }

    /// <summary>Whole seconds from the server's now to a pot's ripe date, cut toward zero.</summary>
    public static long SecondsToRipe(FlowerpotInfo info) =>
        (long)(CommonFunc.TicksToDateTime(info.flowerRipeDateTime) - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;

    private void RefreshOneSeedFlowerPotUIShow(uint pot, FlowerpotInfo info)
    {
        GameDebugLog.LogDebug("flowerpotID:" + pot);
        long left = SecondsToRipe(info);
        // The client does not declare a pot ripe by its own clock; it asks the server and leaves
        // the drawing as it is. As seconds are cut toward zero, 0.6 s left already counts as 0 and
        // asks.
        if (left <= 0)
        {
            ClientOneFlowerMatureCmd(pot);
            return;
        }
        // An existing record must get the new time before the restart, which shows and counts on
        // from the stored value. If 300 s were stored and 200 s are now left, the countdown would
        // otherwise go on from 300.
        if (GardenMatureTimerDic.TryGetValue(pot, out var record)) record.TimerMinus = left;
        // INTERVAL is only a wish: when less than one refresh step is left, the method switches to
        // the last stretch itself.
        UpdateTimingCountDownTest(pot, left, GardenTimeCountDownType.INTERVAL);
        RefreshFlowerTimerCircleFillAmount(pot);
        FlowerPotUIElementShowControl(pot, T, T, T, N, T, F, F);
        // The direct index relies on the caller, which has already returned for a pot without
        // controls.
        var e = flowerPotUIElementDic[pot];
        if (FlowerTableManager.Instance.TryGetFlowerShowImageByFlowerSeedID(info.flowerSeedID, FlowerPotStateType.SEEDIING, out uint picture))
            ImageExtend.SetRes(e.FlowerStateImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", picture.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        else
            GameDebugLog.LogError("Please check your flower table data");
        // The water mark was passed as NONE above and is set here from the pot's own flag.
        FlowerPotUIElementShowControl(pot, N, N, N, info.isNeedWatering ? T : F, N, N, F);
    }

    private void RefreshOneMatureFlowerPotUIShow(uint pot, FlowerpotInfo info)
    {
        var e = flowerPotUIElementDic[pot];
        e.FlowerStateImage.GameObject.SetActive(true);
        // Disposes the timer but keeps its record in the dictionary; when the pot grows again, the
        // seed drawing finds that record and overwrites its time.
        RemoveTimingCountDown(pot);
        // The watering countdown is kept by the garden data, not by this screen, so it has to be
        // stopped separately.
        GardenData.RefreshOnepotWateringCountDown(pot, TimingCountDownType.STOP, NeedWateringTimingType.STOP, CurrentGardenFarmType, 0);
        FlowerPotUIElementShowControl(pot, T, F, F, F, F, N, T);
        if (FlowerTableManager.Instance.TryGetFlowerShowImageByFlowerSeedID(info.flowerSeedID, FlowerPotStateType.MATURE, out uint picture))
            ImageExtend.SetRes(e.FlowerStateImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", picture.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
    }

    /// <summary>A harvested pot: nothing drawn, no count-down, the planting mark shaking, its watering countdown stopped.</summary>
    public void ResetHarvestOneFlowerPot(uint pot)
    {
        FlowerPotUIElementShowControl(pot, F, F, F, F, F, N, F);
        RemoveTimingCountDown(pot);
        ShowCanSeedImage(pot, true);
        GardenData.RefreshOnepotWateringCountDown(pot, TimingCountDownType.STOP, NeedWateringTimingType.STOP, CurrentGardenFarmType, 0);
    }

    /// <summary>Shows and shakes (endlessly, one shake at a time) or hides the planting mark of a pot.</summary>
    public void ShowCanSeedImage(uint pot, bool show)
    {
        if (!flowerPotUIElementDic.TryGetValue(pot, out var e)) return;
        var image = e.CanSeedImage;
        image.GameObject.SetActive(show);
        if (!show) return;
        var rt = image.Transform;
        // Hiding the mark does not end its shake, so a mark shown again may still be moving; a
        // second shake on top would add to the first.
        if (Tweens.IsTweening(rt)) return;
        // TryAdd keeps the first place stored, so a later shake cannot replace it with a shifted
        // one.
        canSeedHome.TryAdd(image, rt.AnchoredPosition);
        rt.TweenShakePosition(1f, new Vector3(4, 4, 4), 2, 200f, false, true).SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Whether a pot's planting mark is shaking now.</summary>
    public bool IsShaking(uint pot) => flowerPotUIElementDic.TryGetValue(pot, out var e) && Tweens.IsTweening(e.CanSeedImage.Transform);

    // ---- a tap on a pot ----

    public void OnFlowerPotButtonClick(uint n)
    {
        if (!flowerPotUIElementDic.TryGetValue(n, out var e))
        {
            GameDebugLog.LogError("Erorr,please check your logic");
            return;
        }
        ShieldSelectableTools.ShieldSelectable(e.FlowerPotButton, PotShieldSeconds, ShieldSelectableType.ENABLE);
        if (!GardenDataDic.TryGetValue(n, out var info)) return;
        // A locked pot reacts only if its table row opens by money; for other ways of opening, the
        // tap ends here without a message.
        if (!info.isGetLock)
        {
            var row = FlowerPotOpenLevelManager.Instance.GetFlowerPotOpenLevelDataWithGardenFarmTypeAndFlowerPotID((uint)CurrentGardenFarmType, n);
            if (row == null)
            {
                GameDebugLog.LogError("Erorr,please check your logic");
                return;
            }
            if (row.FlowerPotOpenType == FlowerPotOpenLevelManager.ByMoney)
            {
                string text = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(UnlockByPointsText),
                    row.MoneyCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // Nothing is sent yet: the price and pot go to the confirmation, which checks the
                // points held at that moment.
                MsgDlg.Show("提示", text, () => ConfirmUsePointsToUnLockFlowerPot(row.MoneyID, row.MoneyCount, n), MsgDlg.Hide, MsgDlg.Hide, "确定", "取消", default);
            }
            return;
        }
        // Harvesting is sent at once, while a growing pot needs a choice in the circle and an
        // empty one a choice of seed. Other states ignore the tap.
        switch (info.flowerPotStateType)
        {
            case FlowerPotStateType.MATURE:
                CliendHarvestOneFlowerCmd(n);
                break;
            case FlowerPotStateType.SEEDIING:
                ShowCircleImage(true, e.FlowerStateImage.Transform.Position, n);
                break;
            case FlowerPotStateType.EMPTY:
                ZRUIHelper.Instance.GetInstance<DialogGardenSeed>().ShowGardenFarmSeedEvent(CurrentGardenFarmType, n);
                break;
        }
    }

    /// <summary>The points pot's confirmation: too few points tip and send nothing.</summary>
    public void ConfirmUsePointsToUnLockFlowerPot(uint moneyId, uint cost, uint pot)
    {
        uint held = dialogItemData.GetItemCount(moneyId);
        GameDebugLog.LogDebug("当前的日常积分：" + held);
        // Exactly enough is accepted: with a cost of 100, holding 100 sends the request and 99
        // gives the tip.
        if (held < cost)
        {
            DirectTip("日常积分不够");
            return;
        }
        GameDebugLog.LogDebug("准备购买花盆：" + pot + "  积分数量：" + cost);
        ClientUseMoneyUnLockFlowerPotCmd(pot);
    }

    /// <summary>Opens the action circle of a pot at a world position, or closes it.</summary>
    public void ShowCircleImage(bool show, Vector3 position, uint pot)
    {
        if (show)
        {
            CircleImage.GameObject.SetActive(true);
            GardenMask.GameObject.SetActive(true);
            // The circle's buttons read this id, so it must be set while the circle is open.
            currentControlFlowerPotID = pot;
            CircleImage.Transform.Position = position;
            FlowerTimerBg.GameObject.SetActive(false);
            return;
        }
        // Back to 0, meaning no pot; the position and pot arguments are not used when closing.
        currentControlFlowerPotID = 0;
        CircleImage.GameObject.SetActive(false);
        GardenMask.GameObject.SetActive(false);
    }

    /// <summary>Whether the action circle is open.</summary>
    public bool CircleShown => CircleImage.GameObject.ActiveSelf;

    /// <summary>After a level or VIP rise: one unlock check for the first locked pot that now qualifies.</summary>
    public void CheckUpgradeAndVIPUpgrade()
    {
        GameDebugLog.LogDebug("等级提升");
        var user = UserInfo.Instance;
        foreach (var (id, pot) in GardenDataDic)
        {
            // isGetLock true means already unlocked, so only locked pots go on to the level and
            // VIP test.
            if (pot.isGetLock) continue;
            if (!FlowerPotOpenLevelManager.Instance.CheckOneLockFlowerPotIsGetLock((uint)CurrentGardenFarmType, id, user.dwUserLevel, user.dwUserVipLevel)) continue;
            // One request is enough even if several pots now qualify, since it carries the garden
            // type and no pot id; hence the return.
            ClientUnLockFlowerPotCmd();
            return;
        }
    }
}
