/*
 * Runs the guided practice version of the tapping game, with fixed damage and no claim to the
 * server. Init turns a table constant into hit points and binds the controls, then Show picks the
 * opponent by the player's gender and displays it. After the base class's count-in and start
 * click, OnHeadClick lowers npcCurBlood and updates the face, the talk line and the bar. Defeat
 * and time-up each set isFinish and schedule GameEnd after waitTime, which hides the dialog and
 * hands control back through finishCallback.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The guide's face-tapping tutorial: an opponent by the player's sex with 100 / constant 10006 hit points,
/// 100 damage a tap, the share shown after every tap, no rewards; its end hides it after the wait and runs
/// the guide's callback once. It stays registered.
/// </summary>
public sealed class DialogKneadFaceYINDAO : KneadFaceDialogBase
{
    /// <summary>
    /// Row ids in the constants table; the values behind them are read in Init and Show.
    /// </summary>
    public const uint FemaleModel = 10000, FemaleName = 10001, MaleModel = 10003, MaleName = 10004, HitShare = 10006, TimeLimit = 10007;
    /// <summary>
    /// HurtShare and BadShare are compared with the hit points left after a tap.
    /// </summary>
    public const float DefaultHitShare = 0.1f, Damage = 100f, HurtShare = 0.6f, BadShare = 0.3f, BarSeconds = 0.5f, EndShield = 2f;
    public const string GirlFace = "writing_Pinching_face_21", ManFace = "writing_Pinching_face_27";
    public static readonly Vector2 FemaleAt = new(6.8f, -378.7f), MaleAt = new(-1.57f, -441.9f), ModelScale = new(110, 110);

    public float timeDuration, waitTime;
    public Action? finishCallback;
    public uint modelId;
    public Vector2 modelScale = ModelScale, modelPosition;
    public bool isStart, isFinish;
    public int combo;
    public float power = Damage, npcMaxBlood, npcCurBlood, curBloodPersent = 1, bloodPersent = 1;
    public string word1 = string.Empty, word2 = string.Empty, word3 = string.Empty;

    private Image hurtedFaceImg = null!;
    private Slider npcStateBar = null!;
    private Text bloodPersentText = null!, npcTalkText = null!, npcNameText = null!;
    private RectTransform npcContainer = null!;
    private DialogUISkeletonAnim? skeletonAnim;

    public string ShownPercent => bloodPersentText.Content;
    public string ShownTalk => npcTalkText.Content;
    public string ShownName => npcNameText.Content;
    public bool HurtShown => hurtedFaceImg.GameObject.ActiveSelf;

    protected override float HandSpan => 5f;
    protected override float HandOffset => 0f;
    protected override float ApproachSeconds => 0.2f;
    protected override Ease ApproachEase => Ease.OutQuad;
    protected override float WithdrawSeconds => 0.2f;
    protected override Ease WithdrawEase => Ease.OutQuad;
    protected override float Duration => timeDuration;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var consts = KneadFaceConstTableManager.Instance;
        float share = consts.GetFloatValue(HitShare);
        // A share of zero or less would give an infinite or negative total below, so it is logged
        // and replaced.
        if (share <= 0)
        {
            GameDebugLog.LogError("nielian_data 10006 is " + share.ToString(CultureInfo.InvariantCulture) + ", the tutorial uses 0.1");
            share = DefaultHitShare;
        }
        // The share is the part of the total one tap removes: 0.1 gives 1000 hit points and a
        // defeat on the tenth tap, while 0.3 gives about 333 and a defeat on the fourth.
        npcMaxBlood = npcCurBlood = 100f / share;
        hurtedFaceImg = Ctrl<ZRUIImage>("HurtedFaceImg").image;
        npcStateBar = Ctrl<ZRUISlider>("NpcStateBar").slider;
        npcStateBar.FillRect = Child(npcStateBar, "Fill");
        bloodPersentText = Ctrl<ZRUIText>("BloodPersentText").text;
        npcTalkText = Ctrl<ZRUIText>("NpcTalkText").text;
        npcNameText = Ctrl<ZRUIText>("NpcNameText").text;
        npcContainer = Ctrl<ZRUIPanel>("NPCContainer").Transform;
        Ctrl<ZRUIText>("shouxialiuqin_text");
        Ctrl<ZRUIText>("kuaikuaizhushou_text");
        Ctrl<ZRUIText>("zainiewoshishi_text");
        BindShared();
        // The bar shows damage done, not health left: it starts empty and is full at the defeat,
        // while the percentage text runs down from 100.
        npcStateBar.Value = 0;
        bloodPersentText.Content = string.Format(CultureInfo.InvariantCulture, "{0}%", bloodPersent * 100);
        timeDuration = consts.GetFloatValue(TimeLimit);
        countDownText.Content = timeDuration.ToString(CultureInfo.InvariantCulture);
        word1 = consts.GetStringValue(KneadFaceConstTableManager.OpponentFirstLine);
        word2 = consts.GetStringValue(KneadFaceConstTableManager.OpponentHurtLine);
        word3 = consts.GetStringValue(KneadFaceConstTableManager.OpponentBadlyHurtLine);
        npcTalkText.Content = word1;
    }

    /// <summary>
    /// The model id and position must be set before ShowDlg, which builds the skeleton from them. A
    /// finish action of null is allowed.
    /// </summary>
    public void Show(Action? finish, float wait)
    {
        finishCallback = finish;
        waitTime = wait;
        var consts = KneadFaceConstTableManager.Instance;
        // Any gender other than Female gets the male opponent's model, name and face.
        bool female = UserInfo.Instance.Gender == emSexType.Female;
        modelPosition = female ? FemaleAt : MaleAt;
        modelId = consts.GetUintValue(female ? FemaleModel : MaleModel);
        npcNameText.Content = consts.GetStringValue(female ? FemaleName : MaleName);
        ImageExtend.SetRes(hurtedFaceImg, HandAtlasPath, HandAtlas, female ? GirlFace : ManFace);
        hurtedFaceImg.SetNativeSize();
        // The female face is mirrored by a negative X scale, the male one shrunk to 0.55.
        hurtedFaceImg.Transform.LocalScale = female ? new Vector3(-1, 1, 1) : new Vector3(0.55f, 0.55f, 1);
        modelScale = ModelScale;
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        // Cleared on showing as well as on hiding, so showing the dialog again does not stack a
        // second model on the first.
        anim.Clear(GameObject);
        if (!bShow)
        {
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        anim.AddAnimation(new UISkeletonAnimInfo { Id = modelId, Scale = modelScale, Position = modelPosition, Parent = npcContainer }, GameObject);
        Invoke(nameof(CountDown321Animation), 0.5f);
    }

    /// <summary>
    /// Called by name from ShowDlg after half a second, which is why nothing refers to it directly.
    /// </summary>
    private void CountDown321Animation() => CountIn();

    private void SetHandSprite2() => SetHands(open: true);

    /// <summary>Every tap counts a combo, even after the end; only a live opponent is hurt.</summary>
    protected override void OnHeadClick()
    {
        isStart = true;
        combo++;
        ShowCombo(combo);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.KneadFace_Click);
        // From here on a finished game ignores the tap, so late taps change the combo display but
        // neither hit points nor texts.
        if (npcCurBlood <= 0 || isFinish) return;
        // The final tap leaves before the subtraction; OnDefeat sets the hit points to exactly 0
        // itself.
        if (npcCurBlood - power <= 0)
        {
            OnDefeat();
            return;
        }
        Pinch(nameof(SetHandSprite2));
        npcCurBlood -= power;
        curBloodPersent = bloodPersent = npcCurBlood / npcMaxBlood;
        // Two whole digits and one decimal: 900 of 1000 hit points shows 90.0%, and 50 of 1000
        // would show 05.0%.
        bloodPersentText.Content = string.Format(CultureInfo.InvariantCulture, "{0:00.0}%", bloodPersent * 100);
        // Checked after the subtraction. With 1000 hit points the fifth tap leaves 500, below 600,
        // and gives word2; the eighth leaves 200, below 300, and gives word3.
        if (npcCurBlood < npcMaxBlood * HurtShare)
        {
            hurtedFaceImg.GameObject.SetActive(true);
            npcTalkText.Content = word2;
            if (npcCurBlood < npcMaxBlood * BadShare) npcTalkText.Content = word3;
        }
        Approach();
        // Turns the share left into the share lost: 900 of 1000 moves the bar to 0.1.
        ZRTweenAction.Instance.DoFloat(npcStateBar.Value, 1 - npcCurBlood / npcMaxBlood, BarSeconds, v => npcStateBar.Value = v);
    }

    private void OnDefeat()
    {
        ShieldSelectableTools.ShieldSelectable(checkPoint, EndShield, ShieldSelectableType.ENABLE);
        // The wait leaves the full bar and the zero on screen before the dialog goes.
        Invoke(nameof(GameEnd), waitTime);
        isFinish = true;
        npcCurBlood = 0;
        bloodPersentText.Content = "0";
        ZRTweenAction.Instance.DoFloat(npcStateBar.Value, 1f, BarSeconds, v => npcStateBar.Value = v);
        // Without this the clock could still run out during the wait and schedule GameEnd a second
        // time.
        DestroyClock();
    }

    /// <summary>
    /// The opponent keeps its remaining hit points; isFinish alone stops further damage until
    /// GameEnd runs.
    /// </summary>
    protected override void OnTimeUp()
    {
        isFinish = true;
        ShieldSelectableTools.ShieldSelectable(checkPoint, EndShield, ShieldSelectableType.ENABLE);
        Invoke(nameof(GameEnd), waitTime);
    }

    public void GameEnd()
    {
        isFinish = true;
        ShowDlg(false);
        // Taken and cleared before the call, so a second GameEnd runs nothing and a callback that
        // calls Show can store a new one without losing it.
        var callback = finishCallback;
        finishCallback = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Hides the dialog without running finishCallback, which stays stored; GameEnd is the way to
    /// finish the tutorial properly.
    /// </summary>
    public void DestroyDialog() => ShowDlg(false);

    /// <summary>
    /// This is where the registration ends and the object is destroyed; hiding alone does neither.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKneadFaceYINDAO>();
        GameObject.Destroy(GameObject);
    }
}
