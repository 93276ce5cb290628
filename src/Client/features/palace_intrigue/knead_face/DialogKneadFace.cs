/*
 * Runs a timed game in which taps wear down an opponent's hit points and shake reward icons loose.
 * Init binds the controls and fills the pools, so it has to run before Open, which stores the
 * table rows and shows the dialog. Showing schedules the base class's count-in, and after the
 * start click the base passes taps to OnHeadClick. Defeat (OnNpcGoDie) and the clock (OnTimeUp)
 * both set isFinish and finishedAt and lead to Claim, which GetRewarded limits to one request per
 * showing. A later tap then reaches GameEnd, which tears the dialog down.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The timed face-tapping game of the activity: every tap deals the line-up combat power, a reward icon falls
/// per 5 % of hit points knocked off (up to max − base + 1), and the opponent's defeat or the time limit ends
/// the game with one reward request for min(max, base + icons). The first tap after the end closes it.
/// </summary>
public sealed class DialogKneadFace : KneadFaceDialogBase
{
    /// <summary>
    /// EndShield serves twice: as the shield put on the button at the end, and as the time
    /// OnHeadClick waits after finishedAt before a tap may close the game.
    /// </summary>
    public const float DefaultDuration = 30f, HitShield = 0.05f, EndShield = 2f, BarSeconds = 0.2f;
    public const float HurtShare = 0.66f, BadShare = 0.33f;
    public const uint MirroredModel = 300092;
    public const string FaceAtlasPath = "ResourcesAB/Texture/UI/DialogHaremFight/";
    public static readonly Vector2 ModelScale = new(110, 110), ModelAt = new(-62.3f, -472f);
    public const int DamagePool = 5, RewardPool = 5;

    public uint rewardItemId;
    public int baseCount, maxCount;
    public float duration;
    /// <summary>
    /// GetRewarded means the reward request has gone out, not that the server has answered; ShowDlg
    /// clears it.
    /// </summary>
    public bool isStart, isFinish, GetRewarded;
    public uint power;
    /// <summary>
    /// Defeat leaves npcCurBlood at its value before the last hit, so isFinish is what tells that
    /// the game is over.
    /// </summary>
    public float npcMaxBlood, npcCurBlood, curBloodPersent = 1, bloodPersent = 1;
    public uint rewardAmount;
    public int combo;
    public string word1 = string.Empty, word2 = string.Empty, word3 = string.Empty;
    public ActivityTableData? activityData;
    public KneadFaceTableData? kneadFaceTableData;
    public KneadFaceModelTableData? modelData;

    private Image hurtedImg = null!, maskImg = null!;
    private Slider npcStateBar = null!;
    private Text bloodPersentText = null!, npcTalkText = null!, myPowerText = null!;
    private RectTransform npcContainer = null!, rewardPanel = null!, damageContainer = null!;
    private GameObject rewardGo = null!, damageText = null!;
    /// <summary>
    /// Objects in these lists are inactive and free to take. Damage numbers come back when their
    /// rise ends; reward icons are not put back and stay in fallenIcons.
    /// </summary>
    private readonly List<GameObject> damagePool = new(), rewardPool = new();
    public readonly List<GameObject> fallenIcons = new();
    private DialogUISkeletonAnim? skeletonAnim;
    private Vector2 damageSize, rewardSize;
    private static readonly Random s_random = new();
    private float finishedAt;

    public string ShownPercent => bloodPersentText.Content;
    public string ShownTalk => npcTalkText.Content;
    public string ShownTime => countDownText.Content;
    public bool HurtShown => hurtedImg.GameObject.ActiveSelf;
    public float BarValue => npcStateBar.Value;

    protected override float HandSpan => 30f;
    protected override float HandOffset => 5f;
    protected override bool ShiftBigCombo => true;
    protected override float Duration => duration;

    /// <summary>Opens a fresh game for the band, the activity and the opponent.</summary>
    public static void Show(KneadFaceTableData tableData, ActivityTableData activityData, KneadFaceModelTableData modelData) =>
        ZRUIHelper.Instance.GetInstance<DialogKneadFace>().Open(tableData, activityData, modelData);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        power = UserInfo.Instance.EmbattleCombatPower;
        // A limit of 0 from the table falls back to 30 seconds, because the base class starts no
        // clock for a duration of zero or less.
        float limit = KneadFaceConstTableManager.Instance.GetFloatValue(KneadFaceConstTableManager.ActivityTimeLimit);
        duration = limit == 0 ? DefaultDuration : limit;
        hurtedImg = Ctrl<ZRUIImage>("HurtedImg").image;
        maskImg = Child<Image>("Mask");
        npcStateBar = Ctrl<ZRUISlider>("NpcStateBar").slider;
        npcStateBar.FillRect = Child(npcStateBar, "Fill");
        bloodPersentText = Ctrl<ZRUIText>("BloodPersentText").text;
        npcTalkText = Ctrl<ZRUIText>("NpcTalkText").text;
        myPowerText = Ctrl<ZRUIText>("MyPowerText").text;
        npcContainer = Ctrl<ZRUIPanel>("NPCContainer").Transform;
        var rewardCtrl = Ctrl<ZRUIPanel>("RewardPanel");
        rewardPanel = rewardCtrl.Transform;
        damageContainer = Ctrl<ZRUIPanel>("DamageContainer").Transform;
        rewardGo = Child(rewardCtrl, "RewardGo").GameObject;
        damageText = Ctrl<ZRUIText>("DamageText").GameObject;
        // Binds handContainer, countDownText and checkPoint in the base class, which Open,
        // UpdateNPCModel and the tap handling rely on.
        BindShared();
        hurtedImg.GameObject.SetActive(false);
        npcStateBar.Value = 1;
        bloodPersentText.Content = string.Format(CultureInfo.InvariantCulture, "{0}%", bloodPersent * 100);
        myPowerText.Content = power.ToString(CultureInfo.InvariantCulture);
        var consts = KneadFaceConstTableManager.Instance;
        word1 = consts.GetStringValue(KneadFaceConstTableManager.OpponentFirstLine);
        word2 = consts.GetStringValue(KneadFaceConstTableManager.OpponentHurtLine);
        word3 = consts.GetStringValue(KneadFaceConstTableManager.OpponentBadlyHurtLine);
        npcTalkText.Content = word1;
        rewardGo.SetActive(false);
        damageText.SetActive(false);
        // Both templates are hidden by now and remain as sources for further copies when a pool
        // runs dry.
        for (int i = 0; i < DamagePool; i++) damagePool.Add(Hidden(damageText, damageContainer));
        for (int i = 0; i < RewardPool; i++) rewardPool.Add(Hidden(rewardGo, rewardPanel));
        // The panel sizes are measured once here and scale the random places of numbers and icons,
        // so a later resize would not be followed.
        damageSize = new Vector2(damageContainer.Rect.width, damageContainer.Rect.height);
        rewardSize = new Vector2(rewardPanel.Rect.width, rewardPanel.Rect.height);
        // The mask must let taps through to the face; it blocks them only while the bar empties
        // after a defeat.
        maskImg.RaycastTarget = false;
    }

    private static GameObject Hidden(GameObject template, RectTransform under)
    {
        var copy = GameObject.Instantiate(template, under);
        copy.SetActive(false);
        return copy;
    }

    public void Open(KneadFaceTableData tableData, ActivityTableData activity, KneadFaceModelTableData model)
    {
        kneadFaceTableData = tableData;
        activityData = activity;
        modelData = model;
        npcMaxBlood = npcCurBlood = tableData.npcHp;
        rewardItemId = tableData.rewardItem;
        baseCount = (int)tableData.baseCount;
        maxCount = (int)tableData.maxCount;
        // The pooled icons were copied in Init, before the reward item was known, so their
        // pictures are set now, along with the template's.
        foreach (var icon in rewardPool.Append(rewardGo)) SetIcon(icon);
        countDownText.Content = duration.ToString(CultureInfo.InvariantCulture);
        ShowDlg(true);
    }

    /// <summary>
    /// The picture sits on the icon's first child; an icon without a child, or whose first child
    /// has no Image, is left as it is.
    /// </summary>
    private void SetIcon(GameObject icon)
    {
        if (icon.Transform.ChildCount > 0 && icon.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } img)
            CommonVariable.SetItemIcon(img, rewardItemId, true, 1.8f);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        maskImg.RaycastTarget = false;
        if (!bShow)
        {
            // The skeleton helper may be missing if no model was ever loaded, or already
            // destroyed, so both cases are checked before clearing.
            if (skeletonAnim != null && !skeletonAnim.IsDestroyed) skeletonAnim.Clear(npcContainer.GameObject);
            return;
        }
        GetRewarded = false;
        Transform.SetAsLastSibling();
        UpdateNPCModel();
        // Started by name half a second after showing, so CountDown321Animation must keep a
        // signature that Invoke can call.
        Invoke(nameof(CountDown321Animation), 0.5f);
        combo = 0;
    }

    private void CountDown321Animation() => CountIn();

    /// <summary>
    /// Reopens the hands after a pinch; Pinch receives this method's name and invokes it after
    /// PinchSeconds.
    /// </summary>
    private void SetHandSprite2() => SetHands(open: true);

    private void UpdateNPCModel()
    {
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        if (modelData == null) return;
        // A living model under the container is kept, and the hand and face placement below is
        // skipped with it. A destroyed one does not count, so the model is then added again.
        if (anim.DicUISkeletonAnim.TryGetValue(npcContainer.GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = modelData.modelId, Scale = ModelScale, Position = ModelAt, Parent = npcContainer }, npcContainer.GameObject);
        handContainer.LocalPosition = new Vector3(modelData.handOffset, modelData.handHeight, 0);
        ImageExtend.SetRes(hurtedImg, FaceAtlasPath, HandAtlas, modelData.hurtedFace, true);
        // This model's face picture is flipped by a negative X scale and takes its native size.
        if (modelData.modelId == MirroredModel)
        {
            hurtedImg.SetNativeSize();
            hurtedImg.Transform.LocalScale = new Vector3(-1, 1, 1);
        }
        hurtedImg.Transform.LocalPosition = new Vector3(modelData.faceX, modelData.faceY, 0);
    }

    /// <summary>
    /// Replaces the base version without calling it, so it has to reset index itself: the hand
    /// steps and the combo count start over together.
    /// </summary>
    protected override void OnLeftWithdrawn()
    {
        index = 0;
        combo = 0;
    }

    /// <summary>
    /// The order matters: the end check comes first, drops are worked out from the hit points
    /// before this hit, and only then is the hit subtracted. With 1000 hit points and power 300,
    /// the taps meet 1000, 700, 400 and 100; the fourth would leave -200, so it goes to OnNpcGoDie
    /// instead of subtracting.
    /// </summary>
    protected override void OnHeadClick()
    {
        ShieldSelectableTools.ShieldSelectable(checkPoint, HitShield, ShieldSelectableType.ENABLE);
        isStart = true;
        if (npcCurBlood <= 0 || isFinish)
        {
            // the end's 2-s shield (a running tap shield would swallow the button's own)
            if (Time.TimeSinceStart - finishedAt < EndShield) return;
            GameEnd();
            return;
        }
        var damage = TakeDamage();
        float hit = (float)(double)power;
        if (npcCurBlood - hit > 0)
        {
            combo++;
            ShowCombo(combo);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.KneadFace_Click);
            Pinch(nameof(SetHandSprite2));
            // The comparison uses the hit points before this tap's damage. With 1000 hit points
            // and power 300, the second tap still sees 700, above 660, and the third sees 400, so
            // the hurt face and word2 appear on the third.
            if (npcCurBlood < npcMaxBlood * HurtShare)
            {
                hurtedImg.GameObject.SetActive(true);
                npcTalkText.Content = word2;
                if (npcCurBlood < npcMaxBlood * BadShare) npcTalkText.Content = word3;
            }
        }
        // Needs curBloodPersent and npcCurBlood as they were before the hit, so it must stay ahead
        // of the subtraction. It also runs for the final tap, whose icons are therefore counted in
        // rewardAmount before the claim.
        int steps = KneadFaceRules.DropsOfTap(curBloodPersent, npcCurBlood, hit, npcMaxBlood);
        for (int i = 0; i < steps; i++) TryDrop();
        if (npcCurBlood - hit <= 0)
        {
            OnNpcGoDie(rewardAmount);
            return;
        }
        npcCurBlood -= hit;
        // Stored for the next tap's drop calculation; 700 of 1000 hit points left gives 0.7.
        curBloodPersent = bloodPersent = npcCurBlood / npcMaxBlood;
        Approach();
        // The bar starts from its present value, so a tap during a running tween continues from
        // where the bar stands.
        ZRTweenAction.Instance.DoFloat(npcStateBar.Value, npcCurBlood / npcMaxBlood, BarSeconds, v => npcStateBar.Value = v);
        var t = (RectTransform)damage.Transform;
        ZRTweenAction.Instance.DOScale(t, Vector3.One, new Vector3(2, 2, 1), 0.2f, Ease.OutBounce);
        // The number is hidden and handed back only when its one-second rise of 40 units is over.
        // Taps that outrun the pool of five make TakeDamage create more, and those join the pool
        // afterwards.
        ZRTweenAction.Instance.DOLocalMove(t, t.LocalPosition, t.LocalPosition + new Vector3(0, 40, 0), 1f, Ease.OutBounce, callBack: () =>
        {
            damage.SetActive(false);
            damagePool.Add(damage);
        });
    }

    /// <summary>
    /// Takes the last free number, or copies the template if none is free, and returns it placed,
    /// active and showing the power. The caller owns it until it goes back into damagePool.
    /// </summary>
    private GameObject TakeDamage()
    {
        GameObject number;
        if (damagePool.Count > 0)
        {
            number = damagePool[^1];
            damagePool.RemoveAt(damagePool.Count - 1);
        }
        else number = GameObject.Instantiate(damageText, damageContainer);
        number.Transform.SetParent(damageContainer, false);
        float rx = Uniform(-0.5f, 0.5f), ry = Uniform(-0.5f, 0.5f);
        // Keeps numbers off the middle fifth on either side of the centre: a draw of 0.1 is
        // replaced by one from 0.2 to 0.5, and -0.1 by one from -0.5 to -0.2. On a width of 200
        // the number thus lands 40 to 100 units to the side.
        if (Math.Abs(rx) < 0.2f) rx = rx < 0 ? Uniform(-0.5f, -0.2f) : Uniform(0.2f, 0.5f);
        number.Transform.LocalPosition = damageContainer.LocalPosition + new Vector3(rx * damageSize.X, ry * damageSize.Y, 0);
        number.SetActive(true);
        if (number.GetComponent<Text>() is { } text) text.Content = "-" + power.ToString(CultureInfo.InvariantCulture);
        return number;
    }

    /// <summary>
    /// Scales a draw from 0 up to but not including 1 onto the range; from -0.5 to 0.5, a draw of
    /// 0.75 gives 0.25.
    /// </summary>
    private static float Uniform(float from, float to) => from + (float)s_random.NextDouble() * (to - from);

    private void TryDrop()
    {
        // Asked anew for each icon, so a tap worth several drops stops at the cap partway through.
        if (!KneadFaceRules.MayDrop(rewardAmount, baseCount, maxCount)) return;
        // This counter, not the number of icons on screen, is what the claim is computed from.
        rewardAmount++;
        GameObject icon;
        if (rewardPool.Count > 0)
        {
            icon = rewardPool[^1];
            rewardPool.RemoveAt(rewardPool.Count - 1);
        }
        else
        {
            icon = GameObject.Instantiate(rewardGo, rewardPanel);
            SetIcon(icon);
        }
        // Recorded here since the icon does not return to rewardPool; a sixth drop therefore needs
        // a fresh copy.
        fallenIcons.Add(icon);
        // placed in the panel's own space: the panel's screen position added to a local place would put the icons off the panel
        var at = new Vector3(Uniform(-0.4f, 0.4f) * rewardSize.X, Uniform(0f, 1f) * rewardSize.Y, 0);
        var t = (RectTransform)icon.Transform;
        t.LocalPosition = at;
        icon.SetActive(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.KneadFace_RewardFall);
        // The icon sinks to the panel's Y of 0 in five seconds and keeps its X.
        ZRTweenAction.Instance.DOLocalMove(t, at, at with { Y = 0 }, 5f);
        if (t.ChildCount > 0 && t.GetChild(0) is RectTransform picture)
        {
            // The picture slides sideways within its falling parent, from X 100 to its own place
            // in half the fall time, so the two moves add up to a slanting path.
            var home = picture.LocalPosition;
            ZRTweenAction.Instance.DOLocalMove(picture, home with { X = 100 }, home, 2.5f);
        }
    }

    /// <summary>
    /// Ends the game by defeat. The mask and flags are set at once, but the claim waits until the
    /// bar has emptied, 0.2 seconds later.
    /// </summary>
    private void OnNpcGoDie(uint amount)
    {
        ShieldSelectableTools.ShieldSelectable(checkPoint, EndShield, ShieldSelectableType.ENABLE);
        maskImg.RaycastTarget = true;
        isFinish = true;
        finishedAt = Time.TimeSinceStart;
        bloodPersentText.Content = "0";
        GameDebugLog.Log(npcStateBar.Value.ToString(CultureInfo.InvariantCulture));
        // Removing the clock here keeps a time-up from arriving after the defeat and running the
        // ending again.
        DestroyClock();
        ZRTweenAction.Instance.DoFloat(npcStateBar.Value, 0f, BarSeconds, v => npcStateBar.Value = v, () =>
        {
            // The mask has to go before the player can reach the face for the closing tap.
            maskImg.RaycastTarget = false;
            Claim(amount);
        });
    }

    /// <summary>
    /// Running out of time still claims the icons gathered so far; unlike a defeat there is no bar
    /// to empty, so the request goes out immediately.
    /// </summary>
    protected override void OnTimeUp()
    {
        ShieldSelectableTools.ShieldSelectable(checkPoint, EndShield, ShieldSelectableType.ENABLE);
        isFinish = true;
        finishedAt = Time.TimeSinceStart;
        Claim(rewardAmount);
        DestroyClock();
    }

    private void Claim(uint amount)
    {
        // Nothing is sent a second time in one showing, nor without an activity, whose id the
        // request needs. The flag is set before sending.
        if (GetRewarded || activityData == null) return;
        GetRewarded = true;
        ClientContext.Send(KneadFaceGetRewardRequest.Instance.Writer(activityData.Id, rewardItemId, KneadFaceRules.Claim(amount, baseCount, maxCount)));
    }

    /// <summary>The first tap after the end: the game is hidden, destroyed and forgotten.</summary>
    private void GameEnd()
    {
        isFinish = true;
        // Hiding comes before destroying because it clears the skeleton from npcContainer, which
        // has to exist for that.
        ShowDlg(false);
        ZRUIHelper.Instance.RemoveInstance<DialogKneadFace>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Drops the registry entry and the object here too, for a teardown that does not pass through
    /// GameEnd.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKneadFace>();
        GameObject.Destroy(GameObject);
    }
}
