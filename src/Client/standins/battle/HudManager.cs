/*
 * Hands out pooled displays and lists each from its spawn callback until it is disposed.
 */
namespace Client;

/// <summary>Stand-in of the head-up display manager until the displays land: displays from the shared pool.</summary>
public static class HudManager
{
    private static readonly List<HUD> s_huds = new();

    static HudManager() => EngineStatics.Register(static () => s_huds.Clear());

    public static IReadOnlyList<HUD> Huds => s_huds;

    public static void CreateHud(Action<HUD> callBack) =>
        PWPoolManager.Instance.PublicPool.SpawnPoolByName("HUD", go =>
        {
            // Without an object nothing is listed and callBack is not run.
            if (go == null) return;
            // A reused pool object may already carry its HUD, so one is added only when missing.
            var hud = go.GetOrAddComponent<HUD>();
            s_huds.Add(hud);
            callBack(hud);
        });

    public static void DisposeHUD(HUD? hud)
    {
        if (hud == null) return;
        s_huds.Remove(hud);
        PWPoolManager.Instance.PublicPool.DespawnObjToPool(hud.Transform);
    }
}
