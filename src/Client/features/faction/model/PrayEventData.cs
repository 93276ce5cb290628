namespace Client;

/// <summary>One prayer of the faction's record: who prayed, what was burned, the reiki added and the second amount gained.</summary>
public sealed class PrayEventData
{
    public string userName = "";
    public string censerName = "";
    public ulong reikiAddValue;
    public uint exeAddValue;
}
