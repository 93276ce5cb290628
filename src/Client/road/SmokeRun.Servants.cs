namespace Client;

public static partial class SmokeRun
{
    private sealed partial class Runner
    {
        private static T Screen<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

        private static bool Shows<T>() where T : ZRUIDialogBase => ZRUIHelper.Instance.DialogVisible<T>();

        /// <summary>Presses the top bar's return once its shield is off.</summary>
        private static void PressReturn()
        {
            var back = Screen<DialogPublicUI>().returnBtn;
            if (back.Enabled) back.Press();
        }

        /// <summary>
        /// Retinue, the first line-up card's equipment, the talents, the first talent's upgrade
        /// panel; true once that panel lists the fragments.
        /// </summary>
        private static bool OpenTalents()
        {
            if (Shows<DialogServantAccomplishment>())
            {
                var talents = Screen<DialogServantAccomplishment>();
                if (!talents.UpgradePanelShown) talents.Slots[0].Button.Press();
                return talents.UpgradePanelShown && talents.DebrisRows.Count > 0;
            }
            if (Shows<DialogServantUpgradeEquipment>()) Screen<DialogServantUpgradeEquipment>().OnClickServantAccomplishment();
            else if (Shows<DialogSuiCong>())
            {
                var retinue = Screen<DialogSuiCong>();
                retinue.Rows.FirstOrDefault(r => r.SuiCongShuJu is { Type: MonsterType.CARD, Embattle: true })?.DianJi();
                Press(retinue, "ClotheEquipment");
            }
            else if (Shows<DialogMain>()) OpenRetinue();
            return false;
        }

        private static bool OpenAKeyChoice()
        {
            Press(Screen<DialogServantAccomplishment>(), "AKeyChoiceBtn");
            return true;
        }

        /// <summary>Ticks the blue fragments and confirms the one-key choice.</summary>
        private static bool ConfirmAKeyChoice()
        {
            var choice = Screen<DialogAKeyChoice>();
            choice.Toggles[0].IsOn = true;
            Press(choice, "ConfirmBtn");
            return true;
        }

        /// <summary>
        /// Once the one-key choice closed, the talents and the equipment go back by the top bar
        /// to the retinue, which gives way to the awakening of its servant; true once it shows one.
        /// </summary>
        private static bool OpenAwakening()
        {
            if (Shows<DialogServantAwaken>()) return Screen<DialogServantAwaken>().Selected != null;
            if (Shows<DialogAKeyChoice>()) return false;
            if (Shows<DialogServantAccomplishment>() || Shows<DialogServantUpgradeEquipment>()) PressReturn();
            else if (Shows<DialogSuiCong>())
            {
                var retinue = Screen<DialogSuiCong>();
                var awaken = Screen<DialogServantAwaken>();
                awaken.SetCurrentServant(retinue.DangQianSuiCongId);
                retinue.ShowDlg(false);
                awaken.ShowDlg(true);
            }
            return false;
        }

        /// <summary>
        /// The awakening returns to the retinue, whose treasure tab opens the treasures; the first
        /// slot's equip lists the loose treasures. True once they are listed.
        /// </summary>
        private static bool OpenTreasure()
        {
            if (Shows<DialogTreasure>())
            {
                var screen = Screen<DialogTreasure>();
                if (!screen.TreasureListShown) screen.Slots[0].Equip.Press();
                return screen.TreasureListShown && screen.TreasureRows.Count > 0;
            }
            if (Shows<DialogServantAwaken>()) Press(Screen<DialogServantAwaken>(), "ReturnBtn");
            else if (Shows<DialogSuiCong>()) Screen<DialogSuiCong>().DianJiZhenBao();
            return false;
        }

        /// <summary>The treasure list closes, then the screens go back by the top bar (as far as the navigation leads); true on the main screen.</summary>
        private static bool LeftServants()
        {
            if (Shows<DialogTreasure>() && Screen<DialogTreasure>().TreasureListShown) Press(Screen<DialogTreasure>(), "CloseBtn");
            else if (!Shows<DialogMain>()) PressReturn();
            return !Shows<DialogTreasure>() && !Shows<DialogSuiCong>() && Shows<DialogMain>();
        }
    }
}
