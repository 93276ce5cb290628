namespace Client;

/// <summary>Stand-in of one single-pay tier: paid and taken counts, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class SinglePayData
{
    public uint Pay;
    public uint Count;
}
