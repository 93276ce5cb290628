namespace Client;

/// <summary>
/// Makes battle units of one component kind from pooled "Character" copies: each copy goes under
/// the characters' layer at scale 1, gets the component, is initialised with the oldest waiting
/// record and registered under its temp id.
/// </summary>
public abstract class BattleUnitGenerator<T> : GeneratorBase where T : PWActor, new()
{
    public const string Template = "Character";

    public override PWPoolBase? GetPool() => PWPoolManager.Instance.CharacterPool;

    public override void CreateUnit(stSceneCreateCret stCmd) => SpawnFor(stCmd, Template);

    public override void OnCreateOK(GameObject? obj)
    {
        if (!TakeRecord(obj, out var stCmd)) return;
        if (UITools.HasInstance) obj!.Transform.SetParent(UITools.Instance.CharacterSkins, false);
        obj!.Transform.LocalScale = System.Numerics.Vector3.One;
        var unit = obj.GetOrAddComponent<T>();
        unit.Init(stCmd);
        this[stCmd.TempID] = unit;
    }
}
