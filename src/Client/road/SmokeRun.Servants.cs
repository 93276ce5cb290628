namespace Client;

public static partial class SmokeRun
{
    private sealed partial class Runner
    {
        private static T Screen<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

        private static bool Shows<T>() where T : ZRUIDialogBase => ZRUIHelper.Instance.DialogVisible<T>();

        /// <summary>Why the talents cannot be walked: no control of the servant screens opens them.</summary>
        private const string NoTalentsControl = "no control of the servant screens opens the talents";

        /// <summary>The retinue from the main screen, its first line-up servant, and that servant's equipment; true once the equipment shows.</summary>
        private bool OpenEquipment()
        {
            if (Shows<DialogServantUpgradeEquipment>()) return true;
            if (Shows<DialogSuiCong>())
            {
                var retinue = Screen<DialogSuiCong>();
                var row = retinue.Rows.FirstOrDefault(r => r.SuiCongShuJu is { Type: MonsterType.CARD, Embattle: true });
                if (row != null && retinue.DangQianSuiCongId != row.SuiCongShuJu!.Id) TapIn(row, "ServantBtn", "DialogSuiCong/the first line-up servant");
                else Tap<DialogSuiCong>("PanelImg/ServantPanel/ClotheEquipment");
            }
            else if (Shows<DialogMain>()) Tap<DialogMain>("Region0/ServantBtn");
            return false;
        }

        /// <summary>Ticks the blue fragments and confirms the one-key choice.</summary>
        private IEnumerable<int> ConfirmAKeyChoice() => Then(
            Press<DialogAKeyChoice>("AKeyChoicePanel/SelectColorBlue"),
            Press<DialogAKeyChoice>("AKeyChoicePanel/ConfirmBtn"));

        /// <summary>The equipment goes back by the top bar to the retinue, whose awakening button opens the awakening; true once it shows a servant.</summary>
        private bool OpenAwakening()
        {
            if (Shows<DialogServantAwaken>()) return Screen<DialogServantAwaken>().Selected != null;
            if (Shows<DialogServantNewAwaken>()) return true;
            if (Shows<DialogServantAccomplishment>() || Shows<DialogServantUpgradeEquipment>()) Tap<DialogPublicUI>(ReturnPath);
            else if (Shows<DialogSuiCong>()) Tap<DialogSuiCong>("PanelImg/ServantPanel/AwakenBtn");
            return false;
        }

        /// <summary>The awakening returns to the retinue, whose treasure tab opens the treasures; the first slot's equip lists the loose treasures. True once they are listed.</summary>
        private bool OpenTreasure()
        {
            if (Shows<DialogTreasure>())
            {
                var screen = Screen<DialogTreasure>();
                if (!screen.TreasureListShown) Tap(screen.Slots[0].Equip.GameObject, "DialogTreasure/the first slot's equip");
                return screen.TreasureListShown && screen.TreasureRows.Count > 0;
            }
            if (Shows<DialogServantAwaken>()) Tap<DialogServantAwaken>("ReturnBtn");
            else if (Shows<DialogServantNewAwaken>()) Tap<DialogServantNewAwaken>("BreakPane/ServantBreakReturnBtn");
            else if (Shows<DialogSuiCong>()) Tap(TreasureTab(), "DialogPublicUI/the treasure tab");
            return false;
        }

        /// <summary>The top bar's tab whose label is the treasures' word.</summary>
        private static GameObject? TreasureTab()
        {
            string word = LanguageTableManager.Instance.GetContent(10611);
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
            if (Shows<DialogTreasure>() && Screen<DialogTreasure>().TreasureListShown) Tap<DialogTreasure>("PanelImg/TreasureList/CloseBtn");
            else if (!Shows<DialogMain>() || Shows<DialogPublicUI>()) Tap<DialogPublicUI>(ReturnPath);
            return !Shows<DialogTreasure>() && !Shows<DialogSuiCong>() && Shows<DialogMain>() && !Shows<DialogPublicUI>();
        }
    }
}
