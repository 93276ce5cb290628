namespace Client;

/// <summary>A caller's action at the end of a talk: run at most once, then forgotten.</summary>
internal sealed class DialogueEnd(Action? action)
{
    private Action? _action = action;

    public void Run()
    {
        var a = _action;
        _action = null;
        a?.Invoke();
    }
}
