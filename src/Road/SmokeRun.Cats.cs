using System.Collections.Immutable;
using System.Globalization;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The cat courtyard's steps.</summary>
    public static ImmutableArray<string> CatSteps =>
    [
        "cat bowl empty", "cat food mall", "cat food bought", "back from the cat food mall", "cat courtyard", "cat toy store", "cat toy confirm", "cat toy placed", "cat food store", "cat food confirm", "cat came", "cat detail", "back from the cat detail",
        "cat handbook", "back from the cat handbook", "cat log", "back from the cat log", "cat award preview", "back from the award preview", "cat visits question",
        "cat visits bought", "cat second scene", "back from the second scene", "cat left", "cat award", "cat scene question", "cat scene bought",
        "cat second scene shown", "back to the first scene", "back from the cats",
    ];

    private sealed partial class CatsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => CatSteps;

        public override IEnumerable<int> Walk() => WalkCats();

        /// <summary>The court building whose fourth keeper opens the cat courtyard.</summary>
        private const uint CatBuilding = 1012;

        private const int CatKeeper = 4;

        /// <summary>The cat food the GM panel's stock brings.</summary>
        private const uint StockFood = 600100;

        /// <summary>The first open position the walk puts its toy on (the second of the scene).</summary>
        private const int CatPosition = 2;

        /// <summary>The post the GM panel gives for the second scene's purchase: grade 10, one above the grades the notice turns away.</summary>
        private const uint CatScenePost = 1010;

        private static readonly int CatStep = Steps.IndexOf("cat courtyard");
        private static readonly int CatMallStep = Steps.IndexOf("cat bowl empty");

        /// <summary>The mall's cat food goods (page 2, its cat food kind), selling <see cref="StockFood"/>.</summary>
        private const uint CatFoodGoods = 2007;

        private static DialogShoppingMall Mall => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>();

        /// <summary>The second scene's price in gold, topped up from the GM panel first, so the later walks keep the gold they expect.</summary>
        private const uint CatScenePrice = 100;

        private IEnumerable<int> SceneGold()
        {
            foreach (int f in GoldByGm(UserInfo.Instance.dwUserGold + CatScenePrice)) yield return f;
        }

        private static DialogCat? Cats => ZRUIHelper.Instance.DialogVisible<DialogCat>() ? ZRUIHelper.Instance.GetInstance<DialogCat>() : null;

        private static DialogCat.ViewCatItem? CatSpot => Cats is { PositionRows.Count: 5 } c ? c.PositionRows[CatPosition - 1] : null;

        private static string? CourtyardShows() => Cats is { PositionRows.Count: 5 } c && c.VisitsLeftLine.Length > 0
            ? $"{c.VisitsLeftLine}, dish {(c.DishEmptyShown ? "empty" : c.PortionsLine)}, positions "
                + string.Join(" ", c.PositionRows.Select(r => r.LockShown ? "locked(" + r.LockText + ")" : r.CatShown ? "cat" : r.AwardShown ? "award" : r.ToyShown ? "toy" : "empty"))
            : null;

        /// <summary>
        /// The cat courtyard: the court's keeper of the cats, a toy from the bag put on an open position, food put in the dish, the
        /// cat that comes and its detail, the handbook, the event log, the award preview, visits bought, the cat gone (the GM panel
        /// ends its stay) and its award collected, and back to the city.
        /// </summary>
        /// <summary>
        /// A courtyard without cat food: the dish's empty store says so and its confirm sends the player to the mall's cat food, where
        /// one is bought with silver; the mall's return leads back to the courtyard, and on to the city, the food in the bag for the dish.
        /// </summary>
        private IEnumerable<int> WalkCatFoodBought()
        {
            var items = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
            string none = LanguageTableManager.Instance.GetContent(DialogCat.FoodNullTextId);
            foreach (var _ in Reach(CatMallStep, Then(ThroughCourt(CatBuilding, CatKeeper), Until(() => CourtyardShows() != null), Press<DialogCat>("CatBg/FoodPosOne/FoodItem/Dish")),
                    () => Cats is { FoodStoreShown: true, FoodRows.Count: 0 } c && c.FoodNullLine == none, "the dish's food store empty, saying where food is bought")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.StopAtStep == Steps[CatMallStep]) { yield return 0; yield break; }

            foreach (var _ in Reach(CatMallStep + 1, Press<DialogCat>("CatFoodStore/FoddSureBtn"),
                    () => ZRUIHelper.Instance.DialogVisible<DialogShoppingMall>() && !ZRUIHelper.Instance.DialogVisible<DialogCat>()
                        && Mall.ShoppingItemList.Any(r => r.GameObject.ActiveSelf && r.shoppingGoods?.goodsId == CatFoodGoods), "the mall's cat food from the empty store")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.StopAtStep == Steps[CatMallStep + 1]) { yield return 0; yield break; }

            uint held = items.GetItemCount(StockFood), silver = UserInfo.Instance.dwUserSilver;
            string bought = LanguageTableManager.Instance.GetContent(10309);
            _expectedTips = [bought];
            foreach (var _ in Reach(CatMallStep + 2, Then(Press(() => Tap(Mall.ShoppingItemList.FirstOrDefault(r => r.GameObject.ActiveSelf && r.shoppingGoods?.goodsId == CatFoodGoods)?.goodsitemBtn.GameObject,
                        "DialogShoppingMall/goods " + CatFoodGoods)), Until(() => Mall.SelectShopId == CatFoodGoods),
                    Press<DialogShoppingMall>("ShopPanel/MiddleCenter/Middle-Des/SurePictureButton"), Until(() => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>()),
                    Press(() => Click(ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().confirmBtn))),
                    () => TipManager.Instance.Last == bought && items.GetItemCount(StockFood) == held + 1 && UserInfo.Instance.dwUserSilver < silver, "cat food bought with silver")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat food bought: silver {silver} -> {UserInfo.Instance.dwUserSilver}, food {held} -> {items.GetItemCount(StockFood)}");
            if (options.StopAtStep == Steps[CatMallStep + 2]) { yield return 0; yield break; }

            foreach (var _ in Reach(CatMallStep + 3, null, () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogShoppingMall>(), () => ZRUIHelper.Instance.DialogVisible<DialogCat>(),
                    () => ZRUIHelper.Instance.DialogVisible<DialogBuilding>(), () => ZRUIHelper.Instance.DialogVisible<DialogCourt>()), "the mall back to the courtyard, and the main screen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.StopAtStep == Steps[CatMallStep + 3]) { yield return 0; yield break; }
        }

        private IEnumerable<int> WalkCats()
        {
            foreach (var step in WalkCatFoodBought()) yield return step;
            if (_failure != null || options.StopAtStep is { } foodStop && Steps.IndexOf(foodStop) is int at && at >= CatMallStep && at < CatStep) yield break;
            int s = CatStep;
            foreach (var _ in Reach(s, Then(TypeGm("cat stock", () => ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(StockFood) > 0), ThroughCourt(CatBuilding, CatKeeper)), () => CourtyardShows() != null && CatSpot is { ToyButtonShown: true },
                    "a toy and cat food from the GM panel, the cat courtyard from the court with its dish, visits and five positions")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat courtyard shows " + CourtyardShows());
            if (Stopped(s)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 1, Press(() => CatSpot is { } spot && Tap(spot.btn_toy.GameObject, "DialogCat/position " + CatPosition)),
                    () => Cats is { ToyStoreShown: true, ToyRows.Count: > 0 } c && c.ToyRows[0].Marked, "the toy store with the bag's toys, the first chosen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat toy store shows " + string.Join(", ", Cats!.ToyRows.Select(r => r.NameText + " ×" + r.CountText)));
            if (Stopped(s + 1)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 2, Press<DialogCat>("CatToyStore/ToySureBtn"), () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText.Length > 0,
                    "the confirmation of the toy")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat toy confirm {Cats!.ConfirmTitle}: {Cats.ConfirmText}");
            if (Stopped(s + 2)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 3, Press<DialogCat>("ObjPanel/ConfirmBtn"), () => Cats is { ToyStoreShown: false, ConfirmPanelShown: false } && CatSpot is { ToyShown: true },
                    "the toy on its position, the store closed")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat toy placed: " + CourtyardShows());
            if (Stopped(s + 3)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 4, Press<DialogCat>("CatBg/FoodPosOne/FoodItem/Dish"), () => Cats is { FoodStoreShown: true, FoodRows.Count: > 0 } c && c.FoodRows[0].Marked,
                    "the food store with the bag's cat food, the first chosen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (Stopped(s + 4)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 5, Press<DialogCat>("CatFoodStore/FoddSureBtn"), () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText.Length > 0,
                    "the confirmation of the food")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat food confirm {Cats!.ConfirmTitle}: {Cats.ConfirmText}");
            if (Stopped(s + 5)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 6, Press<DialogCat>("ObjPanel/ConfirmBtn"), () => Cats is { FoodStoreShown: false, DishFoodShown: true } && CatSpot is { CatShown: true },
                    "the food in the dish and a cat come to the toy")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat came: " + CourtyardShows());
            if (Stopped(s + 6)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 7, Press(() => CatSpot is { } spot && Tap(spot.fatCat.GameObject, "DialogCat/the cat")), () => Cats is { DetailShown: true } c && c.DetailName.Length > 0,
                    "the cat's detail from the courtyard")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat detail {Cats!.DetailName}, {Cats.DetailCounts}");
            if (Stopped(s + 7)) { yield return 0; yield break; }
            foreach (var _ in Reach(s + 8, Press<DialogCat>("CatOfShow/BlackBgBtn"), () => Cats is { DetailShown: false }, "the courtyard again after the detail")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            foreach (var _ in Reach(s + 9, Press<DialogCat>("CatBg/HandbookBtn"), () => Cats is { HandbookShown: true, HandbookRows.Count: > 0 } c && c.HandbookRows.All(r => r.Label.Length > 0) && c.HandbookRows[0].tx_num > 0,
                    "the handbook with every cat, the one that came first")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat handbook " + string.Join(", ", Cats!.HandbookRows.Select(r => r.Label + " " + r.tx_num)));
            if (Stopped(s + 9)) { yield return 0; yield break; }
            foreach (var _ in Reach(s + 10, Press<DialogCat>("Thunbtack/CloseBtn1"), () => Cats is { HandbookShown: false }, "the courtyard again after the handbook")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            foreach (var _ in Reach(s + 11, Press<DialogCat>("CatBg/CatThingsBtn"), () => Cats is { LogShown: true, EventRows.Count: > 0 } c && c.EventRows.All(r => r.Line.Length > 0 && r.TimeText.Length > 0),
                    "the event log with the cat's arrival")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat log " + string.Join(" / ", Cats!.EventRows.Select(r => r.TimeText + " " + r.Line)));
            if (Stopped(s + 11)) { yield return 0; yield break; }
            foreach (var _ in Reach(s + 12, Press<DialogCat>("CatThings/CloseEventBtn"), () => Cats is { LogShown: false }, "the courtyard again after the log")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            foreach (var _ in Reach(s + 13, Press<DialogCat>("CatBg/AwardShowBtn"), () => Cats is { PreviewShown: true, AwardRows.Count: > 0 }, "the award preview")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat award preview " + string.Join(", ", Cats!.AwardRows.Select(r => r.NameText + " ×" + r.CountText)));
            if (Stopped(s + 13)) { yield return 0; yield break; }
            foreach (var _ in Reach(s + 14, Press<DialogCat>("CatAwardShow/SureBtn"), () => Cats is { PreviewShown: false }, "the courtyard again after the preview")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            foreach (var _ in Reach(s + 15, Press<DialogCat>("CatBg/AddComeCounts"), () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText.Length > 0,
                    "the question of the visit purchase")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat visits question {Cats!.ConfirmTitle}: {Cats.ConfirmText}");
            if (Stopped(s + 15)) { yield return 0; yield break; }
            string before = Cats.VisitsLeftLine;
            foreach (var _ in Reach(s + 16, Press<DialogCat>("ObjPanel/ConfirmBtn"), () => Cats is { ConfirmPanelShown: false } c && c.VisitsLeftLine != before,
                    "the visits bought and the visits left raised")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat visits bought: {before} -> {Cats!.VisitsLeftLine}");
            if (Stopped(s + 16)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 17, Press<DialogCat>("CatBg/OneBgBtn"), () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText.Length > 0,
                    "the second scene's notice: the grade it needs")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat second scene {Cats!.ConfirmTitle}: {Cats.ConfirmText}");
            if (Stopped(s + 17)) { yield return 0; yield break; }
            foreach (var _ in Reach(s + 18, Press<DialogCat>("ObjPanel/ButtonR"), () => Cats is { ConfirmPanelShown: false, currSceneIntex: 0 }, "the first scene again after the notice")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            // the second scene needs a grade above 9: the GM panel gives the post, and the walk's end gives back the one held
            uint grade = UserInfo.Instance.OfficialGrade;
            foreach (var _ in Reach(s + 19, Then(Until(() => BackFrom(() => Cats != null, () => ZRUIHelper.Instance.DialogVisible<DialogBuilding>(), () => ZRUIHelper.Instance.DialogVisible<DialogCourt>())),
                    TypeGm("cat leave", () => true), TypeGm("official post " + CatScenePost.ToString(CultureInfo.InvariantCulture), () => UserInfo.Instance.OfficialGrade == CatScenePost - 1000),
                    SceneGold(), ThroughCourt(CatBuilding, CatKeeper)), () => CatSpot is { AwardShown: true },
                    "back in the city, the GM panel ending the cat's stay, the courtyard with the award it left")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat left: " + CourtyardShows());
            if (Stopped(s + 19)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 20, Press(() => CatSpot is { } spot && Tap(spot.btn_award.GameObject, "DialogCat/award")),
                    () => ZRUIHelper.Instance.DialogVisible<DialogReward>() && CatSpot is { ToyButtonShown: true }, "the award collected: the reward popup, the position empty again")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat award " + string.Join(", ", ZRDataSubjectManager.Instance.GetData<DialogCatData>().awardsId.Zip(ZRDataSubjectManager.Instance.GetData<DialogCatData>().awardsCounts, (i, n) => i + " ×" + n)));
            if (Stopped(s + 20)) { yield return 0; yield break; }

            string sceneAsk = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(DialogCat.SceneAsk), DialogCat.ScenePrice);
            foreach (var _ in Reach(s + 21, Then(CloseReward(), Press<DialogCat>("CatBg/OneBgBtn")), () => Cats is { ConfirmPanelShown: true } c && c.ConfirmText == sceneAsk,
                    "the second scene offered for its price")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat scene question {Cats!.ConfirmTitle}: {Cats.ConfirmText}, gold {UserInfo.Instance.dwUserGold}");
            if (Stopped(s + 21)) { yield return 0; yield break; }

            string bought = LanguageTableManager.Instance.GetContent(DialogCat.SceneBought);
            _expectedTips = [bought];
            uint gold = UserInfo.Instance.dwUserGold;
            foreach (var _ in Reach(s + 22, Press<DialogCat>("ObjPanel/ConfirmBtn"),
                    () => Cats is { ConfirmPanelShown: false, currSceneIntex: 0 } c && c.Data.catscenePoslist.Count == 2 && TipShown(bought) && UserInfo.Instance.dwUserGold < gold,
                    "the second scene bought: its tip, the gold spent, still the first scene")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: cat scene bought, gold {gold} -> {UserInfo.Instance.dwUserGold}");
            if (Stopped(s + 22)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 23, Press<DialogCat>("CatBg/OneBgBtn"),
                    () => Cats is { currSceneIntex: 1, ConfirmPanelShown: false, PositionRows.Count: 5 } c && c.PositionRows.All(r => r.sceneposID == 1) && c.SecondSceneShown,
                    "the second scene with its dish and five positions")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cat second scene shows " + CourtyardShows());
            if (Stopped(s + 23)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 24, Press<DialogCat>("CatBg/TwoBgBtn"),
                    () => Cats is { currSceneIntex: 0, PositionRows.Count: 5 } c && c.PositionRows.All(r => r.sceneposID == 0) && !c.SecondSceneShown,
                    "the first scene again")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (Stopped(s + 24)) { yield return 0; yield break; }

            IEnumerable<int> restore = grade >= 1 ? TypeGm("official post " + (1000 + grade).ToString(CultureInfo.InvariantCulture), () => UserInfo.Instance.OfficialGrade == grade) : [];
            foreach (var _ in Reach(s + 25, Then(Until(() => BackFrom(() => Cats != null, () => ZRUIHelper.Instance.DialogVisible<DialogBuilding>(), () => ZRUIHelper.Instance.DialogVisible<DialogCourt>())), restore),
                    () => MainHud() != null && !ZRUIHelper.Instance.DialogVisible<DialogGMCommand>(), "the main screen after the cats, the post held before")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
        }
    }
}
