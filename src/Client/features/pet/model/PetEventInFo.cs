namespace Client;

/// <summary>One travel event: the event, the pet, its rewards (item → count) and when it happened (date ticks).</summary>
public sealed class PetEventInFo
{
    public uint travelEventId;
    public uint petId;
    public Dictionary<uint, uint> travelReward = new();
    public long happendTime;
}
