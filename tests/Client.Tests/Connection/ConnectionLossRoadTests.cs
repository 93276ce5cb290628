/*
 * Plays an account through login into the main city, cuts its connection from the server side and
 * checks the way back to the login stage. The tests keep one order: ToMainCity, then the cut, then
 * BackToLogin with the text id expected for that kind of loss. xUnit builds the class anew for
 * each test, so each has its own fixture, with host and server, which Dispose releases.
 */
using Client.Tests.Login;
using Protocol.Messages;
using Sandbox;

namespace Client.Tests.Connection;

/// <summary>A player in the main city against the sandbox: the server closes the session, or the server goes away.</summary>
public sealed class ConnectionLossRoadTests : IDisposable
{
    private readonly LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    private void ToMainCity(string account)
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = account, Password = "pw1", Print = _ => { } }));
        // Boxes left over from the login are dropped here, because BackToLogin takes the first
        // non-zero box count as the sign of the loss.
        LoginNotices.Clear();
    }

    private void BackToLogin(uint textId)
    {
        _f.StepUntil(() => LoginNotices.Boxes.Count > 0, "the box");
        var box = LoginNotices.Boxes[^1];
        Assert.Equal(LoginRoadFixture.Text(textId), box.Text);
        Assert.Equal(LoginRoadFixture.Text(10222), box.Title);
        box.OnCancel!();
        _f.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging
                           && ZRUIHelper.Instance.ContainInstance<DialogLogin>(), "the login stage");
        Assert.True(UserInfo.Instance.IsBrokenWireReconnection);
        Assert.False(UserInfo.Instance.IsRoleInSuccess);
    }

    [Fact]
    public void A_session_closed_by_the_server_with_a_reason_shows_its_text_and_leads_to_the_login_stage()
    {
        ToMainCity("kicked");
        var session = _f.Server.Sessions.Single(s => s.Kind == Wq.Engine.Net.ServiceKind.Player);
        Assert.True(_f.Server.CloseSession(session.Id, "KickOff"));
        BackToLogin(11022);
    }

    [Fact]
    public void A_server_that_goes_away_shows_the_lost_connection_text_and_leads_to_the_login_stage()
    {
        ToMainCity("stranded");
        _f.Server.Stop();
        BackToLogin(80030);
    }

    [Fact]
    public void Broadcasts_reach_the_player_in_the_main_city_and_none_after_the_loss()
    {
        ToMainCity("listener");
        Assert.Equal(1, _f.Server.Broadcasts.Push(42, new BroadcastMessage.Value(17)));
        _f.StepUntil(() => UserInfo.Instance.CurOClockTimeId == 17, "the broadcast");
        var session = _f.Server.Sessions.Single(s => s.Kind == Wq.Engine.Net.ServiceKind.Player);
        _f.Server.CloseSession(session.Id, "LsServiceBroken");
        BackToLogin(10994);
        // Reading 0 instead of the earlier 17 shows that the loss reset this field and that no
        // later broadcast wrote it again.
        Assert.Equal(0u, UserInfo.Instance.CurOClockTimeId);
    }
}
