namespace Client;

/// <summary>The sounds a unit plays.</summary>
public enum EActorSoundType
{
    Hit = 0,
    Death = 1,
}
