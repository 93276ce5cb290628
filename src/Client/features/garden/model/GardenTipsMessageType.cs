namespace Client;

/// <summary>The kind of a garden tip: garden 1 and 2, farm 3 and 4.</summary>
public enum GardenTipsMessageType : byte
{
    WATER_GET_FERTILIZE = 1,
    HARVEST_GET_PROP = 2,
    WATER_GET_FERTILIZE_VEGE = 3,
    HARVEST_GET_PROP_VEGE = 4,
}
