/*
 * Lets a player on the room's authority list change its name, password, level limit and player
 * limit. Opening the panel copies the room's values into the controls and from there into
 * createRoomData, which the control listeners then keep up to date. ApplySetting checks the input
 * and sends createRoomData to the server, leaving Room unchanged; the new values are shown when
 * UpdateShowAfterSetting receives the changed room. The curtain decorations are added when the
 * panel opens and removed when the confirm or close button shuts it.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogChatRoom
{
    public const uint NoAuthorityTip = 11153, PasswordLengthTip = 11173, ChangedTip = 11316, SensitiveNameTip = 11320, ShortNameTip = 11661;
    public const int NameWeightLimit = 20;
    public static readonly Vector2 LeftDecoration = new(-451.9f, 361f), RightDecoration = new(443.4f, 364.3f);

    /// <summary>
    /// Dropdown position to limit. The options are built in key order and the chosen position is
    /// used as the key, so the keys have to run from 0 without gaps; the same holds for
    /// countLimitDict.
    /// </summary>
    public readonly Dictionary<int, uint> levelLimitDict = new();
    public readonly Dictionary<int, uint> countLimitDict = new();
    public readonly CreatingRoomData createRoomData = new();
    /// <summary>
    /// The last name that was within the weight limit, null until one has been accepted.
    /// </summary>
    public string? inRangeInput;
    private DialogUISkeletonAnim? skeletonAnim;

    private Text m_RoomIdSettingText = null!;
    private InputField m_RoomNameSettingInput = null!, m_RoomPasswordSettingInput = null!;
    private Dropdown m_LevelSettingDropdown = null!, m_CountSettingDropdown = null!;
    private Button m_SureSettingBtn = null!, m_CloseSettingBtn = null!;
    private RectTransform m_SettingsAnimHolder = null!;

    public bool SettingsShown => m_SettingsPanel.ActiveSelf;
    public int DecorationCount => m_SettingsAnimHolder.ChildCount;

    private void InitSettings()
    {
        foreach (var (i, v) in DialogChatRoomCreating.levelLimitDict) levelLimitDict[i] = v;
        foreach (var (i, v) in DialogChatRoomCreating.countLimitDict) countLimitDict[i] = v;
        m_SettingsAnimHolder = Child(Ctrl<ZRUIPanel>("SettingsPanel"), "AnimHolder");
        m_RoomIdSettingText = Ctrl<ZRUIText>("RoomIdSettingText").text;
        m_RoomNameSettingInput = Ctrl<ZRUIInputField>("RoomNameSettingInput").inputField;
        m_RoomPasswordSettingInput = Ctrl<ZRUIInputField>("RoomPasswordSettingInput").inputField;
        m_LevelSettingDropdown = Ctrl<ZRUIDropdown>("LevelSettingDropdown").dropdown;
        m_CountSettingDropdown = Ctrl<ZRUIDropdown>("CountSettingDropdown").dropdown;
        m_SureSettingBtn = Ctrl<ZRUIButton>("SureSettingBtn").button;
        m_CloseSettingBtn = Ctrl<ZRUIButton>("CloseSettingBtn").button;
        var lang = LanguageTableManager.Instance;
        // A level limit of 0 is shown as the no-limit text instead of a number.
        m_LevelSettingDropdown.Options = levelLimitDict.OrderBy(p => p.Key)
            .Select(p => new OptionData(p.Value == 0 ? lang.GetContent(ChatRoomItem.NoLimitText) : p.Value.ToString(CultureInfo.InvariantCulture))).ToList();
        m_CountSettingDropdown.Options = countLimitDict.OrderBy(p => p.Key).Select(p => new OptionData(p.Value.ToString(CultureInfo.InvariantCulture))).ToList();
        m_RoomNameSettingInput.OnValueChanged.AddListener(OnRoomNameInput);
        m_RoomPasswordSettingInput.OnValueChanged.AddListener(OnPasswordInput);
        m_RoomPasswordSettingInput.OnEndEdit.AddListener(OnPasswordEndInput);
        m_LevelSettingDropdown.OnValueChanged.AddListener(OnLevelDropDown);
        m_CountSettingDropdown.OnValueChanged.AddListener(OnCountDropDown);
        m_SureSettingBtn.OnClick.AddListener(OnAplySetting);
        m_CloseSettingBtn.OnClick.AddListener(OnCloseSetting);
    }

    public void OnSettingsBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_SettingsBtn, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419100);
        CommonVariable.StartClickScaleTween(m_SettingsBtn, () =>
        {
            // Checked inside the callback, against the room as it is then. A missing user id is
            // looked up as an empty string.
            if (Room != null && Room.AuthorityList.Contains(UserInfo.Instance.dwUserOnlyId ?? string.Empty))
            {
                ShowSettingsPanel(true);
                HideInteractionPanel();
            }
            else Tip(NoAuthorityTip);
        });
    }

    /// <summary>Shows or hides the panel with the room's values, which become the pending settings.</summary>
    public void ShowSettingsPanel(bool active)
    {
        m_SettingsPanel.SetActive(active);
        if (Room != null)
        {
            m_RoomIdSettingText.Content = Room.RoomID.ToString(CultureInfo.InvariantCulture);
            m_RoomNameSettingInput.Text = Room.RoomName;
            // The marker for no password is shown as an empty field; the read-back below turns an
            // empty field into the marker again.
            m_RoomPasswordSettingInput.Text = Room.Password == ChatRoomPasswords.None ? string.Empty : Room.Password;
            // The explicit default with key -1 marks a limit that is not in the table, in which
            // case the dropdown keeps its position. A plain default pair would have key 0, which
            // is a real option.
            var level = levelLimitDict.OrderBy(p => p.Key).FirstOrDefault(p => p.Value == Room.LevelLimit, new(-1, 0));
            if (level.Key >= 0) m_LevelSettingDropdown.Value = level.Key;
            var count = countLimitDict.OrderBy(p => p.Key).FirstOrDefault(p => p.Value == Room.CountLimit, new(-1, 0));
            if (count.Key >= 0) m_CountSettingDropdown.Value = count.Key;
        }
        // Read from the controls after they are all set, so these values replace whatever the
        // change listeners may have written while the fields were being filled.
        createRoomData.roomName = m_RoomNameSettingInput.Text;
        createRoomData.password = m_RoomPasswordSettingInput.Text.Length == 0 ? ChatRoomPasswords.None : m_RoomPasswordSettingInput.Text;
        createRoomData.levelLimit = levelLimitDict.GetValueOrDefault(m_LevelSettingDropdown.Value);
        // An unknown position falls back to 5 players, while the level limit above falls back to
        // 0, which means no limit.
        createRoomData.countLimit = countLimitDict.GetValueOrDefault(m_CountSettingDropdown.Value, 5u);
        if (active) AddDecorations();
    }

    private void AddDecorations()
    {
        // Showing the panel again while the curtains are still there must not add a second pair.
        if (m_SettingsAnimHolder.ChildCount > 0) return;
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = LeftDecoration, Parent = m_SettingsAnimHolder }, m_SettingsPanel);
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = RightDecoration, Parent = m_SettingsAnimHolder }, m_SettingsPanel);
    }

    private void RemoveDecorations() => skeletonAnim?.Clear(m_SettingsPanel);

    /// <summary>A name over weight 20 (a character above code 255 weighs 2) goes back to the last one within it.</summary>
    public void OnRoomNameInput(string roomName)
    {
        // Ten characters above code 255 weigh 20 and are kept; an eleventh makes 22 and the field
        // goes back to the ten. Should setting the text raise this listener again, the restored
        // name is within the limit, so it ends there.
        if (DialogChatRoomCreating.WidthOf(roomName) <= NameWeightLimit) inRangeInput = roomName;
        else m_RoomNameSettingInput.Text = inRangeInput ?? string.Empty;
        createRoomData.roomName = m_RoomNameSettingInput.Text;
    }

    /// <summary>
    /// Drops one leading minus from the pending value while typing, so "-1234" is stored as "1234";
    /// the field's own text is not changed.
    /// </summary>
    public void OnPasswordInput(string password) => createRoomData.password = password.StartsWith('-') ? password[1..] : password;

    /// <summary>
    /// An empty field is stored as the marker for no password, as in ShowSettingsPanel.
    /// </summary>
    public void OnPasswordEndInput(string password) => createRoomData.password = password.Length == 0 ? ChatRoomPasswords.None : password;

    public void OnLevelDropDown(int value)
    {
        PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419016);
        createRoomData.levelLimit = levelLimitDict.GetValueOrDefault(value);
    }

    public void OnCountDropDown(int value)
    {
        PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419017);
        createRoomData.countLimit = countLimitDict.GetValueOrDefault(value, 5u);
    }

    public void OnAplySetting()
    {
        ShieldSelectableTools.ShieldSelectable(m_SureSettingBtn, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419101);
        CommonVariable.StartClickScaleTween(m_SureSettingBtn, ApplySetting);
    }

    /// <summary>The checks in order (password length, sensitive name, name length), then the change goes to the server.</summary>
    public void ApplySetting()
    {
        if (Room == null) return;
        // An empty field skips the length check, since it stands for no password. Otherwise 4 to 6
        // characters pass: "123" is refused, "1234" and "123456" are accepted.
        if (m_RoomPasswordSettingInput.Text.Length > 0 && createRoomData.password.Length is < 4 or > 6)
        {
            Tip(PasswordLengthTip);
            createRoomData.password = m_RoomPasswordSettingInput.Text;
            return;
        }
        if (CheckSensitiveName.IsSensitiveContent(m_RoomNameSettingInput.Text))
        {
            Tip(SensitiveNameTip);
            // The room's current name is put back in the field and in the pending data, and the
            // panel stays open for another try.
            m_RoomNameSettingInput.Text = Room.RoomName;
            createRoomData.roomName = m_RoomNameSettingInput.Text;
            return;
        }
        // At least four characters must remain after trimming, so "ab" followed by three spaces is
        // refused and "abcd" passes. The trimmed text is only measured; the name sent is the one
        // in createRoomData.
        if (m_RoomNameSettingInput.Text.Trim().Length > 3)
        {
            ClientContext.Send(CmdChatRoomSettingRequest.Instance.Writer(Room.RoomID, Room.HostId, createRoomData));
            // The panel closes as soon as the request is sent, without waiting for an answer.
            m_SettingsPanel.SetActive(false);
            RemoveDecorations();
            return;
        }
        Tip(ShortNameTip);
    }

    private void OnCloseSetting()
    {
        ShieldSelectableTools.ShieldSelectable(m_CloseSettingBtn, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419102);
        CommonVariable.StartClickScaleTween(m_CloseSettingBtn, () =>
        {
            m_SettingsPanel.SetActive(false);
            RemoveDecorations();
        });
    }

    public void UpdateShowAfterSetting(ChatRoomData room)
    {
        if (isHost) Tip(ChangedTip);
        // Room is replaced before ShowSettingsPanel, which refills the controls and the pending
        // settings from it even when hiding the panel. The icon list below also takes its number
        // of empty slots from the new limit.
        Room = room;
        ShowSettingsPanel(false);
        m_RoomNameText.Content = room.RoomName;
        m_RoomIdText.Content = RoomIdText(room.RoomID);
        UpdatePlayerIconListView(room.PlayersHeadList);
        UpdatePlayerShowItem();
    }
}
