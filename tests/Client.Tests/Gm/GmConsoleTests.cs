/*
 * Exercises the GM console dialog through its buttons and methods, with outgoing messages captured
 * for comparison. The constructor puts in development settings, switches the console on, makes a
 * private folder for the batch file and installs a recorder that decodes frames into _sent. Tests
 * open the dialog through Console, which sets the batch path before showing it, then act on it,
 * step the host where work runs over several frames, and compare _sent or the widgets. Settings,
 * the switch, tables and tips are static state that reaches beyond one test.
 */
using System.Text;
using System.Numerics;
using Wq.Engine.Net;

namespace Client.Tests.Gm;

public class GmConsoleTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _sent = new();
    /// <summary>
    /// Initialised before the constructor body replaces ClientSettings.Current, so Dispose can put
    /// the earlier settings back.
    /// </summary>
    private readonly ClientSettings _saved = ClientSettings.Current;
    /// <summary>
    /// A fresh GUID in the folder name keeps one test's batch file from being found by another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gm-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Number of tips shown before the test began. The shared list keeps older ones, which have to
    /// be skipped when new tips are compared.
    /// </summary>
    private readonly int _tipsSeen;

    public GmConsoleTests()
    {
        ClientSettings.Current = new ClientSettings { WebType = PlatformWebType.DEVELOPMENT };
        GmConsole.Enabled = true;
        Directory.CreateDirectory(_dir);
        // The recorder copies the frame, checks that it is message 1/201 and keeps the string it
        // carries. A message of another kind trips the assertion inside the send itself.
        RecordingSender.Install(w =>
        {
            var r = BinaryMsgReader.FromFrame(new ArraySegment<byte>(w.Data.ToArray()));
            Assert.Equal((1, 201), (r.BigId, r.SmallId));
            _sent.Add(r.ReadString());
        });
        _tipsSeen = TipManager.Instance.Shown.Count;
    }

    public void Dispose()
    {
        ClientSettings.Current = _saved;
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Shows the console with its batch path inside the test's own folder. With null no file is
    /// written and the path leads to nothing; otherwise the file exists before the dialog is shown.
    /// </summary>
    private DialogGMCommand Console(string? batch = null)
    {
        var console = ZRUIHelper.Instance.GetInstance<DialogGMCommand>();
        console.gameConfigPath = Path.Combine(_dir, DialogGMCommand.BatchFileName).Replace('\\', '/');
        if (batch != null) File.WriteAllText(console.gameConfigPath, batch);
        console.ShowDlg(true);
        return console;
    }

    /// <summary>
    /// Finds the control at any depth and raises its click event directly, so a widget lying over
    /// the button does not stop it; the corner test covers that. A missing control or button
    /// throws.
    /// </summary>
    private void Click(DialogGMCommand console, string name) =>
        console.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void An_empty_line_without_a_batch_file_sends_one_empty_command()
    {
        Console().Send();
        Assert.Equal(new[] { "" }, _sent);
    }

    /// <summary>
    /// The three frames give a batch the chance to run, so a line from the file would show up after
    /// the typed one.
    /// </summary>
    [Fact]
    public void Text_in_the_line_is_sent_even_when_the_batch_file_exists()
    {
        var c = Console("add gold 1\n");
        c.UpdateInputFieldCommand("add silver 5");
        c.Send();
        _host.StepFrames(3);
        Assert.Equal(new[] { "add silver 5" }, _sent);
    }

    /// <summary>
    /// The first line goes out inside Send and the following frames send one more each, giving 1,
    /// 2, 3 and then no change. The blank line counts as an empty command, the carriage return is
    /// stripped, and the final line break adds no command.
    /// </summary>
    [Fact]
    public void The_batch_sends_one_line_per_frame_in_file_order()
    {
        var c = Console("add gold 1\r\n\nadd point 3\n");
        c.Send();
        var perFrame = new List<int> { _sent.Count };
        for (int i = 0; i < 4; i++)
        {
            _host.Step();
            perFrame.Add(_sent.Count);
        }
        Assert.Equal(new[] { 1, 2, 3, 3, 3 }, perFrame);
        Assert.Equal(new[] { "add gold 1", "", "add point 3" }, _sent);
    }

    /// <summary>
    /// Send gives a, the single frame gives b, and closing leaves c and d unsent through the five
    /// frames that follow.
    /// </summary>
    [Fact]
    public void Hiding_the_console_ends_a_running_batch()
    {
        var c = Console("a\nb\nc\nd\n");
        c.Send();
        _host.Step();
        c.Close();
        _host.StepFrames(5);
        Assert.Equal(new[] { "a", "b" }, _sent);
    }

    /// <summary>
    /// Two web types show that the switch decides and not the platform. With it off, ShowDlg leaves
    /// the dialog inactive and Send does nothing although a batch file exists; with it on again,
    /// the same instance opens.
    /// </summary>
    [Theory]
    [InlineData(PlatformWebType.DEVELOPMENT)]
    [InlineData(PlatformWebType.VORNEL)]
    public void Without_the_switch_the_console_neither_opens_nor_sends_nor_reads_the_batch(PlatformWebType webType)
    {
        ClientSettings.Current.WebType = webType;
        GmConsole.Enabled = false;
        var c = Console("add gold 1\n");
        Assert.False(c.GameObject.ActiveSelf);
        c.Send();
        _host.StepFrames(3);
        Assert.Empty(_sent);

        GmConsole.Enabled = true;
        c.ShowDlg(true);
        Assert.True(c.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("AddGold", "add gold 1000")]
    [InlineData("AddSilver", "add silver 1000")]
    [InlineData("AddPoint", "add point 1000")]
    [InlineData("AddSkin", "add skin 500000 add 1")]
    [InlineData("AddItem", "add item 100101 add 1")]
    [InlineData("AddServant", "add servant 300000")]
    [InlineData("AddVip", "add VipPoint 1000")]
    [InlineData("AddServantExp", "add servantExp 300000 add exp 1000")]
    [InlineData("AddServantLevel", "add servantLevel 300000 add level 1")]
    [InlineData("AddProtagonistLevel", "add servantLevel 300077 add level 1")]
    [InlineData("AddSkill", "add servantSkill 300000 add Skill 10000")]
    [InlineData("AddSkillCoefficient", "add skillCoefficient 1001 add 1")]
    [InlineData("AddFortuneCatEveryDayBtn", "add fortuneCatEveryDay 1 add 0")]
    [InlineData("AddFortuneCatConsumeMoneyBtn", "add fortuneCatConsumeMoney 500000 add 1 add 20")]
    [InlineData("AddFortuneCatCrticalStrikeBtn", "add fortuneCatCrticalStrike 2 add 7000")]
    [InlineData("AddFortuneCatBaseMoneyBtn", "add fortuneCatBaseMoney 500001 add 1 add 100")]
    [InlineData("AddFortuneCatConsumeMoneyFormulaBtn", "add fortuneCatConsumeMoneyFormula 500000 add 1 add 10")]
    [InlineData("OpenChapter", "add chapter 10000")]
    [InlineData("AddBiographyLevel", "add biographyLevel 10000 add level 1")]
    [InlineData("AddArenaChanllageNum", "add arenaChanllageNum 1")]
    [InlineData("AddFactionExp", "add FactionExp 1000")]
    [InlineData("AddOfficialGrade", "add OfficialGrade 1")]
    public void A_quick_button_only_fills_the_line(string button, string command)
    {
        // The protagonist button builds its command from the player's leading role. The id is
        // chosen to differ from 300000, which the other servant buttons use, so a mix-up would
        // show.
        UserInfo.Instance.LeadingRoleId = 300077;
        var c = Console();
        Click(c, button);
        Assert.Equal(command, c.inputFieldCommand.Text);
        Assert.Empty(_sent);
    }

    [Fact]
    public void The_console_s_own_buttons_send_switch_panels_and_close()
    {
        var c = Console();
        c.UpdateInputFieldCommand("add gold 7");
        Click(c, "Send");
        Assert.Equal(new[] { "add gold 7" }, _sent);
        // ActivityBtn toggles between the base and activity panels, so the third press ends on the
        // activity panel again. The mail buttons swap in the same way: opening the mail panel
        // hides its opener and shows the closing button.
        Click(c, "ActivityBtn");
        Assert.True(c.m_activity.ActiveSelf && !c.m_base.ActiveSelf);
        Click(c, "ActivityBtn");
        Assert.True(c.m_base.ActiveSelf && !c.m_activity.ActiveSelf);
        Click(c, "ActivityBtn");
        Assert.True(c.m_activity.ActiveSelf && !c.m_base.ActiveSelf);
        Click(c, "MailBtn");
        Assert.True(c.m_ImgMail.ActiveSelf && c.m_BtnCloseMail.GameObject.ActiveSelf && !c.m_BtnMail.GameObject.ActiveSelf);
        Click(c, "SendMailBtn");
        // The list already holds the gold command, so the last entry is the one to check.
        Assert.Equal("add mail 0   ", _sent[^1]);
        Click(c, "CloseMailBtn");
        Assert.True(!c.m_ImgMail.ActiveSelf && c.m_BtnMail.GameObject.ActiveSelf);
        Click(c, "Close");
        Assert.False(c.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The command joins the dropdown's value, the text and the attachment, and ends in a space.
    /// Empty parts keep their separators, hence three spaces after 0; with the parts filled, one
    /// space is left after 100101,2.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", "add mail 0   ")]
    [InlineData(1, "你好", "100101,2", "add mail 1 你好 100101,2 ")]
    public void A_mail_goes_out_at_once(int sender, string text, string attachment, string command)
    {
        var c = Console();
        c.m_DropdownMailType.Value = sender;
        c.m_InputFieldMailContent.Text = text;
        c.m_InputFieldAttachment.Text = attachment;
        c.OnSendMailBtnClick();
        Assert.Equal(new[] { command }, _sent);
        Assert.Equal(command, c.m_Mail);
    }

    /// <summary>
    /// Presses are tried close to the corners, 3% in from the sides and 5% from the other edges,
    /// where an overlapping neighbour would get in the way. Blocked gives null for a free press and
    /// otherwise a reason; the reasons are collected so that one run names all the blocked spots.
    /// </summary>
    [Fact]
    public void Every_quick_button_takes_a_press_in_each_corner()
    {
        var c = Console();
        _host.Step();
        var blocked = new List<string>();
        foreach (var (control, _) in DialogGMCommand.QuickCommands)
        {
            var button = c.Transform.FindDeep(control)!.GameObject;
            foreach (var corner in new[] { new Vector2(0.03f, 0.05f), new Vector2(0.97f, 0.05f), new Vector2(0.03f, 0.95f), new Vector2(0.97f, 0.95f) })
                if (RoadControl.Blocked(button, out _, corner) is { } why) blocked.Add($"{control} at {corner}: {why}");
        }
        Assert.Empty(blocked);
    }

    [Fact]
    public void Reopening_always_shows_the_quick_buttons_and_the_mail_panel_switches()
    {
        var c = Console();
        Assert.True(c.m_base.ActiveSelf);
        Assert.False(c.m_ImgMail.ActiveSelf);
        Assert.False(c.m_BtnCloseMail.GameObject.ActiveSelf);
        c.OnActivityBtnClick();
        Assert.False(c.m_base.ActiveSelf);
        c.OnMailBtnClick();
        Assert.True(c.m_ImgMail.ActiveSelf);
        Assert.False(c.m_BtnMail.GameObject.ActiveSelf);
        // Closed with the activity and mail panels open, so that reopening has a changed state to
        // reset: the base panel must be back and the activity panel gone.
        c.Close();
        // a dialog opened meanwhile stays under the console shown again
        ZRUIHelper.Instance.GetInstance<DialogGameOptions>().ShowDlg(true);
        c.ShowDlg(true);
        Assert.True(c.m_base.ActiveSelf);
        Assert.False(c.m_activity.ActiveSelf);
        Assert.Equal(c.Transform.Parent!.ChildCount - 1, c.Transform.GetSiblingIndex());
        c.OnCloseMailBtnClick();
        Assert.False(c.m_BtnCloseMail.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pickers_list_the_tables_and_the_protagonist_row_shows_the_players_name()
    {
        ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes("物品编号,名称\n100101,金簪\n100102,玉镯\n"));
        RoleTableManager.Instance.Load("role_data", Encoding.UTF8.GetBytes("怪物编号,怪物名称,怪物类型\n300000,主角,1\n300001,小翠,3\n"));
        // Role 300000 is called 主角 in the table, but its row shows the player's name instead, so
        // the name is set before the console opens.
        UserInfo.Instance.strName = "凝香";
        var c = Console();
        c.m_ListViewItem.UpdateListBoxForReUse();
        c.m_ListViewRole.UpdateListBoxForReUse();
        _host.Step();

        // The list reuses its row objects, so they are sorted by Index before comparing; their
        // order in the pool is not relied on.
        var items = c.m_ListViewItem.listItemReUse.Cast<DialogGMCommand.ItemItem>().OrderBy(r => r.Index).ToList();
        Assert.Equal(new[] { "100101 金簪", "100102 玉镯" }, items.Select(r => r.m_Text.Content));
        var roles = c.m_ListViewRole.listItemReUse.Cast<DialogGMCommand.RoleItem>().OrderBy(r => r.Index).ToList();
        Assert.Equal(new[] { "300000 凝香", "300001 小翠" }, roles.Select(r => r.m_Text.Content));

        roles[1].OnClick();
        Assert.Equal("add servant 300001", c.inputFieldCommand.Text);
        items[0].OnClick();
        Assert.Equal("add item 100101 add 1", c.inputFieldCommand.Text);
        // Index 7 lies past the two items, and such an update must leave the row's text as it was.
        c.UpdateItemItem(items[0], 7);
        Assert.Equal("100101 金簪", items[0].m_Text.Content);
    }

    [Theory]
    [InlineData(1, "添加成功")]
    [InlineData(0, "添加失败")]
    public void The_servers_answer_shows_one_tip(byte ok, string tip)
    {
        Console();
        // Feeds the handler a frame holding one byte, 1 for success and 0 for failure, with null
        // as the first argument, which this path does without. Comparing the whole tail after
        // _tipsSeen also catches a second tip.
        var w = new BinaryMsgWriter(1, 201, MsgType.Logic);
        w.WriteUint8(ok);
        new CmdGMCommandMessageData().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        Assert.Equal(new[] { tip }, TipManager.Instance.Shown.Skip(_tipsSeen));
    }
}
