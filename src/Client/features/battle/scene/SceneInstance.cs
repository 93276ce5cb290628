using System.Numerics;

namespace Client;

/// <summary>
/// The base of the scene builders: <see cref="InitSceneElement"/> runs the building steps in a fixed
/// order on the current stage's scene row, and the helpers turn cell units into scene units.
/// </summary>
public abstract class SceneInstance
{
    public SceneInfo? curMap;
    protected SceneDirection sceneDirection;

    public SceneDirection SceneDirect => sceneDirection;

    public void InitSceneElement(uint levelID)
    {
        curMap = StageManager.Instance.CurMap;
        OnInitScene();
        InitSceneBaseElement(levelID);
        InitSceneGridElement(curMap?.gridConfigXmlId ?? 0);
        InitSceneUnitElement(curMap?.unitConfigXmlId ?? 0);
        InitSceneOK();
    }

    public virtual void OnInitScene() { }
    public virtual void InitSceneBaseElement(uint configId) { }
    public virtual void InitSceneGridElement(uint configId) { }
    public virtual void InitSceneUnitElement(uint configId) { }
    public virtual void InitSceneOK() { }
    public virtual void OnDispose() { }

    /// <summary>Cells to scene units, anchored at the centre of <paramref name="size"/>.</summary>
    public Vector3 CalcVectorPos(Vector3 source, Vector3 size) => new(
        source.X * (curMap?.oneCellWidth ?? 0) - size.X / 2,
        source.Y * (curMap?.oneCellHeight ?? 0) - size.Y / 2,
        source.Z);

    public Vector3 CalcVectorScale(Vector3 source) => new(
        source.X * (curMap?.oneCellWidth ?? 0),
        source.Y * (curMap?.oneCellHeight ?? 0),
        source.Z);

    /// <summary>Whether the rectangle lies inside the navigable area, tested edge by edge.</summary>
    public bool IsInRightPos(RectTransform rect)
    {
        float halfWidth = (curMap?.navWidth ?? 0) / 2;
        float halfHeight = (curMap?.navHeight ?? 0) / 2;
        var anchored = rect.AnchoredPosition;
        var size = rect.SizeDelta;
        bool inX = anchored.X > 0
            ? anchored.X + size.X / 2 < halfWidth
            : MathF.Abs(anchored.X - size.X / 2) < halfWidth;
        if (!inX) return false;
        float y = rect.LocalPosition.Y;
        return anchored.Y > 0
            ? y + size.Y / 2 < halfHeight
            : MathF.Abs(y - size.Y / 2) < halfHeight;
    }
}
