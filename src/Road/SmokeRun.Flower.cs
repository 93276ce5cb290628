using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> ArrangingSteps => ["flower arranging", "flowers arranged", "back from the flower arranging"];

    public static ImmutableArray<string> GuidedGiftSteps => ["guided gift", "guided flower given", "back from the guided gift"];

    private sealed partial class GardenLeg : Leg
    {
        private static readonly int ArrangingStep = Steps.IndexOf(ArrangingSteps[0]);
        private static readonly int GuidedGiftStep = Steps.IndexOf(GuidedGiftSteps[0]);

        /// <summary>The garden's guide, whose last steps give the guide flower on the give screen.</summary>
        private const uint GardenGuide = 10032, GiveButtonStep = 55015;

        /// <summary>Whether the road stops at a step of the flower gifts and the flower show (they are walked straight from the city then).</summary>

        /// <summary>
        /// Flowers: the flower house's give tab, the bag's flowers and the friends by intimacy, the first flower given to the
        /// first friend (the charm tipped, the reveal playing, one flower fewer in the bag), and back to the city.
        /// </summary>
        private IEnumerable<int> WalkPresentFlower(int s)
        {
            foreach (var _ in Reach(s, Then(ThroughCourtEntrance(GardenBuilding), Until(() => Garden != null), Press<DialogPublicUI>(TopTab(3))),
                    () => Present is { FlowerRows.Count: > 0, FriendRows.Count: > 0, CurrentSelectFlowerID: > 0 }, "the give screen with the bag's flowers and the friends")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            var present = Present!;
            options.Print("smoke: present flower shows " + string.Join(", ", present.FlowerRows.Select(r => r.flowerName + " ×" + r.CountText))
                + "; friends " + string.Join(", ", present.FriendRows.Select(r => r.PlayerName + " " + r.IntimacyShown)) + "; count " + present.CountShown);
            if (Stopped(s)) { yield return 0; yield break; }

            uint flower = present.CurrentSelectFlowerID;
            uint held = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(flower);
            string tip = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(DialogPresentFlower.GiftTipText),
                FlowerChahuaTableManager.Instance[flower].FlowerCharmValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _expectedTips = [tip];
            foreach (var _ in Reach(s + 1, Then(Press(() => Present is { } p && TapIn(p.FriendRows[0], "GoodFriendItemButton", "DialogPresentFlower/first friend")),
                    Press<DialogPresentFlower>("GiveFlowerConfirmButton")),
                    () => TipManager.Instance.Last == tip && ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>()
                        && ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(flower) == held - 1,
                    "the flower given: the charm tipped, the reveal playing, one fewer in the bag")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: flower given to {present.RecipientName}: {tip}; {held} -> {ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(flower)}");
            if (Stopped(s + 1)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 2, null, () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogPresentFlower>(), () => ZRUIHelper.Instance.DialogVisible<DialogGarden>(),
                    () => ZRUIHelper.Instance.DialogVisible<DialogCourt>()), "the main screen after the gift")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            // the quick gift: a friend's card from the friend screen, its present button, the flower given to him
            foreach (var _ in Reach(s + 3, Then(LiftByGm(FriendLevel), Until(EnterFriends), Press(PressCardFriendHead), Until(() => PersonCardShows() != null),
                    Press(() => Tap(PersonCard.Buttons.FirstOrDefault(b => b.Icon == 4)?.button.GameObject, "DialogPersonInfo/present"))),
                    () => Quick is { FlowerRows.Count: > 0 } q && q.TargetShown == CardFriend && !ZRUIHelper.Instance.DialogVisible<DialogPersonInfo>(),
                    "the quick gift to the card's player with the bag's flowers")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: quick gift to " + Quick!.TargetShown + ": " + string.Join(", ", Quick.FlowerRows.Select(r => r.FlowerName + " ×" + r.FlowerCount)));
            if (Stopped(s + 3)) { yield return 0; yield break; }

            uint quickFlower = Quick.FlowerRows[0].FlowerID, quickHeld = Quick.FlowerRows[0].FlowerCount;
            _expectedTips = [DialogQuickPresentFlower.DoneTip];
            foreach (var _ in Reach(s + 4, Then(Press(() => Quick is { } q && TapIn(q.FlowerRows[0], "FlowerItemButton", "DialogQuickPresentFlower/first flower")),
                    Press<DialogQuickPresentFlower>("GiveFlowerConfirmButton")),
                    () => TipManager.Instance.Last == DialogQuickPresentFlower.DoneTip && ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(quickFlower) == quickHeld - 1,
                    "the quick gift given, one flower fewer")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: quick gift given: {quickHeld} -> {ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(quickFlower)}");
            if (Stopped(s + 4)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 5, null, () => Quick != null ? Tap<DialogQuickPresentFlower>("CloseQuickGiveFlowerScreenButton") && false : LeftCard(),
                    "the main screen after the quick gift")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            // the flower show: every flower kind with its count, the given record named from the person answers, the received record and its give-back
            foreach (var _ in Reach(s + 6, Then(ThroughCourtEntrance(GardenBuilding), Until(() => Garden != null), Press<DialogPublicUI>(TopTab(2))),
                    () => Show is { MyFlowerRows.Count: > 0 } f && f.MyFlowerRows.All(r => r.NameShown.Length > 0), "the flower show with every flower and its count")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: flower show: " + string.Join(", ", Show!.MyFlowerRows.Select(r => r.NameShown + " ×" + r.CountShown)));
            if (Stopped(s + 6)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 7, Press<DialogFlowerShow>("GiveFlowerLogButton"),
                    () => Show is { GiveRows.Count: 2 } f && f.GiveRows.All(r => r.LogShown.Length > 0), "the given record with the recipients' names")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: given record: " + string.Join(", ", Show!.GiveRows.Select(r => r.LogShown)));
            if (Stopped(s + 7)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 8, Press<DialogFlowerShow>("ReceiveFlowerLogButton"),
                    () => Show is { ReceiveRows.Count: > 0 } f && f.ReceiveRows[0].currentInfo != null && f.ReceiveRows[0].Give.Interactable, "the received record with the giver's name")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            var received = Show!.ReceiveRows[0];
            options.Print("smoke: received record: " + received.NameShown + " " + received.LogShown);
            if (Stopped(s + 8)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 9, Press(() => Tap(received.Give.GameObject, "DialogFlowerShow/give back")),
                    () => Quick is { FlowerRows.Count: > 0 } q && q.TargetShown == received.NameShown, "the quick gift aimed at the giver")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: received give-back to " + Quick!.TargetShown);
            if (Stopped(s + 9)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 10, null, () => Quick != null ? Tap<DialogQuickPresentFlower>("CloseQuickGiveFlowerScreenButton") && false
                    : BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogFlowerShow>(), () => ZRUIHelper.Instance.DialogVisible<DialogGarden>(),
                    () => ZRUIHelper.Instance.DialogVisible<DialogCourt>()), "the main screen after the flower show")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in WalkFlowerArranging()) yield return _;
        }

        /// <summary>Flower arranging: the flower house's arranging tab with the first recipe's materials, one flower composed (its tip, one more in the bag), and back.</summary>
        private IEnumerable<int> WalkFlowerArranging()
        {
            int s = ArrangingStep;
            // earlier legs may have planted the seeds the first recipe takes: the tester tops its materials up
            var first = ComposeItemTableManager.Instance.GetIDByComposeType(ComposeItemType.FLOWER).Select(static id => ComposeItemTableManager.Instance[id]).FirstOrDefault();
            IEnumerable<int> topUp = first == null ? [] : first.NeedItemIdList.Zip(first.NeedNumberList, (m, n) => ItemByGm(m, n)).SelectMany(static x => x);
            foreach (var _ in Reach(s, Then(topUp, LiftByGm(GardenLevel), ThroughCourtEntrance(GardenBuilding), Until(() => Garden != null), Press<DialogPublicUI>(TopTab(1))),
                    () => Arranging is { Rows.Count: > 0, CurrentChooseFlowerArrangingID: > 0 } a && a.Slot(0).Shown, "the arranging screen with the first recipe's materials")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            var arranging = Arranging!;
            options.Print("smoke: flower arranging: " + string.Join(", ", arranging.Rows.Select(r => r.NameShown + " ×" + r.CountShown))
                + "; materials " + string.Join(" ", Enumerable.Range(0, DialogFlowerArranging.SlotCount).Select(arranging.Slot).Where(x => x.Shown).Select(x => x.Text)));
            if (Stopped(s)) { yield return 0; yield break; }

            uint flower = arranging.CurrentChooseFlowerArrangingID;
            uint held = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(flower);
            var recipe = ComposeItemTableManager.Instance[flower];
            string tip = DialogFlowerArranging.SuccessTip(recipe.Name, 1);
            // the bag tells the flower made and the materials spent in answers of their own: each slot shows what is left
            var left = recipe.NeedItemIdList.Zip(recipe.NeedNumberList, (m, n) => ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(m) - n + "/" + n).ToList();
            _expectedTips = [tip];
            foreach (var _ in Reach(s + 1, Press<DialogFlowerArranging>("ArrangingBgImage/InnerPanel/CompoundButton"),
                    () => TipManager.Instance.Last == tip && ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(flower) == held + 1
                        && Arranging is { } a && a.Rows[0].CountShown == (held + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                        && left.Select((text, i) => a.Slot(i).Text == text).All(b => b),
                    "one flower composed: its tip, one more in the bag and on its row, the materials spent in their slots")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: flowers arranged: {tip}; {held} -> {ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(flower)}; materials "
                + string.Join(" ", Enumerable.Range(0, DialogFlowerArranging.SlotCount).Select(Arranging!.Slot).Where(x => x.Shown).Select(x => x.Text)));
            if (Stopped(s + 1)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 2, null, () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogFlowerArranging>(), () => ZRUIHelper.Instance.DialogVisible<DialogGarden>(),
                    () => ZRUIHelper.Instance.DialogVisible<DialogCourt>()), "the main screen after the flower arranging")) yield return _result;
            if (_failure != null) yield return Fail();
        }

        /// <summary>
        /// The guided gift: the tester makes the garden's guide due again, the level that opens it starts it on the main screen,
        /// its targets are pressed (court, garden, the give tab, the guide flower, the friend tab, the sample friend) up to the give
        /// button, whose press plays the gift locally; then back to the city.
        /// </summary>
        private IEnumerable<int> WalkGuidedGift()
        {
            int s = GuidedGiftStep;
            var guide = GuideSystem.Instance;
            uint level = AllFunctionOpenTableManager.Instance.GetGuideLevel(GardenGuide);
            if (level == 0 || UserInfo.Instance.dwUserLevel >= level)
            {
                _failure = $"the garden's guide opens at level {level}, which the role (level {UserInfo.Instance.dwUserLevel}) cannot be lifted to";
                yield return Fail();
                yield break;
            }
            guide.Failed += (stepId, control) => _failure ??= $"the guide could not show step {stepId} (control {control})";
            foreach (var _ in Reach(s, Then(TypeGm("guide " + GardenGuide.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    () => !guide.GetGuideIsFinish() && !guide.GetGuideCruxStepIsFinish(GardenGuide)), LiftByGm(level), FollowGuideUpTo(GiveButtonStep)),
                    () => GuideAt(GiveButtonStep) && Present is { FlowerRows: [{ flowerID: DialogPresentFlower.GuideFlower }], FriendRows: [{ PlayerName: DialogPresentFlower.NpcFriendName, Selected: true }] },
                    "the garden's guide followed to the give screen's button, the guide flower and the sample friend chosen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            var present = Present!;
            options.Print($"smoke: guided gift of {present.FlowerRows[0].flowerName} ×{present.CountShown} to {present.RecipientName}, intimacy {present.FriendRows[0].IntimacyShown}");
            if (Stopped(s)) { yield return 0; yield break; }

            uint held = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(DialogPresentFlower.GuideFlower);
            // the lists as the gift left them, when its reveal came up: the friend tab's list may be answered after it, and the reveal ends before a slow server keeps the step
            string? revealed = null;
            foreach (var _ in Reach(s + 1, Press(TapGuideTarget),
                    () =>
                    {
                        if (revealed == null && ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>() && Present is { } shown)
                            revealed = $"{shown.FlowerRows.Count} flowers, sample friend {(shown.FriendRows.Any(r => r.PlayerName == DialogPresentFlower.NpcFriendName) ? "listed" : "gone")}";
                        return revealed != null && guide.GuideProgress is { } map && map.TryGetValue(GiveButtonStep, out bool done) && done && !GuideMaskTools.IsMaskShown;
                    },
                    "the guided flower given: the reveal played, the guide's key step kept by the server")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (revealed != "0 flowers, sample friend gone") { _failure = "the guided gift left its lists: " + revealed; yield return Fail(); yield break; }
            uint after = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(DialogPresentFlower.GuideFlower);
            if (after != held) { _failure = $"the guided gift is played without a message, yet the bag's guide flowers went {held} -> {after}"; yield return Fail(); yield break; }
            options.Print($"smoke: guided flower given, the bag keeps {after}");
            if (Stopped(s + 1)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 2, null, () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogPresentFlower>(), () => ZRUIHelper.Instance.DialogVisible<DialogGarden>(),
                    () => ZRUIHelper.Instance.DialogVisible<DialogCourt>()), "the main screen after the guided gift")) yield return _result;
            if (_failure != null) yield return Fail();
        }

        /// <summary>The running guide's step <paramref name="stepId"/> is highlighted: its target found and not pressed yet.</summary>
        private bool GuideAt(uint stepId) => GuideSystem.Instance is { Prop_CurStepData.Id: var id, Target: { } target } && id == stepId && target != _guidePressed;

        private GameObject? _guidePressed;

        /// <summary>Presses each highlighted target of the running guide once, as it comes up, until step <paramref name="stepId"/> is highlighted.</summary>
        private IEnumerable<int> FollowGuideUpTo(uint stepId)
        {
            while (!GuideAt(stepId))
            {
                if (_failure != null) yield break;
                var guide = GuideSystem.Instance;
                if (guide.Prop_CurStepData is { } step && guide.Target is { } target && target != _guidePressed && GuideMaskTools.IsMaskShown
                    && Tap(target, "the guide's target " + RoadControl.PathOf(target)))
                {
                    _guidePressed = target;
                    options.Print($"smoke: the guide's step {step.Id} pressed at {RoadControl.PathOf(target)}");
                }
                yield return 0;
            }
        }

        private static DialogFlowerArranging? Arranging => ZRUIHelper.Instance.DialogVisible<DialogFlowerArranging>() ? ZRUIHelper.Instance.GetInstance<DialogFlowerArranging>() : null;

        private static DialogFlowerShow? Show => ZRUIHelper.Instance.DialogVisible<DialogFlowerShow>() ? ZRUIHelper.Instance.GetInstance<DialogFlowerShow>() : null;

        private static DialogQuickPresentFlower? Quick => ZRUIHelper.Instance.DialogVisible<DialogQuickPresentFlower>() ? ZRUIHelper.Instance.GetInstance<DialogQuickPresentFlower>() : null;
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected static DialogPresentFlower? Present => ZRUIHelper.Instance.DialogVisible<DialogPresentFlower>() ? ZRUIHelper.Instance.GetInstance<DialogPresentFlower>() : null;
    }
}
