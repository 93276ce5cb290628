/*
 * Plays the result panel of a growth step, showing a servant's numbers before and after.
 * FindResult must run first, since it looks up the controls and attaches the tap handler.
 * PlayResult then locks the panel, places the figure, fills the texts and queues the tweens in
 * m_Result, whose callbacks later run Stamp and Unlock. Once unlocked, a tap reaches
 * OnClickBreakUpgradePanelBtn, which hides the panel. StopAnimation can cut the sequence short at
 * any point and releases the lock itself.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Client;

public abstract partial class ServantGrowthScreen
{
    /// <summary>When the four stamps start and how long each one's settle takes.</summary>
    public static readonly ImmutableArray<(float Start, float Settle)> StampSteps = [(0f, 0.18f), (0.1f, 0.12f), (0.3f, 0.1f), (0.42f, 0.1f)];

    /// <summary>The six result rows (combat power, HP, attack, defence, magic defence, speed): when each slides in and when its number rolls.</summary>
    public static readonly ImmutableArray<(string Row, float Slide, float Roll)> ResultRows =
        [("CombatPower", 0f, 1.2f), ("Hp", 0.2f, 1.4f), ("Attack", 0.4f, 1.6f), ("Defense", 0.6f, 1.8f), ("MagicDefense", 0.8f, 2.0f), ("Speed", 1.0f, 2.2f)];

    /// <summary>
    /// Rows slide along x from OffStage to OnStage. Each Roll in ResultRows equals its Slide plus
    /// SlideSeconds (HP: 0.2 + 1.2 = 1.4), so a number starts rolling as its row arrives; change
    /// them together. The last roll runs from 2.2 to 3.2 s, past the end of the lock at 2.5 s.
    /// </summary>
    public const float SlideSeconds = 1.2f, RollSeconds = 1f, LockSeconds = 2.5f, OffStage = -2000f, OnStage = -31f;
    public const string Numerals = "0123456789";

    private GameObject breakUpgradePanel = null!, upgradeLevelAnimator = null!;
    private Button breakUpgradePanelBtn = null!;
    private RectTransform breakCharacterPanel = null!, circleTwo = null!, circleThree = null!;
    private Text breakUpgradeNameTxt = null!, currentAttackTxt = null!, nextAttackTxt = null!;
    private readonly Image[] m_Stamps = new Image[4];
    private readonly RectTransform[] m_Rows = new RectTransform[6];
    /// <summary>
    /// Resting places of the rows, rewritten by each PlayResult: x is OnStage, y comes from the row
    /// itself.
    /// </summary>
    private readonly Vector3[] m_RowPos = new Vector3[6];
    private readonly Text[] m_Before = new Text[6], m_After = new Text[6];
    private GameObject currentAttackBg = null!, currentMagicAttackBg = null!, nextAttackBg = null!, nextMagicAttackBg = null!;
    private GameObject? resultCharacter;
    private readonly List<ZRTweener> m_Pulse = new(), m_Result = new();
    /// <summary>
    /// True exactly while the tap handler is detached from the panel's button; PlayResult and
    /// Unlock change both together.
    /// </summary>
    private bool m_Locked;

    /// <summary>The result panel shows.</summary>
    public bool ResultShowing => breakUpgradePanel.ActiveSelf;

    /// <summary>Taps on the result panel do nothing yet.</summary>
    public bool ResultLocked => m_Locked;

    private void FindResult()
    {
        breakUpgradePanel = Ctrl<ZRUIPanel>("BreakUpgradePanel").GameObject;
        breakUpgradePanelBtn = Ctrl<ZRUIButton>("BreakUpgradePanelBtn").button;
        breakCharacterPanel = Ctrl<ZRUIPanel>("BreakCharacterPanel").RectTrans;
        breakUpgradeNameTxt = Ctrl<ZRUIText>("BreakUpgradeNameTxt").text;
        upgradeLevelAnimator = Ctrl<ZRUIImage>("UpgradeLevelAnimator").GameObject;
        for (int i = 0; i < 4; i++) m_Stamps[i] = Ctrl<ZRUIImage>("UpgradeLevelAnimator" + (i + 1)).image;
        circleTwo = Ctrl<ZRUIImage>("CircleTwo").image.Transform;
        circleThree = Ctrl<ZRUIImage>("CircleThree").image.Transform;
        // The row names build the control names ("Hp" gives "CurrentHpNumberTxt" and
        // "NextHpNumberTxt"), so renaming an entry of ResultRows breaks the lookup.
        for (int i = 0; i < 6; i++)
        {
            m_Rows[i] = Ctrl<ZRUIPanel>(ResultRows[i].Row).RectTrans;
            m_Before[i] = Ctrl<ZRUIText>("Current" + ResultRows[i].Row + "NumberTxt").text;
            m_After[i] = Ctrl<ZRUIText>("Next" + ResultRows[i].Row + "NumberTxt").text;
        }
        currentAttackTxt = Ctrl<ZRUIText>("CurrentAttackTxt").text;
        nextAttackTxt = Ctrl<ZRUIText>("NextAttackTxt").text;
        Ctrl<ZRUIText>("CurrentHpTxt").text.Content = "生命";
        // Only a starting label: PlayResult sets it again to physical or magic attack, by the
        // servant's role.
        currentAttackTxt.Content = "物攻";
        Ctrl<ZRUIText>("CurrentDefenseTxt").text.Content = "物防";
        Ctrl<ZRUIText>("CurrentMagicDefenseTxt").text.Content = "法防";
        Ctrl<ZRUIText>("CurrentSpeedTxt").text.Content = "速度";
        Ctrl<ZRUIText>("CurrentCombatPowerTxt").text.Content = Word(10035);
        currentAttackBg = Ctrl<ZRUIImage>("CurrentAttackBg").GameObject;
        currentMagicAttackBg = Ctrl<ZRUIImage>("CurrentMagicAttackBg").GameObject;
        nextAttackBg = Ctrl<ZRUIImage>("NextAttackBg").GameObject;
        nextMagicAttackBg = Ctrl<ZRUIImage>("NextMagicAttackBg").GameObject;
        breakUpgradePanelBtn.OnClick.AddListener(OnClickBreakUpgradePanelBtn);
        breakUpgradePanel.SetActive(false);
        breakUpgradePanel.Transform.SetAsLastSibling(); // over the screen's list
    }

    /// <summary>The action button's mark pulses while the screen is open.</summary>
    public void PlayAnimation()
    {
        // The pulse loops without end, so the old one is recycled before a new one starts;
        // otherwise each opening would add another on the same mark.
        foreach (var t in m_Pulse) t.Recycle();
        m_Pulse.Clear();
        m_Pulse.Add(ZRTweenAction.Instance.DOScale(redPointImg.Transform, Vector3.One, new Vector3(0.7f), 3f, Ease.Linear, 1f).SetLoop(-1, LoopType.Yoyo));
    }

    /// <summary>Stops the pulse and the result panel's tweens and timers (the panel stays as it is).</summary>
    public void StopAnimation()
    {
        foreach (var t in m_Pulse.Concat(m_Result)) t.Recycle();
        m_Pulse.Clear();
        m_Result.Clear();
        // The timer that would have called Unlock was just recycled with m_Result, so without this
        // the panel would keep ignoring taps. A button already destroyed is left alone.
        if (m_Locked && breakUpgradePanelBtn != null && !breakUpgradePanelBtn.IsDestroyed) Unlock();
    }

    /// <summary>
    /// The result panel: the stamps pop in, the rings turn, the six rows slide in and the after
    /// values roll from the before values. Taps on it do nothing for 2.5 s. <paramref name="before"/>
    /// and <paramref name="after"/> are cut to whole numbers here.
    /// </summary>
    protected void PlayResult(uint servantId, string title, AttributeData before, AttributeData after)
    {
        // This also drops a lock timer still running from an earlier result, so a replay gets its
        // full 2.5 s.
        foreach (var t in m_Result) t.Recycle();
        m_Result.Clear();
        // When a replay starts during the lock the handler is already off, and it stays off until
        // Unlock.
        if (!m_Locked) breakUpgradePanelBtn.OnClick.RemoveListener(OnClickBreakUpgradePanelBtn);
        m_Locked = true;
        RoleTableManager.Instance.TryGetValue(servantId, out var role);
        breakUpgradePanel.SetActive(true);
        if (GetListViewServant(servantId)?.ServantData is { } s && role != null) PlaceInResult(s, role);
        for (int i = 0; i < 6; i++)
        {
            // Only y is read from the row. A replay that catches a row in mid-slide therefore
            // still ends at OnStage.
            var p = m_Rows[i].LocalPosition;
            m_RowPos[i] = new Vector3(OnStage, p.Y, 0);
            m_Rows[i].LocalPosition = new Vector3(OffStage, p.Y, 0);
        }
        upgradeLevelAnimator.SetActive(true);
        var tweens = ZRTweenAction.Instance;
        for (int i = 0; i < 4; i++) m_Stamps[i].Color = new Color(1f, 1f, 1f, i == 0 ? 1f : 0f);
        Stamp(0);
        for (int i = 1; i < 4; i++)
        {
            // The callback needs its own copy: the loop shares one i, which is 4 by the time the
            // timers end, past the last stamp.
            int k = i;
            // DoFloat serves as a plain timer here: no step callback, only the action at its end.
            m_Result.Add(tweens.DoFloat(0, 1, StampSteps[i].Start, null, () => Stamp(k)));
        }

        // Must come before the arrays below, so that combat power is also worked out from the
        // whole numbers.
        before.ToInt();
        after.ToInt();
        breakUpgradeNameTxt.Content = title;
        if (role != null) CommonVariable.SetQualityColor(breakUpgradeNameTxt, role.Quality);
        // The turns below are added to the current angle, so each play starts the rings from zero.
        circleTwo.LocalEulerAngles = Vector3.Zero;
        circleThree.LocalEulerAngles = Vector3.Zero;
        // The rings turn opposite ways and loop without end; a tap that hides the panel does not
        // stop them, only StopAnimation or the next PlayResult does.
        m_Result.Add(tweens.DoRotate(circleTwo, new Vector3(0, 0, -360), 7.234f, RotateMode.LocalAxisAdd, Ease.Linear, 1f).SetLoop(-1, LoopType.Restart));
        m_Result.Add(tweens.DoRotate(circleThree, new Vector3(0, 0, 360), 8.025f, RotateMode.LocalAxisAdd, Ease.Linear, 1f).SetLoop(-1, LoopType.Restart));

        // Without a role row the servant counts as physical.
        bool physical = role == null || role.AttackType == MonsterAttackType.ATTACK;
        float Attack(in AttributeData a) => physical ? a.Attack : a.MagicAttack;
        // The order must match ResultRows, because the index picks the row, its texts and its
        // timing.
        var b = new float[] { ServantAttributeManager.Instance.GetCombatPower(before), before.Hp, Attack(before), before.Defense, before.MagicDefense, before.Speed };
        var f = new float[] { ServantAttributeManager.Instance.GetCombatPower(after), after.Hp, Attack(after), after.Defense, after.MagicDefense, after.Speed };
        currentAttackTxt.Content = physical ? "物攻" : "法攻";
        nextAttackTxt.Content = currentAttackTxt.Content;
        currentAttackBg.SetActive(physical);
        nextAttackBg.SetActive(physical);
        currentMagicAttackBg.SetActive(!physical);
        nextMagicAttackBg.SetActive(!physical);
        for (int i = 0; i < 6; i++)
        {
            m_Before[i].Content = W(b[i]);
            // The after text starts at the old value, and the DOText below takes it to the new
            // one.
            m_After[i].Content = W(b[i]);
        }
        redPointImg.Transform.LocalScale = new Vector3(2f);
        m_Result.Add(tweens.DOScale(redPointImg.Transform, new Vector3(2f), Vector3.One, 0.5f, Ease.Linear, 1f));
        m_Result.Add(tweens.DoFloat(0, 1, LockSeconds, null, Unlock));
        for (int i = 0; i < 6; i++)
        {
            var (_, slide, roll) = ResultRows[i];
            var at = m_RowPos[i];
            m_Result.Add(tweens.DOLocalMove(m_Rows[i], new Vector3(OffStage, at.Y, 0), at, SlideSeconds, Ease.OutQuad, 1f, null, slide));
            m_Result.Add(tweens.DOText(m_After[i], W(f[i]), RollSeconds, true, 1, Numerals, null, roll));
        }
    }

    /// <summary>
    /// Cuts toward zero: 1234.9 gives "1234".
    /// </summary>
    private static string W(float value) => ((long)value).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Shrinks the stamp from 1.5 to 1 in 0.1 s, then from 1.1 to 1 over its settle time. The
    /// second stamp starts at 0.1 s and rests at 0.1 + 0.1 + 0.12 = 0.32 s. Both tweens join
    /// m_Result, so StopAnimation reaches them too.
    /// </summary>
    private void Stamp(int k)
    {
        var image = m_Stamps[k];
        image.Color = new Color(1f, 1f, 1f, 1f);
        float settle = StampSteps[k].Settle;
        m_Result.Add(ZRTweenAction.Instance.DOScale(image.Transform, new Vector3(1.5f), Vector3.One, 0.1f, Ease.Linear, 1f,
            () => m_Result.Add(ZRTweenAction.Instance.DOScale(image.Transform, new Vector3(1.1f), Vector3.One, settle, Ease.Linear, 1f))));
    }

    private void Unlock()
    {
        // Keeps the handler from being attached twice, which would run it twice for one tap.
        if (!m_Locked) return;
        m_Locked = false;
        breakUpgradePanelBtn.OnClick.AddListener(OnClickBreakUpgradePanelBtn);
    }

    /// <summary>The servant's figure in the result panel: a card's own copy there, the player's model moved there.</summary>
    private void PlaceInResult(CombatServant s, RoleTableData role)
    {
        ServantFigure.Destroy(ref resultCharacter);
        // The player's live model is moved rather than copied, so resultCharacter is not set for
        // it and closing the panel has to move it back.
        if (s.Type == MonsterType.PROTAGONIST)
        {
            if (LiveRoleSkin(out var skin)) PlaceRoleSkin(skin, breakCharacterPanel, role.ServantBreakInfoScale);
            return;
        }
        resultCharacter = ServantFigure.New(characterTemplate, breakCharacterPanel, s, role.ServantBreakInfoScale, Vector3.Zero);
    }

    /// <summary>A tap on the result panel (once unlocked) hides it; the player's model goes back to the main panel.</summary>
    public void OnClickBreakUpgradePanelBtn()
    {
        breakUpgradePanel.SetActive(false);
        ServantFigure.Destroy(ref resultCharacter);
        // The main panel uses ServantBreakScale, unlike the result panel's ServantBreakInfoScale;
        // without a role row the scale is 1.
        float scale = RoleTableManager.Instance.TryGetValue(currentServantId, out var role) ? role.ServantBreakScale : 1f;
        if (LiveRoleSkin(out var skin)) PlaceRoleSkin(skin, characterPanel, scale);
    }

    /// <summary>The result's numbers: before and after, as shown.</summary>
    public IReadOnlyList<string> ResultBefore => m_Before.Select(t => t.Content).ToList();

    /// <summary>
    /// Reads the labels themselves, so until a row's roll begins it still gives the before value.
    /// </summary>
    public IReadOnlyList<string> ResultAfter => m_After.Select(t => t.Content).ToList();

    public string ResultTitle => breakUpgradeNameTxt.Content;

    /// <summary>Taps the result panel as a player would (nothing happens while it is locked).</summary>
    public void TapResult() => breakUpgradePanelBtn.OnClick.Invoke();
}
