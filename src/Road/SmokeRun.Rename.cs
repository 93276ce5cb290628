using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> RenameSteps => ["rename", "rename dice", "rename card offer", "back from the rename"];

    private sealed partial class RenameLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => RenameSteps;

        protected override IEnumerable<Step> Walk() => WalkRename();

        private static DialogRename Rename => Dialog<DialogRename>();

        /// <summary>
        /// Renaming: the avatar opens the own role screen, its rename button the rename window with the
        /// current name; the dice rolls a name, confirm sends it and the sandbox, holding no rename card
        /// for the role, answers with the card's quick-buy offer; back through the offer's close, cancel
        /// and the role screen's return.
        /// </summary>
        private IEnumerable<Step> WalkRename()
        {
            yield return Step("rename", Then(Press<DialogMain>("UpsidePanel/HeadAvatarBtn"),
                    // the own-only controls show once the role's record is answered
                    Until(() => Shown<InterfaceRoleInfo>() && RoleScreen.ShowsOwnRole
                        && RoleScreen["RenameBtn"]?.GameObject.ActiveSelf == true),
                    Press(() => Tap(RoleScreen["RenameBtn"]?.GameObject, "InterfaceRoleInfo/RenameBtn"))),
                    () => Shown<DialogRename>() && Rename.NameField == User.strName, "the rename window with the current name",
                    shows: Opens<DialogRename>());

            string before = User.strName;
            yield return Step("rename dice",
                Press<DialogRename>("RenamePanel/DiceBtn"),
                () => Rename.NameField != before && Rename.NameField.Length is >= 2 and <= 6,
                "a rolled name of two to six characters");
            options.Print("smoke: rename dice rolled " + Rename.NameField + ", cards " + Rename.CardCountText);

            yield return Step("rename card offer",
                Press<DialogRename>("RenamePanel/RenameConfirmBtn"),
                () => Shown<DialogQuickBuy>() && Dialog<DialogQuickBuy>().Id == DialogRename.RenameCardItem,
                "the rename card's quick-buy offer after the sandbox's answer",
                shows: Opens<DialogQuickBuy>());

            yield return Step("back from the rename", null, LeftRename, "the main screen after the rename");
        }

        /// <summary>The offer's close, the rename's cancel, the role screen's return, the top one first; true on the main screen.</summary>
        private bool LeftRename()
        {
            if (Shown<DialogQuickBuy>()) Tap<DialogQuickBuy>("QuickBuyPanel/CloseBtn");
            else if (Shown<DialogRename>()) Tap<DialogRename>("RenamePanel/RenameCancelBtn");
            else if (Shown<InterfaceRoleInfo>()) Tap<DialogPublicUI>(ReturnPath);
            else return MainHud() != null;
            return false;
        }
    }
}
