/*
 * Holds the latest biography list, challenge result and sweep; each update replaces the earlier
 * value, then logs the call without notifying observers.
 */
namespace Client;

/// <summary>Stand-in of the biography data until the biography screens land: it keeps what the messages hand it.</summary>
public sealed class DialogBiographyData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.BIOGRAPHY;

    public BiographyLevelListData? List { get; private set; }
    /// <summary>
    /// Null until a result arrives, which keeps "no result" distinct from a result of 0.
    /// </summary>
    public byte? Challenge { get; private set; }
    public BiographySweepData? Sweep { get; private set; }

    public void UpdateBagList(BiographyLevelListData list)
    {
        List = list;
        // Logs only the entry count: two entries give UpdateBagList(2).
        StandinCallLog.Add("DialogBiographyData.UpdateBagList(" + list.BiographyLevelList.Count + ")");
    }

    public void UpdateChallenge(byte result)
    {
        Challenge = result;
        StandinCallLog.Add("DialogBiographyData.UpdateChallenge(" + result + ")");
    }

    public void SweepBack(BiographySweepData sweep)
    {
        Sweep = sweep;
        StandinCallLog.Add("DialogBiographyData.SweepBack(" + sweep.Back + ")");
    }
}
