using System.Globalization;
using System.Numerics;

namespace Client;

public abstract partial class ServantGrowthScreen
{
    public const string Gap = "       ";
    public const string LitStar = "plus_lights_sun", StarAtlas = "DialogServant02", StarPath = "Texture/UI/DialogServant/DialogServant02";
    public static readonly Color ProtagonistNameColor = new(143 / 255f, 102 / 255f, 94 / 255f, 1f);

    /// <summary>One needed-item slot and the item it shows.</summary>
    protected sealed class NeedSlot(Button button, Text numberTxt, Image flower, Image icon, Image piece)
    {
        public readonly Button Button = button;
        public readonly Text NumberTxt = numberTxt;
        public readonly Image Flower = flower, Icon = icon, Piece = piece;
        public uint ItemId;
    }

    /// <summary>The five stat lines of a column: HP, attack, defence, magic defence, speed.</summary>
    private Text[] m_Current = null!, m_Next = null!, m_Gain = null!;
    private readonly NeedSlot[] m_Slots = new NeedSlot[3];
    protected readonly List<uint> m_NeedIds = new(), m_NeedCounts = new();
    private GameObject star = null!;
    private RectTransform currentStarGroup = null!, nextStarGroup = null!;
    protected readonly List<GameObject> currentStarList = new(), nextStarList = new();
    protected GameObject? character;
    protected RoleSkin? roleSkin;
    private int m_RoleSkinBuilt;

    private static readonly System.Collections.Immutable.ImmutableArray<string> s_stats = ["Hp", "Attack", "Defense", "MagicDefense", "Speed"];

    /// <summary>The figure holder of the current card (null while none).</summary>
    public GameObject? Model => character;

    /// <summary>The player's dressed model while it is held.</summary>
    public RoleSkin? Protagonist => roleSkin;

    public IReadOnlyList<GameObject> CurrentStars => currentStarList;

    public IReadOnlyList<GameObject> NextStars => nextStarList;

    private void FindStats()
    {
        Text[] Column(string prefix) => s_stats.Select(s => Ctrl<ZRUIText>(prefix + s + "Txt").text).ToArray();
        m_Current = Column("CurrentBreak");
        m_Next = Column("NextBreak");
        m_Gain = Column("Upgrade");
    }

    private void FindSlots()
    {
        string[] names = { "One", "Two", "Three" };
        for (int k = 0; k < 3; k++)
        {
            string n = "NeedItem" + names[k];
            m_Slots[k] = new NeedSlot(Ctrl<ZRUIButton>(n + "Btn").button, Ctrl<ZRUIText>(n + "NumberTxt").text, Ctrl<ZRUIImage>(n + "Flower").image,
                Ctrl<ZRUIImage>(n + "Icon").image, Ctrl<ZRUIImage>(n + "PieceImg").image);
        }
        m_Slots[0].Button.OnClick.AddListener(OnClickNeedItemOne);
        m_Slots[1].Button.OnClick.AddListener(OnClickNeedItemTwo);
        m_Slots[2].Button.OnClick.AddListener(OnClickNeedItemThree);
    }

    private void FindStars()
    {
        star = Ctrl<ZRUIImage>("StarImg").GameObject;
        currentStarGroup = Ctrl<ZRUIImage>("CurrentStarGroup").image.Transform;
        nextStarGroup = Ctrl<ZRUIImage>("NextStarGroup").image.Transform;
    }

    // ---- the list ----

    /// <summary>One row per servant with a battle unit, in the data model's order; then the current servant's row (or the first) is selected.</summary>
    public void UpdateServantList(List<ServantData> servants)
    {
        AddRow(servantListView, servant);
        servantListView.RemoveAll();
        listViewServantList.Clear();
        foreach (var record in servants)
        {
            if (!dialogServantData.GetCombatServant(record.Id, out var unit, true)) continue;
            var row = AddRow(servantListView, servant);
            listViewServantList.Add(row);
            row.UpdateInfo(unit);
        }
        servantListView.RePostionForUnReUse();
        OnClickServant(CurrentOrFirst);
    }

    /// <summary>
    /// Makes the row's servant current: its voice, figure, selection mark, then (with its role row
    /// and star rows) the screen's panel, the name and the job icon. No row, nothing happens.
    /// </summary>
    public void OnClickServant(ServantGrowthRow? row)
    {
        var s = row?.ServantData;
        if (row == null || s == null) return;
        CurrentCv = ServantVoice.Switch(CurrentCv, s.Cv);
        RoleTableManager.Instance.TryGetValue(s.Id, out var role);
        ShowModel(s, role?.ServantBreakScale ?? 1f);
        currentServantId = s.Id;
        foreach (var r in listViewServantList) r.OnSlecte(false);
        row.OnSlecte(true);
        if (role == null || !UpgradeStarTableManager.Instance.TryGetValue(role.PrototypeId, out _)) return;
        ShowStep(row, s);
        nameTxt.Content = s.BreakLevel == 0 ? s.Name : s.Name + "<color=#8F665E> +" + N(s.BreakLevel) + "</color>";
        if (s.Type == MonsterType.PROTAGONIST) nameTxt.Color = ProtagonistNameColor;
        else CommonVariable.SetQualityColor(nameTxt, s.Quality);
        ImageExtend.SetRes(jobImg, UtilityConfig.CommonSpritePath, "Common", "jobIcon_s_" + N((byte)s.JobType));
        if (ResultShowing) PlaceInResult(s, role);
    }

    /// <summary>A card: a new holder with its armature, the player's model hidden. The player's own role: its dressed model, made once while it lives.</summary>
    private void ShowModel(CombatServant s, float scale)
    {
        ServantFigure.Destroy(ref character);
        character = ServantFigure.New(characterTemplate, characterPanel, s, scale, Vector3.Zero);
        if (s.Type != MonsterType.PROTAGONIST)
        {
            if (LiveRoleSkin(out var skin)) skin.GameObject.SetActive(false);
            return;
        }
        if (LiveRoleSkin(out var own))
        {
            own.GameObject.SetActive(true);
            PlaceRoleSkin(own, characterPanel, scale);
            return;
        }
        int built = ++m_RoleSkinBuilt;
        var skins = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkinIdList();
        roleSkin = ChangeSkinSystem.Instance.Create(skins, model =>
        {
            // the callback may come before Create returns; a model removed since comes too late
            if (built != m_RoleSkinBuilt || model.IsDestroyed || characterPanel.GameObject.IsDestroyed) return;
            PlaceRoleSkin(model, ResultShowing ? breakCharacterPanel : characterPanel, scale);
        });
        if (roleSkin != null && !roleSkin.IsDestroyed) PlaceRoleSkin(roleSkin, characterPanel, scale);
    }

    protected bool LiveRoleSkin(out RoleSkin skin)
    {
        skin = roleSkin!;
        return roleSkin != null && !roleSkin.IsDestroyed;
    }

    protected static void PlaceRoleSkin(RoleSkin skin, RectTransform parent, float scale)
    {
        skin.Transform.SetParent(parent, false);
        skin.Transform.LocalPosition = Vector3.Zero;
        skin.Transform.LocalScale = new Vector3(scale, scale, 0);
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    private void RemoveProtagonist()
    {
        m_RoleSkinBuilt++;
        if (LiveRoleSkin(out var skin)) ChangeSkinSystem.Instance.Remove(skin.Id);
        roleSkin = null;
    }

    private void DestroyModels()
    {
        ServantFigure.Destroy(ref character);
        ServantFigure.Destroy(ref resultCharacter);
    }

    // ---- the stat lines ----

    /// <summary>The attack the servant shows: physical or magic by its attack type, with its caption.</summary>
    protected static (uint Caption, Func<AttributeData, float> Value) AttackOf(CombatServant s) =>
        s.AttackType == MonsterAttackType.ATTACK ? (10096u, static a => a.Attack) : (10097u, static a => a.MagicAttack);

    private static float[] Five(CombatServant s, in AttributeData a) => [a.Hp, AttackOf(s).Value(a), a.Defense, a.MagicDefense, a.Speed];

    private static uint[] Captions(CombatServant s) => [10095, AttackOf(s).Caption, 10098, 10099, 10100];

    /// <summary>Each current line: caption, a blank and the stat cut toward zero.</summary>
    protected void ShowCurrent(CombatServant s)
    {
        var v = Five(s, s.Attribute);
        var c = Captions(s);
        for (int i = 0; i < 5; i++) m_Current[i].Content = Word(c[i]) + " " + T(v[i]);
    }

    /// <summary>The next lines (the stat plus the step's bonus, cut) and the gains (the bonus, cut); <paramref name="cutBonusFirst"/> cuts the bonus before adding.</summary>
    protected void ShowNext(CombatServant s, in AttributeData bonus, bool cutBonusFirst)
    {
        var now = Five(s, s.Attribute);
        var add = Five(s, bonus);
        var c = Captions(s);
        for (int i = 0; i < 5; i++)
        {
            float next = cutBonusFirst ? T(now[i]) + T(add[i]) : now[i] + add[i];
            m_Next[i].Content = Word(c[i]) + " " + T(next);
            m_Gain[i].Content = Gap + T(add[i]);
        }
    }

    /// <summary>
    /// The step's word on the button and heading, the level now and the stats now; then the needs'
    /// parts shown while a next level exists (the rows less one is the last), else the top display and false.
    /// </summary>
    protected bool ShowHead(CombatServant s, string word, uint level, int rows)
    {
        upgradeBtnTxt.Content = word;
        upgradeNameTxt.Content = word;
        currentLevelTxt.Content = word + "+" + N(level);
        ShowCurrent(s);
        if ((long)level + 1 < rows)
        {
            ShowNeedParts(true);
            return true;
        }
        ShowTop(s);
        return false;
    }

    /// <summary>The last step reached: the next column repeats the current one; needs, gains, heading, mark and gate text hide.</summary>
    protected void ShowTop(CombatServant s)
    {
        nextLevelTxt.Content = Word(11883);
        ShowNext(s, default, false);
        ShowNeedParts(false);
        redPointImg.GameObject.SetActive(false);
    }

    /// <summary>Shows or hides the gains, the slots, the needed-items heading and the gate text together.</summary>
    protected void ShowNeedParts(bool show)
    {
        foreach (var g in m_Gain) g.GameObject.SetActive(show);
        foreach (var slot in m_Slots) slot.Button.GameObject.SetActive(show);
        needItemTxt.GameObject.SetActive(show);
        breakNextLevelTxt.GameObject.SetActive(show);
    }

    /// <summary>Slot k shows the k-th needed item (held/needed and its look) when there is one; the others hide.</summary>
    protected void ShowNeeds(IReadOnlyList<uint> ids, IReadOnlyList<uint> counts)
    {
        m_NeedIds.Clear();
        m_NeedIds.AddRange(ids);
        m_NeedCounts.Clear();
        m_NeedCounts.AddRange(counts);
        for (int k = 0; k < m_Slots.Length; k++)
        {
            var slot = m_Slots[k];
            bool shown = k < ids.Count && k < counts.Count;
            slot.Button.GameObject.SetActive(shown);
            if (!shown) continue;
            uint id = ids[k];
            slot.NumberTxt.Content = N(dialogBagData.GetItemCount(id)) + "/" + N(counts[k]);
            ItemTableManager.Instance.TryGetValue(id, out var item);
            CommonVariable.SetItemIconBg(slot.Flower, item, true, false, 1f);
            CommonVariable.SetItemIcon(slot.Icon, item, true, 1.8f);
            CommonVariable.SetItemPieceFlag(slot.Piece, item, true);
            slot.ItemId = id;
        }
    }

    // ---- the star rows ----

    /// <summary>
    /// Both rows anew, one icon per star level above 0 of the prototype: the current row lit up to
    /// <paramref name="litNow"/> icons, the next row up to <paramref name="litNext"/>; the current icon
    /// at <paramref name="clear"/> (if any) made transparent. No star rows: both rows stay empty.
    /// </summary>
    protected void BuildStars(uint servantId, long litNow, long litNext, long clear = -1)
    {
        foreach (var o in currentStarList.Concat(nextStarList))
            if (!o.IsDestroyed) GameObject.Destroy(o);
        currentStarList.Clear();
        nextStarList.Clear();
        if (!GrowthLookups.TryGetPrototype(servantId, out uint proto) || !UpgradeStarTableManager.Instance.TryGetValue(proto, out var stars)) return;
        for (int i = 0; i < stars.DicStarTableData.Count - 1; i++)
        {
            var now = GameObject.Instantiate(star, currentStarGroup);
            var next = GameObject.Instantiate(star, nextStarGroup);
            now.SetActive(true);
            next.SetActive(true);
            currentStarList.Add(now);
            nextStarList.Add(next);
            if (i < litNow) Light(now);
            if (i < litNext) Light(next);
            if (i == clear && now.GetComponent<Image>() is { } hidden) hidden.Color = new Color(1f, 1f, 1f, 0f);
        }
    }

    /// <summary>How many star levels the servant's prototype has (0 when none).</summary>
    protected static long StarRows(uint servantId) =>
        GrowthLookups.TryGetPrototype(servantId, out uint proto) && UpgradeStarTableManager.Instance.TryGetValue(proto, out var stars) ? stars.DicStarTableData.Count : 0;

    /// <summary>A lit star: its sprite, and its tint so it reads lit without the art too.</summary>
    private static void Light(GameObject icon)
    {
        var image = icon.GetComponent<Image>();
        if (image == null) return;
        ImageExtend.SetRes(image, StarPath, StarAtlas, LitStar);
        image.Color = LitColor;
    }

    public static readonly Color LitColor = new(242 / 255f, 193 / 255f, 78 / 255f, 1f);

    /// <summary>Whether an icon shows lit.</summary>
    public static bool Lit(GameObject icon) => icon.GetComponent<Image>()?.Color == LitColor;

    protected static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stat cut toward zero.</summary>
    protected static int T(float value) => float.IsFinite(value) ? (int)Math.Clamp(MathF.Truncate(value), int.MinValue, int.MaxValue) : 0;

    protected static string T(int value) => value.ToString(CultureInfo.InvariantCulture);
}
