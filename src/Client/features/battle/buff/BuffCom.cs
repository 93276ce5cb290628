namespace Client;

/// <summary>
/// One live buff of a unit: its row, its round count, and the worker and animation on its effect object.
/// Ended ones wait for the next buff of any unit (<see cref="Take"/>), so that a battle's buffs make none.
/// </summary>
public sealed class BuffCom
{
    /// <summary>A buff that works without showing an animation.</summary>
    public const uint HiddenBuffId = 20002;

    private static readonly Stack<BuffCom> s_free = new();

    static BuffCom() => EngineStatics.Register(static () => s_free.Clear());

    private readonly PWPoolBase.OnLoadOK _arrived;
    private Buff? _awaited;
    private bool _waiting;

    private BuffCom() => _arrived = Arrived;

    /// <summary>An ended buff's holder, or a new one.</summary>
    public static BuffCom Take()
    {
        if (!s_free.TryPop(out var com)) return new BuffCom();
        com._waiting = false;
        return com;
    }

    /// <summary>Free holders made ahead, so that the first <paramref name="count"/> buffs of a battle make none.</summary>
    public static void KeepFree(int count)
    {
        while (s_free.Count < count) new BuffCom().GiveBack();
    }

    /// <summary>Waits for the effect object of <paramref name="buff"/>, which <paramref name="main"/> asked for.</summary>
    internal void Await(BuffMain main, Buff buff)
    {
        buffMain = main;
        _awaited = buff;
    }

    /// <summary>Where the pool hands the awaited buff's effect object.</summary>
    internal PWPoolBase.OnLoadOK EffectArrived => _arrived;

    private void Arrived(GameObject? obj)
    {
        if (_awaited is not { } buff || buffMain is not { } main) return;
        _awaited = null;
        main.OnEffectObject(this, buff, obj);
    }

    /// <summary>Ended: it waits for the next buff (its last state stays readable until then).</summary>
    internal void GiveBack()
    {
        if (_waiting) return;
        _waiting = true;
        _awaited = null;
        s_free.Push(this);
    }

    private BuffMain? buffMain;
    private BuffWork? buffWorker;
    private BuffActionState? buffAnimation;
    private Buff? buffData;
    private int curContinuousRound;

    public RectTransform? BuffEffectObject { get; private set; }
    public BuffMain? BuffMgr => buffMain;
    public Buff? BuffData => buffData;
    public BuffWork? Worker => buffWorker;
    public BuffActionState? Animation => buffAnimation;
    public int CurContinuousRound => curContinuousRound;

    public void Init(BuffMain main, RectTransform effect)
    {
        buffMain = main;
        BuffEffectObject = effect;
        buffWorker = effect.GameObject.GetOrAddComponent<BuffWork>();
        buffWorker.Init(this);
        buffAnimation = effect.GameObject.GetOrAddComponent<BuffActionState>();
        buffAnimation.Init(this);
        curContinuousRound = 0;
    }

    public void OnBuffStart(Buff buff)
    {
        buffData = buff;
        buffWorker?.BuffStartWork(buff);
        if (buff.Id != HiddenBuffId) buffAnimation?.OnBuffStart(buff);
    }

    /// <summary>Counts a round; at the row's round count the server is asked, once, to take the buff off.</summary>
    public void CheckContinuousRound()
    {
        curContinuousRound++;
        if (buffData == null || curContinuousRound != buffData.continuousRound) return;
        var owner = buffMain?.VisualCom;
        if (owner != null) BattleManager.Instance.BattleNetworkEngine?.OnBuffRemoved(buffData.Id, owner.ID);
    }

    public void StartAgain() => buffWorker?.StartAgain();

    public void StartAgainRecived(double variable) => buffWorker?.StartAgainRecived(variable);

    public void OnBuffEnd()
    {
        if (buffData != null) buffMain?.RemoveBuff(buffData.Id);
    }

    public void OnDispose()
    {
        buffAnimation?.OnBuffEnd();
        // the worker stays on the pooled effect object for its next buff, its gain ended
        buffWorker?.OnDispose();
        buffWorker = null;
    }
}
