using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class WorldBossLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => [
            "come back at 20:00", "world boss in the city", "world boss", "boss battle", "boss battle result", "back on the world boss",
            "world boss rewards",
            "back from the world boss"];

        protected override IEnumerable<Step> Walk()
        {
            // the boss opens at a level the road's role may lack, which a tester lifts from the GM panel; it keeps its evening
            // hours, and the player comes back as it opens
            yield return ComeBackAt(BossOpens, "come back at 20:00", LiftByGm(WorldBossLevel));
            yield return Step("world boss in the city",
                null,
                WorldBossLettersShow,
                "the main screen's world-boss entrance under its letters",
                shows: WorldBossEntrance);
            yield return Step("world boss",
                null,
                EnterWorldBoss,
                "the world-boss screen from the main screen's entrance",
                shows: Opens<DialogWorldBoss>());
            options.Print("smoke: world boss shows " + WorldBossShows());
            yield return Step("boss battle",
                Press(() => Tap(WorldBossScreen.startAttackBtn.GameObject, "DialogWorldBoss/start attack")),
                BattleOpened,
                "the boss battle after its opening",
                shows: Opens<DialogBattle>());
            // the boss outlasts the battle's rounds: played out in the window, that takes longer than a step may
            yield return Step("boss battle result",
                null,
                PlayedToResult,
                "the result screen of the boss battle played to its end",
                options.StepTimeout * 4,
                // the battle, sped up by a press, asks for its units' skills as it plays: its answer is the result screen
                shows: Opens<DialogBattleOver>());
            yield return Step("back on the world boss",
                CloseBattleResult(),
                BackOnWorldBoss,
                "the world-boss screen after the battle, the damage ranked",
                shows: Opens<DialogWorldBoss>());
            options.Print("smoke: world boss shows " + WorldBossShows());
            yield return Step("world boss rewards",
                Press(() => Tap(WorldBossScreen.checkRewardBtn.GameObject, "DialogWorldBoss/check rewards")),
                WorldBossRewardsShown,
                "the world-boss rewards");
            yield return Step("back from the world boss", null, LeftWorldBoss, "the main screen after the world boss");
        }

        private static DialogWorldBoss WorldBossScreen => Dialog<DialogWorldBoss>();

        /// <summary>The boss's evening opening of the built-in server's daily hours.</summary>
        private static readonly TimeSpan BossOpens = TimeSpan.FromHours(20);

        /// <summary>The level the world boss's entrance opens at.</summary>
        private const uint WorldBossLevel = 30;

        private static GameObject? WorldBossEntrance() =>
            Dialog<DialogMain>().GameObject.Transform.FindDeep("WorldBossBtn") is { GameObject.ActiveInHierarchy: true } entrance
                ? entrance.GameObject : null;

        /// <summary>The entrance shows with its letters over it, no level-up pop-up in front.</summary>
        private bool WorldBossLettersShow()
        {
            if (Shown<DialogUpgrade>()) { Tap<DialogUpgrade>("Panel/CloseBtn"); return false; }
            return WorldBossEntrance() is { Transform.ChildCount: > 0 };
        }

        /// <summary>Closes a level-up pop-up and presses the main screen's world-boss entrance once it shows; true once the boss screen
        /// shows its state.</summary>
        private bool EnterWorldBoss()
        {
            if (Shown<DialogWorldBoss>()) return WorldBossShows() != null;
            if (Shown<DialogUpgrade>()) Tap<DialogUpgrade>("Panel/CloseBtn");
            else if (WorldBossEntrance() is { } entrance) Tap(entrance, "DialogMain/" + RoadControl.PathOf(entrance));
            return false;
        }

        /// <summary>The boss's name and hit points and the ranking's first row, once the state arrived.</summary>
        private static string? WorldBossShows()
        {
            var screen = WorldBossScreen;
            if (screen.hpTxt.Content.Length == 0) return null;
            string first = screen.listViewRechargeList.Count == 0 ? "no ranking" : "first "
                + screen.listViewRechargeList[0].nameTxt.Content + " " + screen.listViewRechargeList[0].hurtTxt.Content;
            return screen.nameTxt.Content.Replace("      ", " ", StringComparison.Ordinal) + ", " + screen.hpTxt.Content + ", " + first;
        }

        /// <summary>The boss screen again, the player ranked and waiting to revive.</summary>
        private static bool BackOnWorldBoss() =>
            Stages.CurStage is MainSceneStage && !Stages.IsChanging && Shown<DialogWorldBoss>()
            && WorldBossScreen.myHurtTxt.GameObject.ActiveSelf && WorldBossScreen.reviveBtn.GameObject.ActiveSelf;

        private static bool WorldBossRewardsShown() =>
            Shown<DialogWorldBossReward>() && Dialog<DialogWorldBossReward>().listViewRechargeList.Count > 0;

        /// <summary>Closes the rewards, then the boss screen by the top bar's return; true on the main screen.</summary>
        private bool LeftWorldBoss()
        {
            if (Shown<DialogWorldBossReward>())
            {
                Tap<DialogWorldBossReward>("Panel/SureBtn");
                return false;
            }
            return BackFrom(() => Shown<DialogWorldBoss>());
        }
    }
}
