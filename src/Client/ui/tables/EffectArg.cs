using System.Numerics;

namespace Client;

/// <summary>Placement of an effect drawn into a texture.</summary>
public struct EffectArg
{
    public string name;
    public Vector2 rtexSize;
    public Vector3 scale;
    public Vector3 pos;
}
