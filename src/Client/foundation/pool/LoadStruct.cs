namespace Client;

/// <summary>A pool request waiting for a template load.</summary>
public sealed class LoadStruct
{
    public string objName = string.Empty;
    public PWPoolType poolType;
    public SpawnPool? pool;
    public PWPoolBase.OnLoadOK? callBack;
}
