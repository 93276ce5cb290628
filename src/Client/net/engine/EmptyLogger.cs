using Wq.ClientLib;

namespace Client;

/// <summary>The library's logger in the game: only warnings reach the game log.</summary>
public sealed class EmptyLogger : Wq.ClientLib.ILogger
{
    public static readonly EmptyLogger Instance = new();

    public void Output(string logString, params object[] args)
    {
    }

    public void Warning(string text) => GameDebugLog.LogError(text);

    public void SetTitle(string title)
    {
    }

    public void Tips(string text)
    {
    }

    public void Tips(List<string> texts)
    {
    }

    /// <summary>The text alone reaches the log; the arguments are not filled in.</summary>
    public void Warning(string text, params object[] args) => GameDebugLog.LogError(text);

    public void ClearOutputText()
    {
    }
}
