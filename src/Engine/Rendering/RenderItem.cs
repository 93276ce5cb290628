using System.Numerics;

namespace Engine;

/// <summary>One drawable of the frame, in painter's order.</summary>
public struct RenderItem
{
    public Graphic Graphic;
    /// <summary>Local space of the graphic's rectangle → canvas units (y up, lower-left origin).</summary>
    public Matrix3x2 World;
    /// <summary>Canvas units → the graphic's local space (for hit tests).</summary>
    public Matrix3x2 WorldInverse;
    /// <summary>The graphic's rectangle in its local space.</summary>
    public Rect LocalRect;
    /// <summary>Clip rectangle in canvas units, when <see cref="HasClip"/>.</summary>
    public bool HasClip;
    public Rect Clip;
    /// <summary>Canvas-group alpha (all groups above multiplied).</summary>
    public float Alpha;
    /// <summary>Graphic colour × transition tint, with <see cref="Alpha"/> multiplied into a.</summary>
    public Color Color;
    /// <summary>False for a mask graphic that is not shown: it takes hits but is not drawn.</summary>
    public bool Visible;
    /// <summary>Whether pointer hits may stop here (raycast target, groups block, canvas has a raycaster).</summary>
    public bool Raycast;
    /// <summary>Laid-out lines of a <see cref="Text"/>, null otherwise.</summary>
    public TextLayout? TextLayout;
    /// <summary>The built mesh of a <see cref="MeshGraphic"/>, null otherwise.</summary>
    public UIMesh? Mesh;
    /// <summary>Sorting order of the canvas batch this item belongs to.</summary>
    public int SortingOrder;
}
