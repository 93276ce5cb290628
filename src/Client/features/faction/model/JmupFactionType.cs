namespace Client;

/// <summary>The faction screen a has-faction query asks for.</summary>
[FeatureFace]
public enum JmupFactionType
{
    MAININTERFACE = 0,
    SHOP = 1,
    TASK = 2,
}
