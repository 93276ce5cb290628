namespace Client;

/// <summary>How long a skin is held.</summary>
public enum SkinTimeType
{
    FOREVER = 1,
    SEVEN_DAYS = 2,
}
