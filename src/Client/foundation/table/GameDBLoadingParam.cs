namespace Client;

/// <summary>One file of a batch: its path and the function that takes its bytes.</summary>
public sealed class GameDBLoadingParam
{
    /// <summary>Takes a file's bytes (null when the file could not be delivered).</summary>
    public delegate void LoadingBytesFinishedDelegate(string fileName, byte[] buff);

    public LoadingBytesFinishedDelegate finishDelegate;
    public string path;

    public GameDBLoadingParam(string _path, LoadingBytesFinishedDelegate _finishDelegate)
    {
        path = _path;
        finishDelegate = _finishDelegate;
    }
}
