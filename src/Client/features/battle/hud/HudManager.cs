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

    /// <summary>How many number texts the displays keep (by sign and amount) before they start again.</summary>
    public const int AmountTextsKept = 256;

    // what the displays' floating numbers and ribbons reuse
    internal readonly Stack<HudFloat> FreeNumbers = new();
    internal readonly Stack<HudFloat> FreeRibbons = new();
    internal readonly Dictionary<(char Sign, double Amount), string> AmountTexts = new();
    internal readonly Dictionary<int, (Sprite? Sprite, string Name)> RibbonSprites = new();

    private RectTransform? _keeper;

    /// <summary>Where waiting numbers and ribbons are kept while no display holds them (inactive, on the display layer).</summary>
    internal RectTransform Keeper
    {
        get
        {
            if (_keeper != null && !_keeper.GameObject.IsDestroyed) return _keeper;
            var go = new GameObject("WaitingFloats") { Layer = 5 };
            if (UITools.HasInstance) go.Transform.SetParent(UITools.Instance.HUD, false);
            go.SetActive(false);
            return _keeper = go.Transform;
        }
    }

    /// <summary>The keeper, if one was made (for counting what the scene holds).</summary>
    internal RectTransform? KeeperMade => _keeper;

    /// <summary>Puts a waiting number or ribbon in the keeper unless it holds as many of its kind as a battle makes ahead.</summary>
    internal bool Keep(HudFloat mark)
    {
        var keeper = Keeper;
        int kept = 0;
        for (int i = 0; i < keeper.ChildCount; i++)
            if (keeper.GetChild(i).GameObject.GetComponent<HudFloat>() is { } k && k.IsRibbon == mark.IsRibbon) kept++;
        if (kept >= (mark.IsRibbon ? HUD.RibbonsAhead : HUD.NumbersAhead)) return false;
        mark.Transform.SetParent(keeper, false);
        return true;
    }

    /// <summary>Forgets the waiting numbers and ribbons destroyed since (with their display or their scene).</summary>
    internal void DropDestroyed()
    {
        Drop(FreeNumbers);
        Drop(FreeRibbons);

        static void Drop(Stack<HudFloat> free)
        {
            if (!free.Any(m => m.IsDestroyed)) return;
            var live = free.Where(m => !m.IsDestroyed).Reverse().ToArray();
            free.Clear();
            foreach (var m in live) free.Push(m);
        }
    }

    /// <summary>Numbers and ribbons that have risen and wait for reuse.</summary>
    public int WaitingFloats => FreeNumbers.Count + FreeRibbons.Count;

    /// <summary>A number or ribbon that has risen waits for the next of its kind.</summary>
    internal void Reuse(HudFloat mark) => (mark.IsRibbon ? FreeRibbons : FreeNumbers).Push(mark);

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
