using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The level-up pop-up: the new level in digits, six rows sliding in and counting from the old
/// values to the new ones, and up to three functions opening from the new level on. The close
/// button comes back once the animation is over; closing leads on to the new function.
/// </summary>
public sealed class DialogUpgrade : ZRUIDialogBase
{
    public const int SortingOrder = 6;
    public const float RowX = 63f, SlideSeconds = 1.2f, CountSeconds = 1f, RowStep = 0.2f, HoldSeconds = 3.2f, TurnSeconds = 2f;
    public const int FunctionLookAhead = 80, FunctionSlots = 3;
    public const uint CombatPowerTextId = 10035, HpTextId = 10095, AttackTextId = 10096, MagicAttackTextId = 10097,
        DefenseTextId = 10098, MagicDefenseTextId = 10099, SpeedTextId = 10100, FunctionOpensTextId = 12149;
    public const string DigitSprite = "writing_Level_increase_number_", Numerals = "0123456789";
    public static readonly string DigitAtlas =
        UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/GradeLift/GradeLift";
    /// <summary>Where the first digit sits for one, two and three digits.</summary>
    public static readonly Vector2 OneDigitAt = new(116.2f, 290.9f), TwoDigitsAt = new(83.2f, 290.9f), ThreeDigitsAt = new(50.2f, 290.9f);

    /// <summary>How far each digit stands from the one before it.</summary>
    public const float DigitStep = 66f;

    private static readonly System.Collections.Immutable.ImmutableArray<string> s_rows = ["CombatPower", "Hp", "Attack", "Defense", "MagicDefense", "Speed"];

    private readonly Text[] m_Current = new Text[6], m_Next = new Text[6], m_Labels = new Text[6];
    private readonly RectTransform[] m_Rows = new RectTransform[6];
    private readonly Vector3[] m_RowPos = new Vector3[6];
    private readonly List<Text> m_ActivationTxts = new();
    private readonly List<Image> m_ActivationImgs = new();
    private readonly List<ZRTweener> m_Tweens = new();
    private bool m_Turning;
    private Image UpgradeImg = null!, CurrentAttackBg = null!, CurrentMagicAttackBg = null!, EffectImg = null!;
    private Image LevelOneImg = null!, LeveTwoImg = null!, LevelThreeImg = null!;
    private Button CloseBtn = null!;
    private Text? CloseTxt;
    private string m_AttackWord = string.Empty, m_MagicAttackWord = string.Empty;

    public int upgradeCombatPower, upgradeHp, upgradeAttack, upgradeDefense, upgradeMagicDefense, upgradeSpeed;
    public uint servantLastLevel, servantLevel;
    public CombatServant? servant;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        for (int k = 0; k < 6; k++)
        {
            string row = s_rows[k];
            m_Current[k] = Ctrl<ZRUIText>("Current" + row + "NumberTxt").text;
            m_Next[k] = Ctrl<ZRUIText>("Next" + row + "NumberTxt").text;
            m_Labels[k] = Ctrl<ZRUIText>("Current" + row + "Txt").text;
            m_Rows[k] = Ctrl<ZRUIPanel>(row).Transform;
            m_RowPos[k] = m_Rows[k].LocalPosition;
        }
        UpgradeImg = Img("UpgradeImg");
        CurrentAttackBg = Img("CurrentAttackBg");
        CurrentMagicAttackBg = Img("CurrentMagicAttackBg");
        EffectImg = Img("EffectImg");
        LevelOneImg = Img("LevelOneImg");
        LeveTwoImg = Img("LeveTwoImg");
        LevelThreeImg = Img("LevelThreeImg");
        CloseBtn = Clicks("CloseBtn", Close);
        CloseTxt = CloseBtn.GameObject.GetComponentInChildren<Text>(true);
        foreach (var n in new[] { "One", "Two", "Three" })
        {
            m_ActivationTxts.Add(Ctrl<ZRUIText>("Activation" + n + "Txt").text);
            m_ActivationImgs.Add(Img("Activation" + n + "Img"));
        }
        m_AttackWord = Word(AttackTextId);
        m_MagicAttackWord = Word(MagicAttackTextId);
        uint[] labels = [CombatPowerTextId, HpTextId, AttackTextId, DefenseTextId, MagicDefenseTextId, SpeedTextId];
        for (int k = 0; k < 6; k++) m_Labels[k].Content = Word(labels[k]);
    }

    private Image Img(string name) => Ctrl<ZRUIImage>(name).image;

    private static string Word(uint id) => LanguageTableManager.Instance.TryGetContent(id, out var s) ? s : string.Empty;

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The values the rows count from and to, in row order.</summary>
    public IReadOnlyList<string> CurrentTexts => m_Current.Select(t => t.Content).ToList();
    public IReadOnlyList<string> NextTexts => m_Next.Select(t => t.Content).ToList();
    public IReadOnlyList<int> UpgradeValues => [upgradeCombatPower, upgradeHp, upgradeAttack, upgradeDefense, upgradeMagicDefense, upgradeSpeed];
    public string AttackLabel => m_Labels[2].Content;

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_UPGRADE, true);
            if (StageManager.Instance.CurStage?.SceneType == EnumStageType.MAIN_SCENE) GuideMaskTools.ShutGuide();
            if (GameObject.GetComponent<Canvas>() == null)
            {
                var canvas = GameObject.AddComponent<Canvas>();
                canvas.OverrideSorting = true;
                canvas.SortingOrder = SortingOrder;
            }
            else GameDebugLog.Log("DialogUpgrade: the drawing layer is already there");
            if (GameObject.GetComponent<GraphicRaycaster>() == null) GameObject.AddComponent<GraphicRaycaster>();
            return;
        }
        // removed now: a show later in this frame (the closing road's main screen plays a due level-up) adds its own
        GameObject.DestroyImmediate(GameObject.GetComponent<GraphicRaycaster>());
        GameObject.DestroyImmediate(GameObject.GetComponent<Canvas>());
        m_Turning = false;
    }


    public void ImportUpgradeData(uint lastLevel, uint level, CombatServant? data) => Player(lastLevel, level, data);

    /// <summary>Plays a pending level-up; with none pending it leaves the dialog as it is (a level-up shown now keeps playing).</summary>
    public void PlayUpgradeAnimator()
    {
        if (servant == null) return;
        ShowDlg(true);
        Player(servantLastLevel, servantLevel, servant);
        servant = null;
    }

    private void Player(uint lastLevel, uint level, CombatServant? data)
    {
        if (data == null)
        {
            ShowDlg(false);
            return;
        }
        PlatformSDKManager.Instance.UpdateRole();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Player_Lvup);
        m_Turning = true;
        ShowDigits(level);

        bool physical = data.AttackType == MonsterAttackType.ATTACK;
        var attributes = ServantAttributeManager.Instance;
        data.Level = level;
        attributes.GetAttribute(data, out data.Attribute, null, true);
        attributes.GetCombatPower(data, out uint power);
        var up = data.Attribute;
        upgradeCombatPower = (int)power;
        upgradeHp = (int)up.Hp;
        upgradeAttack = (int)Math.Max(up.Attack, up.MagicAttack);
        upgradeDefense = (int)up.Defense;
        upgradeMagicDefense = (int)up.MagicDefense;
        upgradeSpeed = (int)up.Speed;

        m_Labels[2].Content = physical ? m_AttackWord : m_MagicAttackWord;
        CurrentAttackBg.GameObject.SetActive(physical);
        CurrentMagicAttackBg.GameObject.SetActive(!physical);

        data.Level = lastLevel;
        attributes.GetAttribute(data, out var old, null, true);
        attributes.GetCombatPower(data, out uint oldPower);
        long[] before = [oldPower, (long)old.Hp, (long)(physical ? old.Attack : old.MagicAttack), (long)old.Defense, (long)old.MagicDefense, (long)old.Speed];
        for (int k = 0; k < 6; k++)
        {
            m_Current[k].Content = N(before[k]);
            m_Next[k].Content = N(k == 0 ? upgradeCombatPower : before[k]);
        }
        // the old HP keeps its fraction; the count starts from its whole part
        m_Current[1].Content = old.Hp.ToString(CultureInfo.InvariantCulture);
        FillFunctions(level);
        // the close button shows when the rows are done: its label's glyphs are made now
        if (CloseTxt != null) TextAhead.Ask(CloseTxt, [CloseTxt.Content]);
        OnPlayer();
    }

    /// <summary>The level in digit sprites: one, two or (past 99) three slots.</summary>
    private void ShowDigits(uint level)
    {
        string digits = N(level);
        var slots = new[] { LevelOneImg, LeveTwoImg, LevelThreeImg };
        var at = digits.Length switch { 1 => OneDigitAt, 2 => TwoDigitsAt, _ => ThreeDigitsAt };
        LevelOneImg.Transform.LocalPosition = new Vector3(at, 0);
        for (int i = 0; i < slots.Length; i++)
        {
            bool shown = i < digits.Length;
            if (i > 0) slots[i].GameObject.SetActive(shown);
            if (!shown) continue;
            if (i > 0) slots[i].Transform.LocalPosition = new Vector3(at.X + DigitStep * i, at.Y, 0);
            m_DigitOf[slots[i]] = DigitSprite + digits[i];
            ImageExtend.SetRes(slots[i], DigitAtlas, "GradeLift", m_DigitOf[slots[i]]);
            slots[i].ArtText = digits[i].ToString();
        }
    }

    /// <summary>The digit sprite each shown slot holds, and where the first one sits.</summary>
    public (IReadOnlyList<string> Digits, Vector2 FirstAt) LevelDigits
    {
        get
        {
            var shown = new[] { LevelOneImg, LeveTwoImg, LevelThreeImg }.Where(i => i.GameObject.ActiveSelf).Select(DigitNameOf).ToList();
            var p = LevelOneImg.Transform.LocalPosition;
            return (shown, new Vector2(p.X, p.Y));
        }
    }

    private readonly Dictionary<Image, string> m_DigitOf = new();
    private string DigitNameOf(Image i) => m_DigitOf.TryGetValue(i, out var s) ? s : string.Empty;

    private void FillFunctions(uint level)
    {
        foreach (var t in m_ActivationTxts) t.GameObject.SetActive(false);
        foreach (var i in m_ActivationImgs) i.GameObject.SetActive(false);
        int filled = 0;
        // the first function announced by each opening row from the new level up; one without an icon leaves its slot to the next
        for (uint i = 0; i <= FunctionLookAhead && filled < FunctionSlots; i++)
        {
            if (!AllFunctionOpenTableManager.Instance.TryGetValue(level + i, out var open) || open.Activation.Count == 0) continue;
            if (!FunctionEntranceTableManager.Instance.TryGetValue(open.Activation[0], out var entrance)) continue;
            var txt = m_ActivationTxts[filled];
            var img = m_ActivationImgs[filled];
            txt.GameObject.SetActive(true);
            img.GameObject.SetActive(true);
            if (string.IsNullOrEmpty(entrance.FunctionIconName)) continue;
            ImageExtend.SetRes(img, UtilityConfig.MainSpritePath, "Main", entrance.FunctionIconName);
            if (img.Sprite == null) ImageExtend.SetRes(img, UtilityConfig.MainSpritePath, "Main", "icon_bb");
            txt.Content = LanguageTableManager.Instance.ReplaceWord(Word(FunctionOpensTextId), N(entrance.FunctionOpenLevel));
            img.SetNativeSize();
            filled++;
        }
    }

    /// <summary>The function slots' texts, the shown ones only.</summary>
    public IReadOnlyList<string> FunctionTexts => m_ActivationTxts.Where(t => t.GameObject.ActiveSelf).Select(t => t.Content).ToList();

    public bool CloseShown => CloseBtn.GameObject.ActiveSelf;

    private void OnPlayer()
    {
        StopTweens();
        CloseBtn.GameObject.SetActive(false);
        var tweens = ZRTweenAction.Instance;
        var to = UpgradeValues;
        for (int k = 0; k < 6; k++)
        {
            var at = m_RowPos[k];
            m_Tweens.Add(tweens.DOLocalMove(m_Rows[k], at, new Vector3(RowX, at.Y, 0), SlideSeconds, Ease.Linear, 1f, null, RowStep * k));
            m_Tweens.Add(tweens.DOText(m_Next[k], N(to[k]), CountSeconds, true, 1, Numerals, null, SlideSeconds + RowStep * k));
        }
        m_Tweens.Add(tweens.DOScale(UpgradeImg.Transform, new Vector3(2f), Vector3.One, 0.5f, Ease.Linear, 1f));
        m_Tweens.Add(tweens.DoFloat(0, 1, HoldSeconds, UpdateTime, OnPlayerOver));
    }

    public void UpdateTime(float value) { }

    private void OnPlayerOver()
    {
        StopTweens();
        CloseBtn.GameObject.SetActive(true);
    }

    private void StopTweens()
    {
        foreach (var t in m_Tweens) t.Recycle();
        m_Tweens.Clear();
    }

    /// <summary>True while the close button's road runs: the level-up it closes is not shown again on the way.</summary>
    public bool Closing { get; private set; }

    /// <summary>The close button: hides the pop-up and, with a new function due, leads on to it.</summary>
    public void Close()
    {
        ShowDlg(false);
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        Closing = true;
        try
        {
            if (main.IsShowOpenFunction) OpenFunction(main);
            // nothing else clears a due level-up while openings are not announced: left set, it would
            // bring the pop-up back at every show of the main screen and hold its return step
            else ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().WhetherShouldPromotionLv = false;
        }
        finally
        {
            Closing = false;
        }
    }

    private static void OpenFunction(DialogMainData main)
    {
        if (StageManager.Instance.CurStage?.SceneType != EnumStageType.MAIN_SCENE) return;
        main.IsFormNotMainScene = false;
        if (main.UpdateOpenFunctionState())
        {
            main.ShutUpAllDialogExMain();
            CommonVariable.S_TurnMainType = TurnMainType.Main;
            MainDlg.Screen.Transform.SetAsLastSibling();
            MainDlg.Show();
            if (main.ReturnRoad.IsNewChapterUnlock()) return;
            MainDlg.PreOpenFunction();
        }
        else
        {
            if (main.ReturnRoad.IsNewChapterUnlock()) return;
            MainDlg.Show();
            ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().UpdateNoviceGuide();
        }
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().WhetherShouldPromotionLv = false;
    }

    /// <summary>The light behind the level turns once every 2 s at constant speed while the pop-up is on screen.</summary>
    public override void Update()
    {
        if (!m_Turning || EffectImg == null) return;
        var angles = EffectImg.Transform.LocalEulerAngles;
        EffectImg.Transform.LocalEulerAngles = angles with { Z = (angles.Z + 360f * Time.DeltaTime / TurnSeconds) % 360f };
    }

    public override void OnDestory()
    {
        StopTweens();
        m_Turning = false;
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogUpgrade>();
        GameObject.Destroy(GameObject);
    }
}
