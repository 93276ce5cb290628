namespace Client;

/// <summary>Stand-in of one staff task until its screen lands: what the faction data keeps of it.</summary>
public sealed class FactionStaffTaskData
{
}
