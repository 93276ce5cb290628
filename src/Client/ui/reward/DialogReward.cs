/*
 * Shows received rewards as rows, plays a timed opening and leaves through the navigation system.
 * Both UpdateRewardList overloads turn their input into id and count pairs for Show, which
 * rebuilds the rows, sets the layout, restarts the tweens, makes the streamers and then calls
 * ShowDlg(true). Tweens and delays are kept in fields, so RecycleShowingTweens can stop them
 * before the next showing or in OnDestory. The confirm, mask and guide buttons share
 * OnSureBtnClick; OnPlayerOver is a second ending that moves the rows away first. Init must run
 * before all this, as it binds the controls.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>
/// The shared screen of what the player has just received: one row per entry in the order given,
/// a fixed one-second opening animation with two streamers, closed by a tap on the mask. Each
/// showing replaces the rows, the streamers and the tweens of the one before.
/// </summary>
public sealed class DialogReward : ZRUIDialogBase
{
    public const uint SureTextId = 10071;
    /// <summary>
    /// Smallest entry count that scrolls: 10 entries use the fixed grid, 11 the scroll view.
    /// </summary>
    public const int ScrollFrom = 11;
    public static readonly Vector2 GridArea = new(1225, 408);
    public const uint StreamerAnimId = 10048;
    public const uint FlyOutLocationId = 1008;

    private const float Overshoot = 1.70158f;
    private const float BgFold = 0.26666668f;
    private const float GlyphScale = 0.13333334f;
    private const float FadeIn = 0.26666668f;
    /// <summary>
    /// Start time of each glyph in seconds, with its index into Glyphs. The first starts at 0.4,
    /// while the background is still unfolding (two halves of BgFold, up to about 0.53); the last
    /// starts at about 0.67 and, with GlyphScale added, settles at about 0.8.
    /// </summary>
    private static readonly ImmutableArray<(float delay, int glyph)> s_glyphs = [ (0.4f, 0), (0.46666667f, 1), (0.53333336f, 2), (0.6666667f, 3) ];
    /// <summary>
    /// When the final fade starts; about 0.73 plus FadeIn of about 0.27 makes the whole opening one
    /// second.
    /// </summary>
    private const float FadeDelay = 0.73333335f;

    private Button sureBtn = null!;
    private Button onSureBtn = null!;
    private Text sureBtnTxt = null!;
    private readonly List<ListViewRewardItem> listViewRewardList = new();
    private ZRUIListView listViewReward = null!;
    private GameObject reward = null!;
    /// <summary>
    /// Changed only by a showing that passes a non-null id, so it can come from an earlier showing.
    /// </summary>
    private string? giftOnlyId;
    private Image gongImg = null!, xiImg = null!, xiaoImg = null!, huoImg = null!;
    private Image rewardListBgImg = null!;
    private Image lidImg = null!;
    private bool rewardAnimation;
    private CanvasGroup canvasGroupListView = null!;
    private GridLayoutGroup listViewContentGridLayoutGroup = null!;
    private CanvasGroup canvasGroupClouds = null!;
    private CanvasGroup canvasGroupSureBtn = null!;
    private Button closeBtn = null!;
    private ZRTweener? floatOne, floatTwo;
    private GameObject streamerLeftTemplate = null!, streamerRightTemplate = null!;
    private GameObject? streamerLeft, streamerRight;
    private Button m_BtnGuideGuideDialogReward = null!;
    private ZRTweener? m_TweenerGongScale, m_TweenerXiScale, m_TweenerXiaoScale, m_TweenerZhuScale, m_TweenerHuoScale, m_TweenerDeScale,
        m_TweenerLidFade, m_TweenerBgScale, m_TweenerBtnConfirmFade, m_TweenerCloudsFade, m_TweenerListViewResultFade;

    // The delay slot serves four delays of one showing; the showing's delays are kept here so that
    // the next showing (or the dialog's end) stops and recycles all of them.
    private readonly List<ZRTweener> _delays = new();

    public IReadOnlyList<ListViewRewardItem> Rows => listViewRewardList;
    public string? GiftOnlyId => giftOnlyId;
    public bool RewardAnimation => rewardAnimation;
    public GameObject? StreamerLeft => streamerLeft;
    public GameObject? StreamerRight => streamerRight;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var sure = Ctrl<ZRUIButton>("SureBtn");
        sureBtn = sure.button;
        sureBtnTxt = Child<Text>(sure, "SureBtnTxt");
        onSureBtn = Ctrl<ZRUIButton>("OnSureBtn").button;
        listViewReward = Ctrl<ZRUIListView>("RewardList");
        reward = Child(listViewReward, "Item").GameObject;
        gongImg = Ctrl<ZRUIImage>("GongImg").image;
        xiImg = Ctrl<ZRUIImage>("XiImg").image;
        xiaoImg = Ctrl<ZRUIImage>("XiaoImg").image;
        huoImg = Ctrl<ZRUIImage>("HuoImg").image;
        rewardListBgImg = Ctrl<ZRUIImage>("RewardListBgImg").image;
        lidImg = Ctrl<ZRUIImage>("LidImg").image;
        canvasGroupListView = listViewReward.GameObject.GetOrAddComponent<CanvasGroup>();
        listViewContentGridLayoutGroup = Child<GridLayoutGroup>(listViewReward, "Viewport/Content");
        canvasGroupClouds = Ctrl<ZRUIPanel>("Clouds").GameObject.GetOrAddComponent<CanvasGroup>();
        canvasGroupSureBtn = sureBtn.GameObject.GetOrAddComponent<CanvasGroup>();
        closeBtn = Ctrl<ZRUIButton>("CloseBtn").button;
        streamerLeftTemplate = Ctrl<ZRUIPanel>("StreamerLeftTemplate").GameObject;
        streamerRightTemplate = Ctrl<ZRUIPanel>("StreamerRightTemplate").GameObject;
        m_BtnGuideGuideDialogReward = Ctrl<ZRUIButton>("GuideDialogRewardBtn").button;

        sureBtn.OnClick.AddListener(OnSureBtnClick);
        onSureBtn.OnClick.AddListener(OnSureBtnClick);
        m_BtnGuideGuideDialogReward.OnClick.AddListener(OnSureBtnClick);
        closeBtn.OnClick.AddListener(OnCloseClick);
        sureBtnTxt.Content = LanguageTableManager.Instance.GetContent(SureTextId);
    }

    /// <summary>Shows entry i as <paramref name="itemIdList"/>[i] with <paramref name="itemNumberList"/>[i] (lists of different length are paired up to the shorter).</summary>
    public void UpdateRewardList(List<uint>? itemIdList, List<uint>? itemNumberList, string? onlyId = null, bool isShowAchieveApproach = false,
        bool animation = true, bool drawCard = false, int qualityNum = 0)
    {
        // Null counts as an empty list, so null ids with 2 counts log the mismatch and lead to a
        // showing without rows.
        var ids = itemIdList ?? new List<uint>();
        var counts = itemNumberList ?? new List<uint>();
        if (ids.Count != counts.Count)
            GameDebugLog.LogError("DialogReward: " + ids.Count + " rewards with " + counts.Count + " counts; the extra ones are left out");
        int n = Math.Min(ids.Count, counts.Count);
        var entries = new List<KeyValuePair<uint, uint>>(n);
        for (int i = 0; i < n; i++) entries.Add(new KeyValuePair<uint, uint>(ids[i], counts[i]));
        Show(entries, onlyId, isShowAchieveApproach, animation, drawCard, qualityNum);
    }

    /// <summary>Shows the entries of an id-to-count map in its insertion order.</summary>
    public void UpdateRewardList(OrderedDictionary<uint, uint>? itemIdCountDic, string? onlyId = null, bool isShowAchieveApproach = false,
        bool animation = true, bool drawCard = false, int qualityNum = 0) =>
        Show(itemIdCountDic?.ToList() ?? new List<KeyValuePair<uint, uint>>(), onlyId, isShowAchieveApproach, animation, drawCard, qualityNum);

    private void Show(List<KeyValuePair<uint, uint>> entries, string? onlyId, bool isShowAchieveApproach, bool animation, bool drawCard, int qualityNum)
    {
        // During this guide the rewards are not shown: the streamers go, the dialog is hidden and
        // its navigation record is removed, before giftOnlyId or the rows are touched. The base
        // method is called directly, so Hidden is not raised on this path.
        if (GuideHooks.Current?.IsInPieceComposeGuide() == true)
        {
            DestroyStreamers();
            base.ShowDlg(false);
            ZRNavigationSystem.Instance.RemoveRecord(this);
            return;
        }
        if (onlyId != null) giftOnlyId = onlyId;

        // This row is discarded by RemoveAll and is not put in listViewRewardList, which must hold
        // only rows now in the list, because OnPlayerOver animates each of them.
        listViewReward.AddItemForUnReUse<ListViewRewardItem>(reward);
        listViewReward.RemoveAll();
        listViewRewardList.Clear();
        rewardAnimation = animation;
        foreach (var (id, count) in entries)
        {
            var row = listViewReward.AddItemForUnReUse<ListViewRewardItem>(reward);
            listViewRewardList.Add(row);
            row.UpdateInfo(id, count, isShowAchieveApproach, drawCard, qualityNum);
            row.RectTrans.LocalScale = Vector3.One;
        }

        var content = listViewReward.GetContent();
        content.AnchoredPosition = Vector2.Zero;
        // Grid layout and scroll view are alternatives: up to 10 entries the grid is on and the
        // content gets the fixed GridArea; from 11 the scroll view is on, the grid is off and the
        // content size is left alone here.
        bool scrolls = entries.Count >= ScrollFrom;
        if (listViewReward.scrollView != null) listViewReward.scrollView.Enabled = scrolls;
        listViewContentGridLayoutGroup.Enabled = !scrolls;
        if (!scrolls) content.SizeDelta = GridArea;

        // The old tweens are stopped and the parts hidden before the new tweens start.
        // ShowDlg(true) follows, so the dialog opens with these parts already transparent; it also
        // deactivates the confirm button, which FadeEverythingIn switches on again.
        PrepareAnimation();
        StartAnimation();
        MakeStreamers();
        ShowDlg(true);
        GuideHooks.Current?.ResetDialog(this);
    }

    /// <summary>Shields the mask button for <paramref name="duration"/> seconds.</summary>
    public void MaskShield(float duration, ShieldSelectableType type) => ShieldSelectableTools.ShieldSelectable(onSureBtn, duration, type);

    // ---- the opening animation ----

    private void PrepareAnimation()
    {
        // Must come first: a fade left from the previous showing would go on raising the alphas
        // set to 0 below.
        RecycleShowingTweens();
        // Sets the button group's alpha to 1 as a side effect, so the alpha of 0 for the same
        // group has to come after it.
        SetSureBtnCatch(false);
        var c = lidImg.Color;
        lidImg.Color = new Color(c.r, c.g, c.b, 0);
        canvasGroupSureBtn.Alpha = 0;
        canvasGroupClouds.Alpha = 0;
        canvasGroupListView.Alpha = 0;
        foreach (var g in Glyphs) g.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds a new array on each read. Its order is the glyph number used by s_glyphs and by the
    /// switch in PopGlyph, so all three must change together.
    /// </summary>
    private Image[] Glyphs => new[] { gongImg, xiImg, xiaoImg, huoImg };

    private void StartAnimation()
    {
        var tween = ZRTweenAction.Instance;
        var bg = rewardListBgImg.Transform;
        var s = bg.LocalScale;
        // Folds from the scale the background has now to 5 percent of its height and z 0, then
        // UnfoldBg takes over: from (1, 1, 1) to (1, 0.05, 0) and back to (1, 1, 1).
        ZRTweenManager.Store(ref m_TweenerBgScale, tween.DOScale(bg, s, new Vector3(s.X, 0.05f * s.Y, 0), BgFold, Ease.Linear, Overshoot, UnfoldBg));

        foreach (var (delay, glyph) in s_glyphs)
        {
            int g = glyph;
            Delay(delay, () => PopGlyph(g));
        }
        Delay(FadeDelay, FadeEverythingIn);
    }

    private void UnfoldBg()
    {
        var bg = rewardListBgImg.Transform;
        // Ends at scale 1 whatever the fold started from, and reuses the fold's slot so that
        // RecycleShowingTweens reaches whichever half is running.
        ZRTweenManager.Store(ref m_TweenerBgScale,
            ZRTweenAction.Instance.DOScale(bg, bg.LocalScale, Vector3.One, BgFold, Ease.Linear, Overshoot));
    }

    private void Delay(float seconds, ZRTweener.ZRTweenCallBack then)
    {
        // A float tween used as a timer: the value running from 1 to 0 is not read, only the
        // callback matters. Delays started together in StartAnimation are counted from the same
        // moment, not one after another.
        var handle = ZRTweenAction.Instance.DoFloat(1, 0, seconds, null, then);
        _delays.Add(handle);
    }

    private void PopGlyph(int glyph)
    {
        var image = Glyphs[glyph];
        image.GameObject.SetActive(true);
        var t = ZRTweenAction.Instance.DOScale(image.Transform, new Vector3(1.5f), Vector3.One, GlyphScale, Ease.Linear, Overshoot);
        switch (glyph)
        {
            case 0: ZRTweenManager.Store(ref m_TweenerGongScale, t); break;
            case 1: ZRTweenManager.Store(ref m_TweenerXiScale, t); break;
            case 2: ZRTweenManager.Store(ref m_TweenerXiaoScale, t); break;
            default: ZRTweenManager.Store(ref m_TweenerHuoScale, t); break;
        }
    }

    private void FadeEverythingIn()
    {
        // the confirm button, hidden while the popup opens, fades in with the rest
        sureBtn.GameObject.SetActive(true);
        var tween = ZRTweenAction.Instance;
        ZRTweenManager.Store(ref m_TweenerLidFade, tween.DoFade(lidImg, 1, FadeIn, Ease.Linear, Overshoot));
        ZRTweenManager.Store(ref m_TweenerBtnConfirmFade, tween.DoFade(canvasGroupSureBtn, 1, FadeIn, Ease.Linear, Overshoot));
        ZRTweenManager.Store(ref m_TweenerCloudsFade, tween.DoFade(canvasGroupClouds, 1, FadeIn, Ease.Linear, Overshoot));
        // Only the list fade carries the callback; all four fades last FadeIn, so the confirm
        // button starts to catch taps once the opening is over.
        ZRTweenManager.Store(ref m_TweenerListViewResultFade,
            tween.DoFade(canvasGroupListView, 1, FadeIn, Ease.Linear, Overshoot, () => SetSureBtnCatch(true)));
    }

    /// <summary>The confirm button catches taps or not; either way its group shows fully.</summary>
    private void SetSureBtnCatch(bool on)
    {
        // Uses the button's target graphic if it has one, else an Image on the same object; with
        // neither, only the alpha is set.
        if (sureBtn.TargetGraphic is { } g) g.RaycastTarget = on;
        else if (sureBtn.GameObject.GetComponent<Image>() is { } img) img.RaycastTarget = on;
        canvasGroupSureBtn.Alpha = 1;
    }

    /// <summary>Whether the confirm button catches taps now.</summary>
    public bool SureBtnCatchesTaps => (sureBtn.TargetGraphic ?? sureBtn.GameObject.GetComponent<Image>())?.RaycastTarget ?? false;

    private void RecycleShowingTweens()
    {
        // The delays go too, since a pending one would pop a glyph or start the fades in the
        // middle of the next showing.
        foreach (var d in _delays) ZRTweenManager.RecycleTweener(d);
        _delays.Clear();
        foreach (var slot in new[] { m_TweenerGongScale, m_TweenerXiScale, m_TweenerXiaoScale, m_TweenerZhuScale, m_TweenerHuoScale,
                     m_TweenerDeScale, m_TweenerLidFade, m_TweenerBgScale, m_TweenerBtnConfirmFade, m_TweenerCloudsFade, m_TweenerListViewResultFade })
            ZRTweenManager.RecycleTweener(slot);
        // Emptied so that the next call does not hand back an already recycled tweener. floatOne
        // and floatTwo are not part of this; OnCloseClick and OnDestory handle them.
        m_TweenerGongScale = m_TweenerXiScale = m_TweenerXiaoScale = m_TweenerZhuScale = m_TweenerHuoScale = m_TweenerDeScale = null;
        m_TweenerLidFade = m_TweenerBgScale = m_TweenerBtnConfirmFade = m_TweenerCloudsFade = m_TweenerListViewResultFade = null;
    }

    // ---- streamers ----

    private void MakeStreamers()
    {
        DestroyStreamer(ref streamerLeft);
        streamerLeft = MakeStreamer(streamerLeftTemplate, Vector3.Zero);
        DestroyStreamer(ref streamerRight);
        // The right side plays the same animation, turned 180 degrees about y.
        streamerRight = MakeStreamer(streamerRightTemplate, new Vector3(0, 180, 0));
    }

    private static GameObject MakeStreamer(GameObject template, Vector3 rotation)
    {
        var copy = GameObject.Instantiate(template, template.Transform, false);
        copy.SetActive(true);
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(StreamerAnimId, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        // Without a usable armature the scale, position and rotation go on the plain copy instead.
        var t = armature != null && !armature.IsDestroyed ? armature.Transform : copy.Transform;
        t.LocalScale = new Vector3(100, 100, 0);
        t.LocalPosition = new Vector3(-24, -54, 0);
        if (rotation != Vector3.Zero) t.LocalEulerAngles = rotation;
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        return copy;
    }

    private void DestroyStreamers()
    {
        DestroyStreamer(ref streamerLeft);
        DestroyStreamer(ref streamerRight);
    }

    private static void DestroyStreamer(ref GameObject? streamer)
    {
        if (streamer != null && !streamer.IsDestroyed) GameObject.Destroy(streamer);
        streamer = null;
    }

    // ---- showing, closing ----

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            sureBtn.GameObject.SetActive(false);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.ITEMGET, ResearchType.None, 3, false,
                TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ShowItemRewardDlg);
            closeBtn.GameObject.SetActive(false);
            base.ShowDlg(true);
            return;
        }
        DestroyStreamers();
        base.ShowDlg(false);
        // Raised last, so listeners run after the streamers are dropped and the base hide is done.
        Hidden?.Invoke();
    }

    /// <summary>Raised each time the pop-up is taken away.</summary>
    public event Action? Hidden;

    public void OnSureBtnClick()
    {
        closeBtn.GameObject.SetActive(true);
        sureBtn.GameObject.SetActive(false);
        // The guide is pointed at the task screen only when it is in that step and a
        // TaskScreenSource is registered.
        if (GuideHooks.Current is { } guide && guide.IsInTaskAfterReceiveRewardGuide()
            && ClientContext.Current.Features.Service<TaskScreenSource>() is { } tasks)
            guide.ResetDialog(tasks());
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
        // Leaving goes through the navigation system, where ShowDlg(true) added a record for this
        // dialog; the piece-compose guide is requested only afterwards.
        ZRNavigationSystem.Instance.Back(this);
        GuideHooks.Current?.ShowPieceComposeGuide(true);
    }

    /// <summary>The fly-out ending: the rows fly to the main screen's reward corner one after another, then the dialog closes.</summary>
    public void OnPlayerOver()
    {
        var target = FlyOutTarget();
        for (int i = 0; i < listViewRewardList.Count; i++)
        {
            var row = listViewRewardList[i].RectTrans;
            // Anchored to the corner (1, 0), so the target is measured from that corner and not
            // from the row's old anchor in the list.
            row.AnchorMin = row.AnchorMax = new Vector2(1, 0);
            // Later rows start later but travel for less time, so they arrive together: row 3
            // waits 0.3 and flies 0.5 seconds, ending at 0.8. Max keeps the time from going
            // negative, as row 9 would give -0.1.
            float duration = Math.Max(0f, 0.8f - 0.1f * i);
            float delay = 0.1f * i;
            row.TweenAnchorPos(target, duration).SetDelay(delay).SetEase(Ease.Linear);
            row.TweenScale(new Vector3(0.5f), duration).SetDelay(delay).SetEase(Ease.Linear);
        }
        ZRTweenManager.Store(ref floatTwo, ZRTweenAction.Instance.DoFloat(0, 1, 0.8f, null, OnPlayerOver2));
    }

    private static Vector2 FlyOutTarget()
    {
        // Without a table row the target is zero, the anchor corner itself.
        if (!MainAreaLocationTableManager.Instance.TryGetValue(FlyOutLocationId, out var row)) return Vector2.Zero;
        return new Vector2(row.AnchorPosition.X, row.AnchorPosition.Y);
    }

    private void OnPlayerOver2()
    {
        // Tweens still bound to live rows are killed before leaving, so they do not go on moving
        // rows; destroyed rows are skipped.
        foreach (var row in listViewRewardList)
            if (!row.IsDestroyed) Tweens.Kill(row.RectTrans);
        ZRNavigationSystem.Instance.Back(this);
    }

    public void OnCloseClick()
    {
        // Active tweens are killed before recycling, and the slots are emptied so that OnDestory
        // does not recycle the same ones again.
        if (floatOne != null && floatOne.tweener.IsActive) floatOne.tweener.Kill(true);
        if (floatTwo != null && floatTwo.tweener.IsActive) floatTwo.tweener.Kill(true);
        ZRTweenManager.RecycleTweener(floatOne);
        ZRTweenManager.RecycleTweener(floatTwo);
        floatOne = floatTwo = null;
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogReward>();
        RecycleShowingTweens();
        ZRTweenManager.RecycleTweener(floatOne);
        ZRTweenManager.RecycleTweener(floatTwo);
        floatOne = floatTwo = null;
        if (!IsDestroyed) GameObject.Destroy(GameObject);
    }
}
