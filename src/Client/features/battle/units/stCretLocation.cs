using System.Numerics;

namespace Client;

/// <summary>Where a unit stands: its station, its screen position and a 2D point.</summary>
[FeatureFace]
public sealed class stCretLocation
{
    public int stationId;
    public float fcurx;
    public float fcury;
    public Vector2 pos;
}
