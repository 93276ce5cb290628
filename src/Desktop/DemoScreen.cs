namespace Desktop;

/// <summary>The test screen shown until the game's own start-up exists.</summary>
public static class DemoScreen
{
    public static void Build(StartupContext context)
    {
        var root = new GameObject("DemoScreen");
        GameObject.DontDestroyOnLoad(root);
    }
}
