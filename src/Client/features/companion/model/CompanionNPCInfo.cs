namespace Client;

/// <summary>One companion's intimacy as the server reports it; the roster and grade values are derived on every read.</summary>
[FeatureFace]
public sealed class CompanionNPCInfo
{
    public uint NPCID;
    public uint NPCDayIntimacy;
    /// <summary>The lasting intimacy when the player last saw a grade rise.</summary>
    public uint NPCLastPerpetualIntimacy;
    public uint NPCPerpetualIntimacy;

    public CompanionNPCInfo(uint NPCID, uint NPCDayIntimacy, uint NPCLastPerpetualIntimacy, uint NPCPerpetualIntimacy)
    {
        this.NPCID = NPCID;
        this.NPCDayIntimacy = NPCDayIntimacy;
        this.NPCLastPerpetualIntimacy = NPCLastPerpetualIntimacy;
        this.NPCPerpetualIntimacy = NPCPerpetualIntimacy;
    }

    /// <summary>The roster's NPC item id; 0 without a roster row.</summary>
    public uint NPCItemID => CompanionTypeTableManager.Instance.TryGetValue(NPCID, out var row) ? row.CompanionNPCPhotoID : 0;

    /// <summary>The roster place; 1 without a roster row.</summary>
    public uint NPCOrder => CompanionTypeTableManager.Instance.TryGetValue(NPCID, out var row) ? row.CompanionNPCOrder : 1;

    public uint CurrentPerpetualIntimacyGradle => AccompanyIntimacyTableManager.Instance.GetCurrentIntimacyGardeWithIntimacy(NPCPerpetualIntimacy, NPCItemID);

    public uint NPCLastPerpertualIntimacyGradle => AccompanyIntimacyTableManager.Instance.GetCurrentIntimacyGardeWithIntimacy(NPCLastPerpetualIntimacy, NPCItemID);
}
