using Sandbox;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>Coming back later, as a player meets an hour of the game: away by the options' account switch, back by the login.</summary>
    private abstract partial class Leg
    {
        /// <summary>
        /// Two steps: <paramref name="away"/> leaves the game by the options' account switch for the login screen and signs the
        /// account out there (its account button, then log out), and once the server holds no session of the role the road's clock
        /// moves on to <paramref name="when"/> (read then) with nobody playing; <paramref name="back"/> signs in again with the
        /// remembered account, enters the game and ends on the main screen with the role's records as the server gives them at
        /// that hour. A moment already passed is none to wait for: the road comes back at once. <paramref name="first"/> is what
        /// the player does before leaving (a tester's set-up).
        /// </summary>
        protected IEnumerable<Step> ComeBack(string away, string back, Func<DateTimeOffset> when, IEnumerable<int>? first = null)
        {
            string role = User.strName;
            yield return Step(away,
                Then(
                    first ?? [],
                    Press<DialogMain>("UpsidePanel/SettingBtn"),
                    Until(() => Shown<DialogGameOptions>()),
                    Press<DialogGameOptions>("m_HaremStrategyPanel/SettingInterface/HandoveBtn"),
                    Until(() => Login is { IsVisible: true } && !Stages.IsChanging && PlayerPreference.Instance.IsLogin),
                    Press(() => Shown<DialogPublicNotice>()
                        ? Tap<DialogPublicNotice>("m_HaremPanel/ReturnBtn") && false
                        : Tap<DialogLogin>("MainPanel/AccountBtn")),
                    Press<DialogLogin>("AfterLoginPanel/Frame/LogOutBtn")),
                () => Login is { IsVisible: true, IsReLoginPanelShown: true } && !PlayerPreference.Instance.IsLogin && !RoleInGame(role),
                "the login screen signed out after the account switch, the role's session ended on the server",
                shows: Opens<DialogLogin>());

            var left = Time.Clock.GetUtcNow();
            var at = when();
            bool moved = RoadClock.MoveTo(at);
            int settled = 0;
            options.Print("smoke: away from " + RoadClock.Shown(left) + (moved ? " to " + RoadClock.Shown(at) : ", back at once"));

            yield return Step(back,
                Then(
                    Press<DialogLogin>("ReLoginPanel/Frame/ReLoginBtn"),
                    Until(() => PlayerPreference.Instance.IsLogin && Login is { IsReLoginPanelShown: false }),
                    Press(() => Shown<DialogPublicNotice>()
                        ? Tap<DialogPublicNotice>("m_HaremPanel/ReturnBtn") && false
                        : Tap<DialogLogin>("MainPanel/EnterGameBtn")),
                    Until(() => Stages.CurStage is MainSceneStage && !Stages.IsChanging && MainHud() != null),
                    // what the game offers on entry (the day's gift offer) comes a while after the main screen: closed as it shows
                    Until(() => !ClosedEntryOffer() && ++settled > EntrySettleFrames)),
                () => MainHud() != null && RoleInGame(role) && CommonVariable.GetNowServerTimeOffsetByStopWatch() >= at.AddSeconds(-1),
                "the main screen again, the server's clock at the hour come back at",
                shows: Opens<DialogMain>());
            options.Print("smoke: back at " + RoadClock.Shown(Time.Clock.GetUtcNow()));
        }

        /// <summary>Coming back tomorrow at the hour the road's day starts.</summary>
        protected IEnumerable<Step> ComeBackTomorrow(string away, string back) =>
            ComeBack(away, back, () => RoadClock.Tomorrow(Time.Clock.GetUtcNow()));

        /// <summary>Coming back at <paramref name="hour"/> of the road's clock: today's while it lies ahead, else tomorrow's.</summary>
        protected IEnumerable<Step> ComeBackAt(TimeSpan hour, string away, string back, IEnumerable<int>? first = null) =>
            ComeBack(away, back, () => RoadClock.Next(hour, Time.Clock.GetUtcNow()), first);

        /// <summary>Frames the main screen gets after the entry for what the game shows on it.</summary>
        private const int EntrySettleFrames = 60;

        /// <summary>The gift offer shown on entry closed as a player closes it; true when it was pressed.</summary>
        private bool ClosedEntryOffer() => Shown<DialogPreferentialGifts>() && Tap<DialogPreferentialGifts>("CloseBtn");

        /// <summary>Whether a server of this process holds a session of the role named <paramref name="role"/>.</summary>
        private static bool RoleInGame(string role) =>
            SandboxFeatures.Running().Any(f => f.Server.Sessions.Any(s => s.Role is { } r && r.Name == role));
    }
}
