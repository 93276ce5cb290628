using System.Numerics;

namespace Client;

/// <summary>
/// A thing on the battle field: a record bound to one pooled scene object, with its temp id,
/// station, target, facing, freeze state and movement events.
/// </summary>
public class SceneObject
{
    private bool _gameObjIsDisposed;
    public bool IsSetNewTarget;
    protected SceneObject? _targetObj;
    private Vector2 _rect;
    public RelativeDirections CurrentFaceDirection;
    public uint ObjSceneId;
    public int StationId;
    public GameObject? GameObj;
    public uint SceneId;
    private bool _isFreezen;
    public bool bMovable;

    public event Action<SceneObject, RelativeDirections>? OnShiftNewDirection;
    public event Action<SceneObject>? OnStopMoving;
    public event Action<SceneObject>? OnStartMoving;
    public event Action<SceneObject>? OnFreezen;
    public event Action<SceneObject>? OnUnfreezen;
    public event Action<SceneObject>? OnReached;

    public SceneObject(uint ownerSceneId, uint objSceneId, int stationId, GameObject? obj) => Bind(ownerSceneId, objSceneId, stationId, obj);

    /// <summary>Binds the record to a scene object as a new one would be: ids, station, no target, not frozen, movable, no listeners.</summary>
    protected void Bind(uint ownerSceneId, uint objSceneId, int stationId, GameObject? obj)
    {
        ObjSceneId = objSceneId;
        StationId = stationId;
        GameObj = obj;
        SceneId = ownerSceneId;
        _rect = obj != null ? new Vector2(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y) : default;
        bMovable = true;
        _gameObjIsDisposed = false;
        _isFreezen = false;
        IsSetNewTarget = false;
        _targetObj = null;
        CurrentFaceDirection = default;
        OnShiftNewDirection = null;
        OnStopMoving = null;
        OnStartMoving = null;
        OnFreezen = null;
        OnUnfreezen = null;
        OnReached = null;
    }

    public virtual bool IsFreezen => _isFreezen;

    public bool GameObjIsDisposed => _gameObjIsDisposed;

    public float Width => _rect.X;
    public float Height => _rect.Y;

    public Vector2 CurrentMotionPosition
    {
        get
        {
            if (GameObj == null) return Vector2.Zero;
            var p = GameObj.Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set { if (GameObj != null) GameObj.Transform.LocalPosition = new Vector3(value, 0); }
    }

    public void StartMoving() => OnStartMoving?.Invoke(this);
    public void StopMoving() => OnStopMoving?.Invoke(this);
    public void OnTouchTarget() => OnReached?.Invoke(this);

    /// <summary>Declared for facing changes; nothing raises it.</summary>
    protected void ShiftNewDirection(RelativeDirections dir) => OnShiftNewDirection?.Invoke(this, dir);

    public virtual void KeepMoving() { }

    public void Freeze()
    {
        _isFreezen = true;
        OnFreezen?.Invoke(this);
    }

    public void UnFreeze()
    {
        _isFreezen = false;
        OnUnfreezen?.Invoke(this);
    }

    public void AimTarget(SceneObject? target)
    {
        _targetObj = target;
        IsSetNewTarget = true;
    }

    public void ClearTarget()
    {
        _targetObj = null;
        IsSetNewTarget = false;
    }

    /// <summary>An enemy of an arena battle keeps its path; otherwise a missing target is logged, a present one clears the new-target flag.</summary>
    public virtual void FindPathToTarget()
    {
        if (IsPvpEnemy()) return;
        if (_targetObj?.GameObj == null || _targetObj.GameObj.IsDestroyed) GameDebugLog.Log("目标为空");
        else IsSetNewTarget = false;
    }

    public virtual void FindPathToTarget(Vector2 pos)
    {
        if (IsPvpEnemy()) return;
        IsSetNewTarget = false;
    }

    private bool IsPvpEnemy() =>
        BattleManager.Instance.NowBattleType == BattleType.Pvp && UnitFactory.GetUnit(ObjSceneId) is { CampOwner: UnitCamp.Enemy };

    /// <summary>Gives the scene object back once.</summary>
    public void Dispose()
    {
        if (_gameObjIsDisposed) return;
        DisposeObject();
        _gameObjIsDisposed = true;
        Disposed();
    }

    /// <summary>After the object has been given back.</summary>
    protected virtual void Disposed() { }

    public virtual void DisposeObject()
    {
        if (GameObj != null) PWPoolManager.Instance.CharacterPool.DespawnObjToPool(GameObj.Transform);
    }
}
