using System.Globalization;

namespace Client;

/// <summary>The pay records' extra field: the role name and the chosen district's index ("1" when none can be read).</summary>
public static class PayExtraText
{
    public static string Build(string roleName)
    {
        string index;
        try
        {
            index = LoginServerChoice.Require().Index.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e)
        {
            index = "1";
            GameSDKDebugLog.LogError("Index 错误:" + e.Message);
        }
        string extra = roleName + ":" + index;
        GameSDKDebugLog.LogError("payExtra:" + extra);
        return extra;
    }
}
