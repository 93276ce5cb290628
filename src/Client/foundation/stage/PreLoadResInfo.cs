namespace Client;

/// <summary>A resource a stage preloads and the function that takes it once loaded.</summary>
public struct PreLoadResInfo
{
    public string Encode;
    public Action<object?> callBack;

    public PreLoadResInfo(string encode, Action<object?> callBack)
    {
        Encode = encode;
        this.callBack = callBack;
    }
}
