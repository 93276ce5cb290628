/*
 * Turns a button press into a server request and the server's answer into an animation, for draws
 * paid with treasure keys. A configuration must pass Fault before InitRewards fills the board and
 * ShowTimer sets the end; until then Ended refuses both buttons. A press that passes its checks
 * disables both buttons and sends the request, and OnActivityData routes the answer to the
 * inherited one-draw run or to the ten-draw sweep here. Prizes, totals and claimed flags are read
 * from the shared dialogActivityData, not computed here. A refusal, the end of the animation or
 * leaving the screen enables the buttons again.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The paid treasure hunt: one or ten draws for treasure keys on the configured board (the server picks the prizes and the
/// panel animates them), the cumulative tiers, the keys held and the time left.
/// </summary>
public sealed partial class DialogActivityTreasureHunting : TreasureHuntPanel
{
    public const uint StartTenTextId = 11778, KeysTextId = 11997, EndedTipId = 11773, ProsLimitTipId = 10144, MoneyRequestTipId = 11169;
    public const uint Key = (uint)MoneyType.TREASUREKEY;
    public const string TitleFolder = "Texture/UI/DialogActivity/";

    public Button TenBtn = null!;
    public Image TittlePanel = null!, OneUpgradeImg = null!, TenUpgradeImg = null!;
    public Text LeftTime = null!, treasureDesText = null!, OwnedKeyText = null!;
    public RectTransform TenRollContainer = null!;
    /// <summary>
    /// The last configuration that passed Fault. Prize rows and tier previews are looked up here by
    /// slot or tier index.
    /// </summary>
    public TreasureDataInfo Treasure = new();
    /// <summary>
    /// End of drawing in Unix seconds; 0 means no configuration has set it, which Ended treats as
    /// over.
    /// </summary>
    public int EndTime;
    /// <summary>
    /// The key count last written on the label. The press checks read Keys instead, so they do not
    /// depend on when the label was last refreshed.
    /// </summary>
    public uint ownedKeyCount;
    /// <summary>
    /// Copies of the highlight for the sweep; the position in the list is the slot index, so the
    /// order must match the board.
    /// </summary>
    public readonly List<Image> tenDrawEffectPool = new();
    public float interval = 0.02f;
    /// <summary>
    /// Sets two things at once: how many slots behind the front the second copy is toggled, and the
    /// sweep's length of testCount × 10 steps (5 gives 50).
    /// </summary>
    public int testCount = 5;
    /// <summary>
    /// Not null only while a sweep counts as going. Sweeping blocks new draws on it, and OnDisable
    /// uses it to decide whether prizes are still owed a pop-up.
    /// </summary>
    private Coroutine? tenDrawRoutine;
    private DialogUpdateMoneyData moneyData = null!;

    /// <summary>The configuration read holds a whole board: 12 slots of known items and at least 4 tiers.</summary>
    public bool Configured { get; private set; }

    public bool Sweeping => tenDrawRoutine != null;

    /// <summary>
    /// InitBoard appends the slots and boxes to their lists, so it has to run once per panel. The
    /// money data is fetched before the callbacks are added, because OnOtherData reaches Keys,
    /// which reads it.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitBoard();
        TenBtn = Clicks("TenBtn", OnTenBtnClick);
        TittlePanel = Ctrl<ZRUIImage>("TittlePanel").image;
        OneUpgradeImg = Ctrl<ZRUIImage>("OneUpgradeImg").image;
        TenUpgradeImg = Ctrl<ZRUIImage>("TenUpgradeImg").image;
        LeftTime = Ctrl<ZRUIText>("LeftTime").text;
        treasureDesText = Ctrl<ZRUIText>("treasureDesText").text;
        OwnedKeyText = Ctrl<ZRUIText>("OwnedKeyText").text;
        TenRollContainer = Ctrl<ZRUIPanel>("10RollContainer").GameObject.Transform;
        Ctrl<ZRUIText>("start_text_10").text.Content = LanguageTableManager.Instance.GetContent(StartTenTextId);
        moneyData = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        var hub = ZRDataSubjectManager.Instance;
        hub.AddOnChangedCallback(ZRDataType.SHOP, this);
        hub.AddOnChangedCallback(ZRDataType.ITEM, this);
        hub.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
    }

    /// <summary>
    /// The id is stored first because the configuration read, the held record and the requests are
    /// all looked up or sent by ActivityId.
    /// </summary>
    public override void ShowActivity(uint activity, bool show)
    {
        ActivityId = activity;
        ShowDlg(show);
        UpdateHttpActivity(activity, true);
    }

    /// <summary>
    /// ShowKeyCount also lights the draw dots when there are keys enough, so the two lines after it
    /// must follow it to keep them dark on opening. The next ShowKeyCount, such as the one in
    /// ShowCount, sets them by the keys again.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Transform.SetAsLastSibling();
            ShowKeyCount();
            OneUpgradeImg.GameObject.SetActive(false);
            TenUpgradeImg.GameObject.SetActive(false);
        }
        else
        {
            LeftTime.GameObject.GetComponent<CountDownTools>()?.Stop();
        }
        base.ShowDlg(bShow);
    }

    /// <summary>The activity's name: from the activity table, else from the timed activities the server lists.</summary>
    private static string? TitleOf(uint activity)
    {
        if (ActivityTableManager.Instance.TryGetValue(activity, out var row)) return row.ActivityName;
        return ActivityScreens.TimedActivityName(activity);
    }

    /// <summary>Reads, stores and uploads the configuration, then shows it; a board short of slots or tiers, or with an item the table lacks, is logged and allows no draws.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        var read = RankingAndSaleReaders.ConfigureToTreasureHunting(ActivityId, info);
        string? fault = Fault(read);
        if (fault != null)
        {
            GameDebugLog.LogError("活动ID：" + ActivityId.ToString(CultureInfo.InvariantCulture) + ",类型：寻宝," + fault);
            // The early return leaves the earlier board and Treasure in place; clearing the flag
            // alone is enough to make Ended refuse both kinds of draw.
            Configured = false;
            return;
        }
        Configured = true;
        if (!string.IsNullOrEmpty(read.tittlePic)) ImageExtend.SetResSingle(TittlePanel, UtilityConfig.ResourcePrefix + TitleFolder, read.tittlePic);
        // without its picture the title is written in the game's font; without a title picture named, nothing shows
        TittlePanel.Enabled = !string.IsNullOrEmpty(read.tittlePic);
        TittlePanel.ArtText = TitleOf(ActivityId);
        InitRewards(read);
        ShowTimer(read.endTime);
    }

    /// <summary>What keeps a configuration from being drawn on, or null when it is whole.</summary>
    public static string? Fault(TreasureDataInfo info)
    {
        // InitRewards and the sweep index slots 0 to 11 without checks of their own, so all three
        // lists must reach 12 entries. Longer lists pass, and entries past the twelfth are not
        // placed on the board.
        if (info.itemList.Count < SlotCount || info.itemCountList.Count < SlotCount || info.itemDamping.Count < SlotCount) return "奖池不足12格";
        if (info.totalCountList.Count < BoxCount || info.totalRewardList.Count < BoxCount || info.totalRewardCountList.Count < BoxCount) return "累计奖励不足4档";
        foreach (var id in info.itemList.Take(SlotCount))
            if (!ItemTableManager.Instance.ContainsKey(id)) return "物品" + id.ToString(CultureInfo.InvariantCulture) + "不存在";
        return null;
    }

    /// <summary>
    /// Needs a configuration that passed Fault, since it reads 12 entries from each item list. The
    /// board is drawn from the configuration, while treasureItemDataList comes from the held hunt
    /// record, or is empty without one.
    /// </summary>
    public void InitRewards(TreasureDataInfo info)
    {
        Treasure = info;
        treasureItemDataList = dialogActivityData.TreasureHunting.TryGetValue(ActivityId, out var hunt) ? hunt.TreasureItemDataList : new();
        var slots = Enumerable.Range(0, SlotCount).Select(i => new TreasureItemData { itemId = info.itemList[i], itemCount = info.itemCountList[i], damping = info.itemDamping[i] }).ToList();
        FillBoard(slots, info.totalCountList);
        // Forgets a sweep without stopping it, as FillBoard does with the one-draw run; Sweeping
        // reads false from here on.
        tenDrawRoutine = null;
    }

    /// <summary>The countdown to the end of drawing, by the server clock; nothing when it is over.</summary>
    public void ShowTimer(int endTime)
    {
        // Stored before the early return, so Ended knows the end even when no countdown is
        // started.
        EndTime = endTime;
        long remaining = CountdownLength(ActivityTime.FromUnixSeconds(endTime), CommonVariable.GetNowServerTimeByStopWatch());
        if (remaining <= 0) return;
        LeftTime.GameObject.SetActive(true);
        LeftTime.GameObject.GetOrAddComponent<CountDownTools>().Starts(remaining, CountDownType.LDHmS2, "", "", true, 0);
    }

    /// <summary>Drawing is over, or its end is not known yet.</summary>
    public bool Ended() => !Configured || EndTime == 0 || CommonVariable.GetNowServerTimeByStopWatch() > ActivityTime.FromUnixSeconds(EndTime);

    public uint Keys => moneyData.GetMoney(MoneyType.TREASUREKEY);

    public void ShowKeyCount()
    {
        ownedKeyCount = Keys;
        OwnedKeyText.Content = LanguageTableManager.Instance.GetContent(KeysTextId) + ownedKeyCount.ToString(CultureInfo.InvariantCulture);
        OneUpgradeImg.GameObject.SetActive(ownedKeyCount >= 1);
        TenUpgradeImg.GameObject.SetActive(ownedKeyCount >= 10);
    }

    /// <summary>
    /// A press during a run or sweep is ignored without a tip. With no key the purchase screen
    /// opens and nothing is sent. The buttons are disabled before sending because Running stays
    /// false until the answer starts the run, so only the disabled state bars a second request in
    /// between.
    /// </summary>
    public override void OnOneBtnClick()
    {
        CommonVariable.Press(OneBtn, null, UISoundEnum.TR_StartOne, PressShieldSeconds);
        if (Ended())
        {
            Tip(EndedTipId);
            return;
        }
        if (Running || Sweeping) return;
        SelectedEffect.GameObject.SetActive(false);
        HideTenCopies();
        if (Keys < 1)
        {
            ShopScreens.QuickBuy(Key);
            return;
        }
        SetButtons(false);
        ClientContext.Send(StartOneTreasureHunting.Writer(ActivityId));
    }

    /// <summary>
    /// Follows the same checks as the single draw but needs 10 keys. The copies are placed and
    /// hidden before the request goes out, so the sweep can start toggling them as soon as a
    /// success arrives.
    /// </summary>
    public void OnTenBtnClick()
    {
        SelectedEffect.GameObject.SetActive(false);
        CommonVariable.Press(TenBtn, null, UISoundEnum.TR_StartTen, PressShieldSeconds);
        if (Ended())
        {
            Tip(EndedTipId);
            return;
        }
        if (Running || Sweeping) return;
        // Builds the copies on the first press; later presses find 12 and reuse them.
        if (tenDrawEffectPool.Count != SlotCount) BuildTenCopies();
        if (Keys < 10)
        {
            ShopScreens.QuickBuy(Key);
            return;
        }
        PlayerTenTreasureAnimation();
        SetButtons(false);
        ClientContext.Send(StartTenTreasureHunting.Writer(ActivityId));
    }

    private void BuildTenCopies()
    {
        tenDrawEffectPool.Clear();
        // Walks from the last child to the first, so the indexes still to be visited stay valid
        // whether or not a destroyed child leaves the container at once.
        for (int i = TenRollContainer.ChildCount - 1; i >= 0; i--) GameObject.Destroy(TenRollContainer.GetChild(i).GameObject);
        for (int i = 0; i < SlotCount; i++)
        {
            var copy = GameObject.Instantiate(SelectedEffect.GameObject, TenRollContainer);
            copy.Name = "TenEffect" + i.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(false);
            tenDrawEffectPool.Add(copy.GetComponent<Image>()!);
        }
    }

    /// <summary>Each copy on its slot with the piece or plain highlight, hidden.</summary>
    public void PlayerTenTreasureAnimation()
    {
        for (int i = 0; i < tenDrawEffectPool.Count; i++)
        {
            var copy = tenDrawEffectPool[i];
            // Read anew on each press, as the slots may have moved since the copies were made.
            copy.Transform.Position = SlotPosition(i);
            uint anim = i < isCircleList.Count && isCircleList[i] ? PieceHighlight : SlotHighlight;
            CommonVariable.SetSpriteAnimation(copy, ActivityFolder, anim, anim.ToString(CultureInfo.InvariantCulture), true, null);
            copy.GameObject.SetActive(false);
        }
    }

    private void HideTenCopies()
    {
        foreach (var copy in tenDrawEffectPool) copy.GameObject.SetActive(false);
    }

    public void SetButtons(bool enabled)
    {
        OneBtn.Interactable = enabled;
        TenBtn.Interactable = enabled;
    }

    protected override void OnOtherData(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject.ActiveSelf && eventData.dataType is ZRDataType.ITEM or ZRDataType.SHOP) ShowKeyCount();
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        switch (code)
        {
            case DialogActivityDataType.ONE_TREASURE when obj is TreasureHuntingState state:
                OneAnswered(state);
                break;
            case DialogActivityDataType.TEN_TREASURE when obj is TreasureHuntingState state:
                // Runs for refusals as well as successes, so the dot matches the keys held after
                // either answer.
                TenUpgradeImg.GameObject.SetActive(Keys >= 10);
                TenAnswered(state);
                break;
            case DialogActivityDataType.INIT_TREASURE_COUNT when obj is int total:
                ShowCount(total, dialogActivityData.isGetList);
                break;
            case DialogActivityDataType.Get_TREASUER_TOTAL_REWARD when obj is ValueTuple<TreasureGetRewardState, int> claim:
                // Copied before the answer is handled: once the flag is set, another press on that
                // box opens its preview instead of sending a second claim.
                isGetList = dialogActivityData.isGetList.ToList();
                ClaimAnswered(claim.Item1, claim.Item2);
                break;
        }
    }

    /// <summary>
    /// TotalCount and isGetList must both be set before UpdateBoxState, which compares the total
    /// with each threshold and reads the flags.
    /// </summary>
    private void ShowCount(int total, IReadOnlyList<bool> taken)
    {
        TotalCount = total;
        CountTo(total);
        SlideTo(total, 1f);
        isGetList = taken.ToList();
        UpdateBoxState();
        ShowKeyCount();
    }

    /// <summary>The held hunt's count and taken boxes: what was answered while hidden shows, and a box press reads it.</summary>
    protected override void Refresh()
    {
        if (dialogActivityData.TreasureHunting.TryGetValue(ActivityId, out var hunt)) ShowCount(hunt.totalCount, hunt.isGetList);
    }

    /// <summary>A granted draw starts the run; every refusal shows its tip (if any) and enables both buttons again.</summary>
    private void OneAnswered(TreasureHuntingState state)
    {
        if (state == TreasureHuntingState.Succ)
        {
            OneUpgradeImg.GameObject.SetActive(Keys >= 1);
            StartRun(dialogActivityData.startEnergy, dialogActivityData.curTotalCount);
            return;
        }
        RefusalTip(state);
        SetButtons(true);
    }

    private void TenAnswered(TreasureHuntingState state)
    {
        if (state == TreasureHuntingState.Succ)
        {
            // The new total counts at once, before the sweep ends, so a box press during the sweep
            // is judged by it. The slot list is copied so that the sweep keeps its own list while
            // the shared one may change.
            TotalCount = dialogActivityData.curTotalCount;
            tenDrawRoutine = StartCoroutine(SetTenDrawEffectBlink(dialogActivityData.indexList.ToList(), TotalCount));
            return;
        }
        RefusalTip(state);
        SetButtons(true);
    }

    private static void RefusalTip(TreasureHuntingState state)
    {
        switch (state)
        {
            case TreasureHuntingState.ProsLimit: Tip(ProsLimitTipId); break;
            case TreasureHuntingState.MoneyRequest: Tip(MoneyRequestTipId); break;
            case TreasureHuntingState.OutOfActivityTime: Tip(EndedTipId); break;
            case TreasureHuntingState.ActivityNotExist: Tip(ActivityNotExistTipId); break;
            case TreasureHuntingState.Other: Tip(OtherTipId); break;
        }
    }

    /// <summary>The copy toggled at sweep step n: (n − testCount) mod 12, never negative.</summary>
    public static int ToggledCopy(int n, int testCount) => ((n - testCount) % SlotCount + SlotCount) % SlotCount;

    /// <summary>The wait after sweep step k: interval × (k / 10 + 1), integer division.</summary>
    public static float SweepWait(float interval, int k) => interval * (k / 10 + 1);

    /// <summary>
    /// Plays the sweep, then reveals the drawn slots and opens the prizes. With interval 0.02 and
    /// testCount 5 the waits grow from 0.02 s to 0.10 s in blocks of ten steps, about 3 s in all.
    /// </summary>
    public IEnumerator SetTenDrawEffectBlink(List<int> indexList, int totalCount)
    {
        int n = Random.Shared.Next(SlotCount);
        var started = CommonVariable.GetNowServerTimeByStopWatch();
        for (int k = 0; k < testCount * 10; k++)
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.TR_StartTen);
            n = n + 1 >= SlotCount ? 0 : n + 1;
            tenDrawEffectPool[n].GameObject.SetActive(true);
            // At slot 2 with testCount 5 this is (2 − 5) mod 12 = slot 9. During the first five
            // steps that copy is still hidden, so the toggle lights it; from the sixth on it turns
            // off the copy lit five steps earlier, which leaves a moving tail.
            var toggled = tenDrawEffectPool[ToggledCopy(n, testCount)].GameObject;
            toggled.SetActive(!toggled.ActiveSelf);
            yield return new WaitForSeconds(SweepWait(interval, k));
        }
        GameDebugLog.Log((CommonVariable.GetNowServerTimeByStopWatch() - started).TotalSeconds.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < SlotCount; i++)
        {
            var copy = tenDrawEffectPool[i];
            // A slot drawn twice lights once here but gets two rows in the pop-up: 3, 3, 7 lights
            // two copies and lists three prizes.
            if (indexList.Contains(i))
            {
                copy.GameObject.SetActive(true);
                var c = copy.Color;
                // Starts at zero opacity so that the fade to 1 is seen.
                copy.Color = new Color(c.r, c.g, c.b, 0);
                ZRTweenAction.Instance.DoFade(copy, 1, 2f, Ease.OutBounce);
            }
            else
            {
                copy.GameObject.SetActive(false);
            }
        }
        ZRTweenAction.Instance.DOText(TotalCountText, TotalCount.ToString(CultureInfo.InvariantCulture), 1f, true, 3);
        // A slider already full is left alone, as a higher total could not move it further.
        if (CountSlider.Value < 1) SlideTo(Math.Min(totalCount, maxTotalRewardCount), 2f);
        yield return new WaitForSeconds(1.5f);
        UpdateBoxState();
        OpenTenPrizes(indexList);
        SetButtons(true);
        // Must be cleared once the prizes are open; otherwise both draws stay blocked and
        // OnDisable would show the same prizes again.
        tenDrawRoutine = null;
    }

    /// <summary>The reward pop-up for the slots of a ten-draw, one row per slot drawn.</summary>
    private void OpenTenPrizes(List<int> indexList)
    {
        var ids = new List<uint>();
        var counts = new List<uint>();
        foreach (int index in indexList)
        {
            // An index outside the configuration is skipped, so the pop-up may hold fewer than ten
            // rows.
            if (index < 0 || index >= Treasure.itemList.Count || index >= Treasure.itemCountList.Count) continue;
            ids.Add(Treasure.itemList[index]);
            // A negative count becomes 0, because a plain cast of −1 to uint would give
            // 4294967295.
            counts.Add((uint)Math.Max(0, Treasure.itemCountList[index]));
        }
        OpenRewards(ids, counts);
    }

    /// <summary>
    /// Read when the run ends, or when OnDisable cuts it short, not when it starts; the shared
    /// target must stay unchanged until then.
    /// </summary>
    protected override (uint ItemId, uint Count) RunTarget() => (dialogActivityData.targetItemId, dialogActivityData.targetItemCount);

    protected override void RunEnded() => SetButtons(true);

    protected override void SendClaim(int index) => ClientContext.Send(GetTotalTreasureRewardCommand.Writer(ActivityId, index));

    /// <summary>
    /// Both lists are checked because they are separate and matched by tier index; an index outside
    /// either gives empty lists, so a preview shows no rows.
    /// </summary>
    protected override (IReadOnlyList<uint> Ids, IReadOnlyList<int> Counts) TierRewards(int index) =>
        index >= 0 && index < Treasure.totalRewardList.Count && index < Treasure.totalRewardCountList.Count
            ? (Treasure.totalRewardList[index].totalRewardIdList, Treasure.totalRewardCountList[index].totalRewardCountList)
            : (Array.Empty<uint>(), Array.Empty<int>());

    /// <summary>Leaving the screen also stops the sweep (showing its prizes), hides its copies and enables both buttons.</summary>
    public override void OnDisable()
    {
        // The base stops the one-draw run and enables OneBtn; the rest does the same for the sweep
        // and TenBtn, which is null until Init binds it.
        base.OnDisable();
        if (tenDrawRoutine != null)
        {
            StopCoroutine(tenDrawRoutine);
            // the server paid the ten prizes when the sweep began: leaving mid-sweep still shows them
            OpenTenPrizes(dialogActivityData.indexList.ToList());
        }
        tenDrawRoutine = null;
        HideTenCopies();
        if (TenBtn != null) TenBtn.Interactable = true;
    }

    /// <summary>
    /// Removes the same three callbacks Init added, so the hub no longer calls a destroyed panel.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityTreasureHunting>();
        var hub = ZRDataSubjectManager.Instance;
        hub.RemoveOnChangedCallback(ZRDataType.SHOP, this);
        hub.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        hub.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        base.OnDestory();
    }
}
