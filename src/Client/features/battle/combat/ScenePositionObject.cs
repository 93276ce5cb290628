/*
 * Pairs two scene ids, which stay writable, with coordinates that only the constructor sets.
 */
using System.Numerics;

namespace Client;

/// <summary>A fixed point on the field; it never moves.</summary>
public class ScenePositionObject
{
    private readonly float _horPosition;
    private readonly float _verPosition;

    /// <summary>
    /// Both ids are uint, so swapped arguments still compile: the owner's comes first.
    /// </summary>
    public ScenePositionObject(uint ownerSceneId, uint objSceneId, float horPosition, float verPosition)
    {
        OwnerSceneId = ownerSceneId;
        ObjSceneId = objSceneId;
        _horPosition = horPosition;
        _verPosition = verPosition;
    }

    public uint ObjSceneId { get; set; }
    public uint OwnerSceneId { get; set; }
    public Vector2 CurrentMotionPosition => new(_horPosition, _verPosition);
    public virtual bool CanMove => false;
    public virtual bool IsMoving => false;
    /// <summary>
    /// Follows IsMoving, so a subclass overriding only that keeps the two opposite.
    /// </summary>
    public virtual bool IsStopped => !IsMoving;
}
