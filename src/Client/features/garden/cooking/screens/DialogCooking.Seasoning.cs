/*
 * Runs the seasoning game from the dying hearth to the verdict sent to the server. StartSeasoning
 * leads through OnFireOut to OnEndMove, where a game begins; each accepted tap is then recorded,
 * judged and animated, and the scoop's end either opens the next tap or finishes the game.
 * SendAutoRefreshMessage is the common end, reached from the last right scoop or the countdown.
 * The isInStage flag admits one tap at a time, and gameNumber makes callbacks left over from an
 * earlier game do nothing.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The seasoning game: the hearth dies down and the lid comes off, then for twenty seconds the
/// player adds flavours in the recipe's order. Each tap is judged at once and animated (taps wait
/// for the scoop); the game ends when every flavour is right or the time is up, and its score goes
/// to the server.
/// </summary>
public sealed partial class DialogCooking
{
    /// <summary>
    /// These ids are compared directly with the entries of a recipe's needFlavour list, so they
    /// must match the ids used in the food table.
    /// </summary>
    public const uint Oil = 10000, Sugar = 10001, Sauce = 10002, Water = 10003, Salt = 10004, Vinegar = 10005;
    public const float FlavourFade = 0.2f, JumpSeconds = 1f, JumpPower = 8, ScoopSeconds = 1f, TasteSeconds = 1f, HearthFade = 1f, LidSeconds = 2f;
    public const int Jumps = 2;
    public static readonly Vector3 LidEnd = new(907, 337, 0), LidRotation = new(0, 0, 90), LidScale = new(0.4f, 0.4f, 1), LidStart = new(-3, -30, 0), JumpLift = new(0, 20, 0);

    public uint initCountDownTime = 20;
    /// <summary>
    /// True only while a tap may be accepted: set at the start and after each scoop, cleared by a
    /// tap and at the end.
    /// </summary>
    public bool isInStage;
    public readonly List<uint> flavourUsed = new();
    public uint nextFlavourNeedToSelect;
    /// <summary>
    /// Also the recipe position of the tap being judged, so it is raised only after judging.
    /// </summary>
    public int curUseFlavourCount;
    public int curRightFlavourCount;
    /// <summary>
    /// Not null only while a game runs; the ending code uses this to tell whether there is anything
    /// to end.
    /// </summary>
    private CountDownTools? countDown;
    private ZRTweener? tweenForProgress;
    private Tween? scoopTween;
    /// <summary>
    /// Running timers that hide the taste marks, kept so that a reset can kill them before they
    /// touch the next game.
    /// </summary>
    private readonly List<ZRTweener> delayedCalls = new();

    /// <summary>Counts games: a callback of an earlier game finds another number and does nothing.</summary>
    private int gameNumber;

    private Image m_CookingCurrentPanel = null!, m_HearthImg = null!, m_PotCover = null!, m_CookingTimeNow = null!, m_AmountLightImg = null!, m_LightImg = null!;
    private Image m_FoodTasteGood = null!, m_FoodTasteBad = null!, m_ScoopImg = null!;
    private Text m_TimeNum = null!;
    private readonly Dictionary<uint, (Button Button, Image Look, Image Ani)> flavours = new();

    /// <summary>The scoop's random offsets (tests give their own).</summary>
    public Func<int, int, int> NextOffset { get; set; } = static (min, max) => Random.Shared.Next(min, max);

    public bool SeasoningShown => m_CookingCurrentPanel.GameObject.ActiveSelf;
    public string SecondsLeft => m_TimeNum.Content;
    public bool TasteGoodShown => m_FoodTasteGood.GameObject.ActiveSelf;
    public bool TasteBadShown => m_FoodTasteBad.GameObject.ActiveSelf;

    /// <summary>The flavour buttons' names by flavour id.</summary>
    public static readonly IReadOnlyDictionary<uint, string> FlavourButtons = new Dictionary<uint, string>
    {
        [Oil] = "OilBtn", [Sugar] = "SugarBtn", [Sauce] = "SauceBtn", [Water] = "WaterBtn", [Salt] = "SaltBtn", [Vinegar] = "VinegarBtn",
    };

    private void InitSeasoningCtrl()
    {
        m_CookingCurrentPanel = Ctrl<ZRUIImage>("CookingCurrentPanel").image;
        m_HearthImg = Ctrl<ZRUIImage>("HearthImg").image;
        m_PotCover = Ctrl<ZRUIImage>("PotCover").image;
        m_CookingTimeNow = Ctrl<ZRUIImage>("CookingTimeNow").image;
        m_AmountLightImg = Ctrl<ZRUIImage>("AmountLightImg").image;
        m_LightImg = Ctrl<ZRUIImage>("LightImg").image;
        m_FoodTasteGood = Ctrl<ZRUIImage>("FoodTasteGood").image;
        m_FoodTasteBad = Ctrl<ZRUIImage>("FoodTasteBad").image;
        m_ScoopImg = Ctrl<ZRUIImage>("ScoopImg").image;
        m_TimeNum = Ctrl<ZRUIText>("TimeNum").text;
        m_TimeNum.Content = Number(initCountDownTime);
    }

    private void AddSeasoningListener()
    {
        foreach (var (id, name) in FlavourButtons)
        {
            uint flavour = id;
            var button = Clicks(name, () => OnClickFlavour(flavour));
            flavours[id] = (button, button.GameObject.GetComponent<Image>()!, Child(button, "AniImg").GameObject.GetComponent<Image>()!);
        }
    }

    public void OnClickOil() => OnClickFlavour(Oil);
    public void OnClickSugar() => OnClickFlavour(Sugar);
    public void OnClickSauce() => OnClickFlavour(Sauce);
    public void OnClickWater() => OnClickFlavour(Water);
    public void OnClickSalt() => OnClickFlavour(Salt);
    public void OnClickVinegar() => OnClickFlavour(Vinegar);

    /// <summary>
    /// Gives an empty list when no dish or table is set, so callers can use Count without a null
    /// check.
    /// </summary>
    private List<uint> Recipe => curSelectedFood?.cookingFoodItemTable?.needFlavour ?? new List<uint>();

    /// <summary>Code 47 with success: the panel shows and the hearth dies down.</summary>
    private void StartSeasoning()
    {
        m_CookingCurrentPanel.GameObject.SetActive(true);
        // The lid moves only once the fade has finished, through the callback.
        ZRTweenAction.Instance.DoFade(m_HearthImg, 0, HearthFade, Ease.Linear, callBack: OnFireOut);
    }

    public void OnFireOut()
    {
        var lid = m_PotCover.RectTransform;
        var from = new Vector3(lid.AnchoredPosition.X, lid.AnchoredPosition.Y, 0);
        ZRTweenAction.Instance.DOAnchoredMove(lid, from, LidEnd, LidSeconds, Ease.InSine);
        ZRTweenAction.Instance.DoRotate(lid, LidRotation, LidSeconds, RotateMode.Fast, Ease.InSine);
        // The three lid tweens last equally long and only this one carries the callback, so
        // OnEndMove runs once.
        ZRTweenAction.Instance.DOScale(lid, lid.LocalScale, LidScale, LidSeconds, Ease.InSine, callBack: OnEndMove);
    }

    /// <summary>The start of a game: the light on the first flavour, the time bar and the countdown.</summary>
    public void OnEndMove()
    {
        // A new number at the start as well as in BackToInitPos, so no callback from before this
        // point can match.
        gameNumber++;
        isInStage = true;
        flavourUsed.Clear();
        curUseFlavourCount = curRightFlavourCount = 0;
        var recipe = Recipe;
        // An empty recipe gives 0, which is no flavour's id, and PlaceLight then leaves the light
        // where it is.
        nextFlavourNeedToSelect = recipe.Count > 0 ? recipe[0] : 0;
        PlaceLight();
        m_LightImg.GameObject.SetActive(true);
        m_AmountLightImg.GameObject.SetActive(true);
        // The bar drains from its current fill over the same 20 seconds as the countdown.
        // BackToInitPos has to refill it to 1 for the next game.
        tweenForProgress = ZRTweenAction.Instance.DoFloat(m_CookingTimeNow.FillAmount, 0, initCountDownTime, v => m_CookingTimeNow.FillAmount = v);
        float w = m_CookingTimeNow.RectTransform.Rect.width;
        ZRTweenAction.Instance.DOAnchoredMove(m_AmountLightImg.RectTransform, new Vector3(w / 2, 0, 0), new Vector3(-w / 2, 0, 0), initCountDownTime);
        countDown = m_TimeNum.GameObject.GetComponent<CountDownTools>() ?? m_TimeNum.GameObject.AddComponent<CountDownTools>();
        // made before the count-down starts: its end sends it on a screen at rest
        _ = CmdSendCookingResultToLs.Instance;
        // Subscribed anew for each game and removed in EndSeasoningTimers; a handler left behind
        // would end a later game twice.
        countDown.TimingCountDownEnd += SendAutoRefreshMessage;
        countDown.Starts(initCountDownTime, CountDownType.S, null, null, true);
    }

    private void PlaceLight()
    {
        if (flavours.TryGetValue(nextFlavourNeedToSelect, out var f)) m_LightImg.RectTransform.AnchoredPosition = f.Button.Transform.AnchoredPosition;
    }

    private void OnClickFlavour(uint flavour)
    {
        if (!flavours.TryGetValue(flavour, out var f)) return;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Event);
        ShieldSelectableTools.ShieldSelectable(f.Button, ButtonShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(f.Button, () =>
        {
            // Checked when the click tween ends, not at the press. A second flavour pressed during
            // that tween, or one whose tween outlasts the game, is dropped here.
            if (!isInStage) return;
            UpdateFlavourShowInfo(flavour);
            // Judging reads the entry just added at position curUseFlavourCount, so the order is
            // add, judge, count. For the first tap the list holds one entry and the position is
            // still 0.
            SingleFlavourAddResultShow();
            curUseFlavourCount++;
        });
    }

    public void UpdateFlavourShowInfo(uint flavourId)
    {
        flavourUsed.Add(flavourId);
        if (curSelectedFood?.cookingFoodItemTable == null)
        {
            // Without a table there is no animation to set the flag again, so taps stay closed
            // until another game starts.
            isInStage = false;
            return;
        }
        int game = gameNumber;
        if (flavours.TryGetValue(flavourId, out var f))
            ZRTweenAction.Instance.DoFade(f.Look, 0, FlavourFade, Ease.Linear, callBack: () => { if (game == gameNumber) AnimateFlavour(f.Look, f.Ani, game); });
        ZRTweenAction.Instance.DoFade(m_LightImg, 0, FlavourFade);
        var recipe = Recipe;
        // The list already includes this tap, so its count is the index of the next flavour. With
        // the recipe Oil, Salt, the first tap makes the count 1 and selects Salt; after the last
        // tap the value stays.
        if (flavourUsed.Count < recipe.Count) nextFlavourNeedToSelect = recipe[flavourUsed.Count];
        // Closes the stage until OnScoopImgMoveEnd, at the end of the animation chain, opens it
        // again.
        isInStage = false;
    }

    /// <summary>Whether the tap at <paramref name="position"/> matched the recipe there.</summary>
    public static bool TapRight(IReadOnlyList<uint> recipe, IReadOnlyList<uint> used, int position) =>
        position < recipe.Count && position < used.Count && used[position] == recipe[position];

    public void SingleFlavourAddResultShow()
    {
        // A tap beyond the recipe's end counts as wrong. Positions only move forward, so a wrong
        // tap cannot be made good, and the game then runs until the countdown ends.
        bool right = TapRight(Recipe, flavourUsed, curUseFlavourCount);
        if (right) curRightFlavourCount++;
        var mark = right ? m_FoodTasteGood : m_FoodTasteBad;
        mark.GameObject.SetActive(true);
        Delay(TasteSeconds, right ? TasteGoodDisappear : TasteBadDisappear);
    }

    public void TasteGoodDisappear() => m_FoodTasteGood.GameObject.SetActive(false);

    public void TasteBadDisappear() => m_FoodTasteBad.GameObject.SetActive(false);

    private void Delay(float seconds, Action then)
    {
        // Declared before the tween is made so that the callback can refer to it and take it off
        // the list. The tween from 0 to 1 has no setter and serves purely as a timer.
        ZRTweener? call = null;
        call = ZRTweenAction.Instance.DoFloat(0, 1, seconds, null, () =>
        {
            delayedCalls.Remove(call!);
            then();
        });
        delayedCalls.Add(call);
    }

    /// <summary>The flavour's picture fades in, jumps twice, fades out; the button comes back and the scoop stirs.</summary>
    private void AnimateFlavour(Image look, Image ani, int game)
    {
        ZRTweenAction.Instance.DoFade(ani, 1, FlavourFade, Ease.Linear, callBack: () =>
        {
            // Every stage of the chain checks the number again, because the game may end during
            // any of them and the pictures have then already been reset.
            if (game != gameNumber) return;
            var at = ani.RectTransform.LocalPosition;
            ZRTweenAction.Instance.DoJump(ani.RectTransform, at, at + JumpLift, JumpSeconds, JumpPower, Jumps, () =>
            {
                if (game != gameNumber) return;
                // The jump ends at the lifted point, 20 above the start, so the picture is put
                // back before it fades.
                ani.RectTransform.LocalPosition = at;
                ZRTweenAction.Instance.DoFade(ani, 0, FlavourFade, Ease.Linear, callBack: () =>
                {
                    if (game != gameNumber) return;
                    ZRTweenAction.Instance.DoFade(look, 1, FlavourFade);
                    ScoopImgMovePath();
                });
            });
        });
    }

    public void ScoopImgMovePath()
    {
        var rt = m_ScoopImg.RectTransform;
        var home = new Vector3(rt.AnchoredPosition.X, rt.AnchoredPosition.Y, 0);
        // With the default source the upper bound is exclusive, so offsets run from -14 to 13 and
        // the first point's x from 182 to 209.
        int R() => NextOffset(-14, 14);
        var path = new List<Vector3> { new(196 + R(), 103 + R(), 0), new(260 + R(), 44 + R(), 0), new(196 + R(), -15 + R(), 0), home };
        int game = gameNumber;
        scoopTween = rt.TweenLocalPath(path, ScoopSeconds, Engine.PathType.Linear).OnComplete(() => { if (game == gameNumber) OnScoopImgMoveEnd(); });
    }

    public void OnScoopImgMoveEnd()
    {
        scoopTween = null;
        MoveLightImgPos();
        // Must come before the finishing check: SendAutoRefreshMessage clears the flag, and
        // setting it afterwards would accept taps after the end.
        isInStage = true;
        if (curRightFlavourCount == Recipe.Count)
        {
            SendAutoRefreshMessage(true);
            m_CookingCurrentPanel.GameObject.SetActive(false);
        }
    }

    public void MoveLightImgPos()
    {
        // The light is moved while still faded out, so it reappears at the next flavour instead of
        // jumping there. Once as many taps as recipe entries are made it stays invisible.
        PlaceLight();
        if (flavourUsed.Count < Recipe.Count) ZRTweenAction.Instance.DoFade(m_LightImg, 1, FlavourFade);
    }

    /// <summary>The difference count: the longer list's extra entries plus the positions where the two differ.</summary>
    public static uint CompareListResult(IReadOnlyList<uint> longgerList, IReadOnlyList<uint> shorterList)
    {
        // The first list must be at least as long as the second; otherwise this difference is
        // negative before the cast and the loop reads past the first list's end.
        uint d = (uint)(longgerList.Count - shorterList.Count);
        for (int k = 0; k < shorterList.Count; k++)
            if (longgerList[k] != shorterList[k]) d++;
        return d;
    }

    /// <summary>The verdict sent: 3 for more than two differences or no tap, 1 for none, else 2.</summary>
    public static ushort Verdict(IReadOnlyList<uint> recipe, IReadOnlyList<uint> used, int taps)
    {
        // For the recipe Oil, Salt, Water and the taps Oil, Water, the length differs by 1 and
        // position 1 differs too, so d is 2 and the verdict is 2.
        var (longer, shorter) = recipe.Count > used.Count ? (recipe, used) : (used, recipe);
        uint d = CompareListResult(longer, shorter);
        // The tap check matters for short recipes: an untouched recipe of two flavours has only
        // two differences and would otherwise earn a 2.
        if (d > 2 || taps == 0) return 3;
        return d == 0 ? (ushort)1 : (ushort)2;
    }

    /// <summary>The end of a game, by the last right scoop or the countdown: score, send, reset.</summary>
    public void SendAutoRefreshMessage(bool _)
    {
        // Lets only the first end of a game through, since EndSeasoningTimers clears the field; a
        // second call sends nothing.
        if (countDown == null) return;
        isInStage = false;
        ushort result = Verdict(Recipe, flavourUsed, curUseFlavourCount);
        // Without a selected dish nothing is sent, but the reset below still takes place.
        if (curSelectedFood != null) ClientContext.Send(CmdSendCookingResultToLs.Instance.Writer(curSelectedFood.selfId, result));
        EndSeasoningTimers();
        BackToInitPos();
        m_CookingCurrentPanel.GameObject.SetActive(false);
        GuideSystem.Instance.SkipCookingGuide();
    }

    private void EndSeasoningTimers()
    {
        if (countDown == null) return;
        // Unsubscribed before the stop and the removal, so neither can call back into the ending
        // that is under way.
        countDown.TimingCountDownEnd -= SendAutoRefreshMessage;
        countDown.Stop();
        GameObject.DestroyImmediate(countDown);
        countDown = null;
    }

    public void BackToInitPos()
    {
        // Raised first, so that callbacks of the game being reset fail their check from here on.
        gameNumber++;
        Tweens.Kill(m_HearthImg);
        m_HearthImg.Color = Color.White;
        var lid = m_PotCover.RectTransform;
        // Tweens are killed before the values are restored, here and below; one still running
        // would overwrite them on its next step.
        lid.KillTweens();
        lid.AnchoredPosition = new Vector2(LidStart.X, LidStart.Y);
        lid.LocalEulerAngles = Vector3.Zero;
        lid.LocalScale = Vector3.One;
        m_CookingTimeNow.FillAmount = 1;
        tweenForProgress?.tweener.Kill();
        tweenForProgress = null;
        scoopTween?.Kill();
        scoopTween = null;
        float w = m_CookingTimeNow.RectTransform.Rect.width;
        m_AmountLightImg.RectTransform.KillTweens();
        m_AmountLightImg.RectTransform.AnchoredPosition = new Vector2(w / 2, 0);
        Tweens.Kill(m_LightImg);
        m_LightImg.Color = Color.White;
        m_LightImg.GameObject.SetActive(false);
        m_AmountLightImg.GameObject.SetActive(false);
        foreach (var (_, (_, look, ani)) in flavours)
        {
            Tweens.Kill(look);
            look.Color = Color.White;
            Tweens.Kill(ani);
            ani.RectTransform.KillTweens();
            // The button's look returns to opaque, while its animated picture starts transparent
            // because AnimateFlavour fades it in.
            ani.Color = new Color(1, 1, 1, 0);
        }
        m_FoodTasteGood.GameObject.SetActive(false);
        m_FoodTasteBad.GameObject.SetActive(false);
        m_TimeNum.Content = Number(initCountDownTime);
        // Both marks are already hidden above, so the pending timers are no longer needed; left
        // alive, one could hide a mark of the next game too early.
        foreach (var call in delayedCalls) call.tweener.Kill();
        delayedCalls.Clear();
    }
}
