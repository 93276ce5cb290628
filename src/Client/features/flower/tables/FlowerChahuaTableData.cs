namespace Client;

/// <summary>One row of the flower table: a flower item (name, charm, intimacy, effect kind, words) or a falling-flower reveal (its geometry and timing).</summary>
[FeatureFace]
public sealed class FlowerChahuaTableData
{
    public uint FlowerID;
    public string FlowerName = "";
    public uint FlowerOrder;
    /// <summary>1 a personal flower (its gift plays a reveal), 2 a whole-server flower (its gift plays a UI particle effect).</summary>
    public uint FlowerType;
    public uint FlowerCharmValue;
    public uint FlowerIntimacy;
    public List<uint> FlowerShowEffect = new();
    public List<float> Angle = new();
    public float Length, Range;
    public float SizeMin, SizeMax;
    public bool Rotation;
    public float ImageRotateAngle;
    public float RotationSpeedMin, RotationSpeedMax;
    public float SpeedMin, SpeedMax;
    public int FlowerAnimationCountMin, FlowerAnimationCountMax;
    public float WaitTimeMin, WaitTimeMax;
    public int NumberMin, NumberMax;
    public string FlowerWords = "";
}
