namespace Client;

/// <summary>How the curtain's halves move: up and down, or left and right.</summary>
public enum CapsuleDirection2D
{
    Vertical = 0,
    Horizontal = 1,
}
