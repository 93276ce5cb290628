namespace Client;

/// <summary>The three battle pools, each created and set up on first access (and set up again once a scene change took its pool object); the battle stage disposes them.</summary>
public sealed class PWPoolManager : SingletonTemplate<PWPoolManager>
{
    private PWPublicPool? publicsPool;
    private PWCharacterPool? characterPool;
    private PWSkillPool? skillPool;

    public PWPublicPool PublicPool => Get(ref publicsPool);
    public PWCharacterPool CharacterPool => Get(ref characterPool);
    public PWSkillPool SkillPool => Get(ref skillPool);

    /// <summary>Forgets the pools and empties the shared load queue, so the next battle starts fresh.</summary>
    public void OnDispose()
    {
        publicsPool = null;
        characterPool = null;
        skillPool = null;
        // requests the ended battle left would be answered in the next one, for units that are gone
        PWPoolBase.ResetQueue();
    }

    private static T Get<T>(ref T? pool) where T : PWPoolBase, new()
    {
        pool ??= new T();
        // a pool object that went with the last scene is loaded again
        pool.Init();
        return pool;
    }
}
