namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class ClothStoreLeg
    {
        /// <summary>The first dress (the role's own, not worn since the spare dress was saved) and the spare dress.</summary>
        private const uint FirstDress = 30002;

        /// <summary>
        /// The shop's dresses, none of them one the role owns for good; then in the wardrobe, as a person tries a dress the role
        /// owns: its information, its try-on button, the save wearing it (no checkout) with both buttons grey after; then the
        /// spare dress tried on and reset, greying both again.
        /// </summary>
        private IEnumerable<Step> WalkOwnedDressInShop()
        {
            yield return Step("cloth store shop dresses",
                Then(
                    Press<DialogClothStore>("MainPanel/SkinsList/SkinReturnBtn"),
                    Until(() => ClothStore.GridShown),
                    Press<DialogClothStore>("MainPanel/SkinsPanel/ClotheBtn")),
                () => ClothStore.SkinListShown && ClothStore.listViewSkinList.Count > 0
                    && ClothStore.listViewSkinList.All(r => r.storeTableData?.Type == SkinType.CLOTHES),
                "the shop's dresses");
            options.Print("smoke: cloth store shop dresses " + string.Join(", ",
                ClothStore.listViewSkinList.Select(r => r.ShownName + " " + r.ShownPrice)));
            // what the role owns for good is not on sale to it
            if (ClothStore.listViewSkinList.FirstOrDefault(r => r.storeTableData is { SkinIdList.Count: > 0 } s
                    && s.SkinIdList.All(OwnedForGood)) is { } owned)
                throw Fault("the shop sells " + owned.ShownName + " at " + owned.ShownPrice + ", which the role owns for good");

            yield return Step("cloth store owned dress tried on",
                Then(
                    Press<DialogClothStore>("MainPanel/MySkinsBtn"),
                    Until(() => ClothStore.currentClothStoreType == ClothStoreType.MySkin && ClothStore.GridShown),
                    Press<DialogClothStore>("MainPanel/SkinsPanel/ClotheBtn"),
                    Until(() => ClothStore.listViewSkinList.Any(r => r.Data?.Id == FirstDress)),
                    Press(() => TapOwnedRow(FirstDress)),
                    Until(() => ClothStore.InfoShown),
                    Press<DialogClothStore>("SkinInfoPanel/TestChangeBtn")),
                () => ClothStore.mySkinDict.TryGetValue(SkinType.CLOTHES, out var r) && r.Id == FirstDress
                    && ClothStore.shopSkinDict.Count == 0 && !ClothStore.InfoShown && !ClothStore.MaskShown && !ClothStore.SaveLooksIdle,
                "the role's first dress tried on from the wardrobe by its try-on button, save and reset lit");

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
                    Press(() => TapOwnedRow(SpareDress)),
                    Until(() => ClothStore.InfoShown),
                    Press<DialogClothStore>("SkinInfoPanel/TestChangeBtn"),
                    Until(() => !ClothStore.SaveLooksIdle && !ClothStore.MaskShown),
                    Press<DialogClothStore>("ResetBtn")),
                () => ClothStore.shopSkinDict.Count == 0 && ClothStore.mySkinDict.Count == 0 && ClothStore.SaveLooksIdle
                    && SkinsData.GetEquipSkin(FirstDress),
                "the spare dress tried on and reset: nothing left to save, save and reset grey");
        }

        private static bool OwnedForGood(uint skinId) =>
            SkinsData.mySkins.SkinList.Any(o => o.Id == skinId && o.TimeType == SkinTimeType.FOREVER);

        /// <summary>Taps a wardrobe row by its skin id.</summary>
        private bool TapOwnedRow(uint skinId) =>
            Tap(ClothStore.listViewSkinList.First(r => r.Data?.Id == skinId).Button.GameObject,
                "DialogClothStore/the row of " + skinId);
    }
}
