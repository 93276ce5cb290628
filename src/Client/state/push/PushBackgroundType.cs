namespace Client;

/// <summary>Decoration of the top banner: none or one of the trumpet effects (IV keeps the effects as they are).</summary>
public enum PushBackgroundType : byte
{
    NONE = 0,
    I = 1,
    II = 2,
    III = 3,
    IV = 4,
}
