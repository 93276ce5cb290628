namespace Client;

/// <summary>Stand-in of the dialog particle effects until their feature lands.</summary>
public static class ZRParticleSystemManager
{
    /// <summary>Destroys every effect.</summary>
    public static void Clear() => StandinCallLog.Add("ZRParticleSystemManager.Clear");
}
