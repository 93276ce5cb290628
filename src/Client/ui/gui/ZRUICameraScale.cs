namespace Client;

/// <summary>Placed on UI cameras by layouts; the reference canvas scaling is the engine's, so it does nothing.</summary>
public sealed class ZRUICameraScale : Component
{
}
