namespace Client;

/// <summary>One live buff of a unit: its row, its round count, and the worker and animation on its effect object.</summary>
public sealed class BuffCom
{
    /// <summary>A buff that works without showing an animation.</summary>
    public const uint HiddenBuffId = 20002;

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
        buffWorker?.OnDispose();
        if (buffWorker != null) GameObject.Destroy(buffWorker);
        buffWorker = null;
    }
}
