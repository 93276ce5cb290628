using System.Globalization;

namespace Client;

/// <summary>
/// Creates, registers, hands out and destroys the dressed role models of every screen. A model is
/// registered under a model number and, when it shows a player, under that player's only-id, so one
/// player has at most one registered model. The own player wears the equipped skins, a robot its
/// robot row's suit, any other player what the server answers to the target-skins request; a model
/// can also be made for a list of skin ids. Numbers are never reused in a run, and a model's number
/// is taken before it is dressed, so a creation callback that creates again gets a model of its own.
/// </summary>
[FeatureFace]
public sealed class ChangeSkinSystem : Singleton<ChangeSkinSystem>
{
    /// <summary>The model is dressed (all its parts have arrived).</summary>
    public delegate void CallBack(RoleSkin roleSkin);

    /// <summary>One part's object and armature are built (the armature is absent when building failed).</summary>
    public delegate void ChangeSkinsCallBack(GameObject obj, Armature? armature);

    public const string ModelObjectName = "Protagonist";

    private readonly Dictionary<string, uint> _roleIdDict = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, RoleSkin> _roleDict = new();
    private uint _roleId;

    /// <summary>The own player's only-id.</summary>
    public static string OwnOnlyId => UserInfo.Instance.dwUserOnlyId ?? string.Empty;

    /// <summary>The number the next model gets.</summary>
    public uint NextRoleId => _roleId;

    /// <summary>
    /// The model of a player: the registered one (the callback is not called), or a new one dressed as
    /// the only-id says, with <paramref name="callBack"/> called once it is dressed (possibly before
    /// this returns). Null when no model object can be made, or the only-id's number has no model.
    /// </summary>
    public RoleSkin? Create(string onlyId, CallBack? callBack)
    {
        onlyId ??= string.Empty;
        if (_roleIdDict.TryGetValue(onlyId, out var known)) return _roleDict.GetValueOrDefault(known);
        var model = NewModel(onlyId);
        if (model == null) return null;
        RoleSkin.ChangeSkinsCallBack? done = callBack == null ? null : () => callBack(model);
        if (onlyId == OwnOnlyId)
        {
            model.SetSkin(ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkins(), done);
        }
        else if (uint.TryParse(onlyId, NumberStyles.None, CultureInfo.InvariantCulture, out var robotId) && RobotTableManager.Instance.TryGetValue(robotId, out var robot))
        {
            model.SetSkin(ClotheStoreTableManager.Instance.GetSuitSkins(robot.SkinId), done);
        }
        else
        {
            var skins = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();
            if (callBack != null) skins.AddUpdateTargetSkinsCallBack(onlyId, callBack);
            ClientContext.Send(UpdateTargetSkinsWriter.Instance.Writer(true, onlyId));
        }
        return model;
    }

    /// <summary>The own player's model, dressed at once in the equipped skins when it is new; no callback.</summary>
    public RoleSkin? Create()
    {
        string onlyId = OwnOnlyId;
        if (_roleIdDict.TryGetValue(onlyId, out var known)) return _roleDict.GetValueOrDefault(known);
        var model = NewModel(onlyId);
        model?.SetSkin(ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkins());
        return model;
    }

    /// <summary>Always a new model, registered by number only, dressed in the given skin ids as their parts arrive.</summary>
    public RoleSkin? Create(List<uint> skinList, CallBack? callBack)
    {
        if (!CreateRoleObject()) return null;
        var model = _roleDict[_roleId];
        model.Init(_roleId++);
        model.SetSkin(skinList ?? new List<uint>(), callBack == null ? null : () => callBack(model));
        return model;
    }

    /// <summary>
    /// After a new owned list: the own player's registered model takes off the slots no longer worn and
    /// re-dresses the slots whose worn skin changed (then plays idle); slots that stay as they are are
    /// left alone. No model, nothing happens.
    /// </summary>
    public void DressOwn()
    {
        if (!GetRoleSkin(OwnOnlyId, out var model) || model == null || model.IsDestroyed) return;
        var worn = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkins();
        foreach (var slot in model.changeSkinDict.Keys.ToList())
            if (!worn.Any(r => r.Type == slot)) model.DestroySkin(slot);
        var changed = worn.Where(r => !model.changeSkinDict.TryGetValue(r.Type, out var id) || id != r.Id).ToList();
        if (changed.Count > 0) model.SetSkin(changed, () => model.PlayerAnimatorState(AnimatorState.Idle));
    }

    /// <summary>Makes a model object ("Protagonist", UI layer, at the scene root) and registers its model under the next number.</summary>
    public bool CreateRoleObject()
    {
        GameObject obj;
        try
        {
            obj = new GameObject(ModelObjectName) { Layer = RoleSkin.UILayer };
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("ChangeSkinSystem: no model object: " + e.Message);
            return false;
        }
        _roleDict[_roleId] = obj.GetOrAddComponent<RoleSkin>();
        return true;
    }

    /// <summary>Makes one part's object at the scene root and builds its armature when the data are there (within this call when cached).</summary>
    public void ChangeSkins(uint id, ChangeSkinsCallBack callBack)
    {
        var obj = new GameObject(id.ToString(CultureInfo.InvariantCulture));
        bool known = SkeletonAnimTableManager.Instance.ContainsKey(id);
        SkeletonAnimExtend.BuildSkeletonAnimById(id, obj, RoleSkin.PartStorage, false, armature => callBack(obj, armature), true);
        if (!known) callBack(obj, null); // nothing will be built: the part arrives bare
    }

    /// <summary>
    /// Destroys the registered models: every one with <paramref name="protagonist"/> (and empties the
    /// registry), or all but the own player's.
    /// </summary>
    public void Clear(bool protagonist)
    {
        string own = OwnOnlyId;
        var cleared = new List<uint>();
        foreach (var (id, model) in _roleDict)
        {
            if (!protagonist && model.OnlyId != null && model.OnlyId == own) continue;
            if (model.IsDestroyed) continue;
            model.Clear();
            cleared.Add(id);
        }
        if (protagonist)
        {
            _roleIdDict.Clear();
            _roleDict.Clear();
            return;
        }
        foreach (uint id in cleared)
        {
            if (_roleDict[id].OnlyId is { } onlyId) _roleIdDict.Remove(onlyId);
            _roleDict.Remove(id);
        }
    }

    /// <summary>Destroys and unregisters the model with that number; false when none is registered.</summary>
    public bool Remove(uint id)
    {
        if (!_roleDict.TryGetValue(id, out var model)) return false;
        if (model.OnlyId is { } onlyId) _roleIdDict.Remove(onlyId);
        if (!model.IsDestroyed) model.Clear();
        _roleDict.Remove(id);
        return true;
    }

    /// <summary>Destroys and unregisters the model of that only-id; false when none is registered (the only-id entry then stays when only its model is missing).</summary>
    public bool Remove(string onlyId)
    {
        if (onlyId == null || !_roleIdDict.TryGetValue(onlyId, out var id) || !_roleDict.TryGetValue(id, out var model)) return false;
        if (!model.IsDestroyed) model.Clear();
        _roleIdDict.Remove(onlyId);
        _roleDict.Remove(id);
        return true;
    }

    public bool GetRoleSkin(uint id, out RoleSkin? roleSkin) => _roleDict.TryGetValue(id, out roleSkin);

    public bool GetRoleSkin(string onlyId, out RoleSkin? roleSkin)
    {
        roleSkin = null;
        return onlyId != null && _roleIdDict.TryGetValue(onlyId, out var id) && _roleDict.TryGetValue(id, out roleSkin);
    }

    /// <summary>The registered models by number (for screens that list them and for tests).</summary>
    public IReadOnlyDictionary<uint, RoleSkin> Models => _roleDict;

    private RoleSkin? NewModel(string onlyId)
    {
        if (!CreateRoleObject()) return null;
        var model = _roleDict[_roleId];
        model.Init(onlyId, _roleId);
        _roleIdDict[onlyId] = _roleId;
        _roleId++;
        return model;
    }
}
