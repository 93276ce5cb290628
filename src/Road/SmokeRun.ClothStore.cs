using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> ClothStoreSteps =>
        ["cloth store", "cloth store suits", "cloth store try-on", "cloth store saved", "cloth store piece info",
            "cloth store shop try-on", "cloth store checkout", "cloth store bought", "cloth store shop dresses",
            "cloth store owned dress tried on",
            "cloth store owned dress saved", "cloth store tried and reset", "back from the cloth store"];

    private sealed partial class ClothStoreLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ClothStoreSteps;

        protected override IEnumerable<Step> Walk() => WalkClothStore();

        /// <summary>The court building whose second NPC keeps the cloth store, and
        /// the level the building opens at (the store itself at 12).</summary>
        private const uint ClothStoreBuilding = 1005;
        private const uint ClothStoreLevel = 12;

        /// <summary>The owned dress the new role does not wear yet, and the shop's pouch it buys.</summary>
        private const uint SpareDress = 30008, PouchStoreId = 40021, PouchSkin = 30019;

        private static DialogClothStore ClothStore => Dialog<DialogClothStore>();

        private static DialogChangeSkinsData SkinsData => DataOf<DialogChangeSkinsData>();

        /// <summary>
        /// The cloth store from the court: the wardrobe's suits and back to the grid, the spare dress dragged onto the model and saved
        /// (the sandbox wears it), then the shop's pouch opened in its information, tried on by its button,
        /// saved into the checkout and bought;
        /// back by the top bar's return.
        /// </summary>
        private IEnumerable<Step> WalkClothStore()
        {
            yield return Step("cloth store",
                Then(LiftByGm(ClothStoreLevel), GoldByGm(100)),
                EnterClothStore,
                "the cloth store from the court on its wardrobe grid",
                shows: Opens<DialogClothStore>());

            yield return Step("cloth store suits",
                Press<DialogClothStore>("MainPanel/SkinsPanel/SuitBtn"),
                () => ClothStore.SuitListShown && ClothStore.listViewSuitList.Count > 0,
                "the wardrobe's suits");
            options.Print("smoke: cloth store suits " + string.Join(", ",
                ClothStore.listViewSuitList.Select(r => r.ShownName + " " + r.ShownCount)));

            yield return Step("cloth store try-on",
                Then(
                    Press<DialogClothStore>("MainPanel/SuitList/SuitReturnBtn"),
                    Until(() => ClothStore.GridShown),
                    Press<DialogClothStore>("MainPanel/SkinsPanel/ClotheBtn"),
                    Until(() => ClothStore.SkinListShown),
                    Press(() => DragRowOntoModel(SpareDress))),
                () => ClothStore.mySkinDict.TryGetValue(SkinType.CLOTHES, out var r) && r.Id == SpareDress && !ClothStore.MaskShown,
                "the spare dress on the model");
            options.Print("smoke: cloth store wardrobe " + string.Join(", ", ClothStore.listViewSkinList.Select(r => r.ShownName))
                + "; power " + ClothStore.OutfitPower);

            string saved = Lang(DialogClothStore.SavedTipId);
            yield return Step("cloth store saved",
                Press<DialogClothStore>("SaveBtn"),
                () => LastTip == saved && SkinsData.GetEquipSkin(SpareDress) && ClothStore.mySkinDict.Count == 0,
                "the dress saved by the sandbox",
                shows: () => Control<DialogClothStore>("SaveBtn"),
                tips: [saved]);

            yield return Step("cloth store piece info",
                Then(
                    Press<DialogClothStore>("MainPanel/ShopSkinsBtn"),
                    Press<DialogClothStore>("MainPanel/SkinsPanel/OrnamentBtn"),
                    Until(() => ClothStore.listViewSkinList.Any(r => r.storeTableData?.Id == PouchStoreId)),
                    Press(() => Tap(ClothStore.listViewSkinList.First(r => r.storeTableData?.Id == PouchStoreId).Button.GameObject,
                        "DialogClothStore/the pouch's row"))),
                () => ClothStore.InfoShown && ClothStore.InfoName.Length > 0,
                "the pouch's information");
            options.Print("smoke: cloth store shop " + string.Join(", ",
                ClothStore.listViewSkinList.Select(r => r.ShownName + " " + r.ShownPrice))
                + "; info " + string.Join(" ", ClothStore.InfoName, ClothStore.InfoKind, ClothStore.InfoDuration));

            yield return Step("cloth store shop try-on",
                Press<DialogClothStore>("SkinInfoPanel/TestChangeBtn"),
                () => ClothStore.shopSkinDict.TryGetValue(SkinType.ORNAMENT, out var id) && id == PouchStoreId && !ClothStore.InfoShown
                    && !ClothStore.MaskShown,
                "the shop's pouch on the model");

            yield return Step("cloth store checkout",
                Press<DialogClothStore>("SaveBtn"),
                () => Shown<DialogClothStoreSettlement>() && Dialog<DialogClothStoreSettlement>().Rows.Select(r =>
                    r.Table?.Id).SequenceEqual([PouchStoreId]),
                "the checkout with the pouch");

            string bought = Lang(DialogClothStoreSettlement.BoughtTipId);
            yield return Step("cloth store bought",
                Press<DialogClothStoreSettlement>("SettlementPanel/BuyBtn"),
                () => LastTip == bought && SkinsData.GetEquipSkin(PouchSkin) && !Shown<DialogClothStoreSettlement>()
                    && ClothStore.shopSkinDict.Count == 0 && ClothStore.SaveLooksIdle,
                "the pouch bought and worn, nothing left to save",
                shows: Tips,
                tips: [bought]); // the shop hides the purse and keeps a piece on sale looking unowned: the tip tells the purchase
            options.Print("smoke: cloth store bought; worn " + string.Join(", ", SkinsData.GetEquipSkinIdList()));

            foreach (var step in WalkOwnedDressInShop()) yield return step;

            yield return Step("back from the cloth store",
                null,
                () => BackFrom(() => Shown<DialogClothStore>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>()),
                "the main screen after the cloth store");
        }

        /// <summary>The court map, the store's building, its cloth-store NPC; true on the wardrobe grid with the model dressed.</summary>
        private bool EnterClothStore()
        {
            if (Shown<DialogClothStore>())
                return ClothStore.GridShown && ClothStore.currentClothStoreType == ClothStoreType.MySkin
                    && ClothStore.roleSkin is { IsDestroyed: false } && !ClothStore.MaskShown;
            if (Shown<DialogBuilding>())
            {
                if (DataOf<DialogCourtData>().CurrentBuildingID == ClothStoreBuilding) TapNpc(2);
                return false;
            }
            if (Shown<DialogUpgrade>()) Tap<DialogUpgrade>("Panel/CloseBtn");
            else if (Shown<DialogCourt>()) TapBuilding(ClothStoreBuilding);
            else if (Shown<DialogMain>()) Tap<DialogMain>("Region0/CourtBtn");
            return false;
        }

        /// <summary>Drags the row of a piece (by its skin id in the wardrobe, its store id in the shop) sideways onto the model.</summary>
        private bool DragRowOntoModel(uint id)
        {
            var row = ClothStore.listViewSkinList.FirstOrDefault(r => ClothStore.currentClothStoreType == ClothStoreType.MySkin
                ? r.Data?.Id == id : r.storeTableData?.Id == id);
            return Drag(row?.GameObject, "DialogClothStore/the row of " + id, ClothStore.CharacterPanel.GameObject);
        }
    }
}
