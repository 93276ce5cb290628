/*
 * Runs the login screen's own-account road: it finds and wires the controls, loads the remembered
 * account, checks typed input and switches between the before-login, re-login, after-login and
 * register panels. A login puts name and password into UserInfo, then StartConnectAcs verifies
 * them on the web and starts the connection to the chosen district; LoginSuccess, RegisterSuccess
 * and RegisterFail take the outcomes. The click guards and the entrance state live in m_LoginData,
 * where LoginSuccess asks which road was taken. FindAccountControls has to run before any method
 * that touches a control.
 */
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

public sealed partial class DialogLogin
{
    /// <summary>One own account of this device.</summary>
    public sealed class Account
    {
        /// <summary>
        /// Repeats the key under which both account maps hold this object.
        /// </summary>
        public string AccountName = "";
        public string Password { get; set; } = "";
        public bool IsRegister;
        /// <summary>
        /// Must be true together with the preference's IsLogin before DevelopmentSwitchAccount
        /// shows the after-login panel.
        /// </summary>
        public bool IsLogin;
    }

    /// <summary>
    /// The development server addresses ("label address"); a build setting. They only fill the
    /// drop-down and "theIP": the account server is reached at the chosen district's address.
    /// </summary>
    public static IReadOnlyList<string> DevelopmentServerList { get; } =
    [
        "外网审核服 127.0.0.1", "压测服 127.0.0.1", "内网服 127.0.0.1",
        "开发机01 127.0.0.1", "开发机02 127.0.0.1", "开发机03 127.0.0.1", "开发机04 127.0.0.1",
        "开发机05 127.0.0.1", "开发机06 127.0.0.1", "开发机07 127.0.0.1", "开发机08 127.0.0.1",
        "开发机09 127.0.0.1", "开发机10 127.0.0.1", "开发机11 127.0.0.1", "策划内网服 127.0.0.1", "外网演示服 127.0.0.1",
    ];

    /// <summary>The fixed external server address used while the development drop-down is hidden; a build setting.</summary>
    public static string ExternalServerAddress { get; } = "127.0.0.1";

    /// <summary>
    /// The accounts by name. UpdateAccountDic adds or overwrites entries and removes none, and it
    /// does nothing outside development builds, so the drop-down built from these keys is empty
    /// there.
    /// </summary>
    private readonly Dictionary<string, Account> m_AccountDic = new();

    /// <summary>
    /// This and the control fields below are null until FindAccountControls fills them; null! only
    /// quiets the compiler, so using one earlier throws.
    /// </summary>
    private GameObject m_BeforeLoginPanel = null!;
    private InputField m_BeforeLoginAccountInputField = null!;
    private InputField m_BeforeLoginPasswordInputField = null!;
    private Text m_BeforeLoginAccountPlaceholderTxt = null!;
    private Text m_BeforeLoginPasswordPlaceholderTxt = null!;
    private Button m_BeforeLoginBtn = null!;
    private Text m_BeforeLoginTxt = null!;
    private Button m_NormalRegisterBtn = null!;
    private Text m_NormalRegisterTxt = null!;
    private Button m_PhoneRegisterBtn = null!;
    private Text m_PhoneRegisterTxt = null!;
    private Button m_ForgetPasswordBtn = null!;
    private Text m_ForgetPasswordTxt = null!;
    private Button m_BeforeLoginCloseBtn = null!;
    private GameObject m_ReLoginPanel = null!;
    private Button m_ReLoginBtn = null!;
    private Text m_ReLoginTxt = null!;
    private Text m_OtherAccountTxt = null!;
    private Dropdown m_AccountDropdown = null!;
    private Button m_PebblewickBtn = null!;
    private Button m_ReLoginCloseBtn = null!;
    private GameObject m_AfterLoginPanel = null!;
    private Button m_LogOutBtn = null!;
    private Text m_LogOutTxt = null!;
    private Button m_AfterLoginCloseBtn = null!;
    private GameObject m_AccountRegisterPanel = null!;
    private InputField m_RegisterAccountInputField = null!;
    private InputField m_RegisterPasswordInputField = null!;
    private Text m_RegisterAccountPlaceholderTxt = null!;
    private Text m_RegisterPasswordPlaceholderTxt = null!;
    private Toggle m_ShowPasswordTog = null!;
    private Text m_ShowPasswordLabel = null!;
    private Toggle m_AgreementTog = null!;
    private Text m_AgreementLabel = null!;
    private Button m_AgreementBtn = null!;
    private Button m_RegisterBtn = null!;
    private Text m_RegisterTxt = null!;
    private Button m_RegisterCloseBtn = null!;
    private Dropdown m_IPDropdown = null!;
    private Button m_ClearPrefsBtn = null!;

    /// <summary>
    /// A read-only view of the live map, not a snapshot: later additions show through it, and the
    /// Account objects in it can still be changed.
    /// </summary>
    public IReadOnlyDictionary<string, Account> AccountDic => m_AccountDic;
    public bool IsBeforeLoginPanelShown => m_BeforeLoginPanel.ActiveSelf;
    public bool IsReLoginPanelShown => m_ReLoginPanel.ActiveSelf;
    public bool IsAfterLoginPanelShown => m_AfterLoginPanel.ActiveSelf;
    public bool IsRegisterPanelShown => m_AccountRegisterPanel.ActiveSelf;
    public Dropdown AccountDropdown => m_AccountDropdown;

    /// <summary>
    /// Looks each control up by its name and expected kind, then sets the starting input rules. A
    /// control renamed in the layout needs the same change here.
    /// </summary>
    private void FindAccountControls()
    {
        m_BeforeLoginPanel = Ctrl<ZRUIPanel>("BeforeLoginPanel").GameObject;
        m_BeforeLoginAccountInputField = Ctrl<ZRUIInputField>("BeforeLoginAccountInputField").inputField;
        m_BeforeLoginAccountPlaceholderTxt = Ctrl<ZRUIText>("BeforeLoginAccountPlaceholderTxt").text;
        m_BeforeLoginPasswordInputField = Ctrl<ZRUIInputField>("BeforeLoginPasswordInputField").inputField;
        m_BeforeLoginPasswordPlaceholderTxt = Ctrl<ZRUIText>("BeforeLoginPasswordPlaceholderTxt").text;
        m_BeforeLoginBtn = Ctrl<ZRUIButton>("BeforeLoginBtn").button;
        m_BeforeLoginTxt = Ctrl<ZRUIText>("BeforeLoginTxt").text;
        m_NormalRegisterBtn = Ctrl<ZRUIButton>("NormalRegisterBtn").button;
        m_NormalRegisterTxt = Ctrl<ZRUIText>("NormalRegisterTxt").text;
        m_PhoneRegisterBtn = Ctrl<ZRUIButton>("PhoneRegisterBtn").button;
        m_PhoneRegisterTxt = Ctrl<ZRUIText>("PhoneRegisterTxt").text;
        m_ForgetPasswordBtn = Ctrl<ZRUIButton>("ForgetPasswordBtn").button;
        m_ForgetPasswordTxt = Ctrl<ZRUIText>("ForgetPasswordTxt").text;
        m_BeforeLoginCloseBtn = Ctrl<ZRUIButton>("BeforeLoginCloseBtn").button;
        m_ReLoginPanel = Ctrl<ZRUIPanel>("ReLoginPanel").GameObject;
        m_ReLoginBtn = Ctrl<ZRUIButton>("ReLoginBtn").button;
        m_ReLoginTxt = Ctrl<ZRUIText>("ReLoginTxt").text;
        m_OtherAccountTxt = Ctrl<ZRUIText>("OtherAccountTxt").text;
        m_AccountDropdown = Ctrl<ZRUIDropdown>("AccountDropdown").dropdown;
        m_PebblewickBtn = Ctrl<ZRUIButton>("PebblewickBtn").button;
        m_ReLoginCloseBtn = Ctrl<ZRUIButton>("ReLoginCloseBtn").button;
        m_AfterLoginPanel = Ctrl<ZRUIPanel>("AfterLoginPanel").GameObject;
        m_LogOutBtn = Ctrl<ZRUIButton>("LogOutBtn").button;
        m_LogOutTxt = Ctrl<ZRUIText>("LogOutTxt").text;
        m_AfterLoginCloseBtn = Ctrl<ZRUIButton>("AfterLoginCloseBtn").button;
        m_AccountRegisterPanel = Ctrl<ZRUIPanel>("AccountRegisterPanel").GameObject;
        m_RegisterAccountInputField = Ctrl<ZRUIInputField>("RegisterAccountInputField").inputField;
        m_RegisterAccountPlaceholderTxt = Ctrl<ZRUIText>("RegisterAccountPlaceholderTxt").text;
        m_RegisterPasswordInputField = Ctrl<ZRUIInputField>("RegisterPasswordInputField").inputField;
        m_RegisterPasswordPlaceholderTxt = Ctrl<ZRUIText>("RegisterPasswordPlaceholderTxt").text;
        m_ShowPasswordTog = Ctrl<ZRUICheckBox>("ShowPasswordTog").checkBox;
        m_ShowPasswordLabel = Ctrl<ZRUIText>("ShowPasswordLabel").text;
        m_AgreementTog = Ctrl<ZRUICheckBox>("AgreementTog").checkBox;
        m_AgreementLabel = Ctrl<ZRUIText>("AgreementLabel").text;
        m_AgreementBtn = Ctrl<ZRUIButton>("AgreementBtn").button;
        m_RegisterBtn = Ctrl<ZRUIButton>("RegisterBtn").button;
        m_RegisterTxt = Ctrl<ZRUIText>("RegisterTxt").text;
        m_RegisterCloseBtn = Ctrl<ZRUIButton>("RegisterCloseBtn").button;
        m_IPDropdown = Ctrl<ZRUIDropdown>("IPDropdown").dropdown;
        m_ClearPrefsBtn = Ctrl<ZRUIButton>("ClearPrefsBtn").button;

        // The before-login password is masked and limited to letters and digits. The register
        // password further down is only masked, which is why ShowRememberedAccount has to lift the
        // limit.
        m_BeforeLoginPasswordInputField.InputType = InputType.Password;
        m_BeforeLoginPasswordInputField.CharacterValidation = CharacterValidation.Alphanumeric;
        m_RegisterPasswordInputField.InputType = InputType.Password;
        // On means masked, matching the input type set just above. Setting it without notifying
        // keeps OnShowPasswordChange, with its sound and its focus change, from running while the
        // screen is built.
        m_ShowPasswordTog.SetIsOnWithoutNotify(true);
        // Starts ticked, so OnRegisterClick refuses for want of agreement only after the user has
        // unticked it.
        m_AgreementTog.SetIsOnWithoutNotify(true);
    }

    /// <summary>
    /// The drop-down follows the flag alone, while the button that clears the preferences also
    /// needs a development build. InitUserInfo reads the same flag to decide whether the fixed
    /// external address is used.
    /// </summary>
    private void ShowDevelopmentControls()
    {
        m_IPDropdown.GameObject.SetActive(m_MainData.IsShowIPDorpdown);
        m_ClearPrefsBtn.GameObject.SetActive(m_MainData.IsShowIPDorpdown && IsDevelopment);
    }

    /// <summary>
    /// Meant to run once for a set of controls, after FindAccountControls: listeners are added to
    /// those already there, so a second run would repeat sounds and actions on one click.
    /// </summary>
    private void AddAccountListener()
    {
        m_BeforeLoginBtn.OnClick.AddListener(OnBeforeLoginBtnClick);
        m_NormalRegisterBtn.OnClick.AddListener(OnNormalRegisterClick);
        m_PhoneRegisterBtn.OnClick.AddListener(OnPhoneRegisterClick);
        m_ForgetPasswordBtn.OnClick.AddListener(() => PWAudioPlayer.Instance.PlayUIAudio(31006));
        m_BeforeLoginCloseBtn.OnClick.AddListener(OnBeforeLoginCloseClick);
        m_ReLoginBtn.OnClick.AddListener(OnReLoginBtnClick);
        m_AccountDropdown.OnValueChanged.AddListener(OnAccountDropdownChange);
        m_PebblewickBtn.OnClick.AddListener(OnPebblewickClick);
        m_ReLoginCloseBtn.OnClick.AddListener(() => { PWAudioPlayer.Instance.PlayUIAudio(31010); ShowReLoginPanel(false); });
        m_LogOutBtn.OnClick.AddListener(OnLogOutClick);
        m_AfterLoginCloseBtn.OnClick.AddListener(() => { PWAudioPlayer.Instance.PlayUIAudio(31012); ShowAfterLoginPanel(false); });
        m_ShowPasswordTog.OnValueChanged.AddListener(OnShowPasswordChange);
        m_AgreementBtn.OnClick.AddListener(OnAgreementClick);
        m_RegisterBtn.OnClick.AddListener(OnRegisterClick);
        m_RegisterCloseBtn.OnClick.AddListener(OnRegisterCloseClick);
        m_ClearPrefsBtn.OnClick.AddListener(OnClearPrefsClick);
    }

    // ---- loading at creation ----

    private void InitIpDropDownData()
    {
        m_IPDropdown.ClearOptions();
        m_IPDropdown.AddOptions(DevelopmentServerList);
        // A missing preference counts as 0, and an index saved for a longer list is pulled back
        // into range: with 16 entries, 20 becomes 15 and -3 becomes 0. The inner Max keeps the
        // upper bound at 0 for an empty list, since Math.Clamp throws when its maximum is below
        // its minimum.
        int value = Math.Clamp(Platform.Preferences.GetInt(PlayerPreference.KeyDropDownValue, 0), 0, Math.Max(0, DevelopmentServerList.Count - 1));
        m_IPDropdown.SetValueWithoutNotify(value);
        m_IPDropdown.RefreshShownValue();
        // Overwrites the address kept in the preferences with the one of the selected entry, so
        // InitUserInfo falls back to the drop-down only when this came out empty.
        PlayerPreference.Instance.theIP = AddressOf(value);
    }

    /// <summary>
    /// Returns the second space-separated piece of an entry, so a label must not contain a space
    /// itself: "my server address" would give "server". An index outside the list or an entry
    /// without an address gives an empty string.
    /// </summary>
    private static string AddressOf(int option)
    {
        if (option < 0 || option >= DevelopmentServerList.Count) return "";
        string[] pieces = DevelopmentServerList[option].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return pieces.Length > 1 ? pieces[1] : "";
    }

    /// <summary>
    /// Fills the gaps in the preferences first, then copies them into UserInfo, from which the
    /// login roads read. It needs the drop-down filled already, because the fallback address comes
    /// from its value.
    /// </summary>
    private void InitUserInfo()
    {
        var pref = PlayerPreference.Instance;
        var info = UserInfo.Instance;
        if (string.IsNullOrEmpty(pref.theIP)) pref.theIP = AddressOf(m_IPDropdown.Value);
        // The default ports only fill an empty preference; a stored port wins.
        if (string.IsNullOrEmpty(pref.theAscPort)) pref.theAscPort = "9900";
        if (string.IsNullOrEmpty(pref.theGwsPort)) pref.theGwsPort = "9821";
        // Has to stand after the fallback and before the copy into strServerIp: with the drop-down
        // hidden, the fixed address replaces whatever was stored or selected.
        if (!m_MainData.IsShowIPDorpdown) pref.theIP = ExternalServerAddress;
        info.strServerIp = pref.theIP;
        // A port text that is not a whole number leaves the port in UserInfo as it was, without an
        // error.
        if (int.TryParse(pref.theAscPort, out int asc)) info.nAscPort = asc;
        if (int.TryParse(pref.theGwsPort, out int gws)) info.nGwsPort = gws;
        info.strOpenId = pref.theAccountName;
        info.strOpenKey = pref.thePassword;
        // Reads the name and password back from UserInfo, so it must follow the two assignments
        // above.
        ShowRememberedAccount();
        // a publisher build's device list stays unread
        if (IsDevelopment) UpdateAccountDic(pref.AccountArray);
    }

    /// <summary>The before-login fields show the account in use (the letters-and-digits rule is lifted meanwhile).</summary>
    private void ShowRememberedAccount()
    {
        var info = UserInfo.Instance;
        m_BeforeLoginAccountInputField.Text = info.strOpenId;
        // The present rule is saved and put back rather than named again, so a change in
        // FindAccountControls needs no change here. With the rule in force, a remembered password
        // holding other characters could not be filled in whole.
        var validation = m_BeforeLoginPasswordInputField.CharacterValidation;
        m_BeforeLoginPasswordInputField.CharacterValidation = CharacterValidation.None;
        m_BeforeLoginPasswordInputField.Text = info.strOpenKey;
        m_BeforeLoginPasswordInputField.CharacterValidation = validation;
        m_BeforeLoginPasswordInputField.InputType = InputType.Password;
    }

    /// <summary>Reads a stored account list into the account map (development only).</summary>
    public void UpdateAccountDic(string? text)
    {
        // Merges into the map instead of replacing it. A blank text changes nothing, so this
        // cannot be used to empty the map.
        if (!IsDevelopment || string.IsNullOrWhiteSpace(text)) return;
        // A repeated name gets a new Account object, and the last record wins. An Account fetched
        // before this call may therefore no longer be the one in the map.
        foreach (var record in PreferenceRecords.ParseAccountArray(text))
            m_AccountDic[record.Name] = new Account { AccountName = record.Name, Password = record.Password, IsRegister = record.IsRegister, IsLogin = record.IsLogin };
    }

    /// <summary>A stored list as a fresh map, only its four-field records.</summary>
    public static Dictionary<string, Account> GetAccountDic(string? text)
    {
        // Builds a map of its own and leaves m_AccountDic alone, which lets AddAccountList check
        // what is really stored. Blank text gives an empty map, not null.
        var map = new Dictionary<string, Account>();
        if (string.IsNullOrWhiteSpace(text)) return map;
        foreach (string piece in text.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] f = piece.Split(',', StringSplitOptions.RemoveEmptyEntries);
            // Empty fields are dropped by the split before they are counted, so a record with a
            // blank password has three fields and is skipped. "ann,pw,1,1/bob,pw,1" yields only
            // ann.
            if (f.Length != 4) continue;
            map[f[0]] = new Account { AccountName = f[0], Password = f[1], IsRegister = CommonFunc.ToSafeBool(f[2]), IsLogin = CommonFunc.ToSafeBool(f[3]) };
        }
        return map;
    }

    /// <summary>
    /// Rebuilds the options from the map and selects the account in use. Call it after the map has
    /// changed, as AddAccountList does.
    /// </summary>
    public void UpdateAccountDropdown()
    {
        m_AccountDropdown.ClearOptions();
        if (IsDevelopment) m_AccountDropdown.AddOptions(m_AccountDic.Keys.ToList());
        var options = m_AccountDropdown.Options;
        // With no accounts there is nothing to select; DevelopmentLogout takes the empty option
        // list as its sign to show the before-login panel.
        if (options.Count == 0) return;
        int at = options.FindIndex(o => o.Text == UserInfo.Instance.strOpenId);
        // FindIndex gives -1 for an account that is not listed, and the first option is shown
        // then. As no listener is notified, UserInfo keeps its account.
        m_AccountDropdown.SetValueWithoutNotify(at < 0 ? 0 : at);
        m_AccountDropdown.RefreshShownValue();
    }

    // ---- checks and the web verification ----

    /// <summary>The input check, first failing rule wins: empty name 80003, empty password 80004, taboo name 80005.</summary>
    public static uint InputProblem(string? account, string? password)
    {
        // A name of spaces alone counts as empty, and the taboo check comes last so that it only
        // sees a name with content. With both fields blank the answer is 80003; 0 means no
        // problem.
        if (string.IsNullOrWhiteSpace(account)) return 80003;
        if (string.IsNullOrWhiteSpace(password)) return 80004;
        if (CheckSensitiveName.IsSensitiveName(account)) return 80005;
        return 0;
    }

    /// <summary>
    /// The problem codes double as language text ids, so a new code in InputProblem needs a text
    /// under the same number. The tip is shown here, and callers only have to stop on false.
    /// </summary>
    public bool IsInputLegal(string? account, string? password)
    {
        uint problem = InputProblem(account, password);
        if (problem == 0) return true;
        LoginNotices.Tip(Lang(problem));
        return false;
    }

    /// <summary>
    /// Verifies the account in use at the web account service and, on success, connects the chosen
    /// district's account server. True only when the connection was started: a refused verification or an error answers
    /// false, so no caller takes a failure for a started connection.
    /// </summary>
    public bool StartConnectAcs()
    {
        // Without a chosen district there is no address to connect to, so the method ends before
        // the web service is asked.
        var district = m_LoginData.Prop_CurLoginServerSetting;
        if (district == null) return false;
        var info = UserInfo.Instance;
        try
        {
            // Verifies the name and password in UserInfo, so callers must set them first. The uid
            // and token are used only when the result is None.
            var result = SelfAccountHelper.Auth(CommonVariable.HttpWebAccount1, info.strOpenId, info.strOpenKey, out string uid, out string token);
            if (result != AccountException.None)
            {
                // A refusal is passed on as a network event before the mask is lifted and
                // LoginFail runs. The event carries the account service, so a new caller should
                // call CreateAccountService first, as the login and register roads do.
                NetworkEngine.Instance.NetEvent.AccountServiceOnVerifyFailed(NetworkEngine.Instance.GetAccountService!, info.strOpenId, result);
                OpenShieldMask(false);
                LoginFail();
                return false;
            }
            PlatformSDKManager.Instance.Uid = uid;
            // This is the web service's token; the one LoginSuccess keeps in m_Token comes from
            // the account server. Both uid and token are stored before the connection starts, so
            // they are in place when its answer arrives.
            m_LoginData.LoginSuccessToken = token;
            GameDebugLog.Log("Auth成功 " + info.strOpenId);
            NetworkEngine.Instance.AccountConnect(district.Ip, district.Port);
            // True says nothing about the server's answer, which comes later through LoginSuccess.
            return true;
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
            // the guards and the mask go too, or the screen would stay locked after the error
            m_LoginData.SetClickState(false);
            OpenShieldMask(false);
            return false;
        }
    }

    /// <summary>
    /// Ends the session and clears the two flags, but leaves the remembered name and password, so
    /// the account can still be offered for re-login. The panels are left to DevelopmentLogout.
    /// </summary>
    public void StartLogOutAcs()
    {
        NetworkEngine.Instance.AccountLogout();
        var pref = PlayerPreference.Instance;
        pref.IsLogin = false;
        pref.IsRegister = false;
    }

    // ---- roads ----

    private void OnBeforeLoginBtnClick()
    {
        GameDebugLog.Log("OnBeforeLoginBtnClick");
        // The sound belongs to the button, not to DevelopmentLogin, so a login through the
        // development bridge stays silent.
        PWAudioPlayer.Instance.PlayUIAudio(31003);
        DevelopmentLogin();
    }

    /// <summary>The before-login panel's road; also the development bridge's login.</summary>
    public void DevelopmentLogin()
    {
        // Ignores further calls while a login is under way. LoginSuccess and the error branch of
        // StartConnectAcs release the guard through SetClickState(false).
        if (m_LoginData.BeforeLoginBtnClick) return;
        m_LoginData.SetEntranceState(3);
        string account = m_BeforeLoginAccountInputField.Text;
        string password = m_BeforeLoginPasswordInputField.Text;
        if (!IsInputLegal(account, password)) return;
        // Set only after the input has passed, so a user who got a tip can correct the fields and
        // press again.
        m_LoginData.SetBeforeLoginBtnClick(true);
        var info = UserInfo.Instance;
        info.strOpenId = account;
        info.strOpenKey = password;
        // The account service has to exist before StartConnectAcs, which hands it to the failure
        // event and then connects.
        NetworkEngine.Instance.CreateAccountService();
        StartConnectAcs();
    }

    private void OnReLoginBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31008);
        // The sound comes before this guard, so a repeated click is heard but starts nothing.
        if (m_LoginData.ReLoginBtnClick) return;
        m_LoginData.SetReLoginBtnClick(true);
        m_LoginData.SetEntranceState(4);
        // No input is read or checked here: the login uses the name and password already in
        // UserInfo, put there by InitUserInfo, the drop-down or an earlier login.
        NetworkEngine.Instance.CreateAccountService();
        StartConnectAcs();
    }

    private void OnAccountDropdownChange(int value)
    {
        PWAudioPlayer.Instance.PlayUIAudio(31021);
        var options = m_AccountDropdown.Options;
        // Guards the index into the options, as the value may not fit a list that is empty or has
        // been rebuilt.
        if (value < 0 || value >= options.Count) return;
        var info = UserInfo.Instance;
        info.strOpenId = options[value].Text;
        // The options are the map's keys, so the password normally follows the chosen name. Only
        // UserInfo changes; the preferences keep the former account until a login succeeds.
        if (m_AccountDic.TryGetValue(info.strOpenId, out var account)) info.strOpenKey = account.Password;
    }

    private void OnRegisterClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31016);
        // Agreement is checked before the guard and the input, so without it the user sees this
        // tip whatever the fields hold.
        if (!m_AgreementTog.IsOn)
        {
            LoginNotices.Tip(Lang(10923));
            return;
        }
        if (m_LoginData.RegisterBtnClick) return;
        string account = m_RegisterAccountInputField.Text;
        string password = m_RegisterPasswordInputField.Text;
        if (!IsInputLegal(account, password)) return;
        // Blocks a second registration while one is running; RegisterFail releases it. Like the
        // login guard, it is set only once the input is accepted.
        m_LoginData.SetRegisterBtnClick(true);
        m_LoginData.SetEntranceState(2);
        var info = UserInfo.Instance;
        info.strOpenId = account;
        info.strOpenKey = password;
        NetworkEngine.Instance.CreateAccountService();
        // Only starts the registration. UserInfo already holds the new account, but the
        // preferences are written in RegisterSuccess, so a refused name is not remembered.
        NetworkEngine.Instance.AccountRegister(CommonVariable.HttpWebAccount1, info.strOpenId, info.strOpenKey);
    }

    // ---- results ----

    /// <summary>Verification success (code 0): keep the account server's token, remember the account, close the panels.</summary>
    public void LoginSuccess(string account, string token)
    {
        // Only the token argument is used; the name to remember comes from UserInfo or the input
        // fields, not from the account argument.
        m_Token = token;
        var info = UserInfo.Instance;
        var pref = PlayerPreference.Instance;
        bool remember = true;
        // Three cases: at start or re-login UserInfo is right and the fields are filled from it;
        // after a before-login click the fields are right and UserInfo is filled from them; on
        // another road nothing new is remembered.
        if (m_LoginData.IsInit || m_LoginData.IsReLoginClick) ShowRememberedAccount();
        else if (m_LoginData.IsBeforeLoginClick)
        {
            info.strOpenId = m_BeforeLoginAccountInputField.Text;
            info.strOpenKey = m_BeforeLoginPasswordInputField.Text;
        }
        else remember = false;
        if (remember)
        {
            pref.theAccountName = info.strOpenId;
            pref.thePassword = info.strOpenKey;
        }
        // Must follow the block above, because it takes the account to store from the preferences.
        AddAccountList();
        SetIpValue();
        ShowLoginAccountPanel(false);
        m_LoginData.SetClickState(false);
        pref.IsLogin = true;
    }

    /// <summary>Registration success (code 2): remember the new account and verify it at once.</summary>
    public void RegisterSuccess(string account, string password)
    {
        LoginNotices.Tip(Lang(80007));
        var info = UserInfo.Instance;
        var pref = PlayerPreference.Instance;
        info.strOpenId = account;
        info.strOpenKey = password;
        // The preferences have to be set before AddAccountList, which reads name and password from
        // there and not from UserInfo.
        pref.theAccountName = account;
        pref.thePassword = password;
        // Copies the new account into the before-login fields too, since LoginSuccess may take
        // name and password from those fields.
        ShowRememberedAccount();
        AddAccountList();
        SetIpValue();
        ShowRegisterAccountPanel(false);
        // The new account goes straight on to verification, without a second click. The return
        // value is not needed, as StartConnectAcs deals with its own failures.
        StartConnectAcs();
        pref.IsRegister = true;
    }

    public void RegisterFail()
    {
        m_LoginData.SetEntranceState(10);
        // Lets the user press register again; the panel and the typed text are left as they are.
        m_LoginData.SetRegisterBtnClick(false);
        PlayerPreference.Instance.IsRegister = false;
    }

    /// <summary>Appends the remembered account to the stored list when it is not there yet (development only).</summary>
    public void AddAccountList()
    {
        if (!IsDevelopment) return;
        var pref = PlayerPreference.Instance;
        // Compares with the stored text, parsed afresh, because that text decides whether a record
        // has to be appended.
        var stored = GetAccountDic(pref.AccountArray);
        var info = UserInfo.Instance;
        if (stored.ContainsKey(pref.theAccountName))
        {
            // For a name already stored, only the flags in the map change; the stored text stays
            // as it is.
            if (m_AccountDic.TryGetValue(info.strOpenId, out var account))
            {
                account.IsRegister = true;
                account.IsLogin = true;
            }
        }
        else if (PreferenceRecords.IsStorableAccountField(pref.theAccountName) && PreferenceRecords.IsStorableAccountField(pref.thePassword) &&
                 pref.theAccountName.Length > 0 && pref.thePassword.Length > 0)
        {
            // Records are simply strung together, so each formatted record must bring its own '/'
            // separator, or GetAccountDic could not split them again.
            pref.AccountArray += PreferenceRecords.FormatAccountRecord(pref.theAccountName, pref.thePassword, pref.IsRegister, pref.IsLogin);
            // Reads the whole list again so that the map gains the new record; the drop-down is
            // then rebuilt from the map below.
            UpdateAccountDic(pref.AccountArray);
        }
        else
        {
            // an empty field or a separator in it would break the stored list apart: such an account is not stored
            GameDebugLog.LogError("账号含有分隔符，未保存到账号列表");
        }
        UpdateAccountDropdown();
    }

    /// <summary>
    /// Stores the index, not the address, and InitIpDropDownData reads it back. Reordering
    /// DevelopmentServerList therefore makes a saved choice point at another server.
    /// </summary>
    public void SetIpValue() => Platform.Preferences.SetInt(PlayerPreference.KeyDropDownValue, m_IPDropdown.Value);

    private void OnLogOutClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31011);
        ShieldSelectableTools.ShieldSelectable(m_LogOutBtn, 2f, ShieldSelectableType.ENABLE);
        GameDebugLog.Log("开始退出登录");
        // The session and the preference flags are dealt with first; DevelopmentLogout then only
        // updates the screen and the map.
        StartLogOutAcs();
        DevelopmentLogout();
        GameDebugLog.Log("退出登录成功");
    }

    public void DevelopmentLogout()
    {
        ShowAfterLoginPanel(false);
        // With listed accounts the user can pick one and log in again; without any, name and
        // password have to be typed.
        if (m_AccountDropdown.Options.Count == 0) ShowBeforeLoginPanel(true);
        else ShowReLoginPanel(true);
        // Clears the flag in the map only, so DevelopmentSwitchAccount offers this account the
        // before-login panel next time.
        if (m_AccountDic.TryGetValue(UserInfo.Instance.strOpenId, out var account)) account.IsLogin = false;
        GameDebugLog.Log("登录界面已更新");
    }

    /// <summary>The account button's road (through the development bridge).</summary>
    public void DevelopmentSwitchAccount()
    {
        // An account missing from the map, as in a build that fills none, has no login state to
        // look at, so the user is sent to the before-login panel.
        if (!m_AccountDic.TryGetValue(UserInfo.Instance.strOpenId, out var account))
        {
            ShowLoginAccountPanel(false);
            ShowRegisterAccountPanel(false);
            ShowBeforeLoginPanel(true);
            return;
        }
        ShowRegisterAccountPanel(false);
        ShowLoginAccountPanel(false);
        // The map's flag belongs to this account and the preference's to the device's last login;
        // if either is false, the before-login panel opens. The panels were all closed above, so
        // just one of the two shows.
        bool loggedIn = account.IsLogin && PlayerPreference.Instance.IsLogin;
        ShowAfterLoginPanel(loggedIn);
        ShowBeforeLoginPanel(!loggedIn);
    }

    private void OnNormalRegisterClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31004);
        // Closes all three login panels, whichever is open, so that the register panel stands
        // alone.
        ShowLoginAccountPanel(false);
        ShowRegisterAccountPanel(true);
    }

    private void OnPhoneRegisterClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31005);
        LoginNotices.Tip(Lang(90000));
    }

    private void OnBeforeLoginCloseClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31007);
        // Only the typed text is wiped; UserInfo and the preferences keep the account, and
        // ShowRememberedAccount can bring it back.
        m_BeforeLoginAccountInputField.Text = "";
        m_BeforeLoginPasswordInputField.Text = "";
        ShowBeforeLoginPanel(false);
    }

    private void OnPebblewickClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31009);
        // The account picked for re-login stays in UserInfo, but the next login reads the
        // before-login fields instead.
        ShowReLoginPanel(false);
        ShowBeforeLoginPanel(true);
    }

    private void OnShowPasswordChange(bool isOn)
    {
        PWAudioPlayer.Instance.PlayUIAudio(31013);
        // Here on means hidden, the reverse of what the toggle's name suggests; the label changes
        // with it. Keep this in step with the starting state set in FindAccountControls.
        m_RegisterPasswordInputField.InputType = isOn ? InputType.Password : InputType.Standard;
        m_ShowPasswordLabel.Content = Lang(isOn ? 80001u : 80002u);
        // Puts the focus into the password field so that typing can go on after the tap.
        m_RegisterPasswordInputField.ActivateInputField();
    }

    private void OnAgreementClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31015);
        ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().SettingTextShow(Lang(10622), CommonVariable.HttpUserAgreementPath);
    }

    private void OnRegisterCloseClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31017);
        // Goes back to the before-login panel, wherever registration was opened from.
        ShowRegisterAccountPanel(false);
        ShowBeforeLoginPanel(true);
    }

    private void OnClearPrefsClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31020);
        // Clears the stored preferences, while UserInfo and the account map keep their values
        // until the game restarts, which is what the box asks for.
        PlayerPreference.Instance.DeleteAll();
        LoginNotices.ShowBox("清除", "清除成功，请重启游戏！", null, null, null, "", "");
    }

    // ---- panels (shown only in development builds) ----

    private static void ShowPanel(GameObject panel, bool show)
    {
        // Hiding works in every build, but a request to show is ignored outside development.
        // Callers can thus switch panels without checking the build; a new own-account panel
        // should go through here too.
        if (show && !IsDevelopment) return;
        panel.SetActive(show);
    }

    public void ShowBeforeLoginPanel(bool show) => ShowPanel(m_BeforeLoginPanel, show);
    public void ShowRegisterAccountPanel(bool show) => ShowPanel(m_AccountRegisterPanel, show);
    public void ShowAfterLoginPanel(bool show) => ShowPanel(m_AfterLoginPanel, show);
    public void ShowReLoginPanel(bool show) => ShowPanel(m_ReLoginPanel, show);

    /// <summary>
    /// Used in this class with false, to close all three panels at once. With true it would open
    /// them together, so to show one panel call its own method.
    /// </summary>
    public void ShowLoginAccountPanel(bool show)
    {
        ShowBeforeLoginPanel(show);
        ShowAfterLoginPanel(show);
        ShowReLoginPanel(show);
    }
}
