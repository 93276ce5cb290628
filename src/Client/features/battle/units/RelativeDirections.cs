namespace Client;

/// <summary>A unit's facing; friends face <see cref="Right"/>, enemies <see cref="Left"/>.</summary>
public enum RelativeDirections
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    LeftUp = 4,
    RightUp = 5,
    LeftDown = 6,
    RightDown = 7,
    Self = 8,
    Unknow = 9,
}
