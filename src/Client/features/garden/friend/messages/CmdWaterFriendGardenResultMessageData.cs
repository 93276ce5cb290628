namespace Client;

/// <summary>A watering of a friend's garden: the pots the server watered and the fertiliser it earned.</summary>
public sealed record CmdWaterFriendGardenResultMessageData(uint SuccessCount, uint GetFertilizerCount);
