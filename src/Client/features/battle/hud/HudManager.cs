using System.Numerics;

namespace Client;

/// <summary>
/// The displays: taken from the public pool, put on the battle scene's display layer and, once a
/// frame after every update, placed above their units.
/// </summary>
[FeatureFace]
public sealed class HudManager : SingletonTemplate<HudManager>
{
    public const string PoolName = "HUD";

    public readonly Vector3 offsetPos = new(0, 260, 0);
    private readonly List<HUD> lstHUD = new();
    private readonly Action _place;
    private bool _placing;

    public HudManager()
    {
        _place = PlaceAll;
        StartPlacing();
    }

    public IReadOnlyList<HUD> Huds => lstHUD;

    public void CreateHud(Action<HUD> callBack) =>
        PWPoolManager.Instance.PublicPool.SpawnPoolByName(PoolName, go =>
        {
            if (go == null || go.IsDestroyed) return;
            var hud = go.GetOrAddComponent<HUD>();
            hud.Init();
            var t = go.Transform;
            if (UITools.HasInstance) t.SetParent(UITools.Instance.HUD, false);
            t.LocalEulerAngles = Vector3.Zero;
            t.LocalScale = Vector3.One;
            go.SetActive(true);
            lstHUD.Add(hud);
            StartPlacing();
            callBack(hud);
        });

    public void DisposeHUD(HUD? hud)
    {
        if (hud == null || !lstHUD.Remove(hud)) return;
        hud.Dispose();
    }

    /// <summary>The combat is over: the displays stay where they are.</summary>
    public void OnCombatFinish(Scene? scene, CombatFinishReason reason)
    {
        if (!_placing) return;
        _placing = false;
        MonoEvent.Instance.RemoveLateUpdateEvent(_place);
    }

    // a later display (the next battle, the city's characters) starts the placement again
    private void StartPlacing()
    {
        if (_placing) return;
        _placing = true;
        MonoEvent.Instance.AddLateUpdateEvent(_place);
    }

    private void PlaceAll()
    {
        for (int i = 0; i < lstHUD.Count; i++)
        {
            var hud = lstHUD[i];
            var unit = hud.Com?.TransformOwner;
            if (unit == null || unit.GameObject.IsDestroyed || hud.IsDestroyed) continue;
            hud.Transform.LocalPosition = unit.LocalPosition + offsetPos;
        }
    }
}
