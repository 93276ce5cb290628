namespace Engine;

/// <summary>How a tween repeats. The numbers are stored in authored values.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,
    /// <summary>Every second loop plays backwards.</summary>
    Yoyo = 1,
    /// <summary>Each loop continues from where the last one ended, adding the change again.</summary>
    Incremental = 2,
}
