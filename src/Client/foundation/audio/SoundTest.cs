namespace Client;

/// <summary>Placed on scene objects by layouts; no behaviour.</summary>
public sealed class SoundTest : Component { }
