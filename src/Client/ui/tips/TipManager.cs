namespace Client;

/// <summary>
/// Floating tips: <see cref="ShowTip"/> queues a text (at most three wait; further ones are
/// dropped); a repeating 650 ms timer shows the oldest waiting tip as a copy of the public template
/// "CommonTip" on the tips layer. A tip whose flight has ended leaves the scene at the end of that
/// frame and is kept, to be shown again, as it was made, as a later tip of the same template.
/// </summary>
public sealed partial class TipManager : SingletonTemplate<TipManager>
{
    public const string TemplateName = "CommonTip";
    public const int MaxWaiting = 3;
    public const float TickMilliseconds = 650f;

    public readonly Timer timer;
    public CommonTip? cTipPrefab;
    public readonly Queue<CommonTipInfo> qCTips = new(MaxWaiting);
    public const int ShownCapacity = 64;
    /// <summary>Tips in flight at once at most: each flies 1.4 s, one starts every 0.65 s.</summary>
    public const int MaxFlying = 3;

    private readonly RecentList<string> _shown = new(ShownCapacity);
    // tips whose flight ended this frame, and ended tips put away
    private readonly List<CommonTip> _ended = new(4);
    private readonly Stack<CommonTip> _kept = new(4);
    private readonly Action<CommonTip> _onEnded;
    // shown tips' entries, for later ones
    private readonly Stack<CommonTipInfo> _spentInfos = new(MaxWaiting);

    public TipManager()
    {
        _onEnded = _ended.Add;
        FrameLoop.EndOfFrame += PutAwayEnded;
        timer = new Timer(TickMilliseconds, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTick);
        timer.Start();
    }

    /// <summary>The last tips accepted into the queue, oldest first.</summary>
    public IReadOnlyList<string> Shown => _shown;

    public string? Last => _shown.Count == 0 ? null : _shown[^1];

    /// <summary>Queues a tip; the text is shown as it is.</summary>
    public void ShowTip(string tips)
    {
        if (qCTips.Count >= MaxWaiting) return;
        tips ??= string.Empty;
        CommonTipInfo info;
        if (_spentInfos.Count == 0) info = new CommonTipInfo(tips);
        else (info = _spentInfos.Pop()).tips = tips;
        qCTips.Enqueue(info);
        _shown.Add(tips);
        AskAhead(info);
    }

    // a waiting tip shows at a later tick: its glyphs are made now, in the template's text, where its copies stand,
    // and the layer given room for it beside what it holds
    private void AskAhead(CommonTipInfo info)
    {
        if (cTipPrefab == null || cTipPrefab.IsDestroyed) return;
        info.ahead[0] = info.tips;
        cTipPrefab.AskAhead(info.ahead);
        var layer = UITools.Instance.rectTipsParent;
        layer.MakeRoomForChildren(layer.ChildCount + MaxFlying);
    }

    private void OnTick(object sender, ZREventArgs args)
    {
        if (qCTips.Count == 0) return;
        var info = qCTips.Dequeue();
        string text = info.GetTips();
        _spentInfos.Push(info);
        if (cTipPrefab == null || cTipPrefab.IsDestroyed)
        {
            cTipPrefab = null;
            GameObject? loaded = null;
            ResourceCenter.instance.loadSingleResource(
                new ResourceItem(UtilityConfig.PublicPrefabPath + TemplateName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
                (obj, name, a) => loaded = obj as GameObject, null, null);
            if (loaded == null)
            {
                GameDebugLog.LogError("TipManager: 没有找到提示模板 " + UtilityConfig.PublicPrefabPath + TemplateName);
                return;
            }
            var keep = GameObject.Instantiate(loaded, UITools.Instance.rectTipsParent);
            keep.SetActive(false);
            keep.Name = TemplateName;
            cTipPrefab = keep.GetOrAddComponent<CommonTip>();
            cTipPrefab.isTemplate = true;
            // the tips that can fly at once, copied now with their tweens; kept ones are of an earlier template
            DropKept();
            for (int i = 0; i < MaxFlying; i++)
            {
                var spare = Copy(cTipPrefab);
                spare.PutAway();
                spare.LayOutAhead(text);
                _kept.Push(spare);
            }
            _kept.Peek().ReadyTweens(MaxFlying);
            foreach (var waiting in qCTips) AskAhead(waiting);
        }
        var tip = TakeKept(cTipPrefab);
        if (tip != null) tip.MakeReady();
        else tip = Copy(cTipPrefab);
        var copy = tip.GameObject;
        tip.isTemplate = false;
        copy.SetActive(true);
        copy.Transform.SetParent(UITools.Instance.rectTipsParent, false);
        tip.SetText(text);
    }

    private CommonTip Copy(CommonTip template)
    {
        var tip = GameObject.Instantiate(template.GameObject).GetOrAddComponent<CommonTip>();
        tip.onEnded = _onEnded;
        tip.copiedFrom = template;
        return tip;
    }

    // after drawing, as a destroyed tip would leave
    private void PutAwayEnded()
    {
        if (_ended.Count == 0) return;
        foreach (var tip in _ended)
        {
            if (tip.IsDestroyed) continue;
            tip.PutAway();
            _kept.Push(tip);
        }
        _ended.Clear();
    }

    private void DropKept()
    {
        while (_kept.Count > 0) GameObject.DestroyImmediate(_kept.Pop().GameObject);
    }

    /// <summary>A kept tip of <paramref name="template"/>; kept tips of an earlier template are destroyed.</summary>
    private CommonTip? TakeKept(CommonTip template)
    {
        while (_kept.Count > 0)
        {
            var tip = _kept.Pop();
            if (tip.IsDestroyed) continue;
            if (tip.copiedFrom == template) return tip;
            GameObject.DestroyImmediate(tip.GameObject);
        }
        return null;
    }
}
