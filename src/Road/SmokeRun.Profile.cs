/*
 * Walks the role screen as one leg of a scripted run: head picture, frames, personal profile,
 * decorations and a purchase. WalkProfile is an iterator that yields a step with its presses and
 * the condition that ends it. Code between two yields runs only when the next step is asked for,
 * so it can print or note the state at that moment. The helpers that choose a row store its id in
 * a field and tap it, and the conditions compare the user's data with that field. A step starts on
 * the screen the one before it ended on, so the order matters.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// The names and their order repeat what WalkProfile yields, from the picker to the way back,
    /// so a step added, renamed or moved there needs the same change here.
    /// </summary>
    public static ImmutableArray<string> ProfileSteps => ["head picture picker", "head picture changed", "frame list", "personal profile",
        "profile saved",
        "decoration panel", "decoration tried on", "decorations saved", "decoration checkout", "decoration bought",
        "back from the profile"];

    private sealed partial class ProfileLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ProfileSteps;

        protected override IEnumerable<Step> Walk() => WalkProfile();

        /// <summary>
        /// Looked up again at each read, so no step holds on to a dialog from before. The
        /// conditions test Shown first and read the dialog only after it, as &amp;&amp; stops at
        /// the first false.
        /// </summary>
        private static DialogAvatar Picker => Dialog<DialogAvatar>();

        private static DialogPersonalProfile Profile => Dialog<DialogPersonalProfile>();

        /// <summary>
        /// Ids noted by the press helpers just before they tap, and read by the conditions
        /// afterwards. _pickedDecoration serves twice: it holds the top decoration until the save,
        /// then the side decoration from the checkout on, so a condition must not look for the top
        /// one after that.
        /// </summary>
        private uint _pickedHead, _pickedRegion, _pickedDecoration;

        /// <summary>
        /// The own role screen from the main screen's head: its head-picture button opens the picker, a
        /// head picture not worn is chosen and confirmed, the frame tab lists the frames the sandbox
        /// keeps; the society page's profile button opens the profile, another region is chosen from its
        /// drop-down and closing saves it; the decoration button opens the panel on its top tab, an
        /// owned top decoration not worn is tried on and saved, an unowned side decoration chosen and saved
        /// opens the checkout, which buys it; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkProfile()
        {
            // The wait between the two presses is needed because HeadPicBtn belongs to the role
            // screen, which the first press only opens. Requiring a selected row as well as the
            // dialog keeps the step open until the rows are filled in.
            yield return Step("head picture picker",
                Then(
                    Press<DialogMain>("UpsidePanel/HeadAvatarBtn"),
                    Until(() => RoleScreenShows() != null),
                    Press(() => Tap(RoleScreen["HeadPicBtn"]?.GameObject, "InterfaceRoleInfo/HeadPicBtn"))),
                () => Shown<DialogAvatar>() && Picker.AvatarRows.Any(r => r.Prop_IsSelect),
                "the picker listing the head pictures, the worn one checked",
                shows: Opens<DialogAvatar>());
            options.Print("smoke: head pictures " + string.Join(", ",
                Picker.AvatarRows.Select(r => r.ShownName + (r.Prop_IsSelect ? " (worn)" : ""))));

            // Confirm is pressed only once the picker marks the picked row as selected; pressed
            // earlier, it could confirm the picture worn before. The step ends when both the
            // user's data holds the new id and the tip has appeared.
            yield return Step("head picture changed",
                Then(
                    Press(PressUnwornHead),
                    Until(() => Picker.AvatarRows.Any(r => r.Prop_IsSelect && r.Pub_AvatarTableData?.Id == _pickedHead)),
                    Press<DialogAvatar>("AvatarPanel/ConfirmBtn")),
                () => User.UserAvatarId == _pickedHead && LastTip == Lang(DialogAvatar.HeadPicChangedTipId),
                "the chosen head picture worn after the sandbox's answer, with its tip",
                shows: () => Deep<InterfaceRoleInfo>("HeadPicSlot"));

            // More than one row is required, so a list with a single frame does not pass.
            yield return Step("frame list",
                Press<DialogAvatar>("AvatarPanel/AvatarFrameTog"),
                () => Picker.FrameListShown && Picker.FrameRows.Count > 1,
                "the frames the sandbox lists",
                shows: AsksNoChange); // the frame tab asks for the list it drew from the data at hand
            options.Print("smoke: frames " + string.Join(", ", Picker.FrameRows.Select(r => r.ShownName
                + (r.Prop_IsSelect ? " (worn)" : ""))));

            // The picker has to be gone before the top tab is pressed. The tab argument and the
            // page number differ by one here: TopTab(1) leads to Page 2, which holds the profile
            // button.
            yield return Step("personal profile",
                Then(
                    Press<DialogAvatar>("AvatarPanel/CloseBtn"),
                    Until(() => !Shown<DialogAvatar>()),
                    Press<DialogPublicUI>(TopTab(1)),
                    Until(() => RoleScreen.Page == 2),
                    Press(() => Tap(RoleScreen["ProfileBtn"]?.GameObject, "InterfaceRoleInfo/ProfileBtn"))),
                () => Shown<DialogPersonalProfile>() && Profile.DayCount > 0,
                "the personal profile with the stored values");
            options.Print($"smoke: profile shows age {Profile.AgeValue}, {Profile.MonthValue}/{Profile.DayValue}, "
                + $"{Profile.ConstellationCaption}, region at {Profile.RegionPosition}");

            // Taken before the step is yielded, so its condition can tell a stored change from the
            // value that was there already.
            uint region = User.RegionValue;
            // The drop-down must be open before PressOtherRegion, which looks for the option in
            // the open list and returns false while there is none. The condition wants a changed
            // region, equal to the picked one, and the dialog closed.
            yield return Step("profile saved",
                Then(
                    Press<DialogPersonalProfile>("ProfilePanel/RegionDropdown"),
                    Press(PressOtherRegion),
                    Press<DialogPersonalProfile>("ProfilePanel/CloseBtn")),
                () => User.RegionValue != region && User.RegionValue == _pickedRegion && !Shown<DialogPersonalProfile>(),
                "the other region stored after closing the profile",
                shows: Closes<DialogPersonalProfile>());
            options.Print("smoke: profile saved, region " + User.Region);

            yield return Step("decoration panel",
                Press(() => Tap(RoleScreen["DecorationBtn"]?.GameObject, "InterfaceRoleInfo/DecorationBtn")),
                () => RoleScreen.DecorationPanelShown && TopDecorations.Rows.Count > 0 && TopDecorations.List.GameObject.ActiveInHierarchy,
                "the decoration panel on its top tab with the sandbox's list",
                shows: () => Control<InterfaceRoleInfo>("RoleInfoPanel/DecorationPanel"));
            options.Print("smoke: top decorations " + string.Join(", ", TopDecorations.Rows.Select(DecorationShown)));

            yield return Step("decoration tried on",
                Press(PressUnwornDecoration),
                () => TopDecorations.Rows.Any(r => r.ChosedShown && r.Prop_DecorationData?.Id == _pickedDecoration),
                "the owned top decoration tried on",
                shows: AsksNoChange); // the model wears the piece at the press; its answer changes nothing on the panel

            // Read once, so the condition and the tips argument go by the same text.
            string saved = Lang(InterfaceRoleInfo.DecorationSavedTipId);
            yield return Step("decorations saved",
                Press(() => Tap(RoleScreen["SaveBtn"]?.GameObject, "InterfaceRoleInfo/SaveBtn")),
                () => LastTip == saved && User.ListDecorationId.Contains(_pickedDecoration),
                "the decorations saved with their tip",
                shows: () => Control<InterfaceRoleInfo>("RoleInfoPanel/DecorationPanel/TopTog"),
                tips: [saved]);
            options.Print("smoke: decorations worn " + string.Join(", ", User.ListDecorationId));

            // The side list must be active and filled before a row is chosen, since
            // PressUnownedSideDecoration returns false on an empty list. One checkout row is
            // expected: the side piece alone, as the top piece was owned and already saved.
            yield return Step("decoration checkout",
                Then(
                    Press(() => Tap(SideDecorations.Tog.GameObject, "InterfaceRoleInfo/SideTog")),
                    Until(() => SideDecorations.List.GameObject.ActiveInHierarchy && SideDecorations.Rows.Count > 0),
                    Press(PressUnownedSideDecoration),
                    Press(() => Tap(RoleScreen["SaveBtn"]?.GameObject, "InterfaceRoleInfo/SaveBtn"))),
                () => Shown<DialogSettle>() && Checkout.Rows.Count == 1 && Checkout.TotalPriceText.Length > 0,
                "the checkout listing the unowned side decoration with its total beside the own money",
                shows: Opens<DialogSettle>());
            options.Print($"smoke: checkout {string.Join(", ", Checkout.Rows.Select(r => r.ShownName + " " + r.ShownPrice))}; total "
                + $"{Checkout.TotalPriceText}; held {Checkout.OwnMoneyText}");

            string bought = Lang(DialogSettle.BoughtTipId);
            // _pickedDecoration now holds the side piece, so finding it among the worn ids shows
            // that the purchase also put it on.
            yield return Step("decoration bought",
                Press<DialogSettle>("SettlePanel/BuyBtn"),
                () => LastTip == bought && !Shown<DialogSettle>() && User.ListDecorationId.Contains(_pickedDecoration),
                "the side decoration bought and worn, the checkout closed with its tip",
                shows: () => SideDecorations.List.GameObject,
                tips: [bought]);
            options.Print("smoke: decorations worn after the purchase " + string.Join(", ", User.ListDecorationId));

            // There is no press of its own: LeftProfile is the condition and does the tapping
            // itself, one screen at a time.
            yield return Step("back from the profile", null, LeftProfile, "the main screen after the profile");
        }

        private bool PressUnwornHead()
        {
            // Rows without table data are passed over, which is what lets the id be read below
            // without a null check. With no other picture to choose, the result is false and
            // _pickedHead keeps its value.
            var row = Picker.AvatarRows.FirstOrDefault(r => !r.Prop_IsSelect && r.Pub_AvatarTableData != null);
            if (row == null) return false;
            _pickedHead = row.Pub_AvatarTableData!.Id;
            return TapIn(row, "Btn", "DialogAvatar/an unworn head picture");
        }

        private static InterfaceRoleInfo.DecorationTab TopDecorations => RoleScreen.DecorationTabs[emDecorationType.TOP];

        private static string DecorationShown(InterfaceRoleInfo.DecorationItem row) =>
            row.ShownName + (row.DecoratedShown ? " (worn)" : "") + (row.NotOwnShown ? " (not owned)" : "");

        private bool PressUnwornDecoration()
        {
            // The pattern also fails on null data, so the id can be read below. A row already
            // marked as chosen is skipped, so the mark the step waits for is not there before the
            // press.
            var row = TopDecorations.Rows.FirstOrDefault(r => r.Prop_DecorationData is { IsOwn: true, IsDecorated: false }
                && !r.ChosedShown);
            if (row == null) return false;
            _pickedDecoration = row.Prop_DecorationData!.Id;
            return TapIn(row, "Btn", "InterfaceRoleInfo/an owned top decoration");
        }

        private static InterfaceRoleInfo.DecorationTab SideDecorations => RoleScreen.DecorationTabs[emDecorationType.SIDE];

        private static DialogSettle Checkout => Dialog<DialogSettle>();

        private bool PressUnownedSideDecoration()
        {
            // Only ownership and the mark count here; an owned piece would not lead to the
            // checkout the step waits for.
            var row = SideDecorations.Rows.FirstOrDefault(r => r.Prop_DecorationData is { IsOwn: false } && !r.ChosedShown);
            if (row == null) return false;
            _pickedDecoration = row.Prop_DecorationData!.Id;
            return TapIn(row, "Btn", "InterfaceRoleInfo/an unowned side decoration");
        }

        /// <summary>The region option after the chosen one, in the drop-down's open list.</summary>
        private bool PressOtherRegion()
        {
            // Position, option and stored value each count differently: at position 0, next is 1,
            // the option pressed is "Item 1" and the region expected is 2. On the last option
            // there is no following item, so the method returns false and leaves _pickedRegion as
            // it was.
            int next = Profile.RegionPosition + 1;
            var drop = Profile["RegionDropdown"];
            var item = drop == null ? null : RoadControl.Find(drop.GameObject, "Dropdown List/Viewport/Content/Item " + next);
            if (item == null) return false;
            _pickedRegion = (uint)next + 1; // the shipped regions start at row 100001
            return Tap(item, "DialogPersonalProfile/region option " + next);
        }

        /// <summary>The role screen by the top bar's return; true on the main screen.</summary>
        private bool LeftProfile()
        {
            // At most one tap a call, with the dialogs tried before the role screen and its
            // decoration panel before the screen itself. With the panel open, one call closes it,
            // a later one presses the return, and the last finds the main screen.
            if (Shown<DialogAvatar>()) Tap<DialogAvatar>("AvatarPanel/CloseBtn");
            else if (Shown<DialogSettle>()) Tap<DialogSettle>("SettlePanel/CloseBtn");
            else if (Shown<DialogPersonalProfile>()) Tap<DialogPersonalProfile>("ProfilePanel/CloseBtn");
            else if (Shown<InterfaceRoleInfo>() && RoleScreen.DecorationPanelShown) Tap(RoleScreen["CloseDecorationBtn"]?.GameObject,
                "InterfaceRoleInfo/CloseDecorationBtn");
            else if (Shown<InterfaceRoleInfo>()) Tap<DialogPublicUI>(ReturnPath);
            else return MainHud() != null;
            // A tap was only just made, so whether it worked is left for the next call to see.
            return false;
        }
    }
}
