namespace Client;

/// <summary>The change codes of the item data model, with what each carries.</summary>
public enum DialogBagDataType
{
    /// <summary>The stacks changed: after a push the push's <see cref="ItemBaseData"/> list, after a deletion the model's own <see cref="ItemData"/> list.</summary>
    BAGLIST = 1,
    /// <summary>The grid count (uint).</summary>
    BAGGRID = 2,
    /// <summary>The compose reply (<see cref="ComposeItemData"/>).</summary>
    COMPOSE = 3,
    /// <summary>The gains of an item or gift use (<see cref="UseItemData"/>).</summary>
    USE_ITEM = 4,
    /// <summary>The bag order may have changed (no payload).</summary>
    SORT = 5,
    /// <summary>The new records of the known stacks a push replaced (list of <see cref="ItemData"/>, in push order).</summary>
    UPDATE_ITEM_LIST = 6,
    /// <summary>The gains of a piece sale (<see cref="UseItemData"/>).</summary>
    SELL_PIECES = 7,
    /// <summary>A gift stack a push carried (<see cref="ItemData"/>).</summary>
    GET_GIFT = 8,
    /// <summary>The grid purchase result (byte).</summary>
    BUY_GRID = 9,
}
