/*
 * Works out whether an award is reached but still unclaimed, which is what lights a red dot. Day
 * and lasting awards compare the summed intimacy with the award table through AnyAwardReached,
 * while grade awards compare one companion's own lasting intimacy through CheckNPCAward. The
 * totals and claimed lists come from the update methods of this model and are only read here; the
 * per-companion result is kept in NpcRedDotDict.
 */
namespace Client;

// The award red dots.
public sealed partial class DialogCompanionData
{
    private static bool AnyAwardReached(List<uint> awards, List<uint> claimed, uint intimacy)
    {
        foreach (uint id in awards)
        {
            if (claimed.Contains(id)) continue;
            if (!AccompanyAwardTableManager.Instance.TryGetValue(id, out var row))
            {
                GameDebugLog.LogError("Error,award " + id + " has no row");
                continue;
            }
            // The bound is inclusive: a need of 100 is met at 100 but not at 99.
            if (intimacy >= row.AwardNeewFavorabilityValue) return true;
        }
        return false;
    }

    public bool GetCompanionDayAwardRedDot() =>
        AnyAwardReached(AccompanyAwardTableManager.Instance.GetAllDayAward(), CompanionDayGetAwardList, CurrentNPCTotalIntimacy.DayIntimacy);

    public bool GetCompanionPerpetualRedDot() =>
        AnyAwardReached(AccompanyAwardTableManager.Instance.GetAllPerpetualAward(), CompanionPerpetualGetAwardList, CurrentNPCTotalIntimacy.PerpetualIntiamcy);

    /// <summary>Whether a companion (by NPC item id) has an unclaimed grade (other than 0) that its lasting intimacy reaches.</summary>
    public bool CheckNPCAward(uint npcItemID, List<uint> claimed)
    {
        var grades = AccompanyIntimacyTableManager.Instance.GetAllIntimacyGradeList(npcItemID).Where(g => g != 0 && !claimed.Contains(g)).ToList();
        var row = CompanionTypeTableManager.Instance.GetCompanionTypeTableDataWithNPCItemID(npcItemID);
        if (row == null || !m_CompanionNPCInfoDic.TryGetValue(row.CompanionNPCID, out var info))
        {
            GameDebugLog.LogError("Error:" + "companion of item " + npcItemID + " is not held");
            return false;
        }
        foreach (uint g in grades)
            if (info.NPCPerpetualIntimacy >= AccompanyIntimacyTableManager.Instance.GetUpgradeIntimacy(g, npcItemID)) return true;
        return false;
    }

    public bool GetCompanionNPCIntimacyRedDot() => GetCompanionNPCIntimacyRedDot(out _);

    public bool GetCompanionNPCIntimacyRedDot(out Dictionary<uint, bool> dots)
    {
        dots = new Dictionary<uint, bool>();
        // Only companions with an entry in the claimed map are checked; an empty claimed list
        // still counts as an entry.
        foreach (var (npcItemID, claimed) in GetNPCIntimacyGradeAwardMessageDic) dots[npcItemID] = CheckNPCAward(npcItemID, claimed);
        NpcRedDotDict = dots;
        return dots.Values.Any(static d => d);
    }

    /// <summary>
    /// Stops at the first true part, so NpcRedDotDict is rebuilt only when neither the day nor the
    /// lasting dot is lit.
    /// </summary>
    public bool GetCompanionAwardRedDotInDialogCompanion() =>
        GetCompanionDayAwardRedDot() || GetCompanionPerpetualRedDot() || GetCompanionNPCIntimacyRedDot();
}
