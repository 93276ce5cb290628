namespace Client;

/// <summary>The two colours of the advancement rows' requirement values: unmet red, met (and plain) blue.</summary>
public static class OfficialAdvancementColours
{
    public static void Set(Text text, bool met)
    {
        if (met) Plain(text);
        else CommonFunc.SetColorWithRGB(text, 255, 0, 0);
    }

    public static void Plain(Text text) => CommonFunc.SetColorWithRGB(text, 68, 141, 211);
}
