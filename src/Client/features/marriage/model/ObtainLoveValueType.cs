namespace Client;

/// <summary>How love value is obtained.</summary>
public enum ObtainLoveValueType : byte
{
    Favorability = 1,
    Gold = 2,
    Task = 3,
}
