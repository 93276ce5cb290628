using System.Numerics;

namespace Client;

/// <summary>
/// Shows a click effect at each queued tap position, from a pool of copies of the public template
/// "ClickEffect", on the tips layer. Queued positions are taken every 50 ms.
/// </summary>
public sealed class ClickEffectManager : SingletonTemplate<ClickEffectManager>
{
    public const string TemplateName = "ClickEffect";

    public readonly Queue<Vector2> qPos = new();
    public readonly Timer timer;
    private readonly Stack<ClickEffect> _pool = new();
    private GameObject? _template;

    public ClickEffectManager()
    {
        timer = new Timer(50, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, TimerEvent);
        timer.Start();
    }

    /// <summary>Queues a tap at a screen position (window pixels).</summary>
    public void OnSceneClick(Vector2 pos) => qPos.Enqueue(pos);

    public void TimerEvent(object sender, ZREventArgs args)
    {
        while (qPos.Count > 0)
        {
            var pos = qPos.Dequeue();
            var effect = Take();
            if (effect == null) return;
            var rt = effect.Transform;
            rt.SetParent(UITools.Instance.rectTipsParent, false);
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.AnchoredPosition = Screen.ScreenToCanvas(pos);
            effect.GameObject.SetActive(true);
            effect.OnSpawn();
        }
    }

    /// <summary>Gives an effect back to its pool (hidden); one that was destroyed is forgotten.</summary>
    public static void DespwanEffectObj(ClickEffect? effect)
    {
        if (effect == null || effect.IsDestroyed) return;
        effect.StopAllCoroutines();
        effect.GameObject.SetActive(false);
        var pool = Instance._pool;
        if (!pool.Contains(effect)) pool.Push(effect);
    }

    private ClickEffect? Take()
    {
        while (_pool.Count > 0)
        {
            var e = _pool.Pop();
            if (!e.IsDestroyed) return e;
        }
        if (_template == null || _template.IsDestroyed)
        {
            ResourceCenter.instance.loadSingleResource(
                new ResourceItem(UtilityConfig.PublicPrefabPath + TemplateName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
                (obj, name, args) => _template = obj as GameObject, null, null);
            if (_template == null)
            {
                GameDebugLog.LogError("ClickEffectManager: 没有找到点击特效 " + UtilityConfig.PublicPrefabPath + TemplateName);
                return null;
            }
        }
        var copy = GameObject.Instantiate(_template);
        return copy.GetOrAddComponent<ClickEffect>();
    }
}
