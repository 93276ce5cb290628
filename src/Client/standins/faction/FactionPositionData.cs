namespace Client;

/// <summary>Stand-in of one post of the post list until its screen lands: what the faction data keeps of it.</summary>
public sealed class FactionPositionData
{
}
