/*
 * Walks a player through the cat courtyard of the running game: presses dialog controls, checks
 * what each dialog then shows, and prints it to the smoke log. Walk returns WalkCats, an iterator
 * that first forwards the steps of WalkCatFoodBought. Code between two yields runs only when the
 * next step is asked for, so values read there, and each `Cats!`, rely on the step before having
 * succeeded. The order is binding because steps hand on game state: the food bought fills the
 * dish, the toy placed draws the cat, and its stay must end before the award can be collected.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The cat courtyard's steps.</summary>
    public static ImmutableArray<string> CatSteps =>
    [
        "cat bowl empty", "cat food mall", "cat food bought", "back from the cat food mall", "cat courtyard", "cat toy store",
            "cat toy confirm", "cat toy placed", "cat food store", "cat food confirm", "cat came", "cat detail", "back from the cat detail",
        "cat handbook", "back from the cat handbook", "cat log", "back from the cat log", "cat award preview",
        "back from the award preview", "cat visits question",
        "cat visits bought", "cat second scene", "back from the second scene", "cat left", "cat award", "cat scene question",
        "cat scene bought",
        "cat second scene shown", "back to the first scene", "back from the cats",
    ];

    private sealed partial class CatsLeg : Leg
    {
        /// <summary>
        /// CatSteps holds the same names, in the same order, as the steps yielded by
        /// WalkCatFoodBought and then WalkCats. A step added, renamed or moved in the walk needs
        /// the same change in that list.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => CatSteps;

        protected override IEnumerable<Step> Walk() => WalkCats();

        /// <summary>The court building whose fourth keeper opens the cat courtyard.</summary>
        private const uint CatBuilding = 1012;

        /// <summary>
        /// Counted from one, so 4 is the fourth keeper. Both visits to the courtyard in WalkCats
        /// and the one in WalkCatFoodBought pass it to ThroughCourt with CatBuilding.
        /// </summary>
        private const int CatKeeper = 4;

        /// <summary>The cat food the mall sells and the toy put on a position.</summary>
        private const uint StockFood = 600100, StockToy = 600000;

        /// <summary>The first open position the walk puts its toy on (the second of the scene).</summary>
        private const int CatPosition = 2;

        /// <summary>The post the GM panel gives for the second scene's purchase:
        /// grade 10, one above the grades the notice turns away.</summary>
        private const uint CatScenePost = 1010;

        /// <summary>How long a cat stays at its position.</summary>
        private static readonly TimeSpan CatStay = TimeSpan.FromMinutes(10);

        /// <summary>The player waits a whole stay of the cat that came out (it came before this).</summary>
        private IEnumerable<int> CatStayRunsOut() => Later(() =>
        {
            // The end time is taken inside the lambda, so the ten minutes count from the moment
            // the wait begins and not from when the step was put together. The cat arrived
            // earlier, so a full stay from now is sure to outlast it. The limit given to WaitOut
            // is 11 minutes, one more than the wait itself, so that reaching the end time is not
            // mistaken for a timeout.
            var until = _clock.Elapsed + CatStay;
            return WaitOut(() => _clock.Elapsed >= until, CatStay + TimeSpan.FromMinutes(1), "the cat's stay to end");
        });

        /// <summary>The mall's cat food goods (page 2, its cat food kind), selling <see cref="StockFood"/>.</summary>
        private const uint CatFoodGoods = 2007;

        /// <summary>
        /// Has no null case, unlike Cats, so it is read only behind a Shown check for the mall or
        /// after a step that made that check.
        /// </summary>
        private static DialogShoppingMall Mall => Dialog<DialogShoppingMall>();

        /// <summary>The second scene's price in gold, topped up from the GM
        /// panel first, so the later walks keep the gold they expect.</summary>
        private const uint CatScenePrice = 100;

        /// <summary>
        /// The balance is read inside the lambda, when the top-up is due. With 250 gold the call
        /// passes 350, and the purchase of the scene at 100 brings the player back to 250.
        /// </summary>
        private IEnumerable<int> SceneGold() => Later(() => GoldByGm(User.dwUserGold + CatScenePrice));

        /// <summary>
        /// Looked up afresh on each read and null while the courtyard is not on screen. The
        /// conditions therefore match it with a pattern, which is false on null, and hold on to one
        /// instance as `c` when they need it again.
        /// </summary>
        private static DialogCat? Cats => OnScreen<DialogCat>();

        /// <summary>
        /// The row of the position the walk uses, or null until the courtyard is open with exactly
        /// five rows. CatPosition counts from one, so position 2 is row index 1.
        /// </summary>
        private static DialogCat.ViewCatItem? CatSpot => Cats is { PositionRows.Count: 5 } c ? c.PositionRows[CatPosition - 1] : null;

        /// <summary>
        /// Serves as both the readiness test and the log text: null means the five positions or the
        /// visits line are not there yet. Each position gets one word, the first that applies of
        /// locked, cat, award, toy and empty, so a position showing both a toy and a cat is logged
        /// as "cat".
        /// </summary>
        private static string? CourtyardShows() => Cats is { PositionRows.Count: 5 } c && c.VisitsLeftLine.Length > 0
            ? $"{c.VisitsLeftLine}, dish {(c.DishEmptyShown ? "empty" : c.PortionsLine)}, positions "
                + string.Join(" ", c.PositionRows.Select(r => r.LockShown ? "locked(" + r.LockText + ")" : r.CatShown ? "cat"
                    : r.AwardShown ? "award" : r.ToyShown ? "toy" : "empty"))
            : null;

        /// <summary>
        /// The cat courtyard: the court's keeper of the cats, a toy from the bag put on an open position, food put in the dish, the
        /// cat that comes and its detail, the handbook, the event log, the award preview, visits bought, the cat gone (its stay
        /// waited out) and its award collected, and back to the city.
        /// </summary>
        /// <summary>
        /// A courtyard without cat food: the dish's empty store says so and its confirm sends the player to the mall's cat food, where
        /// one is bought with silver; the mall's return leads back to the courtyard, and on to the city, the food in the bag for the dish.
        /// </summary>
        private IEnumerable<Step> WalkCatFoodBought()
        {
            var items = DataOf<DialogItemData>();
            string none = Lang(DialogCat.FoodNullTextId);
            // Needs a bag without cat food, since the check wants a store with no rows and the
            // text that says where to buy some. That is why this runs before anything else in the
            // leg. The wait for CourtyardShows keeps the dish from being pressed before the
            // courtyard is filled.
            yield return Step("cat bowl empty",
                Then(
                    ThroughCourt(CatBuilding, CatKeeper),
                    Until(() => CourtyardShows() != null),
                    Press<DialogCat>("CatBg/FoodPosOne/FoodItem/Dish")),
                () => Cats is { FoodStoreShown: true, FoodRows.Count: 0 } c && c.FoodNullLine == none,
                "the dish's food store empty, saying where food is bought",
                shows: Opens<DialogCat>());

            // The button is the one that later confirms the food. With an empty store it leads to
            // the mall instead, and the check also requires the courtyard to be gone and the
            // wanted goods to be among the active rows.
            yield return Step("cat food mall",
                Press<DialogCat>("CatFoodStore/FoddSureBtn"),
                () => Shown<DialogShoppingMall>() && !Shown<DialogCat>()
                    && Mall.ShoppingItemList.Any(r => r.GameObject.ActiveSelf && r.shoppingGoods?.goodsId == CatFoodGoods),
                "the mall's cat food from the empty store");

            // Read before the purchase step is yielded, so they are the amounts to compare with.
            // The step passes only when the food count is exactly one higher, such as 0 to 1, and
            // the silver is lower.
            uint held = items.GetItemCount(StockFood), silver = User.dwUserSilver;
            string bought = Lang(10309);
            // Each press waits for the effect of the one before: the goods must be the selected
            // ones before the buy button is pressed, and the confirm dialog must be up before its
            // button is clicked. Without the first wait, the purchase could go to whatever was
            // selected earlier.
            yield return Step("cat food bought",
                Then(
                    Press(() => Tap(Mall.ShoppingItemList.FirstOrDefault(r => r.GameObject.ActiveSelf
                        && r.shoppingGoods?.goodsId == CatFoodGoods)?.goodsitemBtn.GameObject, "DialogShoppingMall/goods " + CatFoodGoods)),
                    Until(() => Mall.SelectShopId == CatFoodGoods),
                    Press<DialogShoppingMall>("ShopPanel/MiddleCenter/Middle-Des/SurePictureButton"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => LastTip == bought && items.GetItemCount(StockFood) == held + 1 && User.dwUserSilver < silver,
                "cat food bought with silver",
                shows: TopBarMoney,
                tips: [bought]);
            options.Print($"smoke: cat food bought: silver {silver} -> {User.dwUserSilver}, food {held} -> "
                + $"{items.GetItemCount(StockFood)}");

            // There is no action here; the check does the work by calling BackFrom. The screens
            // are listed in the order the player leaves them: mall, courtyard, building, court.
            yield return Step("back from the cat food mall",
                null,
                () => BackFrom(() => Shown<DialogShoppingMall>(), () => Shown<DialogCat>(), () => Shown<DialogBuilding>(),
                    () => Shown<DialogCourt>()),
                "the mall back to the courtyard, and the main screen");
        }

        private IEnumerable<Step> WalkCats()
        {
            // Has to come first: it needs a bag without cat food and leaves one in it, which the
            // "cat food store" step below counts on.
            foreach (var step in WalkCatFoodBought()) yield return step;
            // The toy is granted before the courtyard is opened, so that it is in the bag when the
            // toy store lists it. ToyButtonShown on CatSpot means position 2 is open and free to
            // take a toy.
            yield return Step("cat courtyard",
                Then(ItemByGm(StockToy, 1), ThroughCourt(CatBuilding, CatKeeper)),
                () => CourtyardShows() != null && CatSpot is { ToyButtonShown: true },
                "a toy from the GM panel, the cat courtyard from the court with its dish, visits and five positions",
                shows: Opens<DialogCat>());
            options.Print("smoke: cat courtyard shows " + CourtyardShows());

            // If the position is not there yet the lambda gives false instead of failing on null.
            // The count is tested before ToyRows[0] is read, so an empty store fails the check
            // without an exception.
            yield return Step("cat toy store",
                Press(() => CatSpot is { } spot && Tap(spot.btn_toy.GameObject, "DialogCat/position " + CatPosition)),
                () => Cats is { ToyStoreShown: true, ToyRows.Count: > 0 } c && c.ToyRows[0].Marked,
                "the toy store with the bag's toys, the first chosen");
            options.Print("smoke: cat toy store shows " + string.Join(", ", Cats!.ToyRows.Select(r => r.NameText + " ×" + r.CountText)));

            // Only opens the confirmation; the toy is placed by the next step. ObjPanel is shared
            // by the toy, the food, the visits and the second scene, so its ConfirmBtn answers
            // whichever question was opened last, and each question step must stay directly before
            // its answer.
            yield return Step("cat toy confirm",
                Press<DialogCat>("CatToyStore/ToySureBtn"),
                () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText.Length > 0,
                "the confirmation of the toy");
            options.Print($"smoke: cat toy confirm {Cats!.ConfirmTitle}: {Cats.ConfirmText}");

            yield return Step("cat toy placed",
                Press<DialogCat>("ObjPanel/ConfirmBtn"),
                () => Cats is { ToyStoreShown: false, ConfirmPanelShown: false } && CatSpot is { ToyShown: true },
                "the toy on its position, the store closed",
                shows: () => Control<DialogCat>("CatBg/CatPosList"));
            options.Print("smoke: cat toy placed: " + CourtyardShows());

            // The same press as in "cat bowl empty", with the opposite result expected: at least
            // one row, because one cat food was bought in the mall.
            yield return Step("cat food store",
                Press<DialogCat>("CatBg/FoodPosOne/FoodItem/Dish"),
                () => Cats is { FoodStoreShown: true, FoodRows.Count: > 0 } c && c.FoodRows[0].Marked,
                "the food store with the bag's cat food, the first chosen");

            yield return Step("cat food confirm",
                Press<DialogCat>("CatFoodStore/FoddSureBtn"),
                () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText.Length > 0,
                "the confirmation of the food");
            options.Print($"smoke: cat food confirm {Cats!.ConfirmTitle}: {Cats.ConfirmText}");

            // The cat is looked for at position 2, so the toy must already lie there when the food
            // goes into the dish. Its stay begins here, ahead of the wait in "cat left".
            yield return Step("cat came",
                Press<DialogCat>("ObjPanel/ConfirmBtn"),
                () => Cats is { FoodStoreShown: false, DishFoodShown: true } && CatSpot is { CatShown: true },
                "the food in the dish and a cat come to the toy",
                shows: () => Control<DialogCat>("CatBg/FoodPosOne/FoodItem"));
            options.Print("smoke: cat came: " + CourtyardShows());

            yield return Step("cat detail",
                Press(() => CatSpot is { } spot && Tap(spot.fatCat.GameObject, "DialogCat/the cat")),
                () => Cats is { DetailShown: true } c && c.DetailName.Length > 0,
                "the cat's detail from the courtyard");
            options.Print($"smoke: cat detail {Cats!.DetailName}, {Cats.DetailCounts}");
            yield return Step("back from the cat detail",
                Press<DialogCat>("CatOfShow/BlackBgBtn"),
                () => Cats is { DetailShown: false },
                "the courtyard again after the detail");

            // All is true for an empty list, so the count is tested first. The number on the first
            // row must be above zero, which is why this follows "cat came".
            yield return Step("cat handbook",
                Press<DialogCat>("CatBg/HandbookBtn"),
                () => Cats is { HandbookShown: true, HandbookRows.Count: > 0 } c && c.HandbookRows.All(r => r.Label.Length > 0)
                    && c.HandbookRows[0].tx_num > 0,
                "the handbook with every cat, the one that came first",
                shows: AsksNoChange); // the handbook asks for the rows it draws from the data at hand
            options.Print("smoke: cat handbook " + string.Join(", ", Cats!.HandbookRows.Select(r => r.Label + " " + r.tx_num)));
            yield return Step("back from the cat handbook",
                Press<DialogCat>("Thunbtack/CloseBtn1"),
                () => Cats is { HandbookShown: false },
                "the courtyard again after the handbook");

            // Needs the cat's arrival as well, since at least one event must be listed, and each
            // must have both its text and its time.
            yield return Step("cat log",
                Press<DialogCat>("CatBg/CatThingsBtn"),
                () => Cats is { LogShown: true, EventRows.Count: > 0 } c
                    && c.EventRows.All(r => r.Line.Length > 0 && r.TimeText.Length > 0),
                "the event log with the cat's arrival",
                shows: () => Control<DialogCat>("CatThings/CatEventList"));
            options.Print("smoke: cat log " + string.Join(" / ", Cats!.EventRows.Select(r => r.TimeText + " " + r.Line)));
            yield return Step("back from the cat log",
                Press<DialogCat>("CatThings/CloseEventBtn"),
                () => Cats is { LogShown: false },
                "the courtyard again after the log");

            yield return Step("cat award preview",
                Press<DialogCat>("CatBg/AwardShowBtn"),
                () => Cats is { PreviewShown: true, AwardRows.Count: > 0 },
                "the award preview");
            options.Print("smoke: cat award preview " + string.Join(", ", Cats!.AwardRows.Select(r => r.NameText + " ×" + r.CountText)));
            yield return Step("back from the award preview",
                Press<DialogCat>("CatAwardShow/SureBtn"),
                () => Cats is { PreviewShown: false },
                "the courtyard again after the preview");

            yield return Step("cat visits question",
                Press<DialogCat>("CatBg/AddComeCounts"),
                () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText.Length > 0,
                "the question of the visit purchase");
            options.Print($"smoke: cat visits question {Cats!.ConfirmTitle}: {Cats.ConfirmText}");
            // Kept while the question is still open, so it is the text from before the purchase.
            // The next check compares the two texts for a difference and does not read a number
            // out of them.
            string before = Cats.VisitsLeftLine;
            yield return Step("cat visits bought",
                Press<DialogCat>("ObjPanel/ConfirmBtn"),
                () => Cats is { ConfirmPanelShown: false } c && c.VisitsLeftLine != before,
                "the visits bought and the visits left raised",
                shows: () => Cats?.GameObject);
            options.Print($"smoke: cat visits bought: {before} -> {Cats!.VisitsLeftLine}");

            // Expects a player whose grade is still too low, so the button brings up a notice. The
            // next step closes it with ButtonR, not ConfirmBtn, and checks that the scene index is
            // still 0, the first scene.
            yield return Step("cat second scene",
                Press<DialogCat>("CatBg/OneBgBtn"),
                () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText.Length > 0,
                "the second scene's notice: the grade it needs");
            options.Print($"smoke: cat second scene {Cats!.ConfirmTitle}: {Cats.ConfirmText}");
            yield return Step("back from the second scene",
                Press<DialogCat>("ObjPanel/ButtonR"),
                () => Cats is { ConfirmPanelShown: false, currSceneIntex: 0 },
                "the first scene again after the notice");

            // the second scene needs a grade above 9: the GM panel gives the post, and the walk's end gives back the one held
            uint grade = User.OfficialGrade;
            // The player first leaves the courtyard, then waits out the stay, and only then gets
            // the post and the gold. Reopening the courtyard comes last because CatSpot is null
            // while it is closed. The grade was read just above, before PostByGm replaces it, so
            // that the last step can give it back.
            yield return Step("cat left",
                Then(
                    Until(() => BackFrom(() => Cats != null, () => Shown<DialogBuilding>(), () => Shown<DialogCourt>())),
                    CatStayRunsOut(),
                    PostByGm(CatScenePost),
                    SceneGold(),
                    ThroughCourt(CatBuilding, CatKeeper)),
                () => CatSpot is { AwardShown: true },
                "back in the city, the cat's stay waited out, the courtyard with the award it left",
                shows: () => Control<DialogCat>("CatBg/CatPosList"));
            options.Print("smoke: cat left: " + CourtyardShows());

            // ToyButtonShown is the state position 2 had in "cat courtyard", so the award is gone
            // and the place is free again. The reward popup is left open here, and the next step
            // closes it before pressing anything in the courtyard.
            yield return Step("cat award",
                Press(() => CatSpot is { } spot && Tap(spot.btn_award.GameObject, "DialogCat/award")),
                () => Shown<DialogReward>() && CatSpot is { ToyButtonShown: true },
                "the award collected: the reward popup, the position empty again",
                shows: () => Control<DialogCat>("CatBg/CatPosList"));
            // Zip pairs each award id with the count at the same index and stops at the end of the
            // shorter list.
            options.Print("smoke: cat award "
                + string.Join(", ", DataOf<DialogCatData>().awardsId.Zip(DataOf<DialogCatData>().awardsCounts, (i, n) => i + " ×" + n)));

            // Builds the expected question from the text with the price put in, so the check tells
            // it apart from the grade notice that the same button gave before. The price here is
            // DialogCat.ScenePrice, while the top-up uses CatScenePrice; the two must agree for
            // the gold to cover the purchase.
            string sceneAsk = LanguageTableManager.Instance.ReplaceWord(Lang(DialogCat.SceneAsk), DialogCat.ScenePrice);
            yield return Step("cat scene question",
                Then(CloseReward(), Press<DialogCat>("CatBg/OneBgBtn")),
                () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText == sceneAsk,
                "the second scene offered for its price");
            options.Print($"smoke: cat scene question {Cats!.ConfirmTitle}: {Cats.ConfirmText}, gold {User.dwUserGold}");

            string bought = Lang(DialogCat.SceneBought);
            // Read after the top-up and before the purchase, so any lower balance afterwards shows
            // that gold was spent.
            uint gold = User.dwUserGold;
            // Two entries in catscenePoslist show that the second scene is now owned. The index
            // must still be 0, because buying does not switch scenes; the next step does that with
            // another press.
            yield return Step("cat scene bought",
                Press<DialogCat>("ObjPanel/ConfirmBtn"),
                () => Cats is { ConfirmPanelShown: false, currSceneIntex: 0 } c && c.Data.catscenePoslist.Count == 2 && TipShown(bought)
                    && User.dwUserGold < gold,
                "the second scene bought: its tip, the gold spent, still the first scene",
                shows: TopBarMoney,
                tips: [bought]);
            options.Print($"smoke: cat scene bought, gold {gold} -> {User.dwUserGold}");

            // The third use of OneBgBtn: first it gave the notice, then the offer, and now that
            // the scene is owned it switches to it without a question. Scenes count from zero, so
            // index 1 and sceneposID 1 on each of the five rows mean the second scene.
            yield return Step("cat second scene shown",
                Press<DialogCat>("CatBg/OneBgBtn"),
                () => Cats is { currSceneIntex: 1, ConfirmPanelShown: false, PositionRows.Count: 5 } c
                    && c.PositionRows.All(r => r.sceneposID == 1) && c.SecondSceneShown,
                "the second scene with its dish and five positions",
                shows: () => Control<DialogCat>("CatBg/CatPosList"));
            options.Print("smoke: cat second scene shows " + CourtyardShows());

            yield return Step("back to the first scene",
                Press<DialogCat>("CatBg/TwoBgBtn"),
                () => Cats is { currSceneIntex: 0, PositionRows.Count: 5 } c && c.PositionRows.All(r => r.sceneposID == 0)
                    && !c.SecondSceneShown,
                "the first scene again",
                shows: () => Control<DialogCat>("CatBg/CatPosList"));

            // Post ids here are 1000 plus the grade, just as CatScenePost 1010 stands for grade
            // 10; a player who held grade 9 gets 1009 back. For grade 0 the sequence is empty and
            // no post is given.
            IEnumerable<int> restore = grade >= 1 ? PostByGm(1000 + grade) : [];
            // Leaves the courtyard, building and court before the post is restored. The check also
            // waits for the GM panel to be closed, so that the walk ends on a clear main screen.
            yield return Step("back from the cats",
                Then(Until(() => BackFrom(() => Cats != null, () => Shown<DialogBuilding>(), () => Shown<DialogCourt>())), restore),
                () => MainHud() != null && !Shown<DialogGMCommand>(),
                "the main screen after the cats, the post held before",
                shows: Opens<DialogMain>());
        }
    }
}
