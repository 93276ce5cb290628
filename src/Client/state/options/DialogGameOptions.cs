/*
 * Runs the settings dialog from its creation to its destruction. Init looks up the controls, fills
 * in their texts, registers for SETTING notifications, attaches the handlers and builds the push
 * rows, in that order. ShowDlg then refreshes several switches from PlayerPreference and plays the
 * opening or closing animation. The stored switches write to PlayerPreference first and copy the
 * result into UserInfo, so the preference store is the source and the player record follows it.
 * The settings, service and push pages are objects inside one panel, and moving between them means
 * activating and deactivating those objects.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>
/// The settings dialog of the main city: one pop-up panel with the settings page (sound and
/// display switches, purchase confirmation, server name, agreement, announcement, feedback,
/// customer service, switch account, push settings), the customer-service page with the feedback
/// form, and the push-settings page. A switch is stored at once and copied into the player record.
/// </summary>
public sealed partial class DialogGameOptions : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Ids of language table entries. The agreement id gives both the headline passed to the notice
    /// screen and the cached agreement text.
    /// </summary>
    public const uint SettingTitleId = 10055;
    public const uint UserAgreementTitleId = 10622;
    public const uint UnavailableTipId = 90000;

    /// <summary>Placement of the panel's two skeletal animations.</summary>
    private static readonly ImmutableArray<(uint Id, Vector2 Position)> s_panelAnimations =
    [
        (10035, new Vector2(-603f, 423.3f)),
        (10036, new Vector2(603f, 426.2f)),
    ];

    /// <summary>
    /// The rows created by the last UpdateListView, in table order. The tick-all switch works
    /// through this list and not through the list view, so the two must be rebuilt together.
    /// </summary>
    public readonly List<ListViewPush> pushList = new();
    /// <summary>
    /// Settings heading cached by InitLanguage, so that ReturnBtnOnclick can put it back when the
    /// settings page returns.
    /// </summary>
    public string m_settingText = "";
    public string m_userAgreemeentText = "";
    public bool m_isServiceEffect;
    public bool m_isProblemResponse;

    /// <summary>
    /// Holder objects created by UpdateUiSkeletonAnim and owned by this dialog. They are destroyed
    /// on closing, before a rebuild and when the dialog is destroyed.
    /// </summary>
    private readonly List<GameObject> m_panelAnimations = new();

    private GameObject m_HaremStrategyPanel = null!;
    private GameObject m_SettingInterface = null!;
    private GameObject m_ServiceInterface = null!;
    private GameObject m_PushSettingInterFace = null!;
    private Button m_ReturnBtn = null!;
    private Text m_TextSetting = null!;
    private Text m_ServerName = null!;

    private Toggle m_BackgroundMusicToggle = null!;
    private Image m_BackgroundMusicBackground = null!;
    private Toggle m_SoundEffectToggle = null!;
    private Image m_SoundEffectsBackground = null!;
    private Toggle m_DrawCardAnimationToggle = null!;
    private Image m_DrawCardAnimationBackground = null!;
    private Toggle m_EffectsToggle = null!;
    private Image m_EffectdBackground = null!;
    private Toggle m_OffLineToggle = null!;
    /// <summary>
    /// Kept as a GameObject, unlike the Image backgrounds of the four switches above, because the
    /// off-line and purchase switches swap two whole objects with SetActive instead of enabling one
    /// image.
    /// </summary>
    private GameObject m_OffLineBackground = null!;
    private GameObject m_OffLineCheckmark = null!;
    private Toggle m_SureBuyToggle = null!;
    private GameObject m_SureBuyBackground = null!;
    private GameObject m_SureBuyCheckmark = null!;

    private Button m_CheckBtn = null!;
    private Button m_UserAgreementBtn = null!;
    private Button m_GameAnnouncementBtn = null!;
    private Text m_GameAnnouncementBtnText = null!;
    private Button m_ProblemBackBtn = null!;
    private Button m_ServiceBtn = null!;
    private Button m_HandoveBtn = null!;

    private ZRUIListView m_PushListView = null!;
    /// <summary>
    /// Template object for a push row, found inside the list's viewport. UpdateListView passes it
    /// to the list view once per table row.
    /// </summary>
    private GameObject m_PushMesObj = null!;
    private Toggle m_TickAllBtn = null!;
    private Button m_CancelBtn = null!;
    private Button m_SaveBtn = null!;
    private Button m_PushReturnBtn = null!;

    /// <summary>Shows the options dialog from the registry (the main city's settings entrance).</summary>
    public static DialogGameOptions Open()
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogGameOptions>();
        dialog.ShowDlg(true);
        return dialog;
    }

    /// <summary>
    /// The order matters: FindControls must come first because the later steps use the fields it
    /// fills, and UpdateListView needs the list view and row template found there.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        FindControls();
        InitLanguage();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SETTING, this);
        // Attached after FindControls has set the stored switches, so those first assignments
        // cannot reach the handlers, which would write to the store and play a click sound.
        AddListener();
        UpdateListView();
    }

    private void FindControls()
    {
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel").GameObject;
        m_SettingInterface = Ctrl<ZRUIPanel>("SettingInterface").GameObject;
        m_ServiceInterface = Ctrl<ZRUIPanel>("ServiceInterface").GameObject;
        m_PushSettingInterFace = Ctrl<ZRUIPanel>("PushSettingInterFace").GameObject;
        m_ReturnBtn = Ctrl<ZRUIButton>("ReturnBtn").button;
        m_TextSetting = Ctrl<ZRUIText>("text_Setting").text;
        m_ServerName = Ctrl<ZRUIText>("serverName").text;

        // The record takes the stored values before the Switch calls below, because those calls
        // read their starting state from the record.
        var record = UserInfo.Instance;
        var store = PlayerPreference.Instance;
        record.BackGroundMusic = store.MusicOn;
        record.EffectMusic = store.MusicEffectOnOff;
        record.DrawCardAnimation = store.DrawCardAnimationOnOff;
        record.effectdFlower = store.UIEffectOnOff;

        (m_BackgroundMusicToggle, m_BackgroundMusicBackground) = Switch("BackgroundMusicToggle", "backgroundMusicBackground", "backgroundMusicCheckmark", record.BackGroundMusic);
        (m_SoundEffectToggle, m_SoundEffectsBackground) = Switch("SoundEffectToggle", "soundEffectsBackground", "soundEffectsCheckmark", record.EffectMusic);
        (m_DrawCardAnimationToggle, m_DrawCardAnimationBackground) = Switch("DrawCardAnimationToggle", "DrawCardAnimationBackground", "DrawCardAnimationCheckmark", record.DrawCardAnimation);
        (m_EffectsToggle, m_EffectdBackground) = Switch("EffectsToggle", "effectdBackground", "effectdCheckmark", record.effectdFlower);

        m_OffLineToggle = Ctrl<ZRUICheckBox>("OffLineToggle").checkBox;
        m_OffLineBackground = Ctrl<ZRUIImage>("offLineBackground").GameObject;
        m_OffLineCheckmark = Ctrl<ZRUIImage>("offLineCheckmark").GameObject;
        m_SureBuyToggle = Ctrl<ZRUICheckBox>("SureBuyToggle").checkBox;
        m_SureBuyBackground = Ctrl<ZRUIImage>("sureBuyBackground").GameObject;
        m_SureBuyCheckmark = Ctrl<ZRUIImage>("sureBuyCheckmark").GameObject;
        // Both switches start with the background hidden, which is their "on" picture. Their
        // handlers swap the background and checkmark when the value changes.
        m_OffLineBackground.SetActive(false);
        m_SureBuyBackground.SetActive(false);

        m_CheckBtn = Ctrl<ZRUIButton>("checkBtn").button;
        m_UserAgreementBtn = Ctrl<ZRUIButton>("UserAgreementBtn").button;
        m_GameAnnouncementBtn = Ctrl<ZRUIButton>("GameAnnouncementBtn").button;
        m_GameAnnouncementBtnText = Ctrl<ZRUIText>("gameAnnouncementBtnText").text;
        m_ProblemBackBtn = Ctrl<ZRUIButton>("ProblemBackBtn").button;
        m_ServiceBtn = Ctrl<ZRUIButton>("ServiceBtn").button;
        m_HandoveBtn = Ctrl<ZRUIButton>("HandoveBtn").button;
        _ = Ctrl<ZRUIText>("userAgreement");
        _ = Ctrl<ZRUIText>("noticeContent");
        _ = Ctrl<ZRUIText>("privacyPolicyBtnText");

        m_PushListView = Ctrl<ZRUIListView>("pushListView");
        m_PushMesObj = Child(m_PushListView, "Viewport/pushMesObj").GameObject;
        m_TickAllBtn = Ctrl<ZRUICheckBox>("TickAllBtn").checkBox;
        m_CancelBtn = Ctrl<ZRUIButton>("cancelBtn").button;
        m_SaveBtn = Ctrl<ZRUIButton>("saveBtn").button;
        m_PushReturnBtn = Ctrl<ZRUIButton>("pushReturnBtn").button;

        FindServiceControls();
    }

    /// <summary>A stored switch: its toggle set to the value and its background image enabled exactly when it is off.</summary>
    private (Toggle, Image) Switch(string toggleName, string backgroundName, string checkmarkName, bool on)
    {
        var toggle = Ctrl<ZRUICheckBox>(toggleName).checkBox;
        var background = Ctrl<ZRUIImage>(backgroundName).image;
        _ = Ctrl<ZRUIImage>(checkmarkName);
        // Background and toggle show the same value in opposite ways: for on = false the
        // background is enabled and the toggle is off. The change handlers keep this same rule.
        background.Enabled = !on;
        toggle.IsOn = on;
        return (toggle, background);
    }

    private static string Language(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Looks the text control up by name at each call, so labels that are set once need no field of
    /// their own.
    /// </summary>
    private void SetText(string ctrlName, uint id) => Ctrl<ZRUIText>(ctrlName).text.Content = Language(id);

    private void InitLanguage()
    {
        m_settingText = Language(SettingTitleId);
        m_userAgreemeentText = Language(UserAgreementTitleId);
        m_TextSetting.Content = m_settingText;
        SetText("backgroundMusicText", 10613);
        SetText("soundEffectText", 10614);
        SetText("effectsText", 10615);
        SetText("offLineText", 10616);
        SetText("sureBuyText", 10255);
        SetText("basicSettingText", 10612);
        SetText("loginInfoText", 10617);
        SetText("serverText", 10618);
        SetText("checkText", 10717);
        // The same entry as UserAgreementTitleId, so the button and the headline of the text it
        // opens read alike. Change both together.
        SetText("userAgreementBtnText", 10622);
        // GameAnnouncementOnClick reads this label back as its headline, so changing the text here
        // also changes the title of the announcement.
        SetText("gameAnnouncementBtnText", 10621);
        SetText("feedbackBtnText", 10623);
        SetText("handoveBtnText", 10619);
        SetText("AllLabel", 10725);
        SetText("cancelText", 10226);
        SetText("saveText", 10514);
        SetText("Text_pushHint", 10718);
        SetText("Text_heandHint", 10719);
        InitServiceLanguage();
    }

    private void AddListener()
    {
        m_ReturnBtn.OnClick.AddListener(ReturnBtnOnclick);
        m_BackgroundMusicToggle.OnValueChanged.AddListener(BackGroundBtnOnclick);
        m_SoundEffectToggle.OnValueChanged.AddListener(SoundEffectsBtnOnclick);
        m_DrawCardAnimationToggle.OnValueChanged.AddListener(DrawCardAnimationBtnOnclick);
        m_EffectsToggle.OnValueChanged.AddListener(EffectdBtnOnclick);
        m_OffLineToggle.OnValueChanged.AddListener(OffLineBtnOnclick);
        m_SureBuyToggle.OnValueChanged.AddListener(SureBuyBtnOnclick);
        // This button and the next hand their sound to Presses, so their handlers play none
        // themselves.
        CommonVariable.Presses(m_UserAgreementBtn, UserAgreementOnclick, UISoundEnum.Set_UserAgreement, 0.5f);
        CommonVariable.Presses(m_GameAnnouncementBtn, GameAnnouncementOnClick, UISoundEnum.Set_GameAnnouncement, 0.5f);
        m_HandoveBtn.OnClick.AddListener(SwitchoverBtnOnclick);
        m_CheckBtn.OnClick.AddListener(OpenPushInterFaceBtnOnClick);
        m_PushReturnBtn.OnClick.AddListener(ClosePushInterFaceBtnOnClick);
        m_TickAllBtn.OnValueChanged.AddListener(OnClickTickAllBtnOnclick);
        m_CancelBtn.OnClick.AddListener(OnClickCancelBtnOnclick);
        m_SaveBtn.OnClick.AddListener(OnClickSaveBtnOnclick);
        m_ProblemBackBtn.OnClick.AddListener(ProblemBtnOnclick);
        m_ServiceBtn.OnClick.AddListener(PrivacyPolicyBtnOnclick);
        AddServiceListener();
    }

    /// <summary>One row per push kind of the push-settings table, in table order.</summary>
    public void UpdateListView()
    {
        // The list view and pushList are emptied together, so a repeated call rebuilds the rows
        // instead of adding a second set.
        m_PushListView.RemoveAll();
        pushList.Clear();
        foreach (var (_, row) in SettingPushTableManager.Instance)
        {
            var item = m_PushListView.AddItemForUnReUse<ListViewPush>(m_PushMesObj);
            // A row that could not be created is left out of pushList, so the list can be shorter
            // than the table and an index in it need not match a table position.
            if (item == null) continue;
            item.UpdateInfo(row.pushDes, row.sort);
            pushList.Add(item);
        }
        // Positions are worked out once, after all rows have been added.
        m_PushListView.RePostionForUnReUse();
    }

    /// <summary>
    /// Opening shows the dialog first and then fills and animates it. Closing works the other way
    /// round: the animation starts first, and the base class hides the dialog from the animation's
    /// callback.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // The skeletal animations go at once, before the closing animation starts. Hiding the
            // dialog directly here instead of in the callback would cut that animation off.
            ClearPanelAnimations();
            PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        var store = PlayerPreference.Instance;
        // The handlers are attached by now, so a change raised by these assignments runs them.
        // They then write back the value just read from the store, which leaves the setting as it
        // was.
        m_SureBuyToggle.IsOn = store.IsRemindWhenBuy;
        m_BackgroundMusicToggle.IsOn = store.MusicOn;
        m_SoundEffectToggle.IsOn = store.MusicEffectOnOff;
        m_DrawCardAnimationToggle.IsOn = store.DrawCardAnimationOnOff;
        // Shows an empty name when no server has been chosen.
        m_ServerName.Content = LoginServerChoice.Current?.Name ?? "";
        StartCoroutine(DownloadNoticeText(CommonVariable.HttpServiceEffectPath));
        StartCoroutine(OpenProblemResponsePanel(CommonVariable.HttpProblemConnectionPath));
        UpdateUiSkeletonAnim();
        PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel, this);
        GuideHooks.Current?.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SETTING, true);
    }

    /// <summary>Places the panel's two animations (owned by this dialog) and keeps the return button above them.</summary>
    public void UpdateUiSkeletonAnim()
    {
        // Each opening calls this method, so the previous pair is removed first. Without this a
        // second opening would leave four holders on the panel instead of two.
        ClearPanelAnimations();
        foreach (var (id, position) in s_panelAnimations)
        {
            var holder = new GameObject("UIAnim" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), m_HaremStrategyPanel.Transform)
            {
                Layer = GameObject.Layer,
            };
            // Taken from the table at the top: animation 10035 sits at x = -603 and 10036 at x =
            // 603, so the pair stands on opposite sides of the panel.
            holder.Transform.AnchoredPosition = position;
            holder.Transform.LocalScale = new Vector3(100f, 100f, 1f);
            m_panelAnimations.Add(holder);
            SkeletonAnimExtend.BuildSkeletonAnimById(id, holder, emSkeletonAnimType.NPCANDBOUNDARY, true, null, true);
        }
        // The holders were just added as the panel's newest children, so the button has to be
        // moved to the end after the loop, not before it.
        m_ReturnBtn.Transform.SetAsLastSibling();
    }

    private void ClearPanelAnimations()
    {
        // A holder may already have been destroyed elsewhere, so it is checked first. The list is
        // cleared afterwards in either case, so no dead reference remains.
        foreach (var holder in m_panelAnimations)
            if (!holder.IsDestroyed) GameObject.Destroy(holder);
        m_panelAnimations.Clear();
    }

    /// <summary>
    /// Notifications change nothing here, since the switches take their values from
    /// PlayerPreference when the dialog is shown.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    /// <summary>Closes from the settings page; from another page brings the settings page back.</summary>
    public void ReturnBtnOnclick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLReturn);
        // Whether the settings page is active decides between closing and going back. The push
        // page opens without hiding the settings page, so it does not count as another page here
        // and has its own return button.
        if (m_SettingInterface.ActiveSelf)
        {
            m_ServiceInterface.SetActive(false);
            ShowDlg(false);
            return;
        }
        m_TextSetting.Content = m_settingText;
        ShowSettingsPage(true);
        m_ServiceInterface.SetActive(false);
    }

    /// <summary>Shows or hides the settings page; the server's name stands beside its heading there and goes with it.</summary>
    private void ShowSettingsPage(bool show)
    {
        m_SettingInterface.SetActive(show);
        m_ServerName.GameObject.SetActive(show);
    }

    /// <summary>
    /// Applies the choice to the player, stores it, and then reads it back from the store for the
    /// record, so the record holds what the store holds. Switching off passes false to ToggleBGM,
    /// stores false and enables the background image.
    /// </summary>
    public void BackGroundBtnOnclick(bool isOn)
    {
        PWAudioPlayer.Instance.ToggleBGM(isOn);
        PlayerPreference.Instance.MusicOn = isOn;
        m_BackgroundMusicBackground.Enabled = !isOn;
        UserInfo.Instance.BackGroundMusic = PlayerPreference.Instance.MusicOn;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_BackgroundMusic);
    }

    public void SoundEffectsBtnOnclick(bool isOn)
    {
        // ToggleSFX gets the opposite of the switch, while ToggleBGM gets the switch as it is.
        // Keep that difference if the two handlers are ever merged.
        PWAudioPlayer.Instance.ToggleSFX(!isOn);
        PlayerPreference.Instance.MusicEffectOnOff = isOn;
        m_SoundEffectsBackground.Enabled = !isOn;
        UserInfo.Instance.EffectMusic = PlayerPreference.Instance.MusicEffectOnOff;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_SoundEffectTgl);
    }

    /// <summary>
    /// Stores the choice and copies it to the record. No running animation is touched from here.
    /// </summary>
    public void DrawCardAnimationBtnOnclick(bool isTrue)
    {
        PlayerPreference.Instance.DrawCardAnimationOnOff = isTrue;
        m_DrawCardAnimationBackground.Enabled = !isTrue;
        UserInfo.Instance.DrawCardAnimation = PlayerPreference.Instance.DrawCardAnimationOnOff;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_EffectdTgl);
    }

    public void EffectdBtnOnclick(bool isTrue)
    {
        PlayerPreference.Instance.UIEffectOnOff = isTrue;
        m_EffectdBackground.Enabled = !isTrue;
        UserInfo.Instance.effectdFlower = PlayerPreference.Instance.UIEffectOnOff;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_EffectdTgl);
    }

    /// <summary>Display only: the pictures follow the switch; nothing is stored.</summary>
    public void OffLineBtnOnclick(bool isTrue)
    {
        m_OffLineCheckmark.SetActive(isTrue);
        m_OffLineBackground.SetActive(!isTrue);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_OffLineTgl);
    }

    /// <summary>
    /// Stores whether to ask before a purchase and swaps the two pictures: true shows the checkmark
    /// and hides the background, false does the reverse.
    /// </summary>
    public void SureBuyBtnOnclick(bool isTrue)
    {
        PlayerPreference.Instance.IsRemindWhenBuy = isTrue;
        m_SureBuyCheckmark.SetActive(isTrue);
        m_SureBuyBackground.SetActive(!isTrue);
        UserInfo.Instance.IsRemindWhenBuy = PlayerPreference.Instance.IsRemindWhenBuy;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_SureBuyTgl);
    }

    /// <summary>
    /// Does nothing when no NoticeTextOpener service is registered. The headline is looked up at
    /// each click and not taken from the cached text.
    /// </summary>
    public void UserAgreementOnclick() =>
        ClientContext.Current.Features.Service<NoticeTextOpener>()?.Invoke(Language(UserAgreementTitleId), CommonVariable.HttpUserAgreementPath);

    public void GameAnnouncementOnClick() =>
        ClientContext.Current.Features.Service<NoticeTextOpener>()?.Invoke(m_GameAnnouncementBtnText.Content, CommonVariable.HttpNoticePath);

    /// <summary>Switch account: the connection-loss handling (log out, clear, back to the login stage).</summary>
    public void SwitchoverBtnOnclick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_Handove);
        CommonVariable.DisconnectionSetting();
    }

    public void OpenPushInterFaceBtnOnClick()
    {
        // The page is shown from the callback given to Press, together with the button's sound,
        // and not directly by this handler.
        CommonVariable.Press(m_CheckBtn, () => m_PushSettingInterFace.SetActive(true), UISoundEnum.Set_Examine, 0.5f);
    }

    public void ClosePushInterFaceBtnOnClick() => m_PushSettingInterFace.SetActive(false);

    /// <summary>Sets every row's switch to the tick-all toggle's state (display only).</summary>
    public void OnClickTickAllBtnOnclick(bool isTrue)
    {
        // Setting a row's switch calls that row's own handler, which is empty, so ticking all rows
        // has no further effect.
        foreach (var row in pushList) row.m_SwBtn.IsOn = isTrue;
    }

    /// <summary>
    /// Hides the page without touching the rows, so ticks made before cancelling are still there
    /// when the page is opened again, unless the list has been rebuilt.
    /// </summary>
    public void OnClickCancelBtnOnclick() => m_PushSettingInterFace.SetActive(false);

    /// <summary>Closes the page; the push switches are display only and nothing is stored.</summary>
    public void OnClickSaveBtnOnclick() => m_PushSettingInterFace.SetActive(false);

    /// <summary>
    /// Undoes what Init and Open set up: the dialog leaves the UI registry and the SETTING observer
    /// list, so neither keeps pointing at it, and its own object is destroyed last.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        m_ReturnBtn.OnClick.RemoveAllListeners();
        ClearPanelAnimations();
        ZRUIHelper.Instance.RemoveInstance<DialogGameOptions>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SETTING, this);
        GameObject.Destroy(GameObject);
    }
}
