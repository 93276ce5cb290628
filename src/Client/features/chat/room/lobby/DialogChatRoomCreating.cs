/*
 * Collects the settings of a new chat room, checks them and sends the creation request. Listeners
 * set up in Init copy each control into a public field, and OnSure runs CheckOf over those fields
 * and the live texts before it sends. Showing the form resets it and fills in a default name;
 * hiding it, which also follows a successful send, resets it again. The server's answer is not
 * handled here: DialogChatRoomEntrance receives it as a chat data change.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The creation form of a chat room: a name (its width held to 20), an optional password, the lowest level, the seats
/// and the world and faction switches; checked here, then sent. The lobby that opened it hears the answer.
/// </summary>
public sealed class DialogChatRoomCreating : ZRUIDialogBase
{
    public const int NameWidthLimit = 20;
    public const uint TitleText = 11665, RoomIdLabel = 11156, RoomNameLabel = 11157, PasswordLabel = 11158, LevelLabel = 11159, CountLabel = 11160;
    public const uint SureText = 10071, ToWorldText = 11180, ToFactionText = 11181, DurationText = 11182, CostText = 11352, DefaultNameText = 11351;
    public const uint NoNameTip = 11319, SensitiveTip = 11320, PasswordTip = 11321, ShortNameTip = 11661, CostConstant = 11013, SecondsConstant = 11014;
    public const string RoomIdByServer = "系统自动分配";
    public static readonly Vector2 LeftCurtain = new(-451.9f, 361f), RightCurtain = new(443.4f, 364.3f);

    /// <summary>The level options and the seat options by drop-down index.</summary>
    public static readonly IReadOnlyDictionary<int, uint> levelLimitDict = new Dictionary<int, uint> { [0] = 0, [1] = 20, [2] = 30, [3] = 40, [4] = 50, [5] = 60, [6] = 70, [7] = 80 };
    /// <summary>
    /// The keys of both tables run from 0 without gaps, because a drop-down index is used as the
    /// key while the options are built from the values in the same order. A new entry has to keep
    /// that match, or the form sends a different value from the one shown.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, uint> countLimitDict = new Dictionary<int, uint> { [0] = 5, [1] = 4, [2] = 3, [3] = 2 };

    /// <summary>
    /// Null until an edit of the name ends or SetDefaultName runs; CheckOf reads null as "no name
    /// given". An emptied field gives "" instead, which falls to the short-name check.
    /// </summary>
    public string? roomName;
    /// <summary>
    /// Follows the password field when an edit ends, not at each key. It holds "" after a reset and
    /// ChatRoomPasswords.None after an edit that left the field empty; OnSure sends both as None.
    /// </summary>
    public string password = "";
    public uint levelLimit;
    public uint countLimit;
    public bool toWorld, toFaction;
    /// <summary>
    /// The last name text that fitted the width limit, put back when a longer one is typed.
    /// </summary>
    public string inRangeInput = "";

    private InputField m_RoomNameInput = null!, m_RoomPasswordInput = null!;
    private Dropdown m_LevelDropdown = null!, m_CountDropdown = null!;
    private Button m_CloseBtn = null!;
    private RectTransform m_AnimHolder = null!;
    private DialogUISkeletonAnim? skeletonAnim;

    public string NameText => m_RoomNameInput.Text;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var lang = LanguageTableManager.Instance;
        void Text(string name, uint id) => Ctrl<ZRUIText>(name).text.Content = lang.GetContent(id);
        Text("TittleText", TitleText);
        Text("room_id_text", RoomIdLabel);
        Text("room_name_text", RoomNameLabel);
        Text("password_text", PasswordLabel);
        Text("level_limit_text", LevelLabel);
        Text("count_limit_text", CountLabel);
        Text("sure_text", SureText);
        Text("to_world_text", ToWorldText);
        Text("to_faction_text", ToFactionText);
        Ctrl<ZRUIText>("RoomIdText").text.Content = RoomIdByServer;
        uint seconds = ConstTableManager.Instance.GetUintValue(SecondsConstant);
        uint cost = ConstTableManager.Instance.GetUintValue(CostConstant);
        // Whole minutes by integer division: 3600 seconds give 60, and 90 seconds give 1.
        Ctrl<ZRUIText>("TimeDuratinText").text.Content = ReplaceFirst(lang.GetContent(DurationText), (seconds / 60).ToString(CultureInfo.InvariantCulture));
        Ctrl<ZRUIText>("room_spand_text").text.Content = lang.GetContent(CostText) + cost.ToString(CultureInfo.InvariantCulture);
        m_AnimHolder = Ctrl<ZRUIPanel>("AnimHolder").Transform;
        m_RoomNameInput = Ctrl<ZRUIInputField>("RoomNameInput").inputField;
        m_RoomPasswordInput = Ctrl<ZRUIInputField>("RoomPasswordInput").inputField;
        m_RoomNameInput.Text = "";
        m_RoomPasswordInput.Text = "";
        m_LevelDropdown = Ctrl<ZRUIDropdown>("LevelDropdown").dropdown;
        m_CountDropdown = Ctrl<ZRUIDropdown>("CountDropdown").dropdown;
        m_LevelDropdown.Options = levelLimitDict.Values.Select(v => new OptionData(v == 0 ? lang.GetContent(ChatRoomItem.NoLimitText) : v.ToString(CultureInfo.InvariantCulture))).ToList();
        m_CountDropdown.Options = countLimitDict.Values.Select(v => new OptionData(v.ToString(CultureInfo.InvariantCulture))).ToList();
        // The indexer throws for an index missing from the table, so the drop-downs must start on
        // a listed option. The listeners below fall back instead: to 0 (no limit) for the level
        // and to 5 for the seats.
        levelLimit = levelLimitDict[m_LevelDropdown.Value];
        countLimit = countLimitDict[m_CountDropdown.Value];
        var world = Ctrl<ZRUICheckBox>("ToWorldToggle").checkBox;
        var faction = Ctrl<ZRUICheckBox>("ToFactionToggle").checkBox;
        // Both switches start on. They are set before the listeners are attached, so this first
        // setting plays no sound.
        world.IsOn = faction.IsOn = toWorld = toFaction = true;
        world.OnValueChanged.AddListener(on => { PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419012); toWorld = on; });
        faction.OnValueChanged.AddListener(on => { PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419013); toFaction = on; });
        m_RoomNameInput.OnValueChanged.AddListener(OnNameChanged);
        m_RoomNameInput.OnEndEdit.AddListener(t => roomName = t);
        // Dashes are stripped as they are entered: "12-34" becomes "1234". The Contains test keeps
        // a text without dashes from being assigned again.
        m_RoomPasswordInput.OnValueChanged.AddListener(t => { if (t.Contains('-', StringComparison.Ordinal)) m_RoomPasswordInput.Text = t.Replace("-", "", StringComparison.Ordinal); });
        m_RoomPasswordInput.OnEndEdit.AddListener(t => password = t.Length == 0 ? ChatRoomPasswords.None : t);
        m_LevelDropdown.OnValueChanged.AddListener(i => { PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419016); levelLimit = levelLimitDict.GetValueOrDefault(i); });
        m_CountDropdown.OnValueChanged.AddListener(i => { PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419017); countLimit = countLimitDict.GetValueOrDefault(i, 5u); });
        // The lambda reads m_CloseBtn when the click happens, by which time the assignment from
        // Clicks is done.
        m_CloseBtn = Clicks("CloseBtn", () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419011);
            ShieldSelectableTools.ShieldSelectable(m_CloseBtn, 0.5f, ShieldSelectableType.ENABLE);
            CommonVariable.StartClickScaleTween(m_CloseBtn, () => ShowDlg(false));
        });
        Presses("SureBtn", OnSure, UISoundEnum.CR_Entrance_SureCreate, 0.5f);
    }

    private static string ReplaceFirst(string text, string value)
    {
        // Replaces the first "%s" alone, and returns a text without one unchanged. The + 2 skips
        // the two characters of the mark.
        int at = text.IndexOf("%s", StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + value + text[(at + 2)..];
    }

    /// <summary>A name's width: characters from code 256 count two.</summary>
    public static int WidthOf(string text) => text.Sum(ch => ch >= 256 ? 2 : 1);

    private void OnNameChanged(string text)
    {
        // Width, not length, is limited: ten characters of width two fill the 20, as do twenty of
        // width one. An input that goes over is undone as a whole, not cut to fit. The restored
        // text fits, so a further change event caused by this assignment would end in the else
        // branch.
        if (WidthOf(text) > NameWidthLimit) m_RoomNameInput.Text = inRangeInput;
        else inRangeInput = text;
    }

    /// <summary>Why the form refuses: the tip of its first failing check, or null to send.</summary>
    public static uint? CheckOf(string? roomName, string nameText, string passwordText, string password, Func<string, bool> sensitive)
    {
        // The order of the checks decides which tip is shown when several fail.
        if (roomName == null) return NoNameTip;
        if (sensitive(nameText)) return SensitiveTip;
        // The field's text tells whether a password is wanted, while the length is taken from the
        // stored one. With text in the field, 4 to 6 characters pass; 3 or 7 are refused.
        if (passwordText.Length > 0 && password.Length is < 4 or > 6) return PasswordTip;
        // Counts characters without the outer spaces, not width: " abc " has 3 and is refused,
        // "abcd" passes.
        if (nameText.Trim().Length <= 3) return ShortNameTip;
        return null;
    }

    private void OnSure()
    {
        var lang = LanguageTableManager.Instance;
        switch (CheckOf(roomName, m_RoomNameInput.Text, m_RoomPasswordInput.Text, password, CheckSensitiveName.IsSensitiveContent))
        {
            case SensitiveTip:
                TipManager.Instance.ShowTip(lang.GetContent(SensitiveTip));
                // The refused name is replaced by the default one, and nothing is sent until the
                // button is pressed again.
                SetDefaultName();
                return;
            case PasswordTip:
                TipManager.Instance.ShowTip(lang.GetContent(PasswordTip));
                // Takes over the text now in the field, so the next press checks what the player
                // sees.
                password = m_RoomPasswordInput.Text;
                return;
            // Catches the remaining tips, for a missing and a short name. A null result matches no
            // case and goes on to the send.
            case { } tip:
                TipManager.Instance.ShowTip(lang.GetContent(tip));
                return;
        }
        countLimit = countLimitDict.GetValueOrDefault(m_CountDropdown.Value, 5u);
        // The request is built before ShowDlg(false), which clears the fields it reads. roomName
        // cannot be null here, since CheckOf would have returned NoNameTip.
        ClientContext.Send(CmdChatRoomCreatingRequest.Instance.Writer(new CreatingRoomData
        {
            roomName = roomName!, password = password.Length == 0 ? ChatRoomPasswords.None : password, levelLimit = levelLimit, countLimit = countLimit,
            toWorld = toWorld, toFaction = toFaction,
        }));
        ShowDlg(false);
    }

    private void SetDefaultName()
    {
        string name = (UserInfo.Instance.strName ?? string.Empty) + LanguageTableManager.Instance.GetContent(DefaultNameText);
        m_RoomNameInput.Text = name;
        // Set directly because the field otherwise follows OnEndEdit, and a name the player never
        // edits must still pass the null check.
        roomName = name;
    }

    /// <summary>
    /// Resets both the controls and the fields behind them, so neither depends on a change event
    /// being raised. The world and faction switches are left alone and keep their last setting.
    /// </summary>
    public void ClearCreatingInfo()
    {
        m_RoomNameInput.Text = "";
        roomName = null;
        m_RoomPasswordInput.Text = "";
        password = "";
        m_LevelDropdown.Value = 0;
        levelLimit = levelLimitDict[0];
        m_CountDropdown.Value = 0;
        countLimit = countLimitDict[0];
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            ClearCreatingInfo();
            return;
        }
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // The curtains are added when no clone of the template is found under the dialog, so
        // showing an already open form does not double them.
        if (Transform.FindDeep(skeletonAnim.template.GameObject.Name + "(Clone)") == null)
        {
            skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = LeftCurtain, Parent = m_AnimHolder }, GameObject);
            skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = RightCurtain, Parent = m_AnimHolder }, GameObject);
        }
        ClearCreatingInfo();
        // Has to follow ClearCreatingInfo, which sets roomName to null and would wipe the default
        // name.
        SetDefaultName();
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogChatRoomCreating>();
        GameObject.Destroy(GameObject);
    }
}
