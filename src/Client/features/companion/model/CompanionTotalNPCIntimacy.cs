namespace Client;

/// <summary>The day's and the lasting intimacy summed over all companions.</summary>
public sealed class CompanionTotalNPCIntimacy
{
    public uint TotalDayIntimacy;
    public uint TotalpertualIntimacy;
}
