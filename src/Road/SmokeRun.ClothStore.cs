using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> ClothStoreSteps =>
        ["cloth store", "cloth store suits", "cloth store try-on", "cloth store saved", "cloth store piece info", "cloth store shop try-on", "cloth store checkout", "cloth store bought", "back from the cloth store"];

    private sealed partial class ClothStoreLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ClothStoreSteps;

        public override IEnumerable<int> Walk() => WalkClothStore();

        private static readonly int ClothStoreStep = Steps.IndexOf("cloth store");

        /// <summary>The court building whose second NPC keeps the cloth store, and the level the building opens at (the store itself at 12).</summary>
        private const uint ClothStoreBuilding = 1005;
        private const uint ClothStoreLevel = 12;

        /// <summary>The owned dress the new role does not wear yet, and the shop's pouch it buys.</summary>
        private const uint SpareDress = 30008, PouchStoreId = 40021, PouchSkin = 30019;

        private static DialogClothStore ClothStore => ZRUIHelper.Instance.GetInstance<DialogClothStore>();

        private static DialogChangeSkinsData SkinsData => ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();

        /// <summary>
        /// The cloth store from the court: the wardrobe's suits and back to the grid, the spare dress dragged onto the model and saved
        /// (the sandbox wears it), then the shop's pouch opened in its information, tried on by its button,
        /// saved into the checkout and bought;
        /// back by the top bar's return.
        /// </summary>
        private IEnumerable<int> WalkClothStore()
        {
            int s = ClothStoreStep;
            foreach (var _ in Reach(s, Then(LiftByGm(ClothStoreLevel), GoldByGm(100)), EnterClothStore, "the cloth store from the court on its wardrobe grid")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(s)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 1, Press<DialogClothStore>("MainPanel/SkinsPanel/SuitBtn"),
                    () => ClothStore.SuitListShown && ClothStore.listViewSuitList.Count > 0, "the wardrobe's suits")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cloth store suits " + string.Join(", ", ClothStore.listViewSuitList.Select(r => r.ShownName + " " + r.ShownCount)));
            if (StopsAt(s + 1)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 2, Then(Press<DialogClothStore>("MainPanel/SuitList/SuitReturnBtn"), Until(() => ClothStore.GridShown),
                        Press<DialogClothStore>("MainPanel/SkinsPanel/ClotheBtn"), Until(() => ClothStore.SkinListShown), Press(() => DragRowOntoModel(SpareDress))),
                    () => ClothStore.mySkinDict.TryGetValue(SkinType.CLOTHES, out var r) && r.Id == SpareDress && !ClothStore.MaskShown, "the spare dress on the model")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cloth store wardrobe " + string.Join(", ", ClothStore.listViewSkinList.Select(r => r.ShownName)) + "; power " + ClothStore.OutfitPower);
            if (StopsAt(s + 2)) { yield return 0; yield break; }

            string saved = LanguageTableManager.Instance.GetContent(DialogClothStore.SavedTipId);
            _expectedTips = [saved];
            foreach (var _ in Reach(s + 3, Press<DialogClothStore>("SaveBtn"),
                    () => TipManager.Instance.Last == saved && SkinsData.GetEquipSkin(SpareDress) && ClothStore.mySkinDict.Count == 0, "the dress saved by the sandbox")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(s + 3)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 4, Then(Press<DialogClothStore>("MainPanel/ShopSkinsBtn"), Press<DialogClothStore>("MainPanel/SkinsPanel/OrnamentBtn"),
                        Until(() => ClothStore.listViewSkinList.Any(r => r.storeTableData?.Id == PouchStoreId)),
                        Press(() => Tap(ClothStore.listViewSkinList.First(r => r.storeTableData?.Id == PouchStoreId).Button.GameObject, "DialogClothStore/the pouch's row"))),
                    () => ClothStore.InfoShown && ClothStore.InfoName.Length > 0, "the pouch's information")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cloth store shop " + string.Join(", ", ClothStore.listViewSkinList.Select(r => r.ShownName + " " + r.ShownPrice))
                + "; info " + string.Join(" ", ClothStore.InfoName, ClothStore.InfoKind, ClothStore.InfoDuration));
            if (StopsAt(s + 4)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 5, Press<DialogClothStore>("SkinInfoPanel/TestChangeBtn"),
                    () => ClothStore.shopSkinDict.TryGetValue(SkinType.ORNAMENT, out var id) && id == PouchStoreId && !ClothStore.InfoShown && !ClothStore.MaskShown, "the shop's pouch on the model")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(s + 5)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 6, Press<DialogClothStore>("SaveBtn"), () => ZRUIHelper.Instance.DialogVisible<DialogClothStoreSettlement>()
                    && ZRUIHelper.Instance.GetInstance<DialogClothStoreSettlement>().Rows.Select(r => r.Table?.Id).SequenceEqual([PouchStoreId]), "the checkout with the pouch")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(s + 6)) { yield return 0; yield break; }

            string bought = LanguageTableManager.Instance.GetContent(DialogClothStoreSettlement.BoughtTipId);
            _expectedTips = [bought];
            foreach (var _ in Reach(s + 7, Press<DialogClothStoreSettlement>("SettlementPanel/BuyBtn"),
                    () => TipManager.Instance.Last == bought && SkinsData.GetEquipSkin(PouchSkin) && !ZRUIHelper.Instance.DialogVisible<DialogClothStoreSettlement>(), "the pouch bought and worn")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: cloth store bought; worn " + string.Join(", ", SkinsData.GetEquipSkinIdList()));
            if (StopsAt(s + 7)) { yield return 0; yield break; }

            foreach (var _ in Reach(s + 8, null, () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogClothStore>(), () => ZRUIHelper.Instance.DialogVisible<DialogBuilding>(),
                    () => ZRUIHelper.Instance.DialogVisible<DialogCourt>()), "the main screen after the cloth store")) yield return _result;
            if (_failure != null) yield return Fail();
        }

        /// <summary>The court map, the store's building, its cloth-store NPC; true on the wardrobe grid with the model dressed.</summary>
        private bool EnterClothStore()
        {
            var registry = ZRUIHelper.Instance;
            if (registry.DialogVisible<DialogClothStore>())
                return ClothStore.GridShown && ClothStore.currentClothStoreType == ClothStoreType.MySkin && ClothStore.roleSkin is { IsDestroyed: false } && !ClothStore.MaskShown;
            if (registry.DialogVisible<DialogBuilding>())
            {
                if (ZRDataSubjectManager.Instance.GetData<DialogCourtData>().CurrentBuildingID == ClothStoreBuilding) TapNpc(2);
                return false;
            }
            if (registry.DialogVisible<DialogUpgrade>()) Tap<DialogUpgrade>("Panel/CloseBtn");
            else if (registry.DialogVisible<DialogCourt>()) TapBuilding(ClothStoreBuilding);
            else if (registry.DialogVisible<DialogMain>()) Tap<DialogMain>("Region0/CourtBtn");
            return false;
        }

        /// <summary>Drags the row of a piece (by its skin id in the wardrobe, its store id in the shop) sideways onto the model.</summary>
        private bool DragRowOntoModel(uint id)
        {
            var row = ClothStore.listViewSkinList.FirstOrDefault(r => ClothStore.currentClothStoreType == ClothStoreType.MySkin ? r.Data?.Id == id : r.storeTableData?.Id == id);
            return Drag(row?.GameObject, "DialogClothStore/the row of " + id, ClothStore.CharacterPanel.GameObject);
        }
    }
}
