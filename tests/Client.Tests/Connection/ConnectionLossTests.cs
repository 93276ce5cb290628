/*
 * Runs CommonVariable.DisconnectionSetting without a server and checks what it stops, clears and
 * keeps. The constructor registers a ResetProbe, whose entry in _steps captures the banner,
 * trumpet and fetch state at the moment of the reset. The loss tests enter a stage, trigger the
 * loss, compare _steps and then step the host until the login stage is in place. The last test
 * calls the two push-stopping methods by themselves.
 */
using System.Collections;

namespace Client.Tests.Connection;

/// <summary>The connection-loss handling, headless: its steps in order from the main city and from a battle.</summary>
public sealed class ConnectionLossTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _steps = new();

    public ConnectionLossTests()
    {
        ClientContext.Current.Features = FeatureRegistry.Build([.. ClientFeatures.All, new ResetProbe(() =>
            _steps.Add("reset: banner " + (CommonVariable.isScroll ? "on" : "off") +
                       ", trumpet " + (CommonVariable.isLeftRumpetPushScroll ? "on" : "off") +
                       ", fetches " + OperationActivityFetch.RunningOperationActivityFetches))]);
    }

    /// <summary>Records the state the player-record reset sees (after the game's own resets).</summary>
    private sealed class ResetProbe(Action probe) : IClientFeature
    {
        public void Register(FeatureRegistry r) => r.Reset(probe);
    }

    private void Enter<T>(SceneInfo? info = null) where T : BaseStage, new()
    {
        StageManager.Instance.ChangeStage<T>(info);
        Assert.True(_host.StepUntil(() => !StageManager.Instance.IsChanging));
    }

    /// <summary>
    /// Never finishes by itself, so a fetch that runs it can be done only because something stopped
    /// it.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Fills the record with values a reset must change: level 30 has to fall to 1, the name to
    /// empty, and both connection flags have to turn from false to true. The device and version
    /// fields are filled to show that they survive.
    /// </summary>
    private static void FillRecord()
    {
        var info = UserInfo.Instance;
        info.DeviceName = "desk";
        info.DeviceUniqueIdentifier = "device-id";
        info.PhysicalAddress = "install-id";
        info.AppVersionName = "10.0.1.109";
        info.strName = "沈婉如";
        info.IsRoleInSuccess = true;
        info.dwUserLevel = 30;
        info.IsBrokenWireReconnection = false;
        info.IsOnCloseByRemote = false;
    }

    private void Lose()
    {
        CommonVariable.PushMsg(new PushData { content = "横幅", num = 3 });
        CommonVariable.LeftTrumpetPushMsg(new PushData { content = "喇叭", num = 2 });
        var fetch = Routines.Start(Forever());
        OperationActivityFetch.TrackOperationActivity(fetch);
        FillRecord();
        CommonVariable.DisconnectionSetting();
        // CombatIsOver is read after the handling returns, and its entry goes to the front of the
        // list. From the main city it must be false, or the one-entry list expected there would
        // not match.
        if (BattleManager.Instance.CombatIsOver) _steps.Insert(0, "battle torn down");
        // No frame has been stepped since the fetch started, so the call itself must have stopped
        // it.
        Assert.True(fetch.IsDone);
    }

    private void AssertAfterLoss()
    {
        var info = UserInfo.Instance;
        Assert.Equal(("desk", "device-id", "install-id", "10.0.1.109"), (info.DeviceName, info.DeviceUniqueIdentifier, info.PhysicalAddress, info.AppVersionName));
        Assert.Equal(("", false, 1u), (info.strName, info.IsRoleInSuccess, info.dwUserLevel));
        Assert.True(info.IsBrokenWireReconnection);
        Assert.True(info.IsOnCloseByRemote);
        Assert.False(CommonVariable.obj_push!.ActiveSelf);
        Assert.False(CommonVariable.obj_kechienPush!.ActiveSelf);
        Assert.True(_host.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging));
    }

    [Fact]
    public void From_the_main_city_the_banners_and_fetches_stop_before_the_record_is_cleared_and_the_login_stage_follows()
    {
        Enter<MainSceneStage>();
        Lose();
        Assert.Equal(["reset: banner off, trumpet off, fetches 0"], _steps);
        AssertAfterLoss();
    }

    [Fact]
    public void From_a_battle_the_battle_is_lost_first()
    {
        Enter<BattleStage>(new SceneInfo { Id = 1, mapPrefabName = "Map1" });
        Lose();
        Assert.Equal(["battle torn down", "reset: banner off, trumpet off, fetches 0"], _steps);
        AssertAfterLoss();
    }

    [Fact]
    public void Running_it_twice_before_the_login_stage_is_reached_repeats_every_step_without_harm()
    {
        Enter<MainSceneStage>();
        FillRecord();
        CommonVariable.DisconnectionSetting();
        // No frame runs between the two calls, so the second one meets a stage change still under
        // way; two probe entries show that the reset ran both times.
        CommonVariable.DisconnectionSetting();
        Assert.Equal(2, _steps.Count);
        Assert.True(_host.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging));
        Assert.True(UserInfo.Instance.IsOnCloseByRemote);
    }

    [Fact]
    public void With_nothing_showing_the_stop_steps_change_nothing()
    {
        CommonVariable.StopAndClearPush();
        CommonVariable.StopAndClearLeftTrumpetPush();
        Assert.Null(CommonVariable.msgQueue);
        Assert.Null(CommonVariable.obj_push);
        CommonVariable.PushMsg(new PushData { content = "一", num = 1 });
        // Twenty seconds let the single message scroll out, so the stop below meets a banner
        // object that exists but is idle.
        _host.StepSeconds(20);
        Assert.False(CommonVariable.isScroll);
        CommonVariable.StopAndClearPush();
        Assert.False(CommonVariable.obj_push!.ActiveSelf);
    }
}
