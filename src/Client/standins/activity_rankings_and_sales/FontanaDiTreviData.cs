namespace Client;

/// <summary>Stand-in of one wishing-fountain record: the uses left, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class FontanaDiTreviData
{
    public uint ActivityId;
    public uint Use;
}
