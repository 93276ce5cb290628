using System.Collections.Immutable;
using System.Security.Cryptography;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The start: register, sign in, another district, enter, the role, the prologue and the guide when due, the main screen, the
    /// picks, the child bar and the options dialog.</summary>
    private sealed partial class StartLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps =>
        [
            "start", "register", "sign in", "pick a district", "enter", "create or take a role", "main-scene stage", "main screen",
            .. NewRoleSteps, "own outfit", "picks folded", "picks unfolded", "child bar",
            "options dialog", "back in the main city",
        ];

        public override ImmutableArray<string> OwnStops => [BubbleStop];

        protected override IEnumerable<Step> Walk()
        {
            LoginNotices.Clear();
            ClientStartup.Boot(host, options.Startup ?? new ClientStartupOptions());

            yield return Step("start",
                null,
                () => Login is { IsVisible: true } && Data.Prop_CurLoginServerSetting != null && !Stages.IsChanging,
                "the login screen with a chosen district");

            // made once the login stands: the system's random source is first used here, not while the client boots
            string account = options.Account ?? "smoke" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            string password = options.Password ?? "pw" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            OwnAccount = (account, password);
            yield return Step("register", Register(account, password), () => PlayerPreference.Instance.IsRegister, "a registered account");
            yield return Step("sign in", null, () => PlayerPreference.Instance.IsLogin, "a verified sign-in");
            yield return Step("pick a district",
                PickOtherDistrict(),
                () => PlayerPreference.Instance.IsLogin && !Dialog<DialogLogin>().IsServerPanelShown,
                "a sign-in at the new district");

            yield return Step("enter",
                Press<DialogLogin>("MainPanel/EnterGameBtn"),
                () => Stages.CurStage is CreateOrSelectStage or MainSceneStage && !Stages.IsChanging,
                "the role creation or the main city");

            var createRole = Stages.CurStage is CreateOrSelectStage
                ? Then(Press(() => TypeInto<DialogCreateOrSelect>("NameInputField", RandomRoleName())),
                    Press<DialogCreateOrSelect>("EnterBtn"))
                : null;
            // the creation screen left on screen when the road ends at this step
            if (options.StopAtStep == "create or take a role" && createRole != null) yield return Step("create or take a role", null,
                () => true, "the role creation screen");
            // the role is made and taken through the session, not by a request; the main screen made as it comes in reports the
            // role's achievement points, whose answer changes nothing shown
            yield return Step("create or take a role",
                createRole,
                () => User.IsRoleInSuccess,
                "a role in the game",
                shows: AsksNoChange);
            yield return Step("main-scene stage",
                null,
                () => Stages.CurStage is MainSceneStage && !Stages.IsChanging,
                "the main-scene stage");
            // the cards are told at entry and their marks printed below: on the wall clock they may land after the screen shows
            yield return Step("main screen",
                null,
                () => MainHud() != null && CardsTold() || Prologue is { IsPlay: true },
                "the main screen showing the player's record and card marks");
            // where the start had no idle wait to ready it in (headless), the check's code is readied once the city stands, off the sign-in
            ScreenCheck.ReadyCode();
            bool prologue = MainHud() == null;
            foreach (var step in WalkNewRoleEntry()) yield return step;
            // a brief start stays until what the entry fetched from the web is sent on and answered (the words activity's
            // configuration comes on the web's own time), which the main screen's own screens otherwise outlast
            int quiet = 0;
            yield return Step("own outfit", null,
                () => OwnOutfit() != null
                    && (!options.BriefStart || (RoadClock.Quiet() == null ? ++quiet : quiet = 0) > BriefStartQuietFrames),
                "the owned skins, worn by the own model");
            if (!options.BriefStart)
                foreach (var step in WalkOwnScreens()) yield return step;
            // what the entry caught up (the level goal, its title) came with the role's own records: no power change followed them
            if (!prologue && Made<DialogCombatPower>() != null)
                throw Fault("a combat-power notice after the entry: the role's power changed after its own record");
        }

        /// <summary>Frames in a row with nothing on its way to a server before a brief start ends.</summary>
        private const int BriefStartQuietFrames = 30;

        /// <summary>The main screen's own screens: the picks folded and unfolded, a child bar, the options dialog and back.</summary>
        private IEnumerable<Step> WalkOwnScreens()
        {
            yield return Step("picks folded",
                PressPicks(),
                () => PicksAt(true),
                "the picks to fold their regions",
                shows: AsksNoChange); // the picks fold the regions at the press; what the folding entrances ask for shows nothing here
            yield return Step("picks unfolded", PressPicks(), () => PicksAt(false), "the picks to unfold their regions");
            yield return Step("child bar", Press(OpenChildBar), () => ChildBarOpen(), "a parent entrance's child bar");
            yield return Step("options dialog",
                Press<DialogMain>("UpsidePanel/SettingBtn"),
                () => Shown<DialogGameOptions>(),
                "the options dialog");
            yield return Step("back in the main city",
                Press<DialogGameOptions>("m_HaremStrategyPanel/ReturnBtn"),
                () => !Shown<DialogGameOptions>(),
                "the options dialog to close");
        }
    }

    /// <summary>The steps of a new role's entry: the start's, which a leg that makes a role of its own lists too.</summary>
    public static ImmutableArray<string> NewRoleSteps => ["prologue", "wake-up", "guide step", "guide's key step", "back from the guide"];

    private abstract partial class Leg
    {

        /// <summary>
        /// From the role's entry to the main screen: the prologue's scenes, the wake-up and the talks after it where the prologue
        /// plays, then the first step of a guide still due, its key step and back.
        /// </summary>
        protected IEnumerable<Step> WalkNewRoleEntry()
        {
            if (MainHud() == null)
            {
                // a new role: the prologue plays its scenes and the talks after them, fast-forwarded by their skip buttons
                // one step per scene, each with its own time
                do
                {
                    yield return Step("prologue",
                        null,
                        WalkPrologue,
                        "the prologue's next scene up to the wake-up",
                        shows: AsksNoChange); // the scenes report their key steps as they pass; the next scene is the client's own
                    if (_stopAtScene) EndWell();
                } while (!_prologueDone);
                yield return Step("wake-up",
                    null,
                    () => WalkPrologue() && Woken() && MainHud() != null && !TalkShows()
                        && (!Shown<DialogPalacePerformance>() || GuideMaskTools.IsMaskShown),
                    "the wake-up reported and the talks after it walked back to the main screen",
                    shows: Opens<DialogMain>());
            }
            options.Print("smoke: main screen shows " + MainHud());
            options.Print("smoke: card marks " + CardMarks());
            if (!GuideSystem.Instance.GetGuideIsFinish())
            {
                // a guide still due masks the main screen: its first step is walked before anything else
                GuideSystem.Instance.Failed += (stepId, control) => Failed($"the guide could not show step {stepId} (control {control})");
                yield return Step("guide step",
                    null,
                    () => GuideSystem.Instance.Target != null && GuideMaskTools.IsMaskShown,
                    "the guide pointing at its first control");
                uint key = GuideSystem.Instance.CurCruxStep;
                options.Print($"smoke: the guide points at {GuideSystem.Instance.Target!.Name} (key step {key})");
                yield return Step("guide's key step",
                    Press(TapGuideTarget),
                    () => GuideSystem.Instance.GuideProgress!.TryGetValue(key, out bool done) && done && !GuideMaskTools.IsMaskShown,
                    "the guide's key step kept by the server",
                    shows: OpensTop());
                yield return Step("back from the guide", null, LeftGuideScreen, "the main screen after the guide's screen");
            }
        }
    }
}
