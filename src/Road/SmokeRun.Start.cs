using System.Collections.Immutable;
using System.Security.Cryptography;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The start: register, sign in, another district, enter, the role, the prologue and the guide when due, the main screen, the picks, the child bar and the options dialog.</summary>
    private sealed partial class StartLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => [.. Steps[..14], "guide step", "guide's key step", "back from the guide", "prologue", "wake-up", BubbleStop];

        public override IEnumerable<int> Walk()
        {
            LoginNotices.Clear();
            ClientStartup.Boot(host, options.Startup ?? new ClientStartupOptions());

            foreach (var _ in Reach(0, null, () => Login is { IsVisible: true } && Data.Prop_CurLoginServerSetting != null && !StageManager.Instance.IsChanging,
                    "the login screen with a chosen district")) yield return _result;
            if (_failure != null || StopsAt(0)) { yield return _failure != null ? Fail() : 0; yield break; }

            // made once the login stands: the system's random source is first used here, not while the client boots
            string account = options.Account ?? "smoke" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            string password = options.Password ?? "pw" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            foreach (var _ in Reach(1, Register(account, password), () => PlayerPreference.Instance.IsRegister, "a registered account")) yield return _result;
            if (_failure != null || StopsAt(1)) { yield return _failure != null ? Fail() : 0; yield break; }
            foreach (var _ in Reach(2, null, () => PlayerPreference.Instance.IsLogin, "a verified sign-in")) yield return _result;
            if (_failure != null || StopsAt(2)) { yield return _failure != null ? Fail() : 0; yield break; }
            foreach (var _ in Reach(3, PickOtherDistrict(), () => PlayerPreference.Instance.IsLogin && !ZRUIHelper.Instance.GetInstance<DialogLogin>().IsServerPanelShown, "a sign-in at the new district")) yield return _result;
            if (_failure != null || StopsAt(3)) { yield return _failure != null ? Fail() : 0; yield break; }

            foreach (var _ in Reach(4, Press<DialogLogin>("MainPanel/EnterGameBtn"), () => StageManager.Instance.CurStage is CreateOrSelectStage or MainSceneStage && !StageManager.Instance.IsChanging,
                    "the role creation or the main city")) yield return _result;
            if (_failure != null || StopsAt(4)) { yield return _failure != null ? Fail() : 0; yield break; }

            if (options.StopAtStep == Steps[5] && StageManager.Instance.CurStage is CreateOrSelectStage) { yield return 0; yield break; }
            var createRole = StageManager.Instance.CurStage is CreateOrSelectStage
                ? Then(Press(() => TypeInto<DialogCreateOrSelect>("NameInputField", RandomRoleName())), Press<DialogCreateOrSelect>("EnterBtn"))
                : null;
            foreach (var _ in Reach(5, createRole, () => UserInfo.Instance.IsRoleInSuccess, "a role in the game")) yield return _result;
            if (_failure != null || StopsAt(5)) { yield return _failure != null ? Fail() : 0; yield break; }
            foreach (var _ in Reach(6, null, () => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging, "the main-scene stage")) yield return _result;
            if (_failure != null || StopsAt(6)) { yield return _failure != null ? Fail() : 0; yield break; }
            foreach (var _ in Reach(7, null, () => MainHud() != null || Prologue is { IsPlay: true }, "the main screen showing the player's record")) yield return _result;
            if (_failure != null || StopsAt(7)) { yield return _failure != null ? Fail() : 0; yield break; }
            bool prologue = MainHud() == null;
            if (MainHud() == null)
            {
                // a new role: the prologue plays its scenes and the talks after them, fast-forwarded by their skip buttons
                // one step per scene, each with its own time
                do
                {
                    foreach (var _ in Reach(PrologueStep, null, WalkPrologue,
                            "the prologue's next scene up to the wake-up")) yield return _result;
                    if (_failure != null) { yield return Fail(); yield break; }
                    if (_stopAtScene) { yield return 0; yield break; }
                } while (!_prologueDone);
                foreach (var _ in Reach(PrologueStep + 1, null, () => WalkPrologue() && Woken() && MainHud() != null && !TalkShows()
                        && (!ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>() || GuideMaskTools.IsMaskShown),
                        "the wake-up reported and the talks after it walked back to the main screen")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            options.Print("smoke: main screen shows " + MainHud());
            options.Print("smoke: card marks " + CardMarks());
            if (!GuideSystem.Instance.GetGuideIsFinish())
            {
                // a guide still due masks the main screen: its first step is walked before anything else
                GuideSystem.Instance.Failed += (stepId, control) => _failure ??= $"the guide could not show step {stepId} (control {control})";
                foreach (var _ in Reach(GuideStep, null, () => GuideSystem.Instance.Target != null && GuideMaskTools.IsMaskShown, "the guide pointing at its first control")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                uint key = GuideSystem.Instance.CurCruxStep;
                options.Print($"smoke: the guide points at {GuideSystem.Instance.Target!.Name} (key step {key})");
                if (options.StopAtStep == Steps[GuideStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(GuideStep + 1, Press(TapGuideTarget), () => GuideSystem.Instance.GuideProgress!.TryGetValue(key, out bool done) && done && !GuideMaskTools.IsMaskShown,
                        "the guide's key step kept by the server")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(GuideStep + 2, null, LeftGuideScreen, "the main screen after the guide's screen")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            foreach (var _ in Reach(8, null, () => OwnOutfit() != null, "the owned skins, worn by the own model")) yield return _result;
            if (_failure != null || StopsAt(8)) { yield return _failure != null ? Fail() : 0; yield break; }
            foreach (var _ in Reach(9, PressPicks(), () => PicksAt(true), "the picks to fold their regions")) yield return _result;
            if (_failure != null || StopsAt(9)) { yield return _failure != null ? Fail() : 0; yield break; }
            foreach (var _ in Reach(10, PressPicks(), () => PicksAt(false), "the picks to unfold their regions")) yield return _result;
            if (_failure != null || StopsAt(10)) { yield return _failure != null ? Fail() : 0; yield break; }
            foreach (var _ in Reach(11, Press(OpenChildBar), () => ChildBarOpen(), "a parent entrance's child bar")) yield return _result;
            if (_failure != null || StopsAt(11)) { yield return _failure != null ? Fail() : 0; yield break; }
            foreach (var _ in Reach(12, Press<DialogMain>("UpsidePanel/SettingBtn"), () => ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.StopAtStep == Steps[12]) { yield return 0; yield break; }
            foreach (var _ in Reach(13, Press<DialogGameOptions>("m_HaremStrategyPanel/ReturnBtn"),
                    () => !ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog to close")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            // what the entry caught up (the level goal, its title) came with the role's own records: no power change followed them
            if (!prologue && ZRUIHelper.Instance.ContainInstance<DialogCombatPower>())
            {
                Failed(7, "a combat-power notice after the entry: the role's power changed after its own record");
                yield return Fail();
                yield break;
            }
            if (options.StopAtStep == Steps[13]) yield return 0;
        }
    }
}
