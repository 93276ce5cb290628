namespace Client;

/// <summary>A knead-face start or purchase result.</summary>
[FeatureFace]
public enum KneadFaceErr
{
    None = 0,
    Succ = 1,
}
