namespace Client;

/// <summary>
/// The main screen's four debug-control switches as the native side last set them through
/// "SetPackage" (server drop-down, GM button, function-open test, novice test).
/// </summary>
public static class SdkDebugSwitches
{
    static SdkDebugSwitches() => EngineStatics.Register(static () => IsSet = IsShowIPDorpdown = IsShowGM = IsShowOpenFunction = IsShowNov = false);

    public static bool IsSet { get; private set; }
    public static bool IsShowIPDorpdown { get; private set; }
    public static bool IsShowGM { get; private set; }
    public static bool IsShowOpenFunction { get; private set; }
    public static bool IsShowNov { get; private set; }

    public static void Set(bool ipDropdown, bool gm, bool openFunction, bool nov)
    {
        IsSet = true;
        IsShowIPDorpdown = ipDropdown;
        IsShowGM = gm;
        IsShowOpenFunction = openFunction;
        IsShowNov = nov;
    }
}
