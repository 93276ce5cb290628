namespace Client;

/// <summary>Which way a scene faces; a builder sets it for its scene.</summary>
public enum SceneDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}
