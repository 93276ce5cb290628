namespace Client;

/// <summary>Makes a cast's projectile, of the physical or magic kind of its skill row.</summary>
public sealed class SceneAmmoFactory : SingletonTemplate<SceneAmmoFactory>
{
    public readonly Dictionary<long, SceneAmmo> dicSceneAmmo = new();
    // keys hold the phase as its number: a tuple with an enum in it boxes the enum to hash it
    private readonly Dictionary<(uint, int), Sprite> _placeholders = new();
    // a config by reference: the tuple's own equality makes the config type's default comparer at the first hit
    private readonly Dictionary<(string, SpriteConfigInfo), List<Gui.SpriteInfo>> _frames = new(FramesKey.Instance);
    private readonly Dictionary<uint, string> _soundNames = new();
    // row, phase and gap in one number
    private readonly HashSet<ulong> _reported = new();
    // projectiles whose cast has ended (object back, hit reported), reused by the next casts of their kind
    private readonly Stack<ScenePhysics> _freePhysics = new();
    private readonly Stack<SceneMagic> _freeMagic = new();
    // records made since the battle began: all of them can come back, so the free stacks keep room for every one
    private int _madePhysics, _madeMagic;

    /// <summary>The battle is over: its ended projectiles are not reused (nothing of it stays reachable through them).</summary>
    public void ForgetEnded()
    {
        _freePhysics.Clear();
        _freeMagic.Clear();
        _madePhysics = _madeMagic = 0;
    }

    /// <summary>Takes back a projectile whose cast has ended (once).</summary>
    internal void GiveBack(SceneAmmo ammo)
    {
        switch (ammo)
        {
            case ScenePhysics p when !Holds(_freePhysics, p): _freePhysics.Push(p); break;
            case SceneMagic m when !Holds(_freeMagic, m): _freeMagic.Push(m); break;
        }
    }

    // by reference: a stack's own look-up makes the type's default comparer the first time
    private static bool Holds<T>(Stack<T> free, T ammo) where T : SceneAmmo
    {
        foreach (var kept in free)
            if (ReferenceEquals(kept, ammo)) return true;
        return false;
    }

    /// <summary>Whether a skill row's gap (of a phase) is met for the first time: its message is made and logged only then.</summary>
    public bool FirstReport(uint row, AnimatorState state, int gap) => _reported.Add((ulong)row << 32 | (ulong)(uint)state << 8 | (byte)gap);

    /// <summary>A new projectile with the next temp id, or null for a row the skill table lacks or of an unknown kind.</summary>
    public SceneAmmo? CreateSceneAmmo(Skill skill, uint sceneId, GameObject? ammoGameObj, uint ammoId)
    {
        if (!AmmoManager.Instance.TryGetValue(ammoId, out var row))
        {
            GameDebugLog.Log("SceneAmmoFactory.CreateSceneAmmo创建SceneAmmo的时候，ammoID 没有找到对应的数据");
            return null;
        }
        uint id = BattleManager.Instance.GetLocalTempID();
        switch (row.PhysicsOrMagic)
        {
            case AmmoPhysicsOrMagicType.Physics:
                return _freePhysics.TryPop(out var physics) ? physics.Reuse(skill, sceneId, id, ammoGameObj) : NewPhysics(skill, sceneId, id, ammoGameObj);
            case AmmoPhysicsOrMagicType.Magic:
                return _freeMagic.TryPop(out var magic) ? magic.Reuse(skill, sceneId, id, ammoGameObj) : NewMagic(skill, sceneId, id, ammoGameObj);
            default:
                GameDebugLog.LogError("Unknown ammo type id");
                return null;
        }
    }

    /// <summary>Free projectile records of the skill's kind made ahead, so that the kind's first casts in the battle make none.</summary>
    public void MakeRecordsAhead(Skill skill)
    {
        const int ahead = 2;
        switch (skill.AmmoSettings?.PhysicsOrMagic)
        {
            case AmmoPhysicsOrMagicType.Physics:
                while (_freePhysics.Count < ahead) _freePhysics.Push(NewPhysics(skill, 0, 0, null));
                break;
            case AmmoPhysicsOrMagicType.Magic:
                while (_freeMagic.Count < ahead) _freeMagic.Push(NewMagic(skill, 0, 0, null));
                break;
        }
    }

    private ScenePhysics NewPhysics(Skill skill, uint sceneId, uint id, GameObject? obj)
    {
        _freePhysics.EnsureCapacity(++_madePhysics);
        return new ScenePhysics(skill, sceneId, id, obj);
    }

    private SceneMagic NewMagic(Skill skill, uint sceneId, uint id, GameObject? obj)
    {
        _freeMagic.EnsureCapacity(++_madeMagic);
        return new SceneMagic(skill, sceneId, id, obj);
    }

    /// <summary>
    /// Looks up ahead what each phase of a skill's projectile shows (its frames, or its labelled box, and its
    /// sound's name and clip) as a phase shown looks them up, so that the skill's first cast in the battle makes none.
    /// </summary>
    public void ReadyPhases(Skill? skill)
    {
        var row = skill?.AmmoSettings;
        if (row?.skillShowTableData is not { } show) return;
        ReadyPhase(row, show, AnimatorState.Accumulating);
        ReadyPhase(row, show, AnimatorState.Attack);
        ReadyPhase(row, show, AnimatorState.Hit);
    }

    private void ReadyPhase(Ammo row, SkillShowTableData show, AnimatorState state)
    {
        if (SceneAmmo.EffectIdOf(show, state) == 0) return;
        if (SceneAmmo.EffectOf(show, state) is { soundId: not 0 } effect) PWAudioPlayer.Instance.PrepareAudio(SoundName(effect.soundId));
        if (SpriteAnimationConfigManager.Instance.TryGetValue(row.atlasID, out var set)
            && set.dicAnimationInfo.TryGetValue(SceneAmmo.PhaseName(state), out var frames))
            Frames(SceneAmmo.SkillEffectSpritePath, frames);
        else PlaceholderSprite(row.Id, state);
    }

    /// <summary>The frames of a phase's animation under the folder <paramref name="path"/>, looked up once and shared by every projectile that plays it.</summary>
    public List<Gui.SpriteInfo> Frames(string path, SpriteConfigInfo config)
    {
        if (!_frames.TryGetValue((path, config), out var frames))
            _frames[(path, config)] = frames = new SequenceInfo(path, config, null).lstSprite;
        return frames;
    }

    private sealed class FramesKey : IEqualityComparer<(string Path, SpriteConfigInfo Config)>
    {
        public static readonly FramesKey Instance = new();

        public bool Equals((string Path, SpriteConfigInfo Config) a, (string Path, SpriteConfigInfo Config) b) =>
            ReferenceEquals(a.Config, b.Config) && string.Equals(a.Path, b.Path, StringComparison.Ordinal);

        public int GetHashCode((string Path, SpriteConfigInfo Config) key) =>
            HashCode.Combine(key.Path, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Config));
    }

    /// <summary>The sound a phase's effect row names by its id.</summary>
    public string SoundName(uint soundId)
    {
        if (!_soundNames.TryGetValue(soundId, out var name))
            _soundNames[soundId] = name = soundId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return name;
    }

    /// <summary>The labelled box a phase without frames shows (one per skill and phase).</summary>
    public Sprite PlaceholderSprite(uint skillId, AnimatorState state)
    {
        if (!_placeholders.TryGetValue((skillId, (int)state), out var sprite))
            _placeholders[(skillId, (int)state)] = sprite = TemplateValues.PlaceholderSprite(skillId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + state);
        return sprite;
    }
}
