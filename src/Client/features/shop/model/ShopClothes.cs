namespace Client;

/// <summary>Which clothes rewards a player may get.</summary>
internal static class ShopClothes
{
    /// <summary>A clothes item belongs to the player's gender by its clothes-store row; one without a row belongs to none.</summary>
    public static bool ForPlayersGender(uint itemId) =>
        ClotheStoreTableManager.Instance.TryGetValue(itemId, out var store) && store != null && store.GenderType == UserInfo.Instance.Gender;

    /// <summary>Whether the player may get <paramref name="itemId"/>: anything but clothes of another gender.</summary>
    public static bool Fits(uint itemId) => !ItemTableManager.Instance.IsClothes(itemId) || ForPlayersGender(itemId);
}
