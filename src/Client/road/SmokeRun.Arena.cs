namespace Client;

public static partial class SmokeRun
{
    private sealed partial class Runner
    {
        private static bool OpenLineup()
        {
            ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogEmbattle();
            return true;
        }

        /// <summary>The visible line-up once it has a row per servant and every placed one stands on its station; null before.</summary>
        private static string? LineupShows()
        {
            if (!ZRUIHelper.Instance.DialogVisible<DialogEmbattle>()) return null;
            var screen = ZRUIHelper.Instance.GetInstance<DialogEmbattle>();
            if (screen.Rows.Count == 0 || screen.Rows.Count != ZRDataSubjectManager.Instance.GetData<DialogServantData>().ListServantData.Count) return null;
            var placed = screen.Rows.Where(r => r.ServantData!.PositionType != EmbattlePositionType.None).ToList();
            if (placed.Any(r => r.Character?.Transform.Parent != screen.Station(r.ServantData!.PositionType))) return null;
            return string.Join(", ", placed.Select(r => r.ServantData!.PositionType + " " + r.ShownName));
        }

        private static bool LeftLineup() => BackTo<DialogEmbattle>();

        private static bool OpenArena()
        {
            ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogArena();
            return true;
        }

        /// <summary>The visible arena once its opponents stand in their slots; null before.</summary>
        private static string? ArenaShows()
        {
            if (!ZRUIHelper.Instance.DialogVisible<DialogArena>()) return null;
            var rows = ZRUIHelper.Instance.GetInstance<DialogArena>().Rows;
            return rows.Count == 0 ? null : string.Join(", ", rows.Select(r => r.ShownName + " #" + r.ShownRank));
        }

        /// <summary>Challenges the best-ranked opponent (the last slot).</summary>
        private static bool ChallengeRobot()
        {
            var rows = ZRUIHelper.Instance.GetInstance<DialogArena>().Rows;
            if (rows.Count == 0) return false;
            rows[^1].ChallengeButton.Press();
            return true;
        }

        /// <summary>After an arena battle the city reopens the court, the arena's building and the arena: each is left by its return.</summary>
        private static bool BackFromArena()
        {
            if (StageManager.Instance.CurStage is not MainSceneStage || StageManager.Instance.IsChanging) return false;
            var registry = ZRUIHelper.Instance;
            if (registry.DialogVisible<DialogArena>())
            {
                registry.GetInstance<DialogArena>().OnButton_closeClick();
                return false;
            }
            if (registry.DialogVisible<DialogBuilding>() || registry.DialogVisible<DialogCourt>())
            {
                var back = registry.GetInstance<DialogPublicUI>().returnBtn;
                if (back.Enabled) back.Press();
                return false;
            }
            return registry.DialogVisible<DialogMain>();
        }

        /// <summary>Presses the top bar's return while the screen shows; true on the main screen.</summary>
        private static bool BackTo<T>() where T : ZRUIDialogBase, new()
        {
            var registry = ZRUIHelper.Instance;
            if (registry.DialogVisible<T>() || registry.DialogVisible<DialogCourt>())
            {
                var back = registry.GetInstance<DialogPublicUI>().returnBtn;
                if (back.Enabled) back.Press();
                return false;
            }
            return registry.DialogVisible<DialogMain>();
        }
    }
}
