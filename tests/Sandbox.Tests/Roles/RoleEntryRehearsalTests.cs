/*
 * Checks that a role entry run on a twin changes nothing a later player can see, and that a web
 * sign-in starts it only where the server asks for it. Server builds both kinds of server from the
 * same tables, a manual clock and a fixed random seed, so that two of them can be compared frame
 * by frame. One test runs the rehearsal directly; the other goes through the web routes and then
 * reads RoleEntryRehearsed.
 */
using System.Net;
using Sandbox;
using Sandbox.Tests.Features;
using Wq.Engine.Net;

namespace Sandbox.Tests.Roles;

/// <summary>The role entry played once on a twin of a server, ahead of a player's own.</summary>
public sealed class RoleEntryRehearsalTests
{
    private static readonly string Tables = ShippedAssets.CsvData;
    private static readonly IReadOnlyCollection<string> Taboo = TabooWordTable.FromFolder(Tables);
    private static readonly SandboxItemTables Items = SandboxItemTables.FromFolder(Tables);
    private static readonly SandboxServantTables Servants = SandboxServantTables.FromFolder(Tables);
    private static readonly SandboxTaskTables Tasks = SandboxTaskTables.FromFolder(Tables);
    private static readonly SandboxSkinTables Skins = SandboxSkinTables.FromFolder(Tables);

    /// <summary>
    /// Clock, tables and the seed of 7 are alike for every server made here; without that the byte
    /// comparison could fail on differences that have nothing to do with a rehearsal.
    /// </summary>
    private static SandboxServer Server(bool rehearse = false)
    {
        var server = new SandboxServer(new SandboxOptions
        {
            Log = null, Time = new ManualTime(), TabooWords = Taboo, RequireTabooWords = true, RehearseFirstAnswers = rehearse,
            ItemTables = Items, ServantTables = Servants, TaskTables = Tasks, SkinTables = Skins, GuideProfile = SandboxGuideProfile.NewRole,
        });
        server.UseWeb(new SandboxWebOptions { PasswordHashIterations = 1000 });
        // the piece store's draw is the one random answer of a new role's city
        SandboxFeatures.Attach(server).Get<SandboxPieceStore>().NewRandom = static () => new Random(7);
        return server;
    }

    [Fact]
    public void A_rehearsal_enters_on_a_twin_and_the_server_then_answers_a_player_byte_for_byte_as_one_that_never_rehearsed()
    {
        using var rehearsed = Server();
        using var fresh = Server();
        Assert.Equal(RoleException.None, RoleEntryRehearsal.Run(rehearsed));
        Assert.Empty(rehearsed.Roles.AllRolesOf(RoleEntryRehearsal.Uid));
        Assert.Empty(rehearsed.Sessions);

        var afterRehearsal = RoleEntryRehearsal.Play(rehearsed, "player-uid", "林婉儿");
        var without = RoleEntryRehearsal.Play(fresh, "player-uid", "林婉儿");
        Assert.Equal(RoleException.None, RoleEntryRehearsal.RoleInAnswer(without));
        // A floor on the frame count keeps the comparison below from passing on two empty or
        // broken-off recordings.
        Assert.True(without.Count > 20, $"{without.Count} frames");
        Assert.Equal(without.Select(Convert.ToHexString), afterRehearsal.Select(Convert.ToHexString));
    }

    /// <summary>
    /// Columns are whether the server asks, the method, the path and whether a rehearsal must
    /// follow. GET /auth is the near miss: the right path with the wrong method.
    /// </summary>
    public static TheoryData<bool, string, string, bool> SignInCases => new()
    {
        { true, "GET", "/districts/list?channelid=0", false },
        { true, "GET", "/BMS/data/notice_control.html", false },
        { true, "POST", "/register", true },
        { true, "POST", "/auth", true },
        { true, "GET", "/auth", false },
        { false, "POST", "/register", false },
        { false, "POST", "/auth", false },
    };

    /// <summary>Only a server that asks for it rehearses, once a player signs in on the web.</summary>
    [Theory]
    [MemberData(nameof(SignInCases))]
    public void A_web_sign_in_sets_off_the_rehearsal_of_a_server_that_asks_for_it(bool asks, string method, string path, bool rehearses)
    {
        using var server = Server(asks);
        server.StartWeb(0);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        var content = method == "POST" ? new FormUrlEncodedContent([new("name", "wanru"), new("pwd", "secret123")]) : null;
        using var response = http.Send(new HttpRequestMessage(new HttpMethod(method), server.Web.BaseAddress + path) { Content = content });
        // A route that does not exist would also leave RoleEntryRehearsed false, so the rows that
        // expect no rehearsal must first show that their path is answered.
        Assert.NotEqual(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Equal(rehearses, server.RoleEntryRehearsed);
    }
}
