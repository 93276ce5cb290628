using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class ArenaLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ["line-up", "line-up dragged", "back from the line-up", "arena", "arena battle",
            "arena result", "back from the arena"];

        protected override IEnumerable<Step> Walk()
        {
            yield return Step("line-up",
                Press<DialogMain>("Region0/EmbattleBtn"),
                () => LineupShows() != null,
                "the line-up with a row per servant, the line-up's on their stations");
            options.Print("smoke: line-up shows " + LineupShows());
            yield return Step("line-up dragged",
                Press(DragOntoStation),
                LineupDragged,
                "a servant dragged from the list onto a free station and placed by the sandbox",
                shows: () => Control<DialogEmbattle>("PanelImg"));
            options.Print("smoke: line-up now " + LineupShows());
            yield return Step("back from the line-up", null, LeftLineup, "the main screen after the line-up");
            yield return Step("arena",
                OpenArena(),
                () => ArenaShows() != null,
                "the arena with the sandbox's robots in their slots",
                shows: Opens<DialogArena>());
            options.Print("smoke: arena shows " + ArenaShows());
            _pointsBefore = User.ArenaIntegrate;
            yield return Step("arena battle",
                Press(ChallengeRobot),
                () => BattleOpened() && FieldedPower() == _challengedPower,
                "the arena battle against a robot, the units it fields adding up to the power its row showed",
                shows: Opens<DialogBattle>());
            options.Print("smoke: arena opponent fields power " + FieldedPower() + ", its row showed " + _challengedPower);
            yield return Step("arena result",
                null,
                () => PlayedToResult() && PointsShownAsCredited(),
                "the result screen of the arena battle played to its end, its arena points row the points the record gained",
                options.StepTimeout * 4,
                // the battle, sped up by a press, asks for its units' skills as it plays: its answer is the result screen
                shows: Opens<DialogBattleOver>());
            options.Print("smoke: arena result shows " + string.Join(", ",
                BattleResult.Rewards.Select(r => r.Item?.Name + " " + r.CountText)));
            yield return Step("back from the arena",
                CloseBattleResult(),
                BackFromArena,
                "the main city after the arena",
                shows: Opens<DialogMain>());
        }

        /// <summary>The visible line-up once it has a row per servant and every placed one stands on its station; null before.</summary>
        private static string? LineupShows()
        {
            if (!Shown<DialogEmbattle>()) return null;
            var screen = Dialog<DialogEmbattle>();
            if (screen.Rows.Count == 0 || screen.Rows.Count != DataOf<DialogServantData>().ListServantData.Count) return null;
            var placed = screen.Rows.Where(r => r.ServantData!.PositionType != EmbattlePositionType.None).ToList();
            if (placed.Any(r => r.Character?.Transform.Parent != screen.Station(r.ServantData!.PositionType))) return null;
            return string.Join(", ", placed.Select(r => r.ServantData!.PositionType + " " + r.ShownName));
        }

        private uint _draggedServant;
        private EmbattlePositionType _draggedTo;

        /// <summary>The first servant of the list not in the line-up, dragged sideways out of its row onto the first free
        /// station.</summary>
        private bool DragOntoStation()
        {
            var screen = Dialog<DialogEmbattle>();
            var row = screen.Rows.FirstOrDefault(r => r.ServantData is { PositionType: EmbattlePositionType.None }
                && r.GameObject.ActiveInHierarchy);
            if (row == null) return OutOfReach("DialogEmbattle/a servant not in the line-up", "not shown");
            var free = Enum.GetValues<EmbattlePositionType>().FirstOrDefault(p => p != EmbattlePositionType.None
                && !screen.dicEmbattle.ContainsKey(p));
            if (free == EmbattlePositionType.None) return OutOfReach("DialogEmbattle/a free station", "every station is taken");
            (_draggedServant, _draggedTo) = (row.ServantData!.Id, free);
            return Drag(row.GameObject, "DialogEmbattle/the row of " + row.ShownName, screen.Station(free).GameObject);
        }

        /// <summary>The dragged servant on its station, as the sandbox answered, its figure standing there.</summary>
        private bool LineupDragged() =>
            DataOf<DialogServantData>().ListServantData.FirstOrDefault(u => u.Id == _draggedServant) is { PositionType: var p }
                && p == _draggedTo
            && LineupShows() != null;

        private bool LeftLineup() => BackFrom(() => Shown<DialogEmbattle>());

        /// <summary>The arena's building on the court map, which leads straight into the arena.</summary>
        private const uint ArenaBuilding = 1010;

        private IEnumerable<int> OpenArena() => Then(
            Press<DialogMain>("Region0/CourtBtn"),
            Until(() => Shown<DialogCourt>()),
            Press(() => TapBuilding(ArenaBuilding)));

        /// <summary>The visible arena once its opponents stand in their slots; null before.</summary>
        private static string? ArenaShows()
        {
            if (!Shown<DialogArena>()) return null;
            var rows = Dialog<DialogArena>().Rows;
            return rows.Count == 0 ? null : string.Join(", ", rows.Select(r => r.ShownName + " #" + r.ShownRank));
        }

        private string? _challengedPower;

        /// <summary>Challenges the best-ranked opponent (the last slot).</summary>
        private bool ChallengeRobot()
        {
            var rows = Dialog<DialogArena>().Rows;
            if (rows.Count == 0) return false;
            _challengedPower = rows[^1].ShownPower;
            return Tap(rows[^1].ChallengeButton.GameObject, "DialogArena/the last opponent's challenge");
        }

        /// <summary>The combat power of the enemy units on the battle field, as the server figured them.</summary>
        private static string FieldedPower()
        {
            var units = BattleManager.Instance.ComBat?.AllCombatUnits.Values.Where(u => u.Camp == UnitCamp.Enemy) ?? [];
            return units.Aggregate(0u, (sum, u) => sum + ServantAttributeManager.Instance.GetCombatPower(u.CombatUnitProperty))
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        private uint _pointsBefore;

        /// <summary>The result's arena points row reads what the record gained since the challenge (none shown is a fault).</summary>
        private bool PointsShownAsCredited()
        {
            uint gained = User.ArenaIntegrate - _pointsBefore;
            return gained > 0 && BattleResult.Rewards.Any(r => r.Item?.Id == ArenaPointsItem
                && r.CountText == gained.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        private const uint ArenaPointsItem = 500028;

        /// <summary>After an arena battle the city reopens the court, the arena's
        /// building and the arena: each is left by its close or return.</summary>
        private bool BackFromArena()
        {
            if (Stages.CurStage is not MainSceneStage || Stages.IsChanging) return false;
            if (Shown<DialogArena>())
            {
                Tap<DialogArena>("Button_CloseWindow");
                return false;
            }
            return BackFrom(() => Shown<DialogBuilding>(), () => Shown<DialogCourt>());
        }
    }
}
