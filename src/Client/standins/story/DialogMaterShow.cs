namespace Client;

/// <summary>Stand-in of the master's scene until the story lands: showing it ends it at once, which runs its one-shot end action.</summary>
public static class DialogMaterShow
{
    public static Action? matershowAction;

    static DialogMaterShow() => EngineStatics.Register(static () => matershowAction = null);

    public static void Show()
    {
        StandinCallLog.Add("DialogMaterShow.Show");
        var action = matershowAction;
        matershowAction = null;
        action?.Invoke();
    }
}
