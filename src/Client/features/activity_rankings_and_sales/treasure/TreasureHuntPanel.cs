using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// What the paid and the normal treasure-hunt panels share: the board of 12 slots under a moving highlight, the one-draw run
/// the server's start energy decides, the cumulative count with its slider, the four tier boxes and their preview.
/// </summary>
public abstract partial class TreasureHuntPanel : ActivityWatchingPage
{
    public const int SlotCount = 12, BoxCount = 4;
    public const uint TotalTipTextId = 11939, StartOneTextId = 11777, TotalCountTextId = 11779, TimesTextId = 11543;
    public const uint AlreadyGetedTipId = 11775, ActivityNotExistTipId = 11774, TotalCountNotEnoughTipId = 11776, OtherTipId = 11341;
    public const uint PieceHighlight = 999988, SlotHighlight = 999990, BoxReady = 999995, BoxOpening = 1000001;
    public const string ClaimedBoxSprite = "button_Daily _collection", UnreachedBoxSprite = "button_Daily _not_collection";
    public const float PressShieldSeconds = 0.5f;
    public static readonly Vector3 PreviewOffset = new(350, 0, 0);

    public static string ActivityFolder => UtilityConfig.ResourcePrefix + "Texture/UI/DialogActivity/";

    public static string ScheduleFolder => UtilityConfig.ResourcePrefix + "Texture/UI/DialogSchedule/";

    public Button OneBtn = null!, PreviewMaskBtn = null!;
    public Slider CountSlider = null!;
    public Image SelectedEffect = null!;
    public Text TotalCountText = null!;
    public GameObject RewardPreviewPanel = null!, RewardItem = null!;
    public RectTransform RewardContent = null!, RewardPreviewListView = null!;
    public int TotalCount, maxTotalRewardCount;
    public List<int> totalCountList = new();
    public List<bool> isGetList = new(), isCircleList = new();
    public List<TreasureItemData> treasureItemDataList = new();
    public readonly List<TreasureItem> treasureItemList = new();
    public readonly List<Vector3> itemPositionList = new();
    public readonly List<AddupBoxItem> boxItemList = new();
    public int curIndex;
    public float curEnergy;
    protected Coroutine? oneDrawRoutine;
    private DialogReward? dialogReward;
    private readonly List<GongdouRewardItem> previewRows = new();

    /// <summary>The one-draw run now going, if any.</summary>
    public bool Running => oneDrawRoutine != null;

    public IReadOnlyList<GongdouRewardItem> PreviewRows => previewRows;

    /// <summary>Binds the shared controls, the 12 slots with their positions, the 4 boxes and the fixed texts.</summary>
    protected void InitBoard()
    {
        OneBtn = Clicks("OneBtn", OnOneBtnClick);
        PreviewMaskBtn = Clicks("PreviewMaskBtn", () => RewardPreviewPanel.SetActive(false));
        CountSlider = Ctrl<ZRUISlider>("CountSlider").slider;
        CountSlider.FillRect = CountSlider.Transform.Find("Fill");
        CountSlider.Interactable = false;
        SelectedEffect = Ctrl<ZRUIImage>("SelectedEffect").image;
        TotalCountText = Ctrl<ZRUIText>("TotalCountText").text;
        RewardPreviewPanel = Ctrl<ZRUIPanel>("RewardPreviewPanel").GameObject;
        RewardPreviewListView = Ctrl<ZRUIPanel>("RewardPreviewListView").GameObject.Transform;
        RewardContent = Ctrl<ZRUIPanel>("RewardContent").GameObject.Transform;
        RewardItem = RewardPreviewPanel.Transform.Find("RewardItem")!.GameObject;
        RewardItem.SetActive(false);
        RewardPreviewPanel.SetActive(false);
        var roll = Ctrl<ZRUIPanel>("RollPanel").GameObject.Transform;
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = roll.Find("Item" + (i + 1).ToString("00", CultureInfo.InvariantCulture))!.GameObject;
            treasureItemList.Add(slot.GetOrAddComponent<TreasureItem>());
            itemPositionList.Add(slot.Transform.Position);
        }
        var boxes = Ctrl<ZRUIPanel>("TotalRewardPanel").GameObject.Transform;
        for (int i = 0; i < BoxCount; i++)
            boxItemList.Add(boxes.Find("RewardListView/Reward0" + (i + 1).ToString(CultureInfo.InvariantCulture))!.GameObject.GetOrAddComponent<AddupBoxItem>());
        var words = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("total_tip_text").text.Content = words.GetContent(TotalTipTextId);
        Ctrl<ZRUIText>("start_text_1").text.Content = words.GetContent(StartOneTextId);
        Ctrl<ZRUIText>("tottle_count_text").text.Content = words.GetContent(TotalCountTextId);
        Ctrl<ZRUIText>("active_time_text").text.Content = words.GetContent(CountdownPrefixTextId) + ":";
        Ctrl<ZRUIText>("ci_text").text.Content = words.GetContent(TimesTextId);
        SelectedEffect.GameObject.SetActive(false);
    }

    /// <summary>The slots from their rows, the piece flags again, the boxes from the thresholds; the highlight hidden and the run forgotten (not stopped).</summary>
    protected void FillBoard(IReadOnlyList<TreasureItemData> slots, IReadOnlyList<int> thresholds)
    {
        isCircleList = new List<bool>();
        for (int i = 0; i < SlotCount && i < slots.Count; i++)
        {
            treasureItemList[i].Init();
            treasureItemList[i].RefreshUI(slots[i].itemId, slots[i].itemCount, (float)slots[i].damping);
            isCircleList.Add(treasureItemList[i].isCircle);
        }
        totalCountList = thresholds.ToList();
        maxTotalRewardCount = thresholds.Count > 0 ? thresholds[^1] : 0;
        for (int i = 0; i < BoxCount && i < thresholds.Count; i++)
        {
            boxItemList[i].Init();
            boxItemList[i].RefreshUI(thresholds[i], i, onBoxClick);
        }
        SelectedEffect.GameObject.SetActive(false);
        oneDrawRoutine = null;
    }

    /// <summary>Seconds of one step of the highlight at an energy: the first row the energy is strictly above.</summary>
    public static float GetTimeByEnergy(float energy) => energy switch
    {
        > 5000 => 0.04f,
        > 4000 => 0.05f,
        > 3000 => 0.065f,
        > 2000 => 0.08f,
        > 1000 => 0.12f,
        > 600 => 0.22f,
        > 400 => 0.35f,
        > 300 => 0.42f,
        > 200 => 0.5f,
        > 100 => 0.57f,
        > 50 => 0.7f,
        > 10 => 0.9f,
        _ => 1.0f,
    };

    /// <summary>The slot a run from slot 0 stops on: each step costs the damping of the slot it leaves, at least one step is made.</summary>
    public static int StopSlot(float energy, IReadOnlyList<float> dampings)
    {
        int index = 0;
        do
        {
            energy -= dampings[index];
            index = index + 1 >= dampings.Count ? 0 : index + 1;
        }
        while (energy > 0);
        return index;
    }

    /// <summary>The prize the server chose, shown at the end of the run.</summary>
    protected abstract (uint ItemId, uint Count) RunTarget();

    /// <summary>What the panel does once the run's popup is open.</summary>
    protected abstract void RunEnded();

    protected abstract void SendClaim(int index);

    protected abstract (IReadOnlyList<uint> Ids, IReadOnlyList<int> Counts) TierRewards(int index);

    public abstract void OnOneBtnClick();

    /// <summary>Starts the one-draw run from slot 0 with the energy given.</summary>
    protected void StartRun(float energy, int total)
    {
        SelectedEffect.GameObject.SetActive(true);
        curIndex = 0;
        curEnergy = energy;
        TotalCount = total;
        oneDrawRoutine = StartCoroutine(Move());
    }

    public IEnumerator Move()
    {
        SelectedImgAnimation(false);
        yield return new WaitForSeconds(GetTimeByEnergy(curEnergy));
        while (true)
        {
            SetNextSelected();
            if (curEnergy <= 0) break;
            yield return new WaitForSeconds(GetTimeByEnergy(curEnergy));
        }
        var (itemId, count) = RunTarget();
        GameDebugLog.Log("curindex = " + curIndex.ToString(CultureInfo.InvariantCulture));
        GameDebugLog.Log("targetItemId = " + itemId.ToString(CultureInfo.InvariantCulture));
        TotalCountText.Content = TotalCount.ToString(CultureInfo.InvariantCulture);
        SlideTo(TotalCount, 1f);
        UpdateBoxState();
        yield return new WaitForSeconds(0.5f);
        OpenRewards(new List<uint> { itemId }, new List<uint> { count });
        RunEnded();
        oneDrawRoutine = null;
    }

    /// <summary>One step: the damping of the slot left is spent, the frame moves on (11 wraps to 0) and changes its look between piece and plain slots.</summary>
    public void SetNextSelected()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.TR_EffectRuningOne);
        bool wasCircle = Circle(curIndex);
        curEnergy -= treasureItemList[curIndex].damping;
        curIndex = curIndex + 1 >= SlotCount ? 0 : curIndex + 1;
        SelectedEffect.Transform.Position = SlotPosition(curIndex);
        bool isCircle = Circle(curIndex);
        if (isCircle && !wasCircle) SelectedImgAnimation(true);
        else if (!isCircle && wasCircle) SelectedImgAnimation(false);
    }

    /// <summary>The slot's world position now, kept in <see cref="itemPositionList"/>: the hub places the page after it is built, and the window may be resized.</summary>
    protected Vector3 SlotPosition(int index) => itemPositionList[index] = treasureItemList[index].Transform.Position;

    private bool Circle(int index) => index < isCircleList.Count && isCircleList[index];

    protected void SelectedImgAnimation(bool circle) =>
        CommonVariable.SetSpriteAnimation(SelectedEffect, ActivityFolder, circle ? PieceHighlight : SlotHighlight, (circle ? PieceHighlight : SlotHighlight).ToString(CultureInfo.InvariantCulture), true, null);

    /// <summary>The slider to total ÷ the last threshold; a zero last threshold shows it full.</summary>
    protected void SlideTo(int total, float seconds)
    {
        float to = maxTotalRewardCount <= 0 ? 1f : Math.Min(1f, (float)total / maxTotalRewardCount);
        float from = CountSlider.Value;
        ZRTweenAction.Instance.DoFloat(from, to, seconds, v => CountSlider.Value = v);
    }

    /// <summary>Counts the total text to a number over a second (an equal number is set again at once).</summary>
    protected void CountTo(int total)
    {
        string shown = total.ToString(CultureInfo.InvariantCulture);
        if (TotalCountText.Content == shown) TotalCountText.Content = shown;
        else ZRTweenAction.Instance.DOText(TotalCountText, shown, 1f, true, 3);
    }

    /// <summary>Each box by its claimed flag and whether the total reaches it.</summary>
    public void UpdateBoxState()
    {
        for (int i = 0; i < isGetList.Count && i < boxItemList.Count && i < totalCountList.Count; i++)
            boxItemList[i].RefreshBoxState(isGetList[i], TotalCount >= totalCountList[i]);
    }

    /// <summary>A reached, unclaimed box is claimed; any other box opens its preview beside it.</summary>
    public void onBoxClick(int index)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.TR_ClickBox);
        if (index < totalCountList.Count && TotalCount >= totalCountList[index] && !(index < isGetList.Count && isGetList[index]))
        {
            SendClaim(index);
            return;
        }
        RewardPreviewPanel.SetActive(true);
        RewardPreviewListView.LocalPosition = boxItemList[index].Transform.LocalPosition + PreviewOffset;
        foreach (var row in previewRows) GameObject.Destroy(row.GameObject);
        previewRows.Clear();
        var (ids, counts) = TierRewards(index);
        for (int i = 0; i < ids.Count; i++)
        {
            var copy = GameObject.Instantiate(RewardItem, RewardContent);
            copy.SetActive(true);
            var row = copy.GetOrAddComponent<GongdouRewardItem>();
            row.Init();
            row.SetInfo(ids[i], i < counts.Count ? counts[i] : 0);
            previewRows.Add(row);
        }
    }

    /// <summary>A claim's answer: the flags again; a success opens the box and shows its rewards.</summary>
    protected void ClaimAnswered(TreasureGetRewardState state, int index)
    {
        switch (state)
        {
            case TreasureGetRewardState.Succ:
                if (index >= 0 && index < boxItemList.Count) boxItemList[index].GetReward();
                var (ids, counts) = TierRewards(index);
                OpenRewards(ids.ToList(), counts.Select(static c => (uint)Math.Max(0, c)).ToList());
                break;
            case TreasureGetRewardState.AlreadyGeted:
                Tip(AlreadyGetedTipId);
                break;
            case TreasureGetRewardState.ActivityNotExist:
                Tip(ActivityNotExistTipId);
                break;
            case TreasureGetRewardState.TotalCountNotEnough:
                Tip(TotalCountNotEnoughTipId);
                break;
        }
    }

    protected static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    protected void OpenRewards(List<uint> ids, List<uint> counts) =>
        ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(ids, counts, null, false, true, false, 0);

    /// <summary>Leaving the screen: the run stops with its prize shown, the draw button is enabled and the highlight hidden.</summary>
    public override void OnDisable()
    {
        base.OnDisable();
        if (oneDrawRoutine != null)
        {
            StopCoroutine(oneDrawRoutine);
            // the server paid the prize when the run began: leaving mid-run still shows it
            var (itemId, count) = RunTarget();
            if (itemId != 0) OpenRewards(new List<uint> { itemId }, new List<uint> { count });
        }
        oneDrawRoutine = null;
        if (OneBtn != null) OneBtn.Interactable = true;
        SelectedEffect?.GameObject.SetActive(false);
    }

    /// <summary>One board slot: the prize's frame, icon and count, its piece flag and its damping; a tap shows the prize's tip.</summary>
    public class TreasureItem : Component
    {
        public int index;
        public Image iconBg = null!, effectImg = null!, icon = null!, countBg = null!;
        public Button iconBtn = null!;
        public Text itemcountText = null!;
        public GameObject pieceImg = null!;
        public float bgHeight;
        public uint itemdId;
        public int itemCount;
        public bool selected, isCircle, isInited;
        public float damping;

        public void Init()
        {
            if (isInited) return;
            var t = GameObject.Transform;
            iconBg = t.Find("IconBg")!.GameObject.GetComponent<Image>()!;
            effectImg = t.Find("IconBg/EffectImg")!.GameObject.GetComponent<Image>()!;
            icon = t.Find("Icon")!.GameObject.GetComponent<Image>()!;
            iconBtn = t.Find("Icon")!.GameObject.GetComponent<Button>()!;
            countBg = t.Find("CountBg")!.GameObject.GetComponent<Image>()!;
            itemcountText = t.Find("CountBg/ItemCount")!.GameObject.GetComponent<Text>()!;
            pieceImg = t.Find("PieceFlag")!.GameObject;
            bgHeight = 31;
            iconBtn.OnClick.AddListener(OnItemClick);
            isInited = true;
        }

        public void RefreshUI(uint itemId, int count, float slotDamping)
        {
            itemdId = itemId;
            itemCount = count;
            damping = slotDamping;
            isCircle = ItemTableManager.Instance.IsOutFrameACircle(itemId);
            if (ItemTableManager.Instance.TryGetValue(itemId, out var row))
            {
                CommonVariable.SetItemIconBg(iconBg, row, true, false, 1f);
                CommonVariable.SetItemIcon(icon, row, true, 1.8f);
            }
            itemcountText.Content = count.ToString(CultureInfo.InvariantCulture);
            ImageExtend.SetRes(countBg, UtilityConfig.CommonSpritePath, "Common", isCircle ? "frame_A_generic_avatar_box_5_5" : "frame_6");
            float width = itemcountText.PreferredWidth;
            countBg.Transform.SizeDelta = new Vector2(width < 20 ? 35 : width + 15, 36);
            pieceImg.SetActive(isCircle);
        }

        public void OnItemClick() => CommonVariable.Press(iconBtn, () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.TR_ClickItem);
            ItemTips.Show(itemdId, false);
        }, shieldSeconds: PressShieldSeconds);
    }

    /// <summary>One tier box: its image and threshold; it looks reached, claimed or not yet, and opens once after a claim.</summary>
    public class AddupBoxItem : Component
    {
        public Image boxImg = null!;
        public Text countText = null!;
        public int count;
        public Button boxBtn = null!;
        public int index;
        public Action<int>? clickCallback;
        public List<uint> itemList = new();
        public List<int> itemCountList = new();
        public bool isInited;

        public void Init()
        {
            if (isInited) return;
            var t = GameObject.Transform;
            boxImg = t.Find("BoxImg")!.GameObject.GetComponent<Image>()!;
            boxBtn = t.Find("BoxImg")!.GameObject.GetComponent<Button>()!;
            countText = t.Find("CountText")!.GameObject.GetComponent<Text>()!;
            boxBtn.OnClick.AddListener(() => clickCallback?.Invoke(index));
            isInited = true;
        }

        public void RefreshUI(int threshold, int tier, Action<int> onClick)
        {
            count = threshold;
            index = tier;
            clickCallback = onClick;
            countText.Content = threshold.ToString(CultureInfo.InvariantCulture) + LanguageTableManager.Instance.GetContent(TimesTextId);
        }

        /// <summary>Claimed: the collected sprite at 85 × 85; below its threshold: the not-collected sprite; reached: the looping highlight.</summary>
        public void RefreshBoxState(bool claimed, bool reached)
        {
            var anim = boxImg.GameObject.GetComponent<SpriteAnimation>();
            if (claimed)
            {
                anim?.Stop();
                ImageExtend.SetRes(boxImg, UtilityConfig.CommonSpritePath, "Common", ClaimedBoxSprite);
                boxImg.Transform.SizeDelta = new Vector2(85, 85);
            }
            else if (!reached)
            {
                anim?.Stop();
                ImageExtend.SetRes(boxImg, UtilityConfig.CommonSpritePath, "Common", UnreachedBoxSprite);
            }
            else
            {
                CommonVariable.SetSpriteAnimation(boxImg, ScheduleFolder, BoxReady, BoxReady.ToString(CultureInfo.InvariantCulture), true, null);
            }
        }

        /// <summary>The opening: 80 × 80, the animation once, then the collected sprite at 85 × 85.</summary>
        public void GetReward()
        {
            boxImg.Transform.SizeDelta = new Vector2(80, 80);
            CommonVariable.SetSpriteAnimation(boxImg, ScheduleFolder, BoxOpening, BoxOpening.ToString(CultureInfo.InvariantCulture), false, () =>
            {
                boxImg.GameObject.GetComponent<SpriteAnimation>()?.Stop();
                ImageExtend.SetRes(boxImg, UtilityConfig.CommonSpritePath, "Common", ClaimedBoxSprite);
                boxImg.Transform.SizeDelta = new Vector2(85, 85);
            });
        }
    }
}
