namespace Client;

/// <summary>One received push: its push row, text, repetitions and banner decoration.</summary>
public sealed class PushData
{
    public uint id;
    public string content = string.Empty;
    public uint num;
    public PushBackgroundType bgType;
}
