namespace Client;

/// <summary>Kind of a frame event of a sprite animation.</summary>
public enum SequenceEvent
{
    None = 0,
    Cast = 1,
    PlayAudio = 2,
    ShadowChange = 101,
}
