using Sandbox;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>Coming back later, as a player meets an hour of the game: away by the options' account switch, back by the
    /// login.</summary>
    private abstract partial class Leg
    {
        /// <summary>
        /// The step <paramref name="name"/>: from the main screen the player leaves the game by the options' account switch and
        /// signs the account out on the login screen (its account button, then log out), the road's other player leaves too; once
        /// the server holds no session of a role the road's clock moves on to <paramref name="when"/> (read then) with nobody
        /// playing; then the player signs in again with the remembered account and enters the game, and the step ends on the main
        /// screen with the role's records as the server gives them at that hour. A moment already passed is none to wait for: the
        /// player comes back at once. <paramref name="first"/> is what the player does before leaving (a tester's set-up, a screen
        /// closed).
        /// </summary>
        protected Step ComeBack(string name, Func<DateTimeOffset> when, IEnumerable<int>? first = null) =>
            Step(name,
                Then(first ?? [], ComeBackLater(when)),
                () => MainHud() != null,
                "the main screen again, the server's clock at the hour come back at",
                // the main screen the entry brought up: none while the player was away
                shows: () => _cameBack && Shown<DialogMain>() ? Dialog<DialogMain>().GameObject : null);

        /// <summary>Whether the come-back under way has brought the player back into the game.</summary>
        private bool _cameBack;

        /// <summary>Coming back tomorrow at the hour the road's day starts.</summary>
        protected Step ComeBackTomorrow(string name, IEnumerable<int>? first = null) =>
            ComeBack(name, () => RoadClock.Tomorrow(Time.Clock.GetUtcNow()), first);

        /// <summary>Coming back at <paramref name="hour"/> of the road's clock: today's while it lies ahead, else tomorrow's.</summary>
        protected Step ComeBackAt(TimeSpan hour, string name, IEnumerable<int>? first = null) =>
            ComeBack(name, () => RoadClock.Next(hour, Time.Clock.GetUtcNow()), first);

        /// <summary>The presses of a come-back (<see cref="ComeBack"/>), from the main screen back to it.</summary>
        protected IEnumerable<int> ComeBackLater(Func<DateTimeOffset> when) => Later(() =>
        {
            string role = User.strName;
            int left = SessionOf(role);
            var at = DateTimeOffset.MinValue;
            int settled = 0;
            _cameBack = false;
            return Then(
                SignOut(),
                // the other player of the road leaves the game too: nobody is connected while the clock moves on
                OtherSignsOut(),
                Until(() => Login is { IsReLoginPanelShown: true } && !PlayerPreference.Instance.IsLogin && !AnyRoleInGame()),
                Do(() =>
                {
                    var away = Time.Clock.GetUtcNow();
                    at = when();
                    bool moved = RoadClock.MoveTo(at);
                    options.Print("smoke: away from " + RoadClock.Shown(away) + (moved ? " to " + RoadClock.Shown(at) : ", back at once"));
                }),
                // only the road's own stepped clock moves on while nobody plays
                Later(() => at > Time.Clock.GetUtcNow()
                    ? Fails("the clock is not the road's: it cannot move on to " + RoadClock.Shown(at)) : []),
                Press<DialogLogin>("ReLoginPanel/Frame/ReLoginBtn"),
                Until(() => PlayerPreference.Instance.IsLogin && Login is { IsReLoginPanelShown: false }),
                EnterFromLogin(),
                Until(() => _cameBack = Stages.CurStage is MainSceneStage && !Stages.IsChanging && MainHud() != null && RoleInGame(role)
                    && CommonVariable.GetNowServerTimeOffsetByStopWatch() >= at.AddSeconds(-1)),
                // what the game offers on entry (the day's gift offer) comes a while after the main screen: closed as it shows
                Until(() => !ClosedEntryOffer() && ++settled > EntrySettleFrames),
                Do(() => options.Print("smoke: back at " + RoadClock.Shown(Time.Clock.GetUtcNow()) + " in session " + SessionOf(role)
                    + " (left " + left + "), the client's server clock at "
                    + RoadClock.Shown(CommonVariable.GetNowServerTimeOffsetByStopWatch()))));
        });

        /// <summary>From the main screen to the login screen by the options' account switch.</summary>
        protected IEnumerable<int> SwitchAccount() => Then(
            Press<DialogMain>("UpsidePanel/SettingBtn"),
            Until(() => Shown<DialogGameOptions>()),
            Press<DialogGameOptions>("m_HaremStrategyPanel/SettingInterface/HandoveBtn"));

        /// <summary>From the main screen to the login screen by the account switch, the account signed out there by the account
        /// button's log-out (a notice showing on the way is closed first).</summary>
        private IEnumerable<int> SignOut() => Then(
            SwitchAccount(),
            Until(() => Login is { IsVisible: true } && !Stages.IsChanging && PlayerPreference.Instance.IsLogin),
            Press(() => Shown<DialogPublicNotice>()
                ? Tap<DialogPublicNotice>("m_HaremPanel/ReturnBtn") && false
                : Tap<DialogLogin>("MainPanel/AccountBtn")),
            Press<DialogLogin>("AfterLoginPanel/Frame/LogOutBtn"));

        /// <summary>From the main screen to the login's panel for another account: the account switch, the account signed out by
        /// the account button's log-out, and the sign-in panel's other-account button.</summary>
        protected IEnumerable<int> SignOutForAnotherAccount() => Then(
            SignOut(),
            Until(() => Login is { IsReLoginPanelShown: true } && !PlayerPreference.Instance.IsLogin && !AnyRoleInGame()),
            Press<DialogLogin>("ReLoginPanel/Frame/PebblewickBtn"),
            Until(() => Login is { IsBeforeLoginPanelShown: true }));

        /// <summary>The account and password typed into the sign-in panel and its button pressed, until the sign-in is verified.</summary>
        protected IEnumerable<int> SignIn(string account, string password) => Then(
            Press(() => TypeInto<DialogLogin>("BeforeLoginPanel/Frame/BeforeLoginAccountInputField", account)),
            Press(() => TypeInto<DialogLogin>("BeforeLoginPanel/Frame/BeforeLoginPasswordInputField", password)),
            Press<DialogLogin>("BeforeLoginPanel/Frame/BeforeLoginBtn"),
            Until(() => PlayerPreference.Instance.IsLogin && Login is { IsBeforeLoginPanelShown: false }));

        /// <summary>Into the game from the login screen as the role named <paramref name="role"/>, on the main screen once the
        /// server holds its session, what the game offers on entry closed.</summary>
        protected IEnumerable<int> EnterAs(string role)
        {
            int settled = 0;
            return Then(
                EnterFromLogin(),
                Until(() => Stages.CurStage is MainSceneStage && !Stages.IsChanging && MainHud() != null && User.strName == role
                    && RoleInGame(role)),
                Until(() => !ClosedEntryOffer() && ++settled > EntrySettleFrames));
        }

        /// <summary>Into the game from the login screen, its notice closed first when it shows.</summary>
        protected IEnumerable<int> EnterFromLogin() => Press(() => Shown<DialogPublicNotice>()
            ? Tap<DialogPublicNotice>("m_HaremPanel/ReturnBtn") && false
            : Tap<DialogLogin>("MainPanel/EnterGameBtn"));

        /// <summary>Frames the main screen gets after the entry for what the game shows on it.</summary>
        private const int EntrySettleFrames = 60;

        /// <summary>The gift offer shown on entry closed as a player closes it; true when it was pressed.</summary>
        private bool ClosedEntryOffer() => Shown<DialogPreferentialGifts>() && Tap<DialogPreferentialGifts>("CloseBtn");

        /// <summary>The id of the session a server of this process holds for the role named <paramref name="role"/>; 0 for none.</summary>
        private static int SessionOf(string role) => SandboxFeatures.Running().SelectMany(f => f.Server.Sessions)
            .FirstOrDefault(s => s.Role is { } r && r.Name == role)?.Id ?? 0;

        /// <summary>Whether a server of this process holds a session of a role.</summary>
        private static bool AnyRoleInGame() => SandboxFeatures.Running().Any(f => f.Server.Sessions.Any(s => s.Role != null));

        /// <summary>Whether a server of this process holds a session of the role named <paramref name="role"/>.</summary>
        private static bool RoleInGame(string role) =>
            SandboxFeatures.Running().Any(f => f.Server.Sessions.Any(s => s.Role is { } r && r.Name == role));
    }
}
