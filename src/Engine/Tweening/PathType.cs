namespace Engine;

/// <summary>How a path tween joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines between the waypoints.</summary>
    Linear = 0,
    /// <summary>A Catmull-Rom curve through the waypoints, sampled at 10 points per segment.</summary>
    CatmullRom = 1,
}
