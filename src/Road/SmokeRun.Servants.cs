using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class ServantsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => [
            "talents", "one-key choice", "awakening", "treasure", "back from the servants", "servant level-up", "servant levelled",
            "stronger",
            "back from the stronger"];

        protected override IEnumerable<Step> Walk()
        {
            yield return Step("talents",
                null,
                OpenTalents,
                "a line-up servant's talents from its equipment's talents button, a talent's fragments listed",
                shows: Opens<DialogServantAccomplishment>());
            yield return Step("one-key choice",
                Press<DialogServantAccomplishment>("PanelImg/AccomplishmentPanel/AccomplishmentUpgrade/AKeyChoiceBtn"),
                () => Shown<DialogAKeyChoice>(),
                "the one-key choice over the talents");
            yield return Step("awakening", ConfirmAKeyChoice(), OpenAwakening, "the awakening after the talents");
            yield return Step("treasure", null, OpenTreasure, "the treasures from the retinue, a slot's list of loose treasures");
            yield return Step("back from the servants", null, LeftServants, "the main screen after the servant screens");
            foreach (var step in WalkServantLevelUp()) yield return step;
        }

        /// <summary>The retinue from the main screen, its first line-up servant,
        /// and that servant's equipment; true once the equipment shows.</summary>
        private bool OpenEquipment()
        {
            if (Shown<DialogServantUpgradeEquipment>()) return true;
            if (Shown<DialogSuiCong>())
            {
                var retinue = Dialog<DialogSuiCong>();
                var row = retinue.Rows.FirstOrDefault(r => r.SuiCongShuJu is { Type: MonsterType.CARD, Embattle: true });
                if (row != null && retinue.DangQianSuiCongId != row.SuiCongShuJu!.Id) TapIn(row, "ServantBtn",
                    "DialogSuiCong/the first line-up servant");
                else Tap<DialogSuiCong>("PanelImg/ServantPanel/ClotheEquipment");
            }
            else if (Shown<DialogMain>()) Tap<DialogMain>("Region0/ServantBtn");
            return false;
        }

        /// <summary>
        /// The equipment's talents button opens the talents, whose first slot opens its upgrade panel; true once
        /// that panel lists the fragments.
        /// </summary>
        private bool OpenTalents()
        {
            if (Shown<DialogServantAccomplishment>())
            {
                var talents = Dialog<DialogServantAccomplishment>();
                if (!talents.UpgradePanelShown) Tap(talents.Slots[0].Button.GameObject, "DialogServantAccomplishment/the first talent");
                return talents.UpgradePanelShown && talents.DebrisRows.Count > 0;
            }
            if (!OpenEquipment()) return false;
            Tap<DialogServantUpgradeEquipment>("AccomplishmentBtn");
            return false;
        }

        /// <summary>Ticks the blue fragments and confirms the one-key choice.</summary>
        private IEnumerable<int> ConfirmAKeyChoice() => Then(
            Press<DialogAKeyChoice>("AKeyChoicePanel/SelectColorBlue"),
            Press<DialogAKeyChoice>("AKeyChoicePanel/ConfirmBtn"));

        /// <summary>The equipment goes back by the top bar to the retinue, whose
        /// awakening button opens the awakening; true once it shows a servant.</summary>
        private bool OpenAwakening()
        {
            if (Shown<DialogServantAwaken>()) return Dialog<DialogServantAwaken>().Selected != null;
            if (Shown<DialogServantNewAwaken>()) return true;
            if (Shown<DialogServantAccomplishment>() || Shown<DialogServantUpgradeEquipment>()) Tap<DialogPublicUI>(ReturnPath);
            else if (Shown<DialogSuiCong>()) Tap<DialogSuiCong>("PanelImg/ServantPanel/AwakenBtn");
            return false;
        }

        /// <summary>The awakening returns to the retinue, whose treasure tab opens the treasures; the first slot's equip lists the loose
        /// treasures. True once they are listed.</summary>
        private bool OpenTreasure()
        {
            if (Shown<DialogTreasure>())
            {
                var screen = Dialog<DialogTreasure>();
                if (!screen.TreasureListShown) Tap(screen.Slots[0].Equip.GameObject, "DialogTreasure/the first slot's equip");
                return screen.TreasureListShown && screen.TreasureRows.Count > 0;
            }
            if (Shown<DialogServantAwaken>()) Tap<DialogServantAwaken>("ReturnBtn");
            else if (Shown<DialogServantNewAwaken>()) Tap<DialogServantNewAwaken>("BreakPane/ServantBreakReturnBtn");
            else if (Shown<DialogSuiCong>()) Tap(TreasureTab(), "DialogPublicUI/the treasure tab");
            return false;
        }

        /// <summary>The top bar's tab whose label is the treasures' word.</summary>
        private static GameObject? TreasureTab() => TopTabNamed(10611);

        /// <summary>The top bar's shown tab whose label is the word <paramref name="wordId"/>.</summary>
        private static GameObject? TopTabNamed(uint wordId)
        {
            string word = Lang(wordId);
            var content = Control<DialogPublicUI>("ToggleList/ToggleListView/Viewport/Content");
            if (content == null) return null;
            for (int i = 0; i < content.Transform.ChildCount; i++)
            {
                var row = content.Transform.GetChild(i).GameObject;
                if (!row.ActiveSelf) continue;
                if (row.GetComponentsInChildren<Text>(true).Any(t => t.Content == word)) return RoadControl.Find(row, "ToggleBtn");
            }
            return null;
        }

        /// <summary>The treasure list closes, then the screens go back by the top bar; true on the main screen.</summary>
        private bool LeftServants()
        {
            if (Shown<DialogTreasure>()
                && Dialog<DialogTreasure>().TreasureListShown) Tap<DialogTreasure>("PanelImg/TreasureList/CloseBtn");
            else if (!Shown<DialogMain>() || Shown<DialogPublicUI>()) Tap<DialogPublicUI>(ReturnPath);
            return !Shown<DialogTreasure>() && !Shown<DialogSuiCong>() && Shown<DialogMain>() && !Shown<DialogPublicUI>();
        }

        /// <summary>The first line-up servant of the retinue that is not the player's own role (it levels with the role).</summary>
        private static CombatServant? LevelledServant()
        {
            var data = DataOf<DialogServantData>();
            foreach (var record in data.ListServantData)
                if (record.Embattle && data.GetCombatServant(record.Id, out var unit, true)
                    && unit.Type != MonsterType.PROTAGONIST) return unit;
            return null;
        }

        /// <summary>
        /// The level-up screen's pills as a player feeds them until the servant rises: the big pills' slot and the one-level button,
        /// then the middle ones', then the small ones', each while the bag holds them.
        /// </summary>
        private IEnumerable<int> FeedPills(uint id, uint level) => Later(() =>
        {
            var screen = Dialog<DialogSuiCongShengJi>();
            bool Risen() => LevelledServant() is { } s && (s.Id != id || s.Level > level);
            bool risen = false;
            (string Slot, uint Pill)[] slots =
                [("NeedBigItem", ServantLevelUpScreen.BigItem), ("NeedSecondaryItem", ServantLevelUpScreen.SecondaryItem),
                    ("NeedSmallItem", ServantLevelUpScreen.SmallItem)];
            return Each(slots, slot => Later(() =>
            {
                if (risen || (risen = Risen()) || Items.GetItemCount(slot.Pill) == 0) return [];
                (uint Level, uint Exp) fed = default;
                return Then(
                    // a tap on the slot already chosen opens the pill's tip instead
                    When(() => screen.ChosenItem != slot.Pill, Press<DialogSuiCongShengJi>("UpgradeLevelPanel/NeedItems/" + slot.Slot)),
                    Until(() => screen.ChosenItem == slot.Pill),
                    Do(() => fed = LevelledServant() is { } now ? (now.Level, now.Exp) : default),
                    Press<DialogSuiCongShengJi>("UpgradeLevelPanel/UpgradeLevelBtn"),
                    // the servant's new record is the answer
                    Until(() => LevelledServant() is { } s && (s.Id != id || (s.Level, s.Exp) != fed)));
            }));
        });

        private static string HudPower() => Dialog<DialogMain>()["CombatValue"] is ZRUIText t ? t.text.Content : string.Empty;

        private static string Power(uint value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// A servant upgraded as a player does it: the retinue, the servant's row, the level-up button and the level-up
        /// screen's one-level button; the sandbox raises it, the line-up's new power shows on the main screen, and the
        /// become-stronger screen from its button shows the same power; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkServantLevelUp()
        {
            var servant = LevelledServant() ?? throw Fault("no line-up servant besides the own role");
            uint id = servant.Id, level = servant.Level, power = User.EmbattleCombatPower;
            var screen = Dialog<DialogSuiCongShengJi>();
            yield return Step("servant level-up",
                Then(
                    Press<DialogMain>("Region0/ServantBtn"),
                    Until(() => RetinueShows() != null),
                    Press(() => Dialog<DialogSuiCong>().Rows.FirstOrDefault(r => r.SuiCongShuJu?.Id == id) is { } row
                        && TapIn(row, "ServantBtn", "DialogSuiCong/the servant " + servant.Name)),
                    Until(() => Dialog<DialogSuiCong>().DangQianSuiCongId == id),
                    Press<DialogSuiCong>("PanelImg/ServantPanel/UpgradeLevelBtn")),
                () => Shown<DialogSuiCongShengJi>() && screen.CurrentServantId == id,
                "the level-up screen of the first line-up servant");
            options.Print($"smoke: {servant.Name} at level {level}, line-up power {power}");

            yield return Step("servant levelled",
                FeedPills(id, level),
                () => LevelledServant() is { } s && s.Id == id && s.Level > level && User.EmbattleCombatPower != power
                    && HudPower() == Power(User.EmbattleCombatPower) && !screen.IsPlayingCelebration,
                "the servant raised a level by the sandbox and the new line-up power on the main screen",
                shows: () => screen.GameObject);
            options.Print($"smoke: {servant.Name} now at level {LevelledServant()!.Level}, line-up power {power} -> {HudPower()}");

            var stronger = Dialog<DialogIWannaBeStrong>();
            yield return Step("stronger",
                Then(
                    Press<DialogSuiCongShengJi>("UpgradeLevelPanel/ReturnBtn"),
                    Until(() => !Shown<DialogSuiCongShengJi>()),
                    Until(() => BackFrom(() => Shown<DialogSuiCong>())),
                    Press<DialogMain>("UpsidePanel/IWannaBeStrongBtn")),
                () => Shown<DialogIWannaBeStrong>() && stronger.CurCombatValue == Power(User.EmbattleCombatPower),
                "the become-stronger screen showing the new power",
                shows: Opens<DialogIWannaBeStrong>());
            options.Print("smoke: become stronger shows power " + stronger.CurCombatValue + ", recommended " + stronger.RecCombatValue);

            yield return Step("back from the stronger", null, LeftGuideScreen, "the main screen after the become-stronger screen");
        }
    }
}
