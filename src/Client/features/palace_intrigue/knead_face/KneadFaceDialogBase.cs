using System.Collections;
using System.Numerics;

namespace Client;

/// <summary>
/// What the game, its tutorial and the duel share: the start screen with its 3-2-1, the start click, the
/// seconds countdown, the pinching hands that close in on fast taps, and the pooled combo displays.
/// Each game gives its hand span, offsets and times and its time-up.
/// </summary>
public abstract class KneadFaceDialogBase : ZRUIDialogBase
{
    public const string HandAtlasPath = "ResourcesAB/Texture/UI/DialogHaremfight/", HandAtlas = "DialogStickyFace";
    public const string RightOpen = "writing_Pinching_face_23", RightPinch = "writing_Pinching_face_24";
    public const string LeftOpen = "writing_Pinching_face_25", LeftPinch = "writing_Pinching_face_26";
    public const string DigitPath = "ResourcesAB/Texture/UI/GradeLift/", DigitAtlas = "GradeLift";
    public static readonly System.Collections.Immutable.ImmutableArray<string> Digits = ["writing_Level_increase_number_1", "writing_Level_increase_number_2", "writing_Level_increase_number_3"];
    private static readonly System.Collections.Immutable.ImmutableArray<string> DigitWords = ["1", "2", "3"];
    public const float DigitSeconds = 1f, ComboSeconds = 2f, PinchSeconds = 0.2f;
    public const int ComboPoolSize = 10;

    protected GameObject beforeStartPanel = null!;
    protected Button beforeMask = null!, startBtn = null!, checkPoint = null!;
    protected Image numberImg = null!, leftHandImg = null!, rightHandImg = null!;
    protected RectTransform handContainer = null!, comboContainer = null!;
    protected GameObject comboGo = null!;
    protected Text countDownText = null!;
    public bool canClickMask;

    /// <summary>Set by the start click: taps on the face count only from then on.</summary>
    public bool started;
    protected bool handOpen = true;
    public int index;
    private DateTime lastClickTime = DateTime.MinValue;
    private readonly List<GameObject> comboPool = new();
    private readonly Dictionary<GameObject, Coroutine> comboRoutines = new();
    private ZRTweener? leftApproach, rightApproach;
    private int countInStep;
    // the 3-2-1's pictures, looked up once, and its next-digit callback, made once
    private readonly Sprite?[] digitSprites = new Sprite?[3];
    private ZRTweener.ZRTweenCallBack? nextDigit;
    private (Text Label, string[] Texts)[] startLabels = [];

    /// <summary>Hand step span (30 game, 5 others), the offset added to each side, the approach and withdrawal times.</summary>
    protected abstract float HandSpan { get; }
    protected abstract float HandOffset { get; }
    protected virtual float ApproachSeconds => 0.4f;
    protected virtual Ease ApproachEase => Ease.Linear;
    protected virtual float WithdrawSeconds => 0.8f;
    protected virtual Ease WithdrawEase => Ease.OutQuart;
    protected virtual bool ShiftBigCombo => false;
    protected virtual Vector3 ComboBadgeRest => Vector3.One;

    /// <summary>The left hand's return ends the combo run (not in the tutorial).</summary>
    protected virtual void OnLeftWithdrawn() => index = 0;

    protected abstract void OnTimeUp();

    /// <summary>The combo count shown last.</summary>
    public string ShownCombo { get; private set; } = string.Empty;

    protected void BindShared()
    {
        beforeStartPanel = Ctrl<ZRUIPanel>("BeforeStartPanel").GameObject;
        beforeMask = Clicks("BeforeMask", OnStartClick);
        startBtn = Ctrl<ZRUIButton>("StartZefaBtn").button;
        checkPoint = Clicks("CheckPoint", () => { if (started) OnHeadClick(); });
        numberImg = Ctrl<ZRUIImage>("NumberImg").image;
        leftHandImg = Ctrl<ZRUIImage>("LeftHandImg").image;
        rightHandImg = Ctrl<ZRUIImage>("RightHandImg").image;
        handContainer = Ctrl<ZRUIPanel>("HandContainer").Transform;
        comboContainer = Ctrl<ZRUIPanel>("ComboContainer").Transform;
        comboGo = Ctrl<ZRUIPanel>("ComboGo").GameObject;
        comboGo.SetActive(false);
        countDownText = Ctrl<ZRUIText>("CountDownText").text;
        SetHands(open: true);
        canClickMask = false;
        beforeStartPanel.SetActive(true);
        startBtn.GameObject.SetActive(false);
        // the start button's labels laid out now: they show at the end of the 3-2-1
        startLabels = [.. startBtn.GameObject.GetComponentsInChildren<Text>(true).Select(static label => (label, new string[1]))];
        foreach (var (label, _) in startLabels) _ = label.Layout;
        for (int i = 0; i < ComboPoolSize; i++)
        {
            var copy = GameObject.Instantiate(comboGo, comboContainer);
            copy.SetActive(false);
            comboPool.Add(copy);
        }
        for (int i = 0; i < Digits.Length; i++) digitSprites[i] = AtlasExtend.GetSprite(DigitPath, DigitAtlas, Digits[i]);
        nextDigit = NextDigit;
        // a digit takes two handles while the last digit's fade still holds its own
        ZRTweenManager.KeepFree(3);
    }

    protected abstract void OnHeadClick();

    /// <summary>Shows or hides the game; shown, its start button's labels are asked of the window ahead, in the size they will show at.</summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) return;
        foreach (var (label, texts) in startLabels)
        {
            texts[0] = label.Content;
            TextAhead.Ask(label, texts);
        }
    }

    protected static Sprite? HandSprite(string name) => AtlasExtend.GetSprite(HandAtlasPath, HandAtlas, name);

    protected void SetHands(bool open)
    {
        handOpen = open;
        rightHandImg.Sprite = HandSprite(open ? RightOpen : RightPinch);
        leftHandImg.Sprite = HandSprite(open ? LeftOpen : LeftPinch);
    }

    /// <summary>The hands pinch and open again after 0.2 s (called by name).</summary>
    protected void Pinch(string reopen)
    {
        if (!handOpen) return;
        SetHands(open: false);
        Invoke(reopen, PinchSeconds);
    }

    // ---- start screen ----

    protected void CountIn()
    {
        canClickMask = false;
        beforeStartPanel.SetActive(true);
        startBtn.GameObject.SetActive(false);
        countInStep = 0;
        NextDigit();
    }

    private void NextDigit()
    {
        if (countInStep >= Digits.Length)
        {
            canClickMask = true;
            startBtn.GameObject.SetActive(true);
            return;
        }
        int digit = Digits.Length - 1 - countInStep;
        numberImg.Sprite = digitSprites[digit];
        numberImg.MissingSprite = digitSprites[digit] == null ? Digits[digit] : null;
        // without its picture the digit is written, not left a blank box
        numberImg.ArtText = digitSprites[digit] == null ? DigitWords[digit] : null;
        countInStep++;
        numberImg.Color = numberImg.Color with { a = 1f };
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.KneadFace_CountDown321);
        // handles nobody keeps go back to the pool when their digit is over
        ZRTweenAction.Instance.DOScale(numberImg.Transform, Vector3.One, new Vector3(3, 3, 1), DigitSeconds, Ease.InCirc).RecycleWhenDone();
        ZRTweenAction.Instance.DoFade(numberImg, 0f, DigitSeconds, Ease.InQuart, callBack: nextDigit).RecycleWhenDone();
    }

    /// <summary>The start click, once the 3-2-1 is over: hides the start screen and runs the clock.</summary>
    protected void OnStartClick()
    {
        if (!canClickMask) return;
        started = true;
        startBtn.GameObject.SetActive(false);
        beforeMask.GameObject.SetActive(false);
        beforeStartPanel.SetActive(false);
        if (Duration <= 0) return;
        var clock = countDownText.GameObject.GetComponent<CountDownTools>() ?? countDownText.GameObject.AddComponent<CountDownTools>();
        clock.TimingCountDownEnd -= OnClockEnd;
        clock.TimingCountDownEnd += OnClockEnd;
        clock.Starts((long)Math.Round(Duration, MidpointRounding.ToEven), CountDownType.S, string.Empty, string.Empty);
    }

    private void OnClockEnd(bool _) => OnTimeUp();

    /// <summary>The time limit in seconds.</summary>
    protected abstract float Duration { get; }

    protected void DestroyClock()
    {
        if (countDownText.GameObject.GetComponent<CountDownTools>() is { } clock)
        {
            clock.TimingCountDownEnd -= OnClockEnd;
            clock.Stop();
            GameObject.Destroy(clock);
        }
    }

    // ---- combo ----

    protected void ShowCombo(int n)
    {
        if ((ClientContext.Current.Clock.Now() - lastClickTime).TotalSeconds < ComboSeconds)
        {
            foreach (var (display, routine) in comboRoutines)
            {
                StopCoroutine(routine);
                Recycle(display, new Vector3(0.5f, 0.5f, 1));
            }
            comboRoutines.Clear();
        }
        var combo = TakeCombo();
        var number = combo.GetChild(0);
        var badge = combo.GetChild(1);
        for (int i = number.ChildCount - 1; i >= 0; i--) GameObject.Destroy(number.GetChild(i).GameObject);
        string text = n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        ShownCombo = text;
        if (CommonVariable.GetFontNumber(0, text, FontType.ZHANDOULI, false, number) is { } digits)
        {
            digits.Transform.LocalPosition = ShiftBigCombo && n >= 100 ? new Vector3(-30, 0, 0) : Vector3.Zero;
            digits.Transform.LocalScale = Vector3.One;
            digits.Transform.LocalEulerAngles = Vector3.Zero;
        }
        ZRTweenAction.Instance.DOScale(number, number.LocalScale, new Vector3(1.9f, 1.9f, 1), 0.2f);
        ZRTweenAction.Instance.DOScale(badge, new Vector3(0.5f, 0.5f, 1), new Vector3(1.3f, 1.3f, 1), 0.2f);
        comboRoutines[combo.GameObject] = StartCoroutine(HideCombo(combo.GameObject));
        lastClickTime = ClientContext.Current.Clock.Now();
    }

    private RectTransform TakeCombo()
    {
        GameObject display;
        if (comboPool.Count > 0)
        {
            display = comboPool[^1];
            comboPool.RemoveAt(comboPool.Count - 1);
        }
        else display = GameObject.Instantiate(comboGo, comboContainer);
        var t = (RectTransform)display.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = comboContainer.LocalEulerAngles;
        display.SetActive(true);
        return t;
    }

    private IEnumerator HideCombo(GameObject display)
    {
        yield return new WaitForSeconds(ComboSeconds);
        comboRoutines.Remove(display);
        Recycle(display, ComboBadgeRest);
    }

    private void Recycle(GameObject display, Vector3 badgeScale)
    {
        if (display.IsDestroyed) return;
        ((RectTransform)display.Transform).GetChild(0).LocalScale = Vector3.One;
        ((RectTransform)display.Transform).GetChild(1).LocalScale = badgeScale;
        display.SetActive(false);
        if (!comboPool.Contains(display)) comboPool.Add(display);
    }

    // ---- hands ----

    protected void Approach()
    {
        float x = KneadFaceRules.HandX(index, HandSpan);
        Move(ref leftApproach, leftHandImg.Transform, -HandOffset - x, -100f, () => { OnLeftWithdrawn(); });
        Move(ref rightApproach, rightHandImg.Transform, x + HandOffset, 100f, () => index = 0);
        index++;
        GameDebugLog.Log("index = " + index);
    }

    private void Move(ref ZRTweener? pending, RectTransform hand, float to, float home, Action withdrawn)
    {
        if (pending is { } old && !old.IsComplete()) old.tweener.Kill(false);
        var at = hand.LocalPosition;
        pending = ZRTweenAction.Instance.DOLocalMove(hand, at, at with { X = to }, ApproachSeconds, ApproachEase, callBack: () =>
            ZRTweenAction.Instance.DOLocalMove(hand, hand.LocalPosition, hand.LocalPosition with { X = home }, WithdrawSeconds, WithdrawEase, callBack: () => withdrawn()));
    }
}
