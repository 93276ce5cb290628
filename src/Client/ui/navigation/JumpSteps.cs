namespace Client;

/// <summary>The small steps the features' jump rows are written with (<c>using static Client.JumpSteps;</c>).</summary>
public static class JumpSteps
{
    /// <summary>The one instance of a dialog, made if needed (not shown).</summary>
    public static T Get<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    /// <summary>The one instance of a dialog, shown.</summary>
    public static T Open<T>() where T : ZRUIDialogBase, new()
    {
        var d = ZRUIHelper.Instance.GetInstance<T>();
        d.ShowDlg(true);
        return d;
    }

    /// <summary>A data model from the observer hub.</summary>
    public static T Data<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();

    /// <summary>Clicks tab <paramref name="index"/> (0-based) of a dialog's top bar when it has at least <paramref name="needed"/> tabs; logs otherwise.</summary>
    public static void ClickTab(ZRUIDialogBase dialog, DialogPublicUI? bar, int index, int needed)
    {
        var tabs = bar == null || bar.IsDestroyed ? null : bar.listViewToggleList;
        if (tabs == null || tabs.Count < needed || index >= tabs.Count || tabs[index] == null || tabs[index].IsDestroyed)
        {
            GameDebugLog.LogError(dialog.GetType().Name + ": 顶栏只有 " + (tabs?.Count ?? 0) + " 个页签，无法点击第 " + (index + 1) + " 个", true);
            return;
        }
        tabs[index].OnClick();
    }

    /// <summary>Runs a step; an exception is logged and ends only that step.</summary>
    public static void Guarded(Action act)
    {
        try { act(); }
        catch (Exception e) { GameDebugLog.LogError(e.Message, true); }
    }

    /// <summary>The ids from <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
    public static uint[] Range(uint from, uint to)
    {
        var a = new uint[to - from + 1];
        for (uint i = 0; i < a.Length; i++) a[i] = from + i;
        return a;
    }
}
