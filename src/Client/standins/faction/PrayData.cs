namespace Client;

/// <summary>Stand-in of the prayer screen's data until its screen lands: what the faction data keeps of it.</summary>
public sealed class PrayData
{
}
