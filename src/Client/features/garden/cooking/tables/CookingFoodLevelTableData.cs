namespace Client;

/// <summary>One cooking level and the experience it needs to reach the next.</summary>
public sealed class CookingFoodLevelTableData
{
    public uint cookingLv;
    public uint cookingExpNeedNextLv;
}
