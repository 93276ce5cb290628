namespace Client;

/// <summary>The prayer screen's data: the censer's level and reiki, the faction's prayer record as received, the prayers left today.</summary>
public sealed class PrayData
{
    public uint censerGrade;
    public uint curReikiValue;
    public int count;
    public List<PrayEventData> prayEventList = new();
    public uint todayIsPrayNum;
}
