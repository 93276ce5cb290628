namespace Client;

/// <summary>A water-all reply: the watered pots, the fertiliser gained and whether the player watered.</summary>
public sealed record WaterAllFlowerResult(List<uint> FlowerpotIDList, uint GetFertilizeCount, bool IsSelf);
