namespace Client;

/// <summary>Routes creation records to the generator of their visual type and finds units by temp id over all generators.</summary>
[FeatureFace]
public static class UnitFactory
{
    /// <summary>Creates the unit of a record, unless its generator already holds the temp id (logged) or its type has none.</summary>
    public static void CreateSceneUnit(stSceneCreateCret stCmd)
    {
        var generator = GeneratorBase.GetGenerator(stCmd.CharacterType);
        if (generator == null) return;
        if (generator.ContainsKey(stCmd.TempID))
        {
            GameDebugLog.Log("tempID重复 ==" + stCmd.TempID);
            return;
        }
        generator.CreateUnit(stCmd);
    }

    public static Dictionary<uint, VisualBaseCom>? GetUnitDic(VisualType visualType) => GeneratorBase.GetGenerator(visualType)?.GetUnitDictionary();

    public static VisualBaseCom? GetUnit(uint id) => GeneratorBase.GetUnitByID(id);

    public static Npc? GetNpcByID(uint id) => (GeneratorBase.GetGenerator(VisualType.Npc) as NpcGenerator)?.GetNpcByRealID(id);

    /// <summary>Deletes a unit through its kind's generator and announces it with "REMOVE_UNIT".</summary>
    public static void RemoveUnit(uint id)
    {
        var unit = GetUnit(id);
        if (unit == null) return;
        var generator = GeneratorBase.GetGenerator(unit.UnitVisualType);
        if (generator != null && generator.DeleteUnit(id)) Messenger.Instance.BroadCastEventMsg(MessageEventType.REMOVE_UNIT, id);
    }

    /// <summary>Disposes every unit of every generator.</summary>
    public static void Clear()
    {
        foreach (var type in Enum.GetValues<VisualType>()) GeneratorBase.GetGenerator(type)?.DeleteAll();
    }
}
