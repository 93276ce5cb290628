namespace Client;

/// <summary>Stand-in of the biography card view until the biographies land: a card of a carousel, its place, rectangle, scale, side and the position at which it is current.</summary>
public sealed class BiographyViewData
{
    public int Index;
    public RectTransform? Rect;
    public float Scale;
    public BiographyDirectionType Direction;
    public float Width;
}

/// <summary>Stand-in: the side of a carousel card.</summary>
public enum BiographyDirectionType
{
    LEFT = 1,
    RIGHT = 2,
    CENTER = 3,
}
