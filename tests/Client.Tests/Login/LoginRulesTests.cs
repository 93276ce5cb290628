/*
 * Checks the login screen's decisions and the network event handlers against fixed expectations.
 * The pure rules, such as DecideEnter, InputProblem and the text id mappings, are called directly
 * with rows of input and expected output. The handler tests call NetworkEvent.Instance with a null
 * service and read the effect from shared singletons: boxes and tips in LoginNotices, observers on
 * ZRDataSubjectManager, packets in RecordingSender and lines from Debug.LineReceived. Because that
 * state is shared, these tests call EngineHost.CreateHeadless first, and those that count boxes or
 * tips clear LoginNotices before the handler runs.
 */
using System.Net.Sockets;
using Wq.Engine.Net;

namespace Client.Tests.Login;

/// <summary>Rules of the login screen and the network events, as tables.</summary>
public sealed class LoginRulesTests
{
    /// <summary>
    /// Builds a server row with Index fixed at 1, so the cases differ in address, port and state
    /// alone.
    /// </summary>
    private static LoginServerSetting S(string ip, int port, ServerState state) => new() { Ip = ip, Port = port, State = state, Index = 1 };

    /// <summary>
    /// The rows pin the order of the checks as well as their results. A missing server, an empty Ip
    /// or a port of 0 wins over the state: port 0 with Appoint gives NoServer. The state wins over
    /// the sign-in: Appoint and Maintain are returned although isLogin is false. The sign-in is
    /// asked last, and Full or the undefined state 7 does not stop a signed-in player from
    /// connecting.
    /// </summary>
    public static TheoryData<LoginServerSetting?, bool, DialogLogin.EnterDecision> EnterCases => new()
    {
        { null, true, DialogLogin.EnterDecision.NoServer },
        { S("", 9900, ServerState.Flow), true, DialogLogin.EnterDecision.NoServer },
        { S("127.0.0.1", 0, ServerState.Flow), true, DialogLogin.EnterDecision.NoServer },
        { S("127.0.0.1", 0, ServerState.Appoint), true, DialogLogin.EnterDecision.NoServer },
        { S("127.0.0.1", 9900, ServerState.Appoint), false, DialogLogin.EnterDecision.Appoint },
        { S("127.0.0.1", 9900, ServerState.Maintain), false, DialogLogin.EnterDecision.Maintain },
        { S("127.0.0.1", 9900, ServerState.Flow), false, DialogLogin.EnterDecision.NotSignedIn },
        { S("127.0.0.1", 9900, ServerState.Full), true, DialogLogin.EnterDecision.Connect },
        { S("127.0.0.1", 9900, ServerState.Flow), true, DialogLogin.EnterDecision.Connect },
        { S("127.0.0.1", 9900, (ServerState)7), true, DialogLogin.EnterDecision.Connect },
    };

    [Theory]
    [MemberData(nameof(EnterCases))]
    public void The_enter_decision_chain(LoginServerSetting? server, bool isLogin, DialogLogin.EnterDecision expected) =>
        Assert.Equal(expected, DialogLogin.DecideEnter(server, isLogin));

    /// <summary>
    /// The upper bound is the end of the page and not the number of districts, so 25 districts give
    /// 21-30 as the top page. Exactly 10 stay on one page, 11 open a second one, and 0 gives an
    /// empty list rather than a page 1-10.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "1-10" })]
    [InlineData(11, new[] { "11-20", "1-10" })]
    [InlineData(25, new[] { "21-30", "11-20", "1-10" })]
    [InlineData(0, new string[0])]
    public void Pages_of_ten_are_listed_highest_first(int districts, string[] pages) =>
        Assert.Equal(pages, DialogLogin.PageRegions(districts).Select(r => r.PreIndex + "-" + r.PostIndex));

    /// <summary>
    /// Surrounding white space and letter case are ignored, but the rest must be exactly the word:
    /// "1" and "true!" do not open the notice. Null and empty answers count as no and must not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("  TRUE \n", true)]
    [InlineData("True", true)]
    [InlineData("1", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("true!", false)]
    public void The_automatic_notice_opens_only_for_the_word_true(string? answer, bool opens) =>
        Assert.Equal(opens, DialogLogin.IsAutoOpenNoticeAnswer(answer));

    /// <summary>
    /// The result is the id of one tip, with 0 for input that passes. White space alone counts as
    /// empty for both fields. The account is looked at before the password, so two empty fields
    /// give 80003 and not 80004.
    /// </summary>
    [Theory]
    [InlineData("", "pw", 80003u)]
    [InlineData("  ", "pw", 80003u)]
    [InlineData("name", "", 80004u)]
    [InlineData("name", " \t", 80004u)]
    [InlineData("我是管理员", "pw", 80005u)]
    [InlineData("", "", 80003u)]
    [InlineData("小主", "pw", 0u)]
    public void Input_checks_first_failing_rule_wins(string account, string password, uint tip)
    {
        EngineHost.CreateHeadless();
        GameDBConfig.Instance.Init(() => { });
        Assert.Equal(tip, DialogLogin.InputProblem(account, password));
    }

    /// <summary>
    /// Entries end with "/" and their fields are split by ",". An entry counts with two fields,
    /// where both flags become False, or with four; one, three or five fields drop it, so "c" and
    /// "a,p1,x" vanish. A repeated name keeps the later entry, as p9 shows, and a flag that does
    /// not read as a boolean, such as "yes", becomes False instead of failing.
    /// </summary>
    [Theory]
    [InlineData("a,p1,True,True/b,p2/c/", "a:p1:True:True|b:p2:False:False")]
    [InlineData("a,p1,True,True/a,p9,False,False/", "a:p9:False:False")]
    [InlineData("a,p1,yes,True/", "a:p1:False:True")]
    [InlineData("a,p1,x/b,p2,True,False,extra/", "")]
    [InlineData("", "")]
    [InlineData("//,,/", "")]
    public void Stored_account_lists_read_as_accounts(string stored, string expected)
    {
        var got = Client.PreferenceRecords.ParseAccountArray(stored);
        Assert.Equal(expected, string.Join("|", got.Select(a => $"{a.Name}:{a.Password}:{a.IsRegister}:{a.IsLogin}")));
        // The second reader takes the same string, and every name it returns must stand in that
        // string directly before a comma, so it cannot make up an account. An empty dictionary
        // passes too; for malformed input this then checks that the reader does not throw.
        var four = DialogLogin.GetAccountDic(stored);
        Assert.All(four.Values, a => Assert.Contains(a.AccountName + ",", stored));
    }

    /// <summary>
    /// ReadMsgHeaderError and ReadMsgBodyError share text 11007. None and the undefined value 42
    /// map to 0, which means that there is no text, so a value outside the enum must not throw.
    /// </summary>
    public static TheoryData<SessionExceptionItem, uint> SessionCases => new()
    {
        { SessionExceptionItem.StopByLocal, 11009 }, { SessionExceptionItem.ConnectFail, 11004 },
        { SessionExceptionItem.NegotiateError, 11006 }, { SessionExceptionItem.ServerError, 11008 },
        { SessionExceptionItem.StoppingOrStopped, 11010 }, { SessionExceptionItem.ReadMsgHeaderError, 11007 },
        { SessionExceptionItem.Disconnect, 11005 }, { SessionExceptionItem.None, 0 }, { SessionExceptionItem.ReadMsgBodyError, 11007 },
        { (SessionExceptionItem)42, 0 },
    };

    [Theory]
    [MemberData(nameof(SessionCases))]
    public void Session_failure_texts(SessionExceptionItem reason, uint id) => Assert.Equal(id, NetworkEvent.SessionExceptionTextId(reason));

    /// <summary>
    /// The match is exact, in case as well as in spelling: "KickOff" has its own text while
    /// "kickoff" falls back to 11005, as do empty and null. Keep the odd spelling
    /// "ShakehandeTimeout", since correcting it would send that reason to the fallback.
    /// </summary>
    [Theory]
    [InlineData("LsServiceBroken", 10994u)]
    [InlineData("InvalidRequestToLs", 10995u)]
    [InlineData("InvalidRequestToRdc", 10996u)]
    [InlineData("InvalidRequestToAc", 10997u)]
    [InlineData("TokenInvalid", 10998u)]
    [InlineData("KickOff", 11022u)]
    [InlineData("ShakehandeTimeout", 11000u)]
    [InlineData("HbTimeOut", 11001u)]
    [InlineData("ShakehandTimeout", 11005u)] // outside the eight: the lost-connection text
    [InlineData("kickoff", 11005u)]
    [InlineData("", 11005u)]
    [InlineData(null, 11005u)]
    public void Close_reason_texts(string? reason, uint id) => Assert.Equal(id, NetworkEvent.CloseReasonTextId(reason));

    /// <summary>
    /// The reason is text from the remote side, so a line break in it is replaced by "?" and cannot
    /// start a second log line. Null is written as "(none)", which keeps the entry readable.
    /// </summary>
    [Theory]
    [InlineData("KickOff", "KickOff")]
    [InlineData("a\nforged line", "a?forged line")]
    [InlineData(null, "(none)")]
    public void Close_reasons_go_into_the_log_on_one_short_line(string? reason, string logged) =>
        Assert.Equal(logged, NetworkEvent.LoggedReason(reason));

    /// <summary>
    /// The first 80 characters are kept and the full length is appended, so 5000 characters shrink
    /// to 80 plus the "(5000 chars)" mark.
    /// </summary>
    [Fact]
    public void A_long_close_reason_is_cut_in_the_log() =>
        Assert.Equal(new string('x', 80) + "…(5000 chars)", NetworkEvent.LoggedReason(new string('x', 5000)));

    /// <summary>
    /// None and UidFormatInvalid have no text of their own and map to 0. The verify-failed handler
    /// depends on that 0 to choose its unknown-error tip.
    /// </summary>
    public static TheoryData<AccountException, uint> AccountCases => new()
    {
        { AccountException.UserNameInvalid, 80009 }, { AccountException.PasswordInvalid, 80008 },
        { AccountException.RegisterUserExist, 11013 }, { AccountException.RegisterUserNameInvalid, 11011 },
        { AccountException.RegisterPasswordInvalid, 11012 }, { AccountException.SystemError, 11014 },
        { AccountException.TokenInvalid, 90004 }, { AccountException.PlayerNotSignIn, 80037 },
        { AccountException.TokenNotMatched, 90005 }, { AccountException.UnknownSdkId, 90006 },
        { AccountException.NotAllowedAppVersion, 80034 }, { AccountException.BanServiceReturnUnknownResult, 80035 },
        { AccountException.IsBanned, 80036 }, { AccountException.None, 0 }, { AccountException.UidFormatInvalid, 0 },
    };

    [Theory]
    [MemberData(nameof(AccountCases))]
    public void Account_failure_texts(AccountException reason, uint id) => Assert.Equal(id, NetworkEvent.AccountExceptionTextId(reason));

    /// <summary>
    /// Each row holds the reason, the id shown when creating a role and the id shown when entering
    /// with one. The two sets must stay apart: RoleAlreadyExist is 10002 on creation but 10991 on
    /// entry, and RolesNumberReachLimited has a text for creation and 0 for entry.
    /// </summary>
    public static TheoryData<RoleException, uint, uint> RoleCases => new()
    {
        { RoleException.InvalidPlayerName, 11015, 10988 }, { RoleException.InvalidRoleName, 11016, 10989 },
        { RoleException.RoleNameTooLong, 11017, 10992 }, { RoleException.LsServiceNotFound, 11018, 10990 },
        { RoleException.RoleAlreadyExist, 10002, 10991 }, { RoleException.DatabaseError, 11019, 10987 },
        { RoleException.RoleNotInDb, 11020, 10993 }, { RoleException.AlreadyOnline, 11021, 10986 },
        { RoleException.None, 0, 0 }, { RoleException.RolesNumberReachLimited, 19024, 0 },
    };

    [Theory]
    [MemberData(nameof(RoleCases))]
    public void Role_failure_texts_differ_for_creation_and_entry(RoleException reason, uint create, uint enter)
    {
        Assert.Equal(create, NetworkEvent.RoleCreateTextId(reason));
        Assert.Equal(enter, NetworkEvent.RoleInTextId(reason));
    }

    [Fact]
    public void Every_role_refusal_has_a_shipped_text()
    {
        EngineHost.CreateHeadless();
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));
        // Walks the enum itself instead of a list, so a newly added RoleException fails here until
        // its creation id has a non-empty row in the shipped table. None is left out because it
        // maps to 0. The ids for role entry are not looked up here.
        var missing = Enum.GetValues<RoleException>()
            .Where(r => r != RoleException.None && !(LanguageTableManager.Instance.TryGetContent(NetworkEvent.RoleCreateTextId(r), out var t) && t.Length > 0));
        Assert.Empty(missing);
    }

    /// <summary>
    /// The box is held back when both values match, Disconnect together with ConnectionReset.
    /// Either one alone is not enough: Disconnect with TimedOut shows the box, and so does
    /// ReadMsgHeaderError with ConnectionReset.
    /// </summary>
    public static TheoryData<SessionExceptionItem, SocketError, bool> AccountLossCases => new()
    {
        { SessionExceptionItem.Disconnect, SocketError.ConnectionReset, false },
        { SessionExceptionItem.Disconnect, SocketError.Success, true },
        { SessionExceptionItem.Disconnect, SocketError.TimedOut, true },
        { SessionExceptionItem.ReadMsgHeaderError, SocketError.ConnectionReset, true },
    };

    [Theory]
    [MemberData(nameof(AccountLossCases))]
    public void A_lost_account_session_lifts_the_mask_and_shows_a_box_unless_reset_by_the_peer(SessionExceptionItem reason, SocketError error, bool box)
    {
        EngineHost.CreateHeadless();
        LoginNotices.Clear();
        int shields = 0;
        var data = ZRDataSubjectManager.Instance.GetData<DialogLoginData>();
        // Counts the mask code alone, because other changes may be announced under the same
        // LOGIN_RESULT type.
        var observer = new Observer(code => { if (code == (int)DialogLoginDataType.ShieldDialogloginMask) shields++; });
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.LOGIN_RESULT, observer);
        NetworkEvent.Instance.AccountServiceOnDisconnect(null!, reason, error);
        // The mask is lifted exactly once in every case, including the reset by the peer that
        // shows no box; otherwise the login screen would stay covered.
        Assert.Equal(1, shields);
        Assert.Equal(box ? 1 : 0, LoginNotices.Boxes.Count);
        if (box) Assert.Null(LoginNotices.Boxes[0].OnCancel);
        _ = data;
    }

    [Fact]
    public void A_refused_token_without_a_text_shows_the_unknown_error_tip()
    {
        EngineHost.CreateHeadless();
        LoginNotices.Clear();
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));
        // UidFormatInvalid and None both map to text id 0 and so lead to UnknownVerifyText, while
        // TokenInvalid maps to 90004 and takes its text from the table loaded above.
        NetworkEvent.Instance.AccountServiceOnVerifyFailed(null!, "u", AccountException.UidFormatInvalid);
        NetworkEvent.Instance.AccountServiceOnVerifyFailed(null!, "u", AccountException.None);
        NetworkEvent.Instance.AccountServiceOnVerifyFailed(null!, "u", AccountException.TokenInvalid);
        string tokenInvalid = LanguageTableManager.Instance.GetContent(90004);
        // Makes sure the table really has row 90004, so that the comparison below is against a
        // real text and not an empty one.
        Assert.NotEqual("", tokenInvalid);
        Assert.Equal([NetworkEvent.UnknownVerifyText, NetworkEvent.UnknownVerifyText, tokenInvalid], LoginNotices.Tips);
    }

    [Fact]
    public void Game_session_boxes_lead_to_the_connection_loss_handling_and_others_have_no_callbacks()
    {
        EngineHost.CreateHeadless();
        LoginNotices.Clear();
        // The order of these three calls fixes the indexes below: box 0 is the remote close of the
        // game session, box 1 its fatal error and box 2 the remote close of the account session.
        NetworkEvent.Instance.PlayerServiceOnCloseByRemote(null!, "Unlisted");
        NetworkEvent.Instance.PlayerServiceOnFatalErrors(null!, SessionExceptionItem.ReadMsgBodyError);
        NetworkEvent.Instance.AccountServiceOnOnCloseByRemote(null!, "KickOff");
        var boxes = LoginNotices.Boxes;
        // No language table is loaded by this test, and the box must still come up, with an empty
        // text, because its callback is what leads the player on.
        Assert.Equal("", boxes[0].Text);
        Assert.NotNull(boxes[0].OnCancel);
        Assert.Equal(NetworkEvent.GameSessionButton, boxes[0].OkText);
        Assert.NotNull(boxes[1].OnCancel);
        Assert.Null(boxes[2].OnCancel);
        Assert.Equal("", boxes[2].OkText);
    }

    /// <summary>
    /// The value is the seconds part of the time, not its total: 3725 seconds are 1 h 2 min 5 s and
    /// are reported as 5, and a full minute is reported as 0. The 400 ms added to each row must be
    /// cut off and not rounded.
    /// </summary>
    [Theory]
    [InlineData(0, 0L)]
    [InlineData(59, 59L)]
    [InlineData(60, 0L)]
    [InlineData(61, 1L)]
    [InlineData(3725, 5L)]
    public void The_stay_on_the_creation_screen_is_reported_as_its_seconds_component(int seconds, long reported) =>
        Assert.Equal(reported, NetworkEvent.StaySeconds(TimeSpan.FromSeconds(seconds) + TimeSpan.FromMilliseconds(400)));

    /// <summary>
    /// The seconds part of -61 s is -1, so without a lower limit a negative number would be
    /// reported.
    /// </summary>
    [Fact]
    public void A_negative_stay_is_reported_as_zero() =>
        Assert.Equal(0L, NetworkEvent.StaySeconds(TimeSpan.FromSeconds(-61)));

    /// <summary>
    /// Record 5 is sent on every entry, record 222 after it on the first login alone. Its value is
    /// the seconds part of the stay set below: 61.4 s gives 1.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "5:0+115", "222:1" })]
    [InlineData(false, new[] { "5:0+115" })]
    public void Entering_the_role_records_the_start_of_play_and_on_the_first_login_the_stays_seconds(bool first, string[] records)
    {
        EngineHost.CreateHeadless();
        var sent = RecordingSender.Install();
        var pref = PlayerPreference.Instance;
        pref.SetIsFirstLogin();
        // Reading FirstTimeLogin uses the flag up, so this discarded read is what turns the case
        // into a later login. Removing it would make both rows behave as a first login.
        if (!first) _ = pref.FirstTimeLogin;
        var info = UserInfo.Instance;
        info.CreateOrSelectStayTime = TimeSpan.FromSeconds(61.4);
        // Starts as true so that the final check proves the handler cleared it.
        info.IsBrokenWireReconnection = true;
        NetworkEvent.Instance.PlayerServiceOnRoleInSuccess(null!, "p");
        // Picks the packets with id (0, 100) and reads a byte and then a string from each. A
        // reader moves forward as it is read, so the two calls must keep this order, and the
        // sequence can be walked only once.
        Assert.Equal(records, sent.Readers.Where(r => (r.BigId, r.SmallId) == (0, 100)).Select(r => r.ReadUint8() + ":" + r.ReadString()));
        Assert.Single(sent.Readers, r => (r.BigId, r.SmallId) == (30, 1)); // the publisher channel
        Assert.True(ZRDataSubjectManager.Instance.GetData<DialogLoginData>().IsEnterGame);
        Assert.True(info.IsRoleInSuccess);
        Assert.False(info.IsBrokenWireReconnection);
    }

    /// <summary>
    /// The digits stand for IsInit, IsRegisterClick, IsBeforeLoginClick and IsReLoginClick in that
    /// order, so index 3 gives "0010". At most one flag is set, and index 0 leaves all four off.
    /// </summary>
    [Theory]
    [InlineData(1, "1000")]
    [InlineData(2, "0100")]
    [InlineData(3, "0010")]
    [InlineData(4, "0001")]
    [InlineData(0, "0000")]
    public void Each_entrance_state_marks_its_one_way_in(int index, string marks)
    {
        var data = new DialogLoginData();
        data.SetEntranceState(index);
        Assert.Equal(marks, string.Concat(new[] { data.IsInit, data.IsRegisterClick, data.IsBeforeLoginClick, data.IsReLoginClick }.Select(b => b ? '1' : '0')));
    }

    [Fact]
    public void A_role_list_without_names_enters_no_role()
    {
        EngineHost.CreateHeadless();
        var sent = RecordingSender.Install();
        using var log = new LogCapture();
        UserInfo.Instance.RoleList.Clear();
        // A name is put in beforehand so that a list left alone can be told from one that was
        // emptied. The empty answer must log the error and keep "old"; the later answer with one
        // name replaces it.
        UserInfo.Instance.RoleList.Add("old");
        NetworkEvent.Instance.PlayerServiceOnRoleList(null!, []);
        Assert.Contains("拉取角色列表异常！", log.Errors);
        Assert.Equal(["old"], UserInfo.Instance.RoleList);

        NetworkEvent.Instance.PlayerServiceOnRoleList(null!, ["沈婉如"]); // one name is a list: its role is entered
        Assert.Equal(["沈婉如"], UserInfo.Instance.RoleList);
    }

    [Fact]
    public void A_created_role_is_marked_for_the_publishers_creation_report()
    {
        EngineHost.CreateHeadless();
        var create = ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>();
        // Set to false first, because the data object is shared and an earlier test may have left
        // it true.
        create.IsCreate = false;
        NetworkEvent.Instance.PlayerServiceOnRoleCreateSuccess(null!, "p");
        Assert.True(create.IsCreate);
    }

    /// <summary>
    /// All three refusals show one box with the text for role entry, so RoleAlreadyExist uses 10991
    /// and not the creation text 10002. The creation state is announced for that reason alone.
    /// </summary>
    [Theory]
    [InlineData(RoleException.RoleAlreadyExist, 10991u, true)]
    [InlineData(RoleException.InvalidRoleName, 10989u, false)]
    [InlineData(RoleException.AlreadyOnline, 10986u, false)]
    public void A_refused_role_entry_resets_the_creation_state_only_for_an_existing_role(RoleException reason, uint text, bool reset)
    {
        EngineHost.CreateHeadless();
        LoginNotices.Clear();
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));
        var states = new List<object?>();
        var observer = new StateObserver(states);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CREATEORSELECT, observer);
        try
        {
            NetworkEvent.Instance.PlayerServiceOnRoleInError(null!, "p", reason);
        }
        finally
        {
            // The manager is shared, so the observer is taken off even when the handler throws;
            // left in place, it could go on receiving changes made by later tests.
            ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CREATEORSELECT, observer);
        }
        // Compares the whole list of payloads: a reset means exactly one announcement carrying
        // false, and the other reasons must announce nothing at all.
        Assert.Equal(reset ? [false] : [], states);
        Assert.Equal(LanguageTableManager.Instance.GetContent(text), Assert.Single(LoginNotices.Boxes).Text);
    }

    /// <summary>
    /// The first column is a key of s_handlers, and the handler is run anew for each row, which
    /// looks for one line at one level. "game open failed" writes two lines at different levels,
    /// "player hook" expects the same text as "account hook", and a library warning arrives as
    /// LogKind.Error.
    /// </summary>
    public static TheoryData<string, string, LogKind> HandlerLines => new()
    {
        { "account start", "ServerIP:10.0.0.7", LogKind.Log },
        { "account start", "m_strOpenId:open-7", LogKind.Log },
        { "account start", "连接ACS服务器成功", LogKind.Log },
        { "token accepted", "玩家账号已经验证成功", LogKind.Log },
        { "token accepted", "玩家Uid：uid-7", LogKind.Log },
        { "game login", "玩家账号登录成功", LogKind.Log },
        { "account hook", "NetWrokEngine | HookAccount", LogKind.Log },
        { "player hook", "NetWrokEngine | HookAccount", LogKind.Log },
        { "game session lost", "Gws服务器已断开链接", LogKind.Error },
        { "game open failed", "网络环境关闭!", LogKind.Log },
        { "game open failed", "ConnectFail", LogKind.Error },
        { "library warning", "frame dropped", LogKind.Error },
    };

    /// <summary>
    /// The entries are delegates, so nothing is called until the test has prepared the host and the
    /// login data. A key used in HandlerLines but absent here fails the test with
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action> s_handlers = new()
    {
        ["account start"] = () => NetworkEvent.Instance.AccountServiceOnStart(null!),
        ["token accepted"] = () => NetworkEvent.Instance.AccountServiceOnVerifySucc(null!, "uid-7", "token-never-logged"),
        ["game login"] = () => NetworkEvent.Instance.PlayerServiceOnLoginSuccess(null!),
        ["account hook"] = () => NetworkEngine.Instance.HookAccount(new FakeAccountEvents()),
        ["player hook"] = () => NetworkEngine.Instance.HookClient(new FakePlayerEvents()),
        ["game session lost"] = () => NetworkEvent.Instance.PlayerServiceOnDisconnect(null!),
        ["game open failed"] = () => NetworkEvent.Instance.PlayerServiceOnInitFailed(null!, SessionExceptionItem.ConnectFail, SocketError.Success),
        ["library warning"] = () => EmptyLogger.Instance.Warning("frame dropped", 1, 2),
    };

    [Theory]
    [MemberData(nameof(HandlerLines))]
    public void Session_handlers_write_their_lines_at_their_level(string handler, string line, LogKind kind)
    {
        EngineHost.CreateHeadless();
        LoginNotices.Clear();
        // The open id and the server chosen on the next line are what the "account start" handler
        // prints, so both must be set before it runs.
        UserInfo.Instance.strOpenId = "open-7";
        ZRDataSubjectManager.Instance.GetData<DialogLoginData>().SelectCurLoginServer(S("10.0.0.7", 9900, ServerState.Flow));
        var lines = new List<(string, LogKind)>();
        // Lines may arrive from another thread, so the sink and the checks below take the same
        // lock; without it the list could change while it is being searched.
        Action<string, LogKind> sink = (m, k) => { lock (lines) lines.Add((m, k)); };
        Debug.LineReceived += sink;
        try
        {
            s_handlers[handler]();
        }
        finally
        {
            // Unsubscribes even after a failure, so this sink does not collect the lines of other
            // tests.
            Debug.LineReceived -= sink;
        }
        lock (lines)
        {
            Assert.Contains((line, kind), lines);
            // Runs for every handler, but it matters for "token accepted", which is given this
            // marker as its token: the uid may be logged, the token may not.
            Assert.DoesNotContain(lines, l => l.Item1.Contains("token-never-logged", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Accepts subscriptions and drops them, since the add and remove accessors are empty.
    /// HookAccount can therefore run and write its line without a connection, and no handler is
    /// called back.
    /// </summary>
    private sealed class FakeAccountEvents : Wq.ClientLib.IAccountEvents
    {
        public event Action<Wq.ClientLib.IAccountService, string>? OnCloseByRemote { add { } remove { } }
        public event Action<Wq.ClientLib.IAccountService>? OnStart { add { } remove { } }
        public event Action<Wq.ClientLib.IAccountService, SessionExceptionItem, SocketError>? OnDisconnect { add { } remove { } }
        public event Action<Wq.ClientLib.IAccountService, SessionExceptionItem, SocketError>? OnInitFailed { add { } remove { } }
        public event Action<Wq.ClientLib.IAccountService, string, string>? OnVerifyTokenSucc { add { } remove { } }
        public event Action<Wq.ClientLib.IAccountService, string, AccountException>? OnVerifyTokenFailed { add { } remove { } }
    }

    /// <summary>
    /// The same empty accessors for the game session, so HookClient can subscribe to the whole
    /// interface and nothing is ever raised.
    /// </summary>
    private sealed class FakePlayerEvents : Wq.ClientLib.IPlayerEvents
    {
        public event Action<Wq.ClientLib.IPlayerService, string>? OnCloseByRemote { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService>? OnStart { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService>? OnDisconnect { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService, SessionExceptionItem, SocketError>? OnInitFailed { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService, SessionExceptionItem>? OnFatalErrors { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService, string>? OnRoleCreateSuccess { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService, string, RoleException>? OnRoleCreateError { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService, List<string>>? OnRoleList { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService, bool>? OnRoleListEmpty { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService, string>? OnRoleInSuccess { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService, string, RoleException>? OnRoleInError { add { } remove { } }
        public event Action<Wq.ClientLib.IPlayerService>? OnLoginSuccess { add { } remove { } }
    }

    /// <summary>
    /// Keeps the payload of each change and ignores its code, which lets a test compare what was
    /// announced and how often.
    /// </summary>
    private sealed class StateObserver(List<object?> states) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => states.Add(obj);
    }

    /// <summary>
    /// Passes on the code of each change and ignores the payload, for tests that count one kind of
    /// change.
    /// </summary>
    private sealed class Observer(Action<int> onCode) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => onCode(type);
    }
}
