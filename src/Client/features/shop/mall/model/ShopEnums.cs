namespace Client;

/// <summary>The mall page (or small shop) a goods is listed in.</summary>
[FeatureFace]
public enum ShoppingItemType
{
    NewItem = 1,
    StrengthenMaterial = 2,
    Weekly = 3,
    Daily = 4,
    Seed = 5,
    Flower = 6,
    CatToy = 7,
    CatFood = 8,
    CompainGift = 9,
    VageSeed = 10,
    FoodMaterial = 11,
    FoodDishes = 12,
    Privilege = 20,
}

/// <summary>The card a goods needs before it can be bought.</summary>
public enum ShopPrivilegeType
{
    None = 0,
    Month = 1,
    Week = 2,
}

/// <summary>The corner tag of a goods.</summary>
public enum TagType
{
    None = 0,
    New = 1,
    Hot = 2,
    SpecialOffer = 3,
    VIPTag = 4,
}

/// <summary>When a goods' buy limit starts again.</summary>
public enum BuyPeriodType
{
    EveryDayBuy = 1,
    ForeverBuy = 2,
    WeekBuy = 3,
}

/// <summary>The currency of a goods' price.</summary>
[FeatureFace]
public enum CurrencyType
{
    Silver = 1,
    Gold = 2,
}

/// <summary>Whether a goods is offered at all.</summary>
public enum ShopShowType
{
    DontShow = 0,
    Show = 1,
}
