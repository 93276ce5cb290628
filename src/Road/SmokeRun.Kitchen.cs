using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The kitchen's steps, walked after the garden.</summary>
    public static ImmutableArray<string> KitchenSteps => ["kitchen", "seasoning game", "dish cooked", "food warehouse",
        "back to the kitchen", "feeding", "dish eaten", "back from the kitchen"];

    private sealed partial class KitchenLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => KitchenSteps;

        protected override IEnumerable<Step> Walk() => WalkKitchen();

        /// <summary>The main screen's garden group (open from level 5) and its kitchen entrance.</summary>
        private const uint GardenGroupEntrance = 10041, KitchenEntrance = 10067, GardenGroupLevel = 5;

        /// <summary>The first dish's recipe: oil, salt, water.</summary>
        private static readonly ImmutableArray<string> FirstRecipe = ["OilBtn", "SaltBtn", "WaterBtn"];

        /// <summary>Whether a main-screen entrance shows (a child one once its group's bar is open).</summary>
        private static bool EntranceShown(uint id) => Manager is { } m && m.DicMainEntrance.TryGetValue(id, out var item)
            && item.GameObject.ActiveInHierarchy;

        private static DialogCooking? Kitchen => OnScreen<DialogCooking>();

        /// <summary>Ten of each material of the kitchen's first dish, each topped up from the GM panel.</summary>
        private IEnumerable<int> FirstDishStocked() => Later(() =>
            CookingFoodItemTableManager.Instance.GetAllFoodIds() is [var first, ..]
                && CookingFoodItemTableManager.Instance.TryGetValue(first, out var dish)
                ? Each(dish.needMaterial.Distinct(), item => ItemByGm(item, 10))
                : Fails("the dish table lists no dish"));

        private static DialogServantEatFood? Feeding => OnScreen<DialogServantEatFood>();

        /// <summary>The level bar drawn to the share its figure ("have/need")
        /// gives, as a horizontal fill; false for another figure.</summary>
        private static bool BarAgrees()
        {
            if (Kitchen is not { } k || k.ExpText.Split('/') is not [var have, var need]
                || !uint.TryParse(have, System.Globalization.CultureInfo.InvariantCulture, out uint h)
                || !uint.TryParse(need, System.Globalization.CultureInfo.InvariantCulture, out uint n) || n == 0) return false;
            var whole = k.ExpBar.Transform.Rect;
            return whole.width > 0 && Math.Abs(k.ExpBar.FilledRectIn(whole).width / whole.width - Math.Min(1f, (float)h / n)) < 0.01f;
        }

        private static string? KitchenShows() => Kitchen is { curSelectedFood: { } dish } k && k.listViewCookings.Count > 0
            ? $"level {k.LevelText} ({k.ExpText}), {k.listViewCookingFood.Count} dishes, {dish.cookingFoodItemTable?.foodName}: "
                + $"{string.Join(" ", k.listViewCookings.Select(m => m.NumText))}"
                : null;

        /// <summary>
        /// The kitchen: its first dish's materials granted from the GM panel, the main screen's garden group and its kitchen entrance,
        /// the first dish cooked by the seasoning game in its recipe's order (each flavour once the scoop is done), the grade's
        /// reward, the food warehouse, feeding the protagonist one dish with its tip, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkKitchen()
        {
            yield return Step("kitchen",
                Then(
                    LiftByGm(GardenGroupLevel),
                    FirstDishStocked(),
                    Press(() => EntranceShown(KitchenEntrance) || TapEntrance(GardenGroupEntrance)),
                    Until(() => EntranceShown(KitchenEntrance) && ChildBarOpen()),
                    Press(() => TapEntrance(KitchenEntrance))),
                () => KitchenShows() != null && BarAgrees(),
                "the kitchen from the garden group's entrance with its level, its bar drawn to its figure, dishes and the first dish's "
                    + "materials",
                shows: Opens<DialogCooking>());
            options.Print("smoke: kitchen shows " + KitchenShows());

            // a locked dish that needs another cooked first: its conditions name the grade to reach in its word; then the first dish again
            string needed = CookingGradeStamp.WordOf(DialogCooking.UnlockingGrade)!;
            var firstDish = Kitchen!.curSelectedFood!;
            yield return Step("kitchen",
                Press(() => Kitchen?.listViewCookingFood.FirstOrDefault(static c => c.isLocked
                    && c.cookingFoodItemTable?.unlockNeedFood != 0) is { } cell
                    && Tap(cell.GameObject.Transform.Find("SelfCtrl")!.GameObject, "DialogCooking/locked dish " + cell.selfId)),
                () => Kitchen is { curSelectedFood.isLocked: true, NeededDishGrade: { IsActiveAndEnabled: true, ArtText: { } grade } }
                    && grade == needed,
                "a locked dish's conditions with the grade its needed dish must reach");
            options.Print("smoke: locked dish " + Kitchen!.curSelectedFood!.selfId + " needs grade " + needed);
            yield return Step("kitchen",
                Press(() => Tap(firstDish.GameObject.Transform.Find("SelfCtrl")!.GameObject, "DialogCooking/dish " + firstDish.selfId)),
                () => Kitchen?.curSelectedFood == firstDish && KitchenShows() != null,
                "the first dish selected again");

            yield return Step("seasoning game",
                Press<DialogCooking>("CookingBtn"),
                () => Kitchen is { SeasoningShown: true, isInStage: true },
                "the seasoning game open, its lid off and its time running",
                shows: () => Control<DialogCooking>("CookingBtn"));
            options.Print("smoke: seasoning game runs, " + Kitchen!.SecondsLeft + " s");

            var taps = FirstRecipe.Select(button => Then(Until(() => Paced() && Kitchen is { isInStage: true }),
                Press<DialogCooking>("CookingCurrentPanel/" + button))).ToArray();
            // without the stamps' art each grade reads as its word
            string[] words = [.. Enumerable.Range(1, 3).Select(g => CookingGradeStamp.WordOf(g)!)];
            string graded = "";
            yield return Step("dish cooked",
                Then(taps),
                () => Shown<DialogReward>() && Kitchen is { SeasoningShown: false }
                    && Dialog<DialogReward>().Rows is [{ QualityLabel: { IsActiveAndEnabled: true, ArtText: { } word } }]
                    && words.Contains(graded = word),
                "the recipe's flavours in order, the game ended early and its grade's reward with the grade's word",
                TimeSpan.FromSeconds(60),
                shows: Opens<DialogReward>());
            options.Print("smoke: dish cooked, grade " + graded);

            yield return Step("food warehouse",
                Then(CloseReward(), Press<DialogCooking>("WarehouseBtn")),
                () => Kitchen is { WarehouseShown: true, listViewSingleFood.Count: > 0 },
                "the food warehouse with the cooked dish",
                shows: () => Deep<DialogCooking>("MaskFoodList"));
            options.Print("smoke: warehouse holds " + string.Join(", ",
                Kitchen!.listViewSingleFood.Select(r => r.FoodName + " ×" + r.Count)));
            yield return Step("back to the kitchen",
                Press<DialogCooking>("MaskFoodList/WarehouseBg/CloseWarehouseScreenButton"),
                () => Kitchen is { WarehouseShown: false, curSelectedFood.GradeImg: { IsActiveAndEnabled: true, ArtText: { } word } } k
                    && word == graded && k.HistoryMaxGrade.ArtText == graded
                    && k.listViewCookingFood.All(static c => c.GameObject.GetComponent<CanvasGroup>() is not { Alpha: < 1f })
                    && BarAgrees(),
                "the kitchen again after the warehouse, every dish drawn, the dish's best grade stamped on its cell and beside its name, "
                    + "the level bar drawn to the experience cooked");

            yield return Step("feeding",
                Press<DialogCooking>("EatFoodBtn"),
                () => Feeding is { ListedFoods.Count: > 0 } f && f.ProgressOf("HpItem").Length > 0,
                "feeding for the protagonist with the cooked dish and the progress items",
                shows: Opens<DialogServantEatFood>());
            options.Print($"smoke: feeding {Feeding!.ServantNameText}, HP {Feeding.StageOf("HpItem")} {Feeding.ProgressOf("HpItem")}, "
                + $"dishes {string.Join(" ", Feeding.listViewItemFoods.Select(r => r.Description))}");

            string progress = Feeding.ProgressOf("HpItem");
            string[] eatenTips = [.. Enumerable.Range(5, 6).Select(n => "食用成功，生命增加" + n)];
            yield return Step("dish eaten",
                Press<DialogServantEatFood>("EatFoodBtnInServant"),
                () => LastTip is { } eaten && eatenTips.Contains(eaten) && Feeding is { } f && f.ProgressOf("HpItem") != progress,
                "one dish eaten: its tip, the progress risen",
                shows: () => Feeding?.GameObject,
                tips: eatenTips);
            options.Print($"smoke: dish eaten: {LastTip}, HP {Feeding!.ProgressOf("HpItem")}");

            yield return Step("back from the kitchen",
                null,
                () => BackFrom(() => Feeding != null, () => Kitchen != null),
                "the main screen after the kitchen");
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>Taps a main-screen entrance by its function id when it shows.</summary>
        protected bool TapEntrance(uint id) => Manager is { } m && m.DicMainEntrance.TryGetValue(id, out var item) && item.Entrance != null
            && item.GameObject.ActiveInHierarchy && Tap(item.Entrance.GameObject, "DialogMain/" + item.EntranceTableData?.FunctionUI);
    }
}
