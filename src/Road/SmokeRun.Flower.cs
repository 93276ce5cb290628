using System.Collections.Immutable;
using System.Security.Cryptography;
using Sandbox;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> ArrangingSteps => ["flower arranging", "flowers arranged", "back from the flower arranging"];

    public static ImmutableArray<string> GuidedGiftSteps =>
    [
        "gardener registered", "gardener's role", .. NewRoleSteps, "garden guide on the main screen", "guided gift", "guided flower given",
        "back from the guided gift", "back to the own account",
    ];

    /// <summary>The account of the road's gardener, whose new role its host starts under <see cref="GardenerProfile"/>.</summary>
    public const string GardenerAccount = "smokegardener";

    /// <summary>Where the gardener's new role starts in the novice guide: the game's own start.</summary>
    public const SandboxGuideProfile GardenerProfile = SandboxGuideProfile.NewRole;

    /// <summary>The accounts a host of the road names to its server with the guide profile their new roles start under.</summary>
    public static IReadOnlyDictionary<string, SandboxGuideProfile> AccountGuides =>
        new Dictionary<string, SandboxGuideProfile> { [GardenerAccount] = GardenerProfile };

    private sealed partial class GardenLeg : Leg
    {

        /// <summary>The garden's guide, its first step (the main screen's court button) and its last (the give screen's button).</summary>
        private const uint GardenGuide = 10032, GardenFirstStep = 55001, GiveButtonStep = 55015;

        /// <summary>Whether the road stops at a step of the flower gifts and the
        /// flower show (they are walked straight from the city then).</summary>

        /// <summary>
        /// Flowers: the flower house's give tab, the bag's flowers and the friends by intimacy, the first flower given to the
        /// first friend (the charm tipped, the reveal playing, one flower fewer in the bag), and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkPresentFlower()
        {
            yield return Step("present flower",
                Then(ThroughCourtEntrance(GardenBuilding), Until(() => Garden != null), Press<DialogPublicUI>(TopTab(3))),
                () => Present is { FlowerRows.Count: > 0, FriendRows.Count: > 0, CurrentSelectFlowerID: > 0 },
                "the give screen with the bag's flowers and the friends",
                shows: Opens<DialogPresentFlower>());
            var present = Present!;
            options.Print("smoke: present flower shows " + string.Join(", ",
                present.FlowerRows.Select(r => r.flowerName + " ×" + r.CountText))
                + "; friends " + string.Join(", ", present.FriendRows.Select(r => r.PlayerName + " " + r.IntimacyShown)) + "; count "
                    + present.CountShown);

            uint flower = present.CurrentSelectFlowerID;
            uint held = DataOf<DialogItemData>().GetItemCount(flower);
            string tip = LanguageTableManager.Instance.ReplaceWord(Lang(DialogPresentFlower.GiftTipText),
                FlowerChahuaTableManager.Instance[flower].FlowerCharmValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return Step("flower given",
                Then(
                    Press(() => Present is { } p && TapIn(p.FriendRows[0], "GoodFriendItemButton", "DialogPresentFlower/first friend")),
                    Press<DialogPresentFlower>("GiveFlowerConfirmButton")),
                () => LastTip == tip && Shown<DialogFlowerAnimation>() && DataOf<DialogItemData>().GetItemCount(flower) == held - 1,
                "the flower given: the charm tipped, the reveal playing, one fewer in the bag",
                shows: () => Present?.GameObject,
                tips: [tip]);
            options.Print($"smoke: flower given to {present.RecipientName}: {tip}; {held} -> "
                + $"{DataOf<DialogItemData>().GetItemCount(flower)}");

            yield return Step("back from the present flower",
                null,
                () => BackFrom(() => Shown<DialogPresentFlower>(), () => Shown<DialogGarden>(), () => Shown<DialogCourt>()),
                "the main screen after the gift");

            // the quick gift: a friend's card from the friend screen, its present button, the flower given to him
            yield return Step("quick gift",
                Then(
                    LiftByGm(FriendLevel),
                    Until(EnterFriends),
                    Press(PressCardFriendHead),
                    Until(() => PersonCardShows() != null),
                    Press(() => Tap(PersonCard.Buttons.FirstOrDefault(b => b.Icon == 4)?.button.GameObject, "DialogPersonInfo/present"))),
                () => Quick is { FlowerRows.Count: > 0 } q && q.TargetShown == CardFriend && !Shown<DialogPersonInfo>(),
                "the quick gift to the card's player with the bag's flowers",
                shows: Opens<DialogQuickPresentFlower>());
            options.Print("smoke: quick gift to " + Quick!.TargetShown + ": "
                + string.Join(", ", Quick.FlowerRows.Select(r => r.FlowerName + " ×" + r.FlowerCount)));

            uint quickFlower = Quick.FlowerRows[0].FlowerID, quickHeld = Quick.FlowerRows[0].FlowerCount;
            yield return Step("quick gift given",
                Then(
                    Press(() => Quick is { } q && TapIn(q.FlowerRows[0], "FlowerItemButton", "DialogQuickPresentFlower/first flower")),
                    Press<DialogQuickPresentFlower>("GiveFlowerConfirmButton")),
                () => LastTip == DialogQuickPresentFlower.DoneTip && DataOf<DialogItemData>().GetItemCount(quickFlower) == quickHeld - 1,
                "the quick gift given, one flower fewer",
                shows: () => Quick?.GameObject,
                tips: [DialogQuickPresentFlower.DoneTip]);
            options.Print($"smoke: quick gift given: {quickHeld} -> {DataOf<DialogItemData>().GetItemCount(quickFlower)}");

            yield return Step("back from the quick gift",
                null,
                () => Quick != null ? Tap<DialogQuickPresentFlower>("CloseQuickGiveFlowerScreenButton") && false : LeftCard(),
                "the main screen after the quick gift");

            // the flower show: every flower kind with its count, the given record
            // named from the person answers, the received record and its give-back
            yield return Step("flower show",
                Then(ThroughCourtEntrance(GardenBuilding), Until(() => Garden != null), Press<DialogPublicUI>(TopTab(2))),
                () => Show is { MyFlowerRows.Count: > 0 } f && f.MyFlowerRows.All(r => r.NameShown.Length > 0),
                "the flower show with every flower and its count",
                shows: Opens<DialogFlowerShow>());
            options.Print("smoke: flower show: " + string.Join(", ", Show!.MyFlowerRows.Select(r => r.NameShown + " ×" + r.CountShown)));

            yield return Step("given record",
                Press<DialogFlowerShow>("GiveFlowerLogButton"),
                () => Show is { GiveRows.Count: 2 } f && f.GiveRows.All(r => r.LogShown.Length > 0),
                "the given record with the recipients' names",
                shows: () => Control<DialogFlowerShow>("GiveFlowerLogImage"));
            options.Print("smoke: given record: " + string.Join(", ", Show!.GiveRows.Select(r => r.LogShown)));

            yield return Step("received record",
                Press<DialogFlowerShow>("ReceiveFlowerLogButton"),
                () => Show is { ReceiveRows.Count: > 0 } f && f.ReceiveRows[0].currentInfo != null && f.ReceiveRows[0].Give.Interactable,
                "the received record with the giver's name",
                shows: () => Control<DialogFlowerShow>("ReceiveFlowerLogImage"));
            var received = Show!.ReceiveRows[0];
            options.Print("smoke: received record: " + received.NameShown + " " + received.LogShown);

            yield return Step("received give-back",
                Press(() => Tap(received.Give.GameObject, "DialogFlowerShow/give back")),
                () => Quick is { FlowerRows.Count: > 0 } q && q.TargetShown == received.NameShown,
                "the quick gift aimed at the giver",
                shows: () => Control<DialogQuickPresentFlower>("GivePlayerNameText"));
            options.Print("smoke: received give-back to " + Quick!.TargetShown);

            yield return Step("back from the flower show",
                null,
                () => Quick != null ? Tap<DialogQuickPresentFlower>("CloseQuickGiveFlowerScreenButton") && false
                    : BackFrom(() => Shown<DialogFlowerShow>(), () => Shown<DialogGarden>(), () => Shown<DialogCourt>()),
                "the main screen after the flower show");
            foreach (var _ in WalkFlowerArranging()) yield return _;
        }

        /// <summary>Flower arranging: the flower house's arranging tab with the first recipe's materials, one flower composed (its tip, one
        /// more in the bag), and back.</summary>
        private IEnumerable<Step> WalkFlowerArranging()
        {
            // earlier legs may have planted the seeds the first recipe takes: the tester tops its materials up
            var first = ComposeItemTableManager.Instance.GetIDByComposeType(ComposeItemType.FLOWER).Select(static id =>
                ComposeItemTableManager.Instance[id]).FirstOrDefault();
            IEnumerable<int> topUp = first == null ? [] : first.NeedItemIdList.Zip(first.NeedNumberList,
                (m, n) => ItemByGm(m, n)).SelectMany(static x => x);
            yield return Step("flower arranging",
                Then(
                    topUp,
                    LiftByGm(GardenLevel),
                    ThroughCourtEntrance(GardenBuilding),
                    Until(() => Garden != null),
                    Press<DialogPublicUI>(TopTab(1))),
                () => Arranging is { Rows.Count: > 0, CurrentChooseFlowerArrangingID: > 0 } a && a.Slot(0).Shown,
                "the arranging screen with the first recipe's materials",
                shows: Opens<DialogFlowerArranging>());
            var arranging = Arranging!;
            options.Print("smoke: flower arranging: " + string.Join(", ", arranging.Rows.Select(r => r.NameShown + " ×" + r.CountShown))
                + "; materials " + string.Join(" ", Enumerable.Range(0,
                    DialogFlowerArranging.SlotCount).Select(arranging.Slot).Where(x => x.Shown).Select(x => x.Text)));

            uint flower = arranging.CurrentChooseFlowerArrangingID;
            uint held = DataOf<DialogItemData>().GetItemCount(flower);
            var recipe = ComposeItemTableManager.Instance[flower];
            string tip = DialogFlowerArranging.SuccessTip(recipe.Name, 1);
            // the bag tells the flower made and the materials spent in answers of their own: each slot shows what is left
            var left = recipe.NeedItemIdList.Zip(recipe.NeedNumberList, (m, n) => DataOf<DialogItemData>().GetItemCount(m) - n + "/"
                + n).ToList();
            yield return Step("flowers arranged",
                Press<DialogFlowerArranging>("ArrangingBgImage/InnerPanel/CompoundButton"),
                () => LastTip == tip && DataOf<DialogItemData>().GetItemCount(flower) == held + 1 && Arranging is { } a
                    && a.Rows[0].CountShown == (held + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    && left.Select((text, i) => a.Slot(i).Text == text).All(b => b),
                "one flower composed: its tip, one more in the bag and on its row, the materials spent in their slots",
                shows: () => Control<DialogFlowerArranging>("ArrangingBgImage/ComposeFlowerList"),
                tips: [tip]);
            options.Print($"smoke: flowers arranged: {tip}; {held} -> {DataOf<DialogItemData>().GetItemCount(flower)}; materials "
                + string.Join(" ", Enumerable.Range(0, DialogFlowerArranging.SlotCount).Select(Arranging!.Slot).Where(x =>
                    x.Shown).Select(x => x.Text)));

            yield return Step("back from the flower arranging",
                null,
                () => BackFrom(() => Shown<DialogFlowerArranging>(), () => Shown<DialogGarden>(), () => Shown<DialogCourt>()),
                "the main screen after the flower arranging");
        }

        /// <summary>
        /// The guided gift, on a role of the gardener's own: the road leaves its role by the account switch, registers the gardener's
        /// account, creates its role and walks its prologue, wake-up and first guide; the level that opens the garden's guide, lifted
        /// from the GM panel, starts it on the main screen, and its targets are pressed (court, garden, the give tab, the guide
        /// flower, the friend tab, the sample friend, and those of any guide due on the way) up to the give button, whose press plays
        /// the gift locally; then back to the road's own account and role.
        /// </summary>
        private IEnumerable<Step> WalkGuidedGift()
        {
            var guide = GuideSystem.Instance;
            string own = User.strName, password = "pw" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            yield return Step("gardener registered",
                Then(SignOutForAnotherAccount(), Register(GardenerAccount, password)),
                () => PlayerPreference.Instance is { IsRegister: true, IsLogin: true } && User.strOpenId == GardenerAccount,
                "the gardener's account registered and signed in",
                shows: Opens<DialogLogin>());

            string name = RandomRoleName();
            yield return Step("gardener's role",
                Then(
                    EnterFromLogin(),
                    Until(() => Stages.CurStage is CreateOrSelectStage && !Stages.IsChanging),
                    Press(() => TypeInto<DialogCreateOrSelect>("NameInputField", name)),
                    Press<DialogCreateOrSelect>("EnterBtn")),
                () => User is { IsRoleInSuccess: true } u && u.strName == name && Stages.CurStage is MainSceneStage && !Stages.IsChanging
                    && (MainHud() != null || Prologue is { IsPlay: true }),
                "the gardener's new role in the game",
                shows: AsksNoChange);
            foreach (var step in WalkNewRoleEntry()) yield return step;

            uint level = AllFunctionOpenTableManager.Instance.GetGuideLevel(GardenGuide);
            if (level == 0 || User.dwUserLevel >= level)
                throw Fault($"the garden's guide opens at level {level}, which the role (level {User.dwUserLevel}) cannot be lifted to");
            if (guide.GetGuideCruxStepIsFinish(GardenGuide))
                throw Fault("the gardener's new role has the garden's guide finished before it was opened");
            guide.Failed += (stepId, control) => Failed($"the guide could not show step {stepId} (control {control})");
            yield return Step("garden guide on the main screen",
                LiftByGm(level),
                // the target found for this step: the last guide's stays the guide's until the step's control is found
                () => GuideAt(GardenFirstStep) && guide.Target!.Name == guide.Prop_CurStepData!.ControlUiName && Shown<DialogMain>()
                    && GuideMaskTools.IsMaskShown,
                "the garden's guide started by the client on the main screen at its level, pointing at its first control");
            options.Print($"smoke: at level {User.dwUserLevel} the garden's guide points at {RoadControl.PathOf(guide.Target!)}");

            yield return Step("guided gift",
                FollowGuideUpTo(GiveButtonStep),
                () => GuideAt(GiveButtonStep) && Present is { FlowerRows: [{ flowerID: DialogPresentFlower.GuideFlower }],
                    FriendRows: [{ PlayerName: DialogPresentFlower.NpcFriendName, Selected: true }] },
                "the garden's guide followed to the give screen's button, the guide flower and the sample friend chosen",
                shows: Opens<DialogPresentFlower>());
            var present = Present!;
            options.Print($"smoke: guided gift of {present.FlowerRows[0].flowerName} ×{present.CountShown} to {present.RecipientName}, "
                + $"intimacy {present.FriendRows[0].IntimacyShown}");

            uint held = DataOf<DialogItemData>().GetItemCount(DialogPresentFlower.GuideFlower);
            // the lists as the gift left them, when its reveal came up: the friend tab's list may be answered after it, and the reveal ends
            // before a slow server keeps the step
            string? revealed = null;
            yield return Step("guided flower given",
                Press(TapGuideTarget),
                () =>
                {
                    if (revealed == null && Shown<DialogFlowerAnimation>() && Present is { } shown)
                        revealed = $"{shown.FlowerRows.Count} flowers, sample friend "
                            + (shown.FriendRows.Any(r => r.PlayerName == DialogPresentFlower.NpcFriendName) ? "listed" : "gone");
                    return revealed != null && guide.GuideProgress is { } map && map.TryGetValue(GiveButtonStep, out bool done) && done
                        && !GuideMaskTools.IsMaskShown;
                },
                "the guided flower given: the reveal played, the guide's key step kept by the server",
                shows: () => Present?.GameObject);
            if (revealed != "0 flowers, sample friend gone") throw Fault("the guided gift left its lists: " + revealed);
            uint after = DataOf<DialogItemData>().GetItemCount(DialogPresentFlower.GuideFlower);
            if (after != held) throw Fault($"the guided gift is played without a message, yet the bag's guide flowers went {held} -> "
                + $"{after}");
            options.Print($"smoke: guided flower given, the bag keeps {after}");

            var kept = KeptKeySteps();
            yield return Step("back from the guided gift",
                null,
                () => (Shown<DialogPresentFlower>() || Shown<DialogGarden>() || Shown<DialogCourt>()
                    ? BackFrom(() => Shown<DialogPresentFlower>(), () => Shown<DialogGarden>(), () => Shown<DialogCourt>())
                    : WalkedDueGuides()) && Shown<DialogMain>(),
                "the main screen after the guided gift, the guides come due on the way walked",
                shows: AsksNoChange);
            options.Print("smoke: key steps kept on the way back: " + string.Join(", ", KeptKeySteps().Except(kept)));

            bool back = false;
            yield return Step("back to the own account",
                Then(SignOutForAnotherAccount(), SignIn(OwnAccount.Name, OwnAccount.Password), EnterAs(own), Do(() => back = true)),
                () => back && MainHud() != null && User.strOpenId == OwnAccount.Name,
                "the road's own role on the main screen again",
                // the main screen the entry brought up: none while the gardener's was left
                shows: () => back && Shown<DialogMain>() ? Dialog<DialogMain>().GameObject : null);
            options.Print($"smoke: back to the own role {MainHud()}");
        }

        private int _guideFrame, _idleFrames;
        private string? _talkPrinted;

        /// <summary>
        /// One frame of the guides the client starts by itself: its highlighted target pressed, its talks pressed through (printed),
        /// its battles played to their result, the face tutorial tapped, a pop-up its target opened closed, half a second a press.
        /// True once the main screen has shown for a second with no guide running, no mask and no talk.
        /// </summary>
        private bool WalkedDueGuides()
        {
            var guide = GuideSystem.Instance;
            bool idle = Stages.CurStage is MainSceneStage && !Stages.IsChanging && MainHud() != null && !guide.IsInGuide()
                && !GuideMaskTools.IsMaskShown && !TalkShows() && !Shown<DialogIWannaBeStrong>() && !Shown<DialogPalacePerformance>();
            if (idle) return ++_idleFrames > GuideSettleFrames;
            _idleFrames = 0;
            if (++_guideFrame % 15 != 0 || _hands.Busy) return false;
            if (Stages.CurStage is BattleStage) WalkGuideBattle();
            else if (Shown<DialogKneadFaceYINDAO>()) TapTutorial();
            else if (GuideMaskTools.IsMaskShown && guide.Target is { } target && target != _guidePressed)
            {
                if (Tap(target, "the guide's target " + RoadControl.PathOf(target)))
                {
                    _guidePressed = target;
                    options.Print($"smoke: the guide's step {guide.Prop_CurStepData?.Id} pressed at {RoadControl.PathOf(target)}");
                }
            }
            else if (ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing is Dialogue { IsVisible: true } talk)
            {
                if (talk.CurrentContent.Length > 0 && talk.CurrentContent != _talkPrinted)
                    options.Print($"smoke: a talk shows: \"{_talkPrinted = talk.CurrentContent}\"");
                TapAny(talk, "TalkPanel/SkipBtn", "TalkPanel/ClickContinue");
            }
            else if (Shown<DialogPalacePerformance>() && !GuideMaskTools.IsMaskShown) TapMask<DialogPalacePerformance>("CloseBtn");
            else if (Shown<DialogIWannaBeStrong>()) Tap<DialogIWannaBeStrong>("IWannaBeStrongPanel/CloseBtn");
            return false;
        }

        /// <summary>The key steps the server keeps finished for the role, in the map's order.</summary>
        private static List<uint> KeptKeySteps() =>
            [.. (GuideSystem.Instance.GuideProgress ?? new Dictionary<uint, bool>()).Where(static p => p.Value).Select(static p => p.Key)];

        /// <summary>Frames the main screen stands with nothing of a guide on it before the guides due count as walked.</summary>
        private const int GuideSettleFrames = 30;

        /// <summary>The running guide's step <paramref name="stepId"/> is highlighted: its target found and not pressed yet.</summary>
        private bool GuideAt(uint stepId) => GuideSystem.Instance is { Prop_CurStepData.Id: var id, Target: { } target } && id == stepId
            && target != _guidePressed;

        private GameObject? _guidePressed;

        /// <summary>Presses each highlighted target of the running guide once, as it
        /// comes up, until step <paramref name="stepId"/> is highlighted.</summary>
        private IEnumerable<int> FollowGuideUpTo(uint stepId)
        {
            while (!GuideAt(stepId))
            {
                var guide = GuideSystem.Instance;
                if (guide.Prop_CurStepData is { } step && guide.Target is { } target && target != _guidePressed
                    && GuideMaskTools.IsMaskShown
                    && Tap(target, "the guide's target " + RoadControl.PathOf(target)))
                {
                    _guidePressed = target;
                    options.Print($"smoke: the guide's step {step.Id} pressed at {RoadControl.PathOf(target)}");
                }
                yield return 0;
            }
        }

        private static DialogFlowerArranging? Arranging => OnScreen<DialogFlowerArranging>();

        private static DialogFlowerShow? Show => OnScreen<DialogFlowerShow>();

        private static DialogQuickPresentFlower? Quick => OnScreen<DialogQuickPresentFlower>();
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected static DialogPresentFlower? Present => OnScreen<DialogPresentFlower>();
    }
}
