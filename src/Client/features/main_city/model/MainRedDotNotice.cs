namespace Client;

/// <summary>Tells a screen that keeps red dots of its own whether a main-screen notice changed the dots.</summary>
[FeatureFace]
public static class MainRedDotNotice
{
    public static bool Changed(int type) =>
        type is (int)MainCmdType.UpdateSingleMainRedDot or (int)MainCmdType.UpdateAllMainRedDot;
}
