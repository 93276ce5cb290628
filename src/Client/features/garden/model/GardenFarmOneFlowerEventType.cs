namespace Client;

/// <summary>The action of a one-pot request, echoed in its reply.</summary>
public enum GardenFarmOneFlowerEventType : byte
{
    NONE = 0,
    SEED = 1,
    WATER = 2,
    FERTILIZE = 3,
    UPROOT = 4,
    HARVEST = 5,
    ONEMATURE = 6,
}
