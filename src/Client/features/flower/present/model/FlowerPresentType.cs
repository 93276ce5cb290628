namespace Client;

/// <summary>Who a gift went to (one byte on the wire).</summary>
public enum FlowerPresentType : byte
{
    NONE = 0,
    GIVE_TO_STRANGER = 1,
    GIVE_TO_FRIEND = 2,
    GIVE_TO_FACTION = 3,
}
