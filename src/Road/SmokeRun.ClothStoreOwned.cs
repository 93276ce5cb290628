namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class ClothStoreLeg
    {
        /// <summary>The first dress (the role's own, not worn since the spare dress was saved), its skin, and the spare dress's
        /// store id.</summary>
        private const uint FirstDressStoreId = 40012, FirstDress = 30002, SpareDressStoreId = 40016;

        /// <summary>
        /// In the shop, as a person tries a dress the role owns: its information, its try-on button, the save wearing it (no
        /// checkout: the role owns it) with both buttons grey after; then another owned dress tried on and reset, greying both again.
        /// </summary>
        private IEnumerable<Step> WalkOwnedDressInShop()
        {
            yield return Step("cloth store owned dress tried on",
                Then(
                    Press<DialogClothStore>("MainPanel/SkinsList/SkinReturnBtn"),
                    Until(() => ClothStore.GridShown),
                    Press<DialogClothStore>("MainPanel/SkinsPanel/ClotheBtn"),
                    Until(() => ClothStore.listViewSkinList.Any(r => r.storeTableData?.Id == FirstDressStoreId)),
                    Press(() => TapShopRow(FirstDressStoreId)),
                    Until(() => ClothStore.InfoShown),
                    Press<DialogClothStore>("SkinInfoPanel/TestChangeBtn")),
                () => ClothStore.shopSkinDict.TryGetValue(SkinType.CLOTHES, out var id) && id == FirstDressStoreId
                    && !ClothStore.InfoShown && !ClothStore.MaskShown && !ClothStore.SaveLooksIdle,
                "the role's first dress tried on from the shop by its try-on button, save and reset lit");

            string saved = Lang(DialogClothStore.SavedTipId);
            yield return Step("cloth store owned dress saved",
                Press<DialogClothStore>("SaveBtn"),
                () => LastTip == saved && SkinsData.GetEquipSkin(FirstDress) && !Shown<DialogClothStoreSettlement>()
                    && ClothStore.shopSkinDict.Count == 0 && ClothStore.mySkinDict.Count == 0 && ClothStore.SaveLooksIdle,
                "the owned dress worn by the save without a checkout, save and reset grey",
                shows: () => Control<DialogClothStore>("SaveBtn"),
                tips: [saved]);

            yield return Step("cloth store tried and reset",
                Then(
                    Press(() => TapShopRow(SpareDressStoreId)),
                    Until(() => ClothStore.InfoShown),
                    Press<DialogClothStore>("SkinInfoPanel/TestChangeBtn"),
                    Until(() => !ClothStore.SaveLooksIdle && !ClothStore.MaskShown),
                    Press<DialogClothStore>("ResetBtn")),
                () => ClothStore.shopSkinDict.Count == 0 && ClothStore.mySkinDict.Count == 0 && ClothStore.SaveLooksIdle
                    && SkinsData.GetEquipSkin(FirstDress),
                "the spare dress tried on and reset: nothing left to save, save and reset grey");
        }

        /// <summary>Taps a shop row by its store id.</summary>
        private bool TapShopRow(uint storeId) =>
            Tap(ClothStore.listViewSkinList.First(r => r.storeTableData?.Id == storeId).Button.GameObject,
                "DialogClothStore/the row of " + storeId);
    }
}
