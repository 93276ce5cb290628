/*
 * Shows the palace level, its power and the summed stat bonuses, and asks the server for the next
 * level. Init binds the texts, subscribes to servant data and draws the record already held; after
 * that each palace push reaches UpdatePalace through OnDataChange. The upgrade button only sends a
 * request: its result code comes back to UpgradeBack as a tip, while the numbers change only when
 * a new palace record arrives. The subscription lasts until OnDestory, but the animations belong
 * to each opening: the pulse is stopped on closing and the nudge chain ends itself.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The palace popup: the palace level and the next, its power against the next level's need, the
/// highest combat power, the bonus totals of every servant now and at the next level with the gain
/// of each stat, and the button that asks the server for the next level. It follows the palace
/// pushes and results while hidden too, so their tips show wherever the player is.
/// </summary>
public sealed class DialogServantPalace : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Joins a stat label to its value: the label HP with 120 becomes "HP:     +120".
    /// </summary>
    public const string Blanks = ":     +";
    /// <summary>
    /// Length of the timer that Nudge starts for the next nudge, counted from the start of the
    /// current one.
    /// </summary>
    public const float NudgeSeconds = 5f;

    /// <summary>One shown stat: its field, label text id and the two texts.</summary>
    private sealed record StatLine(AttributeType Type, uint Label, string Name);

    /// <summary>
    /// The position in this table is the index into m_Current, m_Next and m_Labels, so one new row
    /// here adds a stat everywhere. Name completes the control names: "Hp" needs CurrentHpTxt and
    /// NextHpTxt in the prefab.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<StatLine> s_stats =
    [
        new(AttributeType.HP, 10112, "Hp"), new(AttributeType.ATTACK, 10114, "Attack"), new(AttributeType.MAGIC_ATTACK, 10113, "MagicAttack"),
        new(AttributeType.DEFENSE, 10115, "Defense"), new(AttributeType.MAGIC_DEFENSE, 10116, "MagicDefense"), new(AttributeType.SPEED, 10117, "Speed"),
        new(AttributeType.CRITCAL_STRIKE, 10118, "CrticalStrike"), new(AttributeType.FORTITUDE, 10119, "Fortitude"), new(AttributeType.HIT, 10120, "Hit"),
        new(AttributeType.DODGE, 10121, "Dodge"), new(AttributeType.CRITCAL_STRIKE_HURT, 10364, "CrticalStrikeHurt"),
    ];

    private DialogServantData dialogServantData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private Button returnBtn = null!, upgradeLevelBtn = null!;
    private Text currentLevelTxt = null!, nextLevelTxt = null!, currentCombatPowerTxt = null!, currentCombatPowerNumberTxt = null!;
    private Text combatPowerMaxTxt = null!, combatPowerMaxNumberTxt = null!, expNumberTxt = null!;
    private Image expBar = null!, upgradeLevelUpgradeImg = null!, palaceUpgrade = null!;
    private GameObject palacePanel = null!;
    private readonly Text[] m_Current = new Text[s_stats.Length], m_Next = new Text[s_stats.Length];
    /// <summary>
    /// Null where the language table lacks the id; string joining treats null as empty, so such a
    /// line shows only the separator and the value.
    /// </summary>
    private readonly string?[] m_Labels = new string?[s_stats.Length];
    private string? currentLevelWords, nextLevelWords, levelMaxWords, notNeedExpWords, upgradeOk, powerWords, maxWords;
    /// <summary>
    /// Kept because the pulse loops without end and has to be recycled by hand; the nudge tweens
    /// recycle themselves when done.
    /// </summary>
    private ZRTweener? m_Pulse;

    /// <summary>How many nudges have started since the screen was made.</summary>
    public int Nudges { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        returnBtn = Ctrl<ZRUIButton>("ReturnBtn").button;
        upgradeLevelBtn = Ctrl<ZRUIButton>("UpgradeLevelBtn").button;
        currentLevelTxt = Ctrl<ZRUIText>("CurrentLevelTxt").text;
        nextLevelTxt = Ctrl<ZRUIText>("NextLevelTxt").text;
        currentCombatPowerTxt = Ctrl<ZRUIText>("CurrentCombatPowerTxt").text;
        currentCombatPowerNumberTxt = Ctrl<ZRUIText>("CurrentCombatPowerNumberTxt").text;
        combatPowerMaxTxt = Ctrl<ZRUIText>("CombatPowerMaxTxt").text;
        combatPowerMaxNumberTxt = Ctrl<ZRUIText>("CombatPowerMaxNumberTxt").text;
        expNumberTxt = Ctrl<ZRUIText>("ExpNumberTxt").text;
        expBar = Ctrl<ZRUIImage>("ExpBar").image;
        upgradeLevelUpgradeImg = Ctrl<ZRUIImage>("UpgradeLevelUpgradeImg").image;
        palaceUpgrade = Ctrl<ZRUIImage>("PalaceUpgrade").image;
        palacePanel = Ctrl<ZRUIImage>("PalacePanel").GameObject;
        for (int i = 0; i < s_stats.Length; i++)
        {
            m_Current[i] = Ctrl<ZRUIText>("Current" + s_stats[i].Name + "Txt").text;
            m_Next[i] = Ctrl<ZRUIText>("Next" + s_stats[i].Name + "Txt").text;
        }

        var t = LanguageTableManager.Instance;
        // Gives null for a missing id, unlike an empty string, so each direct use falls back with
        // ?? before it is set as content.
        string? W(uint id) => t.TryGetContent(id, out var s) ? s : null;
        for (int i = 0; i < s_stats.Length; i++) m_Labels[i] = W(s_stats[i].Label);
        currentLevelWords = W(10162);
        nextLevelWords = W(10163);
        levelMaxWords = W(10146);
        notNeedExpWords = W(10164);
        upgradeOk = W(10337);
        powerWords = W(10124);
        maxWords = W(10123);
        Ctrl<ZRUIText>("IntroduceTxt").text.Content = W(10122) ?? string.Empty;
        Ctrl<ZRUIText>("DescriptionTxt").text.Content = W(10126) ?? string.Empty;
        Ctrl<ZRUIText>("UpgradeLevelBtnText").text.Content = W(11743) ?? string.Empty;
        Ctrl<ZRUIText>("TitleTxt").text.Content = W(10090) ?? string.Empty;

        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        returnBtn.OnClick.AddListener(OnClickReturn);
        upgradeLevelBtn.OnClick.AddListener(OnclickUpgradeLevel);
        // Subscribed for the life of the screen, not per opening, so records and results are
        // handled while it is hidden.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        // Draws the record already held, since a push may not come for a while. It must follow the
        // label and word loading above, because UpdatePalace builds its lines from them.
        UpdatePalace(dialogServantData.Palace);
    }

    /// <summary>
    /// Shows a palace record. At the last palace level there is no next row: the power shows alone
    /// with a full bar, and the next column repeats the current totals without gains.
    /// </summary>
    public void UpdatePalace(PalaceData p)
    {
        upgradeLevelUpgradeImg.GameObject.SetActive(p.LevelUpgrade);
        currentLevelTxt.Content = currentLevelWords + ": " + N(p.Level);
        nextLevelTxt.Content = nextLevelWords + ": " + N(p.Level + 1);
        currentCombatPowerTxt.Content = powerWords ?? string.Empty;
        combatPowerMaxTxt.Content = maxWords ?? string.Empty;
        currentCombatPowerNumberTxt.Content = N(p.Exp);
        combatPowerMaxNumberTxt.Content = N(p.MaxCombatPower);

        var palace = ServantAttributeManager.Instance;
        palace.GetPalaceAttribute(p.Level, out var now);
        // A row for the level above is the only sign that another level exists; no top level is
        // stored here.
        bool hasNext = UpgradePalaceTableManager.Instance.TryGetValue(p.Level + 1, out var row);
        // The check on NeedExp also guards the division. With Exp 300 and NeedExp 400 the text is
        // "300/400" and the bar 0.75; with Exp 500 the ratio 1.25 is cut to 1 while the text still
        // reads "500/400".
        if (hasNext && row.NeedExp > 0)
        {
            expNumberTxt.Content = N(p.Exp) + "/" + N(row.NeedExp);
            expBar.FillAmount = Math.Min(1f, (float)p.Exp / row.NeedExp);
        }
        else
        {
            // Reached in two cases, both with a full bar: a next row that needs nothing shows
            // "300/0", and no next row shows just "300".
            expNumberTxt.Content = hasNext ? N(p.Exp) + "/0" : N(p.Exp);
            expBar.FillAmount = 1f;
        }
        // Starting from the current totals means that without a next row both sides of the
        // difference are the same, so the next column repeats the current one.
        var next = now;
        if (hasNext) palace.GetPalaceAttribute(p.Level + 1, out next);
        AttributeData.GetDifference(next, now, out var types, out var gains);
        for (int i = 0; i < s_stats.Length; i++)
        {
            m_Current[i].Content = m_Labels[i] + Blanks + G(now.Get(s_stats[i].Type));
            string plain = m_Labels[i] + Blanks + G(next.Get(s_stats[i].Type));
            // types and gains are parallel and are searched by stat, since their order need not
            // follow s_stats. A stat that is absent gives -1 and is shown plain; going from 100 to
            // 120 shows 120 followed by a coloured (+20).
            int k = types.IndexOf(s_stats[i].Type);
            m_Next[i].Content = k < 0 ? plain : plain + "<color=#FC3662>(+" + G(gains[k]) + ")</color>";
        }
    }

    // ---- data changes (also while hidden) ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The type number has meaning only within the servant data, so other subjects are dropped
        // before the cast. A known type with a payload of another class matches no case and is
        // ignored.
        if (eventData.dataType != ZRDataType.SERVANT) return;
        switch ((DialogServantDataType)type)
        {
            case DialogServantDataType.UpdatePalace when obj is PalaceData p:
                UpdatePalace(p);
                break;
            case DialogServantDataType.UpgradePalace when obj is byte back:
                UpgradeBack(back);
                break;
        }
    }

    /// <summary>
    /// Only tells the player the outcome. It leaves the level and bars alone, as those follow from
    /// UpdatePalace; a code not listed here does nothing.
    /// </summary>
    private void UpgradeBack(byte back)
    {
        switch (back)
        {
            case Protocol.Messages.UpgradePalacePowerLevelMessage.AtMaximum:
                TipManager.Instance.ShowTip(levelMaxWords ?? string.Empty);
                break;
            case Protocol.Messages.UpgradePalacePowerLevelMessage.ExpShort:
                TipManager.Instance.ShowTip(notNeedExpWords ?? string.Empty);
                break;
            case Protocol.Messages.UpgradePalacePowerLevelMessage.Done:
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_UpgradePalace);
                TipManager.Instance.ShowTip(upgradeOk ?? string.Empty);
                break;
        }
    }

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // The pulse ends at once, but the base dialog is hidden only in the callback of the
            // closing animation, which needs the panel still on screen.
            StopAnimation();
            UISkeletonAnim.Clear(GameObject);
            PanelTweenManager.Instance.PlayClosePopUp(palacePanel, () => base.ShowDlg(false), false);
            return;
        }
        // Can run before base.ShowDlg(true) because the first nudge does not test visibility; only
        // the later ones, started from Play, require the dialog to be visible.
        PlayAnimation();
        Transform.SetAsLastSibling();
        UISkeletonAnim.AddSecondaryWindowCurtains(palacePanel.Transform, GameObject);
        PanelTweenManager.Instance.PlayOpenPopUp(palacePanel, this);
        GuideSystem.Instance.ResetDialog(this);
        base.ShowDlg(true);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANTPALACE, true);
    }

    private DialogUISkeletonAnim UISkeletonAnim => ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);

    public void OnClickReturn()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_PaReturn);
    }

    /// <summary>Asks for the next palace level whatever the marker shows: the server checks the power and the top level.</summary>
    public void OnclickUpgradeLevel()
    {
        CommonVariable.Press(upgradeLevelBtn, null, shieldSeconds: 1f);
        ClientContext.Send(UpgradePalacePowerLevelWriter.Instance.Writer());
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_PaUpgrade);
    }

    // ---- animations ----

    /// <summary>
    /// The marker pulses; the decorative image nudges now and every 5 s while shown. Each opening
    /// starts a chain of its own; a chain ends at the first tick that finds the screen hidden.
    /// </summary>
    public void PlayAnimation()
    {
        // Recycles a pulse left from an earlier opening, so showing the screen twice without
        // closing it does not leave two endless tweens on the marker.
        m_Pulse?.Recycle();
        // Scales between 1 and 0.7, 3 s each way; the loop count of -1 with Yoyo keeps it swinging
        // until it is recycled.
        m_Pulse = ZRTweenAction.Instance.DOScale(upgradeLevelUpgradeImg.Transform, Vector3.One, new Vector3(0.7f), 3f, Ease.Linear, 1f).SetLoop(-1, LoopType.Yoyo);
        Nudge();
    }

    /// <summary>
    /// Ends only the pulse. No handle to the nudge chain is held, so that one stops through the
    /// check in Play. Safe to repeat, since the field is cleared.
    /// </summary>
    public void StopAnimation()
    {
        m_Pulse?.Recycle();
        m_Pulse = null;
    }

    /// <summary>
    /// One nudge: the image moves and narrows to 0.9 of its width, then a second pair of tweens
    /// brings the width back to 1. The last tween keeps the chain going.
    /// </summary>
    private void Nudge()
    {
        Nudges++;
        var image = palaceUpgrade.Transform;
        // Only X is replaced, by 32 and then 17; Y and Z are taken from the image so the nudge
        // stays horizontal.
        var at = image.LocalPosition;
        var tweens = ZRTweenAction.Instance;
        tweens.DOLocalMove(image, at, new Vector3(32, at.Y, at.Z), 0.5f, Ease.Linear, 1f).RecycleWhenDone();
        tweens.DOScale(image, Vector3.One, new Vector3(0.9f, 1, 1), 0.5f, Ease.Linear, 1f).RecycleWhenDone();
        tweens.DOLocalMove(image, at, new Vector3(17, at.Y, at.Z), 0.5f, Ease.Linear, 1f, null, 0.5f).RecycleWhenDone();
        tweens.DOScale(image, new Vector3(0.9f, 1, 1), Vector3.One, 0.5f, Ease.Linear, 1f, null, 0.5f).RecycleWhenDone();
        // Used purely as a timer: nothing receives the value running from 0 to 1, and its end
        // calls Play.
        tweens.DoFloat(0, 1, NudgeSeconds, null, Play).RecycleWhenDone();
    }

    /// <summary>The next nudge of a chain: none once the screen is hidden.</summary>
    private void Play()
    {
        // IsDestroyed is tested first because the timer can outlive the screen. Returning without
        // calling Nudge starts no new timer, and that is what ends the chain.
        if (IsDestroyed || !ZRUIHelper.Instance.DialogVisible<DialogServantPalace>()) return;
        Nudge();
    }

    public override void OnDestory()
    {
        StopAnimation();
        // Without this, later servant changes would still be delivered to a screen whose texts are
        // destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogServantPalace>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// The invariant culture keeps digits and signs the same whatever the player's system language;
    /// G does the same for the decimal point.
    /// </summary>
    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);

    private static string G(float value) => value.ToString(CultureInfo.InvariantCulture);
}
