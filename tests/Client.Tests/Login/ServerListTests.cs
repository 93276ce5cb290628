/*
 * Checks how DialogLoginData turns the JSON server list into districts grouped by channel, chooses
 * the channel of the build and keeps a short record of the districts last entered. District and
 * List build the answers, Load and Record set up a list and a record, and Recent reads the stored
 * record back. The record is written from districts of the present list, so a list has to be
 * parsed first. Data comes from a shared manager, while the constructor gives each case a new
 * host, new stores and new settings.
 */
namespace Client.Tests.Login;

/// <summary>The server-list answer, its grouping, the channel of each build, the default district and the recent record.</summary>
public sealed class ServerListTests
{
    public ServerListTests()
    {
        EngineHost.CreateHeadless();
        // Stores in memory keep one case's record from reaching the next, and leave the device's
        // own preferences alone.
        Platform.Preferences = new MemoryPreferenceStore();
        Platform.ProtectedStore = new MemoryProtectedStore();
        ClientSettings.Current = new ClientSettings();
    }

    private static DialogLoginData Data => ZRDataSubjectManager.Instance.GetData<DialogLoginData>();

    /// <summary>
    /// The index also serves as the Id and as part of the name. The port is raw JSON, so a case can
    /// pass a quoted text or true; text puts the other numbers in quotes, as in "Index":"2".
    /// </summary>
    private static string District(int channel, int index, int state = 0, string port = "9900", bool text = false)
    {
        string Num(int v) => text ? "\"" + v + "\"" : v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return $"{{\"ChannelId\":{Num(channel)},\"Name\":\"区{index}\",\"Ip\":\"127.0.0.1\",\"Id\":{Num(index)},\"Port\":{port},\"Index\":{Num(index)},\"MaintainState\":{Num(state)}}}";
    }

    private static string List(params string[] items) => "[" + string.Join(",", items) + "]";

    /// <summary>
    /// The last column reads channel:indexes, with the channels split by a bar. Districts 1 and 2
    /// of channel 7 followed by district 3 of channel 0 give 0:3|7:1,2. Items that are no district,
    /// such as the bare 3, are skipped without failing the answer.
    /// </summary>
    public static TheoryData<string, bool, string> Answers => new()
    {
        { "", false, "" },
        { "   ", false, "" },
        { "not json", false, "" },
        { "{\"ChannelId\":0}", false, "" },
        { List(District(0, 1), District(0, 2, text: true)), true, "0:1,2" },
        { List(District(7, 1, text: true), District(7, 2), District(0, 3)), true, "0:3|7:1,2" },
        { List(District(0, 5), "{\"Name\":\"缺键\"}", "3", District(0, 6)), true, "0:5,6" },
        { List(District(0, 1, port: "\"abc\"")), true, "0:1" },
        // a district with a key missing or of another kind is skipped; a name given as a number is its digits
        { List(District(0, 1).Replace(",\"Port\":9900", "", StringComparison.Ordinal), District(0, 2)), true, "0:2" },
        { List(District(0, 1, port: "true"), District(0, 2)), true, "0:2" },
        { List(District(0, 1).Replace("\"Ip\":\"127.0.0.1\",", "", StringComparison.Ordinal), District(0, 2)), true, "0:2" },
        { List(District(0, 1).Replace("\"区1\"", "null", StringComparison.Ordinal), District(0, 2).Replace("\"区2\"", "12", StringComparison.Ordinal)), true, "0:2" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Answers_are_grouped_by_channel_in_answer_order(string answer, bool ok, string groups)
    {
        // The result tells whether the answer was a JSON array at all; skipped districts do not
        // make it false.
        Assert.Equal(ok, Data.ParseLoginServerSetting(answer));
        // Channels are sorted because a dictionary promises no order; the districts inside a
        // channel are not, so their answer order is checked too.
        string got = string.Join("|", Data.DicProxyServers.OrderBy(p => p.Key)
            .Select(p => p.Key + ":" + string.Join(",", p.Value.Select(s => s.Index))));
        Assert.Equal(groups, got);
    }

    [Fact]
    public void Numbers_read_from_decimal_text_and_states_outside_the_four_are_kept()
    {
        Data.ParseLoginServerSetting(List(District(0, 3, state: 3, text: true), District(0, 4, state: 9), District(0, 5, port: "\"\"")));
        var list = Data.DicProxyServers[0];
        Assert.Equal(ServerState.Appoint, list[0].State);
        Assert.Equal(3, list[0].Id);
        // A state without a name in the enum is kept as its number instead of dropping the
        // district.
        Assert.Equal((ServerState)9, list[1].State);
        // An empty port text reads as 0 and the district stays in the list.
        Assert.Equal(0, list[2].Port);
    }

    /// <summary>
    /// The first three builds have fixed channels and ignore channel 5. VORNEL uses the SDK's
    /// channel unless the test server is on, which gives 0, and an unknown build uses the SDK's
    /// channel as well.
    /// </summary>
    [Theory]
    [InlineData(PlatformWebType.DEVELOPMENT, false, 5, 0)]
    [InlineData(PlatformWebType.DEVELOPMENTSHOW, false, 5, 1)]
    [InlineData(PlatformWebType.AUDIT, false, 5, 2)]
    [InlineData(PlatformWebType.VORNEL, false, 5, 5)]
    [InlineData(PlatformWebType.VORNEL, true, 5, 0)]
    [InlineData((PlatformWebType)9, false, 7, 7)]
    public void Each_build_works_with_its_channel(PlatformWebType webType, bool testServer, int channelId, int expected)
    {
        ClientSettings.Current = new ClientSettings { WebType = webType };
        PlatformSDKManager.Instance.ChannelID = channelId;
        PlatformSDKManager.Instance.IsSDKInTestServerModel = testServer;
        Assert.Equal(expected, DialogLoginData.CurrentChannelKey);
        // The second district lies one channel higher, so a list that ignored the channel would
        // return both.
        Data.ParseLoginServerSetting(List(District(expected, 1), District(expected + 1, 2)));
        Assert.Equal([1], Data.GetServerList()!.Select(s => s.Index));
    }

    /// <summary>
    /// Makes districts 1 to count on channel 0, the channel GetServerList must pick for Record to
    /// find them.
    /// </summary>
    private static void Load(int count) =>
        Data.ParseLoginServerSetting(List(Enumerable.Range(1, count).Select(i => District(0, i)).ToArray()));

    /// <summary>
    /// The indexes go newest first. First throws for an index that is not in the loaded list.
    /// </summary>
    private static void Record(params int[] indexes)
    {
        var list = Data.GetServerList()!;
        Data.RecordRecentLoginServerList(indexes.Select(i => list.First(s => s.Index == i)).ToList());
    }

    /// <summary>
    /// Reads the record as stored, without matching it against the present list.
    /// </summary>
    private static int[] Recent() => Data.GetLocalRecentRecordServerList().Select(s => s.Index).ToArray();

    [Fact]
    public void Without_a_record_the_default_is_the_last_district()
    {
        Load(4);
        // Null means there is no record; the last entry of the list is then district 4.
        Assert.Null(Data.GetRecentLoginServer());
        Assert.Equal(4, Data.GetServerList()![^1].Index);
    }

    [Fact]
    public void The_newest_recorded_district_is_the_default_with_the_values_of_the_new_list()
    {
        Load(4);
        Record(2, 3);
        // District 2 was recorded with state 0 and now comes with 2, so Maintain can only have
        // come from the new list.
        Data.ParseLoginServerSetting(List(District(0, 1), District(0, 2, state: 2), District(0, 3)));
        var recent = Data.GetRecentLoginServer()!;
        Assert.Equal(2, recent.Index);
        Assert.Equal(ServerState.Maintain, recent.State);
    }

    /// <summary>
    /// Choosing 4 after 1, 2, 3 puts it in front and pushes out 3; choosing 3 moves it to the front
    /// without a second entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 4, new[] { 4, 1, 2 })]
    [InlineData(new[] { 1, 2, 3 }, 1, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2, 3 }, 3, new[] { 3, 1, 2 })]
    [InlineData(new[] { 1 }, 2, new[] { 2, 1 })]
    [InlineData(new int[0], 5, new[] { 5 })]
    public void Recording_keeps_at_most_three_newest_first_each_once(int[] before, int chosen, int[] after)
    {
        Load(6);
        Record(before);
        // RecordRecentLoginServer takes no argument: it records the current selection, so the
        // selection must come first.
        Data.SelectCurLoginServer(Data.GetServerList()!.First(s => s.Index == chosen));
        Data.RecordRecentLoginServer();
        Assert.Equal(after, Recent());
    }

    [Fact]
    public void A_name_sent_as_a_number_reads_as_its_digits()
    {
        Data.ParseLoginServerSetting(List(District(0, 2).Replace("\"区2\"", "12", StringComparison.Ordinal)));
        Assert.Equal("12", Data.DicProxyServers[0].Single().Name);
    }

    [Fact]
    public void With_every_recorded_district_gone_there_is_no_default()
    {
        Load(6);
        Record(5);
        Data.ParseLoginServerSetting(List(District(0, 1), District(0, 2)));
        Assert.Null(Data.GetRecentLoginServer());
    }

    [Fact]
    public void A_recorded_district_gone_from_the_list_is_dropped_from_the_record()
    {
        Load(6);
        Record(5, 2, 6);
        Data.ParseLoginServerSetting(List(District(0, 1), District(0, 2), District(0, 3)));
        Assert.Equal([2], Data.GetRecentLoginServerList().Select(s => s.Index));
        // The dropping reaches the stored record too, not only the list offered.
        Assert.Equal([2], Recent());
    }

    [Fact]
    public void Without_a_list_the_record_is_offered_as_empty_and_kept()
    {
        Load(3);
        Record(1, 2);
        Data.ParseLoginServerSetting("");
        Assert.Empty(Data.GetRecentLoginServerList());
        Assert.Null(Data.GetRecentLoginServer());
        // A failed answer says nothing about which districts are gone, so the record must survive
        // it for the next good list.
        Assert.Equal([1, 2], Recent());
    }

    [Fact]
    public void A_name_holding_the_record_separators_reads_back_whole()
    {
        // The record is stored as text, so separators inside a name must not split it when it is
        // read back.
        Data.ParseLoginServerSetting("[{\"ChannelId\":0,\"Name\":\"一+二*三\",\"Ip\":\"127.0.0.1\",\"Id\":1,\"Port\":1,\"Index\":1,\"MaintainState\":0}]");
        Data.SelectCurLoginServer(Data.GetServerList()![0]);
        Data.RecordRecentLoginServer();
        Assert.Equal("一+二*三", Data.GetLocalRecentRecordServerList()[0].Name);
    }
}
