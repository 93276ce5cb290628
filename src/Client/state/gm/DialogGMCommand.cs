/*
 * Lets a tester compose game-master commands and send them to the server. Init looks up the
 * controls, wires the buttons and fills the item and role pickers; quick buttons and picker rows
 * write into the command line, while the mail composer builds its own command and sends it
 * directly. Typed, batch and mail commands all leave through CmdGMCommandMessageDataRequest.Send,
 * which refuses them where GmConsole is unavailable. The answer comes back as a GM_COMMAND data
 * change, which OnDataChange turns into a tip. The picker lists and their list views must stay in
 * step, because rows are looked up by index.
 */
using System.Collections.Immutable;
using System.Collections;
using System.Globalization;

namespace Client;

/// <summary>
/// The development console for game-master commands: a command line with Send, quick buttons
/// that fill the line, item and role pickers, a mail composer and a batch mode that sends every
/// line of "GameConfig.txt" on the desktop, one per frame. The server answers with success or
/// failure, shown as a tip. Only builds that carry the console open it.
/// </summary>
public sealed class DialogGMCommand : ZRUIDialogBase, ZRUIObserver
{
    public const string BatchFileName = "GameConfig.txt";
    /// <summary>
    /// The first mail sender is a language-table text and the second a literal; the command carries
    /// the chosen position, not the name.
    /// </summary>
    public const uint FirstMailSenderTextId = 10199;
    public const string SecondMailSender = "运营团队";

    /// <summary>The quick buttons: control name and the text each puts into the command line.</summary>
    public static readonly ImmutableArray<(string Control, Func<string> Command)> QuickCommands =
    [
        ("AddGold", () => "add gold 1000"),
        ("AddSilver", () => "add silver 1000"),
        ("AddPoint", () => "add point 1000"),
        ("AddSkin", () => "add skin 500000 add 1"),
        ("AddItem", () => "add item 100101 add 1"),
        ("AddServant", () => "add servant 300000"),
        ("AddVip", () => "add VipPoint 1000"),
        ("AddServantExp", () => "add servantExp 300000 add exp 1000"),
        ("AddServantLevel", () => "add servantLevel 300000 add level 1"),
        ("AddProtagonistLevel", () => "add servantLevel " + N(UserInfo.Instance.LeadingRoleId) + " add level 1"),
        ("AddSkill", () => "add servantSkill " + N(300000) + " add Skill 10000"),
        ("AddSkillCoefficient", () => "add skillCoefficient " + N(1001) + " add 1"),
        ("AddFortuneCatEveryDayBtn", () => "add fortuneCatEveryDay " + N(1) + " add 0"),
        ("AddFortuneCatConsumeMoneyBtn", () => "add fortuneCatConsumeMoney " + N(500000) + " add 1 add 20"),
        ("AddFortuneCatCrticalStrikeBtn", () => "add fortuneCatCrticalStrike " + N(2) + " add 7000"),
        ("AddFortuneCatBaseMoneyBtn", () => "add fortuneCatBaseMoney " + N(500001) + " add 1 add 100"),
        ("AddFortuneCatConsumeMoneyFormulaBtn", () => "add fortuneCatConsumeMoneyFormula " + N(500000) + " add 1 add 10"),
        ("OpenChapter", () => "add chapter " + N(10000)),
        ("AddBiographyLevel", () => "add biographyLevel " + N(10000) + " add level " + N(1)),
        ("AddArenaChanllageNum", () => "add arenaChanllageNum " + N(1)),
        ("AddFactionExp", () => "add FactionExp " + N(1000)),
        ("AddOfficialGrade", () => "add OfficialGrade " + N(1)),
        ("OfficialPromote", () => "official promote"),
        ("OfficialSettle", () => "official settle " + N(1018)),
        ("FactionKick", () => "faction kick"),
        ("PetReturn", () => "pet return"),
        ("CookStock", () => "cooking stock " + N(10)),
    ];

    /// <summary>
    /// Formats numbers for command text with the invariant culture, so the device's language
    /// settings cannot alter them, for instance in the minus sign.
    /// </summary>
    private static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    public InputField inputFieldCommand = null!;
    public Button buttonSend = null!;
    public Button buttonClose = null!;
    public Button activityBtn = null!;
    public GameObject m_base = null!;
    public GameObject m_activity = null!;
    /// <summary>
    /// True while m_activity is shown and m_base hidden; OnActivityBtnClick flips it together with
    /// the two panels.
    /// </summary>
    public bool activity;
    public GameObject m_ImgMail = null!;
    public Button m_BtnMail = null!;
    public Button m_BtnCloseMail = null!;
    public Button m_BtnSendMail = null!;
    public Dropdown m_DropdownMailType = null!;
    public InputField m_InputFieldMailContent = null!;
    public InputField m_InputFieldAttachment = null!;
    /// <summary>
    /// The last mail command composed, kept after sending.
    /// </summary>
    public string m_Mail = "";
    public ZRUIListView m_ListViewItem = null!;
    public GameObject m_ObjItemItem = null!;
    /// <summary>
    /// Index i here is data index i in m_ListViewItem; UpdateItemItem depends on that match.
    /// </summary>
    public readonly List<ItemTableData> m_ListItem = new();
    public ZRUIListView m_ListViewRole = null!;
    public GameObject m_ObjRoleItem = null!;
    /// <summary>
    /// Matches m_ListViewRole by index, as m_ListItem does for items.
    /// </summary>
    public readonly List<RoleTableData> m_ListRole = new();

    /// <summary>The batch file on the tester's desktop; null where the platform names no desktop.</summary>
    public string? gameConfigPath = DesktopBatchPath();

    private static string? DesktopBatchPath()
    {
        // GetFolderPath gives an empty string when there is no such folder, which becomes null
        // here and turns batch mode off. Otherwise a desktop of "D:\Desktop" gives
        // "D:/Desktop/GameConfig.txt".
        string desktop = Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory);
        return string.IsNullOrEmpty(desktop) ? null : desktop.Replace('\\', '/') + "/" + BatchFileName;
    }

    /// <summary>
    /// Must run before the other methods, since the control fields stay null until it has looked
    /// them up. The pickers are filled last, when their row templates and update callbacks are in
    /// place.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        inputFieldCommand = Ctrl<ZRUIInputField>("CommandInputField").inputField;
        buttonSend = Ctrl<ZRUIButton>("Send").button;
        buttonClose = Ctrl<ZRUIButton>("Close").button;
        activityBtn = Ctrl<ZRUIButton>("ActivityBtn").button;
        m_base = Ctrl<ZRUIImage>("Base").GameObject;
        m_activity = Ctrl<ZRUIImage>("Activity").GameObject;
        m_ImgMail = Ctrl<ZRUIImage>("SendMail").GameObject;
        m_BtnMail = Ctrl<ZRUIButton>("MailBtn").button;
        m_BtnCloseMail = Ctrl<ZRUIButton>("CloseMailBtn").button;
        m_BtnSendMail = Ctrl<ZRUIButton>("SendMailBtn").button;
        m_DropdownMailType = Ctrl<ZRUIDropdown>("Dropdown").dropdown;
        m_InputFieldMailContent = Ctrl<ZRUIInputField>("MailContentInputField").inputField;
        m_InputFieldAttachment = Ctrl<ZRUIInputField>("AttachmentInputField").inputField;
        // The composer starts closed, so its close button is hidden too; OnMailBtnClick shows
        // both.
        m_ImgMail.SetActive(false);
        m_BtnCloseMail.GameObject.SetActive(false);

        m_DropdownMailType.ClearOptions();
        // Option order matters: OnSendMailBtnClick sends the dropdown's index, 0 for the
        // language-table sender and 1 for SecondMailSender.
        m_DropdownMailType.AddOptions(new[] { LanguageTableManager.Instance.GetContent(FirstMailSenderTextId), SecondMailSender });
        // Selects the first sender without raising the change event; the shown caption is then
        // refreshed explicitly.
        m_DropdownMailType.SetValueWithoutNotify(0);
        m_DropdownMailType.RefreshShownValue();

        m_ListViewItem = Ctrl<ZRUIListView>("ItemListView");
        m_ObjItemItem = Child(m_ListViewItem, "ItemItem").GameObject;
        m_ListViewItem.InitItemForReUse<ItemItem>(m_ObjItemItem);
        m_ListViewItem.onUpdateItem = UpdateItemItem;
        m_ListViewRole = Ctrl<ZRUIListView>("RoleListView");
        m_ObjRoleItem = Child(m_ListViewRole, "RoleItem").GameObject;
        m_ListViewRole.InitItemForReUse<RoleItem>(m_ObjRoleItem);
        m_ListViewRole.onUpdateItem = UpdateRoleItem;

        AddListener();
        // Paired with the removal in OnDestory; this subscription is what brings the server's
        // answers to OnDataChange.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.GM_COMMAND, this);
        UpdateItemList();
        UpdateRoleList();
    }

    private void AddListener()
    {
        buttonSend.OnClick.AddListener(Send);
        buttonClose.OnClick.AddListener(Close);
        activityBtn.OnClick.AddListener(OnActivityBtnClick);
        m_BtnMail.OnClick.AddListener(OnMailBtnClick);
        m_BtnCloseMail.OnClick.AddListener(OnCloseMailBtnClick);
        m_BtnSendMail.OnClick.AddListener(OnSendMailBtnClick);
        // The command function is called at the click, not here, so AddProtagonistLevel uses the
        // LeadingRoleId of that moment.
        foreach (var (control, command) in QuickCommands)
            Ctrl<ZRUIButton>(control).button.OnClick.AddListener(() => UpdateInputFieldCommand(command()));
    }

    /// <summary>Every row of the item table, in table order.</summary>
    public void UpdateItemList()
    {
        // The view and the list are emptied together and then grow by one entry each per table
        // row, which keeps their indexes equal. The view is refreshed once, after the last row.
        m_ListViewItem.RemoveAll();
        m_ListItem.Clear();
        foreach (var (_, row) in ItemTableManager.Instance)
        {
            m_ListItem.Add(row);
            m_ListViewItem.AddItemForReUse();
        }
        m_ListViewItem.UpdateListBoxForReUse();
    }

    /// <summary>Every row of the role table, in table order.</summary>
    public void UpdateRoleList()
    {
        // Same pairing as in UpdateItemList: one list entry for each view row, then a single
        // refresh.
        m_ListViewRole.RemoveAll();
        m_ListRole.Clear();
        foreach (var (_, row) in RoleTableManager.Instance)
        {
            m_ListRole.Add(row);
            m_ListViewRole.AddItemForReUse();
        }
        m_ListViewRole.UpdateListBoxForReUse();
    }

    public void UpdateItemItem(ZRUIListViewItem go, int dataIndex)
    {
        // Ignores an index outside the list, such as -1 or Count, and a row of another type,
        // leaving the row as it was.
        if (dataIndex < 0 || dataIndex >= m_ListItem.Count || go is not ItemItem row) return;
        row.SetData(m_ListItem[dataIndex]);
    }

    public void UpdateRoleItem(ZRUIListViewItem go, int dataIndex)
    {
        // Applies the same guard as UpdateItemItem, against the role list.
        if (dataIndex < 0 || dataIndex >= m_ListRole.Count || go is not RoleItem row) return;
        row.SetData(m_ListRole[dataIndex]);
    }

    public override void ShowDlg(bool bShow)
    {
        // Only showing is checked; hiding passes in every build. The refusal calls the base method
        // with false, so the dialog ends up hidden even if it was visible.
        if (bShow && !GmConsole.IsAvailable)
        {
            GameDebugLog.LogError("DialogGMCommand: this build carries no GM console");
            base.ShowDlg(false);
            return;
        }
        base.ShowDlg(bShow);
        if (!bShow) return;
        Transform.SetAsLastSibling();
        // Set to true so that the toggle on the next step takes its first branch: the console
        // opens on m_base with activity false, whichever panel was showing when it closed. The
        // mail composer is not reset and reopens as it was left.
        activity = true;
        OnActivityBtnClick();
    }

    public void Close() => ShowDlg(false);

    public void UpdateInputFieldCommand(string text) => inputFieldCommand.Text = text ?? string.Empty;

    /// <summary>Sends the command line, or every line of the batch file when the line is empty.</summary>
    public void Send()
    {
        // Batch mode needs a completely empty line; a single space counts as typed text. If the
        // path is null, the file is absent or the console is unavailable, the empty line goes to
        // the normal send below, which in the last case logs one refusal and sends nothing.
        if (inputFieldCommand.Text.Length == 0 && gameConfigPath != null && GmConsole.IsAvailable && File.Exists(gameConfigPath))
        {
            StartCoroutine(ReadGameConfigAndSendGM());
            return;
        }
        CmdGMCommandMessageDataRequest.Send(inputFieldCommand.Text);
    }

    /// <summary>One line of the batch file per frame, in file order; ends with the file or when the console hides.</summary>
    public IEnumerator ReadGameConfigAndSendGM()
    {
        // Declared outside the try because C# forbids yield return inside a try block that has a
        // catch. The whole file is therefore read first, and the sending loop follows the block.
        string[] lines;
        try
        {
            // Needs a path that is not null, which Send checks before starting the coroutine. The
            // file can still vanish or be locked after that check; such errors are logged and end
            // the batch before anything is sent.
            lines = File.ReadAllLines(gameConfigPath!, System.Text.Encoding.Default);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameDebugLog.LogError("GM batch file not read: " + e.Message);
            yield break;
        }
        foreach (string line in lines)
        {
            // Lines go out unchanged, blank ones included, and without waiting for the answer to
            // the previous one. A file of three lines takes three frames.
            CmdGMCommandMessageDataRequest.Send(line);
            yield return null;
        }
    }

    public void OnMailBtnClick()
    {
        // The open and close buttons swap, so one of the two is visible at a time;
        // OnCloseMailBtnClick reverses all three steps.
        m_ImgMail.SetActive(true);
        m_BtnCloseMail.GameObject.SetActive(true);
        m_BtnMail.GameObject.SetActive(false);
    }

    public void OnCloseMailBtnClick()
    {
        // Hides the composer but keeps the typed text and attachment, as the input fields are not
        // cleared.
        m_ImgMail.SetActive(false);
        m_BtnCloseMail.GameObject.SetActive(false);
        m_BtnMail.GameObject.SetActive(true);
    }

    /// <summary>"add mail &lt;sender index&gt; &lt;text&gt; &lt;attachment&gt; ", sent at once.</summary>
    public void OnSendMailBtnClick()
    {
        // Sender 1, text "hi" and attachment "100101" give "add mail 1 hi 100101 ". The trailing
        // space is part of the command, and an empty attachment leaves two spaces after the text.
        m_Mail = "add mail " + N(m_DropdownMailType.Value) + " " + m_InputFieldMailContent.Text + " " + m_InputFieldAttachment.Text + " ";
        CmdGMCommandMessageDataRequest.Send(m_Mail);
    }

    public void OnActivityBtnClick()
    {
        // Swaps the two panels and records the result, so two calls in a row restore the starting
        // view. ShowDlg relies on the true branch leading to m_base.
        if (activity)
        {
            m_base.SetActive(true);
            m_activity.SetActive(false);
            activity = false;
        }
        else
        {
            m_base.SetActive(false);
            m_activity.SetActive(true);
            activity = true;
        }
    }

    /// <summary>
    /// Hides MsgDlg and leaves the console open; Close is the method that hides the console.
    /// </summary>
    public void ColseDialogBox() => MsgDlg.Hide();

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.GM_COMMAND) return;
        // Success needs a boxed true; null, false or a value of another type gives the failure
        // tip.
        TipManager.Instance.ShowTip(obj is true ? "添加成功" : "添加失败");
    }

    /// <summary>
    /// Undoes Init's registration: the helper's instance entry and the data callback are removed
    /// before the game object is destroyed, so a late answer is not delivered to a dialog that is
    /// gone.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogGMCommand>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.GM_COMMAND, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>An item-picker row: "id name"; a tap puts an add-item command into the line.</summary>
    public class ItemItem : ZRUIListViewItem
    {
        public Text m_Text = null!;
        public Button m_Button = null!;
        public ItemTableData? m_ItemTableData;

        public override void Init()
        {
            m_Text = Child<Text>("Text");
            m_Button = Child<Button>("Button");
            // Added once per row object. Rows are reused for different data, and OnClick reads the
            // record held at the time of the tap, so SetData need not touch the listener.
            m_Button.OnClick.AddListener(OnClick);
        }

        public void SetData(ItemTableData data)
        {
            // Replaces the previous record when the row is reused, keeping the shown text and the
            // tap's command on the same item.
            m_ItemTableData = data;
            m_Text.Content = N(data.Id) + " " + data.Name;
        }

        public void OnClick()
        {
            // Null until the first SetData, when a tap does nothing. The row holds no reference to
            // its dialog and reaches it through ZRUIHelper; id 100101 fills in "add item 100101
            // add 1", and nothing is sent until Send.
            if (m_ItemTableData == null) return;
            ZRUIHelper.Instance.GetInstance<DialogGMCommand>().UpdateInputFieldCommand("add item " + N(m_ItemTableData.Id) + " add 1");
        }
    }

    /// <summary>A role-picker row: "id name"; a tap puts an add-servant command into the line.</summary>
    public class RoleItem : ZRUIListViewItem
    {
        public Text m_Text = null!;
        public Button m_Button = null!;
        public RoleTableData? m_RoleTableData;

        public override void Init()
        {
            m_Text = Child<Text>("Text");
            m_Button = Child<Button>("Button");
            // One listener serves the row for its whole life, as in ItemItem, because OnClick
            // looks up the current record.
            m_Button.OnClick.AddListener(OnClick);
        }

        public void SetData(RoleTableData data)
        {
            m_RoleTableData = data;
            m_Text.Content = N(data.Id) + " " + data.Name;
        }

        public void OnClick()
        {
            // Does nothing before SetData has run. Id 300000 fills in "add servant 300000", with
            // no count, unlike the item command.
            if (m_RoleTableData == null) return;
            ZRUIHelper.Instance.GetInstance<DialogGMCommand>().UpdateInputFieldCommand("add servant " + N(m_RoleTableData.Id));
        }
    }
}
