using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The display over a unit: name, level, health and anger bars with trails that follow a loss, the
/// active skill's ready animation, floating numbers and ribbons shown one per 500 ms tick, and the
/// narration bubbles. Outside the battle stage it shows only the name.
/// </summary>
[FeatureFace]
public sealed partial class HUD : Component
{
    public const float QueueTickMs = 500f;
    public const float BarFadeMs = 2000f;
    public const float TrailSeconds = 0.3f;
    public const float TypeInterval = 0.05f;
    public const string MaleVoice = "500160";

    [Authored] public GameObject? hpGroup;
    [Authored] public GameObject? angerGroup;
    [Authored] public RectTransform? infoGroup;
    [Authored] public Image? imgBgHp;
    [Authored] public Image? imgNowHp;
    [Authored] public Image? imgBgAnger;
    [Authored] public Image? imgNowAnger;
    [Authored] public Image? imgAngerFull;
    private SpriteAnimation? _spriteAnimation;
    [Authored] public Text? levelText;
    [Authored] public Image? iconImg;
    [Authored] public Text? specialAttack;
    [Authored] public Image? specialState;
    [Authored] public Text? textName;
    [Authored] public Image? bubbleLeft;
    [Authored] public Text? bubbleNameLeft;
    [Authored] public Text? bubbleTextLeft;
    [Authored] public Image? bubbleRight;
    [Authored] public Text? bubbleNameRight;
    [Authored] public Text? bubbleTextRight;

    // health is kept in 64 bits: a world boss passes 2^31
    private long hp, maxHp, lastHp;
    private int anger, maxAnger, lastAnger;
    private VisualBaseCom? com;
    private Timer? timerHpBar;
    private readonly Timer timer = new(QueueTickMs, int.MaxValue);
    private readonly Queue<QItemInfo> qItem = new(8);
    [Authored] public List<Graphic> allChild = new();
    public Vector2 specialAttackPos = new(0, 60);
    public Vector2 specialStatePos = new(0, -260);
    public static readonly IReadOnlyList<string> guideTalkGroup = ["500150", "500151", "500152", "500153", "500154", "500155"];
    private bool _isAllSet;
    private string content = string.Empty;
    private string voiceId = string.Empty;
    private Coroutine? routine;
    private readonly ZREventHandler _timerEvent;
    private readonly ZREventHandler _fadeEvent;

    /// <summary>The handlers a unit's hits and anger changes call, made with the display (so binding and unbinding make none).</summary>
    public readonly Action<SceneAmmo?, double, bool> BeingHitHandler;
    public readonly Action<bool, double> AngerChangeHandler;

    public HUD()
    {
        BeingHitHandler = OnBeingHit;
        AngerChangeHandler = OnAngerChange;
        _timerEvent = TimerEvent;
        // the timer's firing fades once more and leaves the timer stopped (it counts again at the next change)
        _fadeEvent = (_, _) => Fade();
    }

    /// <summary>The bars' fade timer is counting (from the last change of health or anger until it fires).</summary>
    public bool BarFadeCounting => timerHpBar?.IsRunning == true;

    /// <summary>Entries still waiting for their tick.</summary>
    public int PendingCount => qItem.Count;

    /// <summary>The waiting entries, oldest first.</summary>
    public IReadOnlyCollection<QItemInfo> Pending => qItem;

    public SpriteAnimation? spriteAnimation
    {
        get => _spriteAnimation;
        set => _spriteAnimation = value;
    }

    public bool isAllSet
    {
        get => _isAllSet;
        set => _isAllSet = value;
    }

    /// <summary>The narration voice playing (or last played).</summary>
    public string VoiceId => voiceId;

    /// <summary>Readies a display just taken from the pool.</summary>
    public void Init()
    {
        SetFill(imgBgHp, 1f);
        SetFill(imgNowHp, 1f);
        qItem.Clear();
        // the queue handler is registered once however often the pooled display is taken again
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, _timerEvent);
        timer.ReSet();
        timer.Start();
        if (timerHpBar == null)
        {
            timerHpBar = new Timer(BarFadeMs, 1);
            timerHpBar.addEventListener(ZREventDispatchType.EVENT_TIMER, _fadeEvent);
        }
        FadeIn();
        specialAttack?.GameObject.SetActive(false);
        bubbleLeft?.GameObject.SetActive(false);
        bubbleRight?.GameObject.SetActive(false);
        specialState?.GameObject.SetActive(false);
        if (imgAngerFull != null)
        {
            _spriteAnimation = imgAngerFull.GameObject.GetOrAddComponent<SpriteAnimation>();
            if (InBattle) _spriteAnimation.InitSpriteInfo(ReadyFrames());
            else
            {
                _spriteAnimation.InitSpriteInfo((List<Gui.SpriteInfo>?)null);
                GameDebugLog.Log("此随从主动技能配置出错!请检查!");
            }
            _spriteAnimation.loop = true;
        }
        ShowAnimation(false);
        // the numbers and ribbons in the air at once rise under the display's group
        infoGroup?.MakeRoomForChildren(NumbersAhead + RibbonsAhead);
        if (InBattle) MakeFloatsAhead();
    }

    private static bool InBattle => StageManager.Instance.CurStage is BattleStage;

    private static List<Gui.SpriteInfo> ReadyFrames()
    {
        var frames = new List<Gui.SpriteInfo>(14);
        for (int i = 1; i <= 14; i++)
            frames.Add(new Gui.SpriteInfo(AtlasExtend.GetSprite(UtilityConfig.SkillSpritePath, "buff", "buff" + i.ToString(CultureInfo.InvariantCulture)), null));
        return frames;
    }

    /// <summary>Binds the display to a unit: in battle its level and bars, elsewhere only its name.</summary>
    public VisualBaseCom? Com
    {
        get => com;
        set
        {
            com = value;
            if (value == null) return;
            if (InBattle)
            {
                if (value.sceneCombatUnit is { Camp: UnitCamp.Enemy or UnitCamp.Friend } && imgNowHp != null) imgNowHp.Color = new Color(1, 0, 0, imgNowHp.Color.a);
                if (levelText != null) levelText.Content = (value.UnitData?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
                hpGroup?.SetActive(true);
                angerGroup?.SetActive(true);
            }
            else
            {
                hpGroup?.SetActive(false);
                angerGroup?.SetActive(false);
            }
            if (textName != null) textName.Content = value.Name;
        }
    }

    public long MaxHp
    {
        get => maxHp;
        set
        {
            hp = maxHp = lastHp = value;
            SetFill(imgNowHp, Fill(lastHp, maxHp));
        }
    }

    public long Hp
    {
        get => hp;
        set
        {
            if (value == hp) return;
            FadeIn();
            lastHp = hp;
            hp = value;
            MoveBars(imgNowHp, imgBgHp, hp, lastHp, maxHp);
        }
    }

    public int MaxAnger
    {
        get => maxAnger;
        set
        {
            maxAnger = value;
            lastAnger = anger;
            SetFill(imgNowAnger, Fill(lastAnger, maxAnger));
        }
    }

    public int Anger
    {
        get => anger;
        set
        {
            if (value == anger) return;
            FadeIn();
            lastAnger = anger;
            anger = value;
            MoveBars(imgNowAnger, imgBgAnger, anger, lastAnger, maxAnger);
        }
    }

    /// <summary>The bar's fill: current over full, kept within 0…1 (a full of 0 or less shows empty).</summary>
    public static float Fill(double value, double max) => max <= 0 ? 0f : (float)Math.Clamp(value / max, 0d, 1d);

    // the trail jumps on a gain (or from empty) and runs down on a loss
    private static void MoveBars(Image? now, Image? trail, long value, long last, long max)
    {
        SetFill(now, Fill(value, max));
        if (trail == null) return;
        Tweens.Kill(trail);
        if (last <= 0 || last < value) SetFill(trail, Fill(last, max));
        else trail.TweenFillAmount(Fill(value, max), TrailSeconds);
    }

    private static void SetFill(Image? image, float fill)
    {
        if (image != null) image.FillAmount = fill;
    }

    public void HpChange()
    {
        if (com?.sceneCombatUnit is { } unit) Hp = (long)Math.Ceiling(unit.Hp);
    }

    public void AngerChange()
    {
        if (com?.sceneCombatUnit is { } unit) Anger = (int)Math.Ceiling(unit.Anger);
    }

    public void OnBeingHit(SceneAmmo? sceneAmmo, double damage, bool isCri) => qItem.Enqueue(new QItemInfo(QItemInfo.Damage, damage, isCri));

    public void OnRecoveryHp(double recovered) => qItem.Enqueue(new QItemInfo(QItemInfo.Heal, recovered, false));

    public void OnState(AttackSpecialType type) => qItem.Enqueue(new QItemInfo(QItemInfo.State, (double)type, false));

    /// <summary>An anger change moves the anger bar at once.</summary>
    public void OnAngerChange(bool IsPlus, double angerPlus) => AngerChange();

    /// <summary>Shows the next pending number or ribbon.</summary>
    private void TimerEvent(object sender, ZREventArgs args)
    {
        if (qItem.Count == 0) return;
        var item = qItem.Dequeue();
        switch (item.type)
        {
            case QItemInfo.Damage:
                ShowNumber('-', item.value, item.isCri ? FontType.RIBBON : FontType.DARK, item.isCri);
                HpChange();
                break;
            case QItemInfo.Heal:
                ShowNumber('+', item.value, FontType.GREEN, false);
                HpChange();
                break;
            case QItemInfo.AngerGain:
                ShowNumber('+', item.value, FontType.BLOOD, false);
                AngerChange();
                break;
            case QItemInfo.State:
                ShowRibbon((int)item.value);
                break;
        }
    }

    /// <summary>An amount in general decimal form: at most 15 significant digits, no point for a whole amount.</summary>
    public static string Amount(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Every graphic fades to full opacity, and the fading timer starts again.</summary>
    private void FadeIn()
    {
        Fade();
        if (timerHpBar == null) return;
        timerHpBar.ReSet();
        timerHpBar.Start();
    }

    private void Fade()
    {
        foreach (var g in allChild)
        {
            if (g == null || g.IsDestroyed || g.Alpha >= 1f) continue;
            g.TweenFade(1f, 1f);
        }
    }

    /// <summary>Shows or hides the active skill's ready animation.</summary>
    public void ShowAnimation(bool show)
    {
        if (imgAngerFull == null) return;
        imgAngerFull.GameObject.SetActive(show);
        if (_spriteAnimation == null) return;
        if (show) _spriteAnimation.Play();
        else _spriteAnimation.Stop();
    }

    public void SetIcon(string path, string atlasName, string spriteName) => ImageExtend.SetRes(iconImg, path, atlasName, spriteName, true);

    /// <summary>Stops every routine and goes back to the public pool.</summary>
    public void Dispose()
    {
        StopAllCoroutines();
        routine = null;
        timer.Stop();
        timerHpBar?.Stop();
        qItem.Clear();
        com = null;
        HandBackFloats();
        PWPoolManager.Instance.PublicPool.DespawnObjToPool(Transform);
    }

    public override void OnDestroy()
    {
        timer.Dispose();
        timerHpBar?.Dispose();
    }
}
