/*
 * Keeps one record per activity id in the KneadFace map and notifies observers of server answers.
 * Whole records replace the stored one, while a successful start or purchase changes only the
 * counts. The dot needs both a set redDot and attempts left.
 */
namespace Client;

/// <summary>The activity data's knead-face records: attempts left and bought, and the first-state red dot.</summary>
public partial class DialogActivityData
{
    public const uint KneadFaceActivityId = 128;

    /// <summary>The first state of an activity lights its dot; every later state puts it out.</summary>
    public void InitKneadFaceData(KneadFaceData record)
    {
        // Must run before the store below: once the key is in the map, the dot would never light.
        record.redDot = !KneadFace.ContainsKey(record.ActivityId);
        KneadFace[record.ActivityId] = record;
        Notify(DialogActivityDataType.INIT_KNEADFACE_DATA, record);
    }

    public void StarTeach(KneadFaceErr state, uint activityId, uint operationCount, uint buyedCount)
    {
        // A failed start leaves the counts alone, but observers still get the state.
        if (state == KneadFaceErr.Succ) StoreCounts(activityId, operationCount, buyedCount, newDot: true);
        Notify(DialogActivityDataType.START_TEACH, state);
    }

    public void BuyKneadFaceCount(KneadFaceErr state, uint activityId, uint operationCount, uint buyedCount)
    {
        if (state == KneadFaceErr.Succ) StoreCounts(activityId, operationCount, buyedCount, newDot: false);
        Notify(DialogActivityDataType.KNEADFACEADDCOUNT, state);
    }

    private void StoreCounts(uint activityId, uint operationCount, uint buyedCount, bool newDot)
    {
        // newDot matters only when the record is made here; an existing one keeps its redDot. A
        // purchase for an unknown id therefore starts unlit, a start lit.
        if (!KneadFace.TryGetValue(activityId, out var r)) KneadFace[activityId] = r = new KneadFaceData { redDot = newDot };
        r.ActivityId = activityId;
        r.OperationCount = operationCount;
        r.buyedCount = buyedCount;
    }

    public void RefreshCount(List<KneadFaceData> records)
    {
        foreach (var r in records)
        {
            // Unlike the first-state path, a refresh puts the dot out even for an id not held
            // before.
            r.redDot = false;
            KneadFace[r.ActivityId] = r;
        }
        Notify(DialogActivityDataType.KNEADFACEAUTOREFRESHCOUNT, null);
    }

    public void GetKneadFaceReward(KneadFaceRewardData data) => Notify(DialogActivityDataType.KNEADFACEGETREWARD, data);

    public bool KneadFaceUpgrade(uint activityId) => KneadFace.TryGetValue(activityId, out var r) && r.OperationCount != 0 && r.redDot;

    public bool KneadFaceUpgrade() => KneadFaceUpgrade(KneadFaceActivityId);
}
