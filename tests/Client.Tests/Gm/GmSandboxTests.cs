/*
 * Logs a player into a sandbox server, sends a GM command with the client's own request and checks
 * the tip that the answer brings up. The constructor starts the server, attaches its features and
 * switches the shared client settings and the GM console over; Dispose puts the settings back and
 * stops the server. Each case goes through login, role creation and role entry before the command
 * is sent.
 */
using Client.Tests.Net;
using Sandbox;
using Wq.Engine.Net;

namespace Client.Tests.Gm;

/// <summary>GM commands against the sandbox: carried out only for accounts it marks as GM, and only those a feature carries out.</summary>
public sealed class GmSandboxTests : IDisposable
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _ops;
    private readonly ClientSettings _saved;

    public GmSandboxTests()
    {
        EngineHost.CreateHeadless();
        _server = TestSandbox.Start();
        _saved = ClientSettings.Current;
        _ops = SandboxFeatures.Attach(_server);
        ClientSettings.Current = new ClientSettings { WebType = PlatformWebType.DEVELOPMENT };
        GmConsole.Enabled = true;
    }

    public void Dispose()
    {
        ClientSettings.Current = _saved;
        _server.Dispose();
    }

    [Theory]
    [InlineData(true, "add gold 1000", "添加成功")]
    [InlineData(true, "add gold 1000000", "添加成功")]
    [InlineData(true, "", "添加失败")]
    [InlineData(true, "add gold", "添加失败")]
    [InlineData(true, "add treasure 1000", "添加失败")]
    [InlineData(false, "add gold 1000", "添加失败")]
    public void Only_a_gm_account_has_its_command_carried_out(bool gm, string command, string tip)
    {
        // The mark is set on the server before the account logs in; without it even a well-formed
        // "add gold 1000" must be refused.
        if (gm) _ops.Get<SandboxGm>().MarkGm("gm-uid");
        var commands = new CommandsSet();
        commands.Register<CmdGMCommandMessageData>();
        var (player, events) = Road.LoggedIn(_server, "gm-uid", commands);
        // the gold goes to a role: one is made and entered first
        Road.Step(player, events, () => player.RoleCreate("沈婉如", "2,2,沈婉如", "install-1", "device-1"));
        Road.Step(player, events, () => player.RoleIn("沈婉如"));
        RecordingSender.Install(player.SendMsg);
        ZRUIHelper.Instance.GetInstance<DialogGMCommand>().ShowDlg(true);
        // Counted before sending, so the wait below ends on a tip that came after the command and
        // not on one left from login.
        int tips = TipManager.Instance.Shown.Count;

        Assert.True(CmdGMCommandMessageDataRequest.Send(command));
        Wait.Until(() => TipManager.Instance.Shown.Count > tips, player.PollMsg, what: "the answer");

        Assert.Equal(tip, TipManager.Instance.Last);
        player.Close();
    }
}
