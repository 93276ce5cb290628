namespace Client;

/// <summary>The buff's worker on its effect object: it owns the gain chosen by the row's status.</summary>
public sealed class BuffWork : Component
{
    private BuffCom? buffCom;
    private Buff? buffData;
    private BuffGainBase? buffWork;

    public BuffGainBase? Gain => buffWork;

    public void Init(BuffCom com) => buffCom = com;

    public void BuffStartWork(Buff row)
    {
        buffData = row;
        BuffStart();
    }

    public void BuffStart()
    {
        if (buffData == null) return;
        buffWork = BuffGainFactory.Instance.CreateBuff((int)buffData.dwBuffStatus);
        if (buffWork == null)
        {
            GameDebugLog.LogError("没获得到buff数值控制器，检查buff状态配置");
            return;
        }
        buffWork.Init(buffCom?.BuffMgr?.VisualCom, buffData);
    }

    public void StartAgain() => buffWork?.StartAgain();

    public void StartAgainRecived(double variable) => buffWork?.StartAgainRecived(variable);

    /// <summary>The gain ends and goes back for the next buff of its status; the worker waits for the effect object's next buff.</summary>
    public void OnDispose()
    {
        if (buffWork != null)
        {
            buffWork.OnDispose();
            if (buffData != null) BuffGainFactory.Instance.GiveBack((int)buffData.dwBuffStatus, buffWork);
        }
        buffWork = null;
        buffData = null;
    }
}
