/*
 * Drives the activity fetch that follows role entry against a sandbox server in the same process,
 * then compares the frames the client sent with the requests the server handled. The constructor
 * starts the server and points the client's static settings at its web address. The test logs a
 * player in, records its sends, starts the fetch and pumps engine and connection by hand until the
 * uploads are in. Dispose puts the static settings back.
 */
using Protocol.Messages;
using Client.Tests.Net;
using Sandbox;
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>The fetch at role entry against the sandbox's back end, and the uploads its game server receives.</summary>
public sealed class ActivitySandboxTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly SandboxServer _server = TestSandbox.Start();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the settings as they were
    /// before the test replaced them.
    /// </summary>
    private readonly ClientSettings _saved = ClientSettings.Current;

    public ActivitySandboxTests()
    {
        SandboxFeatures.Attach(_server);
        _server.StartWeb(0);
        ClientSettings.Current = new ClientSettings();
        // The address is read only after StartWeb, since the server picks its port as it starts.
        ClientSettings.Current.SetAllWebHosts(_server.Web.BaseAddress);
        PlatformSDKManager.ResetInstance();
        LoginServerChoice.Provider = () => new LoginServerSetting { Index = 1, Id = 1, Name = "本地1区" };
    }

    public void Dispose()
    {
        ClientSettings.Current = _saved;
        LoginServerChoice.Provider = null;
        _server.Dispose();
    }

    [Fact]
    public void The_fetch_reads_every_listed_activity_and_the_server_gets_the_ids_first_then_the_uploads()
    {
        var (player, _) = Road.LoggedIn(_server, "act-uid");
        var sent = RecordingSender.Install(player.SendMsg);
        using var handled = new HandledRequests(_server);
        static bool IsUpload(MessageId id) => id.Module is 155 or 66 or 67;

        OperationActivityFetch.InitOperationActivity();
        // The loop ends at 18 handled uploads or after 60 seconds; on a timeout the count below
        // fails instead of the test hanging.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (handled.All.Count(h => IsUpload(h.Id)) < 18 && DateTime.UtcNow < deadline)
        {
            _host.Step();
            player.PollMsg();
            Thread.Sleep(2);
        }

        // the server read each one whole and knew its activity (an unknown one is ignored, and so not handled)
        var uploads = handled.All.Where(h => IsUpload(h.Id)).ToList();
        var frames = sent.Readers.Where(r => IsUpload(new MessageId(r.BigId, r.SmallId))).ToList();
        // Both sides are compared in order, so a dropped, added or reordered upload fails here.
        Assert.Equal(frames.Select(r => $"{r.BigId}/{r.SmallId}"), uploads.Select(u => $"{u.Id.Module}/{u.Id.Command}"));
        Assert.Equal(18, uploads.Count);
        Assert.All(uploads, u => Assert.Equal("act-uid", u.Uid));
        Assert.Equal(OperationActivityListMessage.Id, uploads[0].Id);
        // Twenty ids are listed but 17 uploads follow: 9005, 9011 and 9022 appear here without an
        // upload of their own. With the list itself that makes the 18 awaited above.
        Assert.Equal(new uint[] { 9001, 9006, 9007, 9008, 9002, 9012, 9020, 9021, 9023, 9024, 9009, 9003, 9022, 9030, 9040, 9004, 9041, 9011, 9005, 9010 },
            OperationActivityListMessage.Upload.Read(frames[0]).ActivityIds);
        // every upload leads with its activity's id
        Assert.Equal(new[] { "155/11 9040", "155/13 9012", "155/15 9030", "155/17 9008", "155/19 9020", "155/22 9021", "155/27 9004", "155/31 9010", "155/32 9003", "155/45 9024", "155/5 9002", "155/55 9023", "155/65 9009", "155/7 9007", "155/9 9041", "66/1 9001", "67/1 9006" },
            frames.Skip(1).Select(r => $"{r.BigId}/{r.SmallId} {r.ReadUint32()}").Order(StringComparer.Ordinal));
        Assert.Contains(9004u, ZRDataSubjectManager.Instance.GetData<DialogActivityData>().TreasureHunting.Keys);
        player.Close();
    }
}
