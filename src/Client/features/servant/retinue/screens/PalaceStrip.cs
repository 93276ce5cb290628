using System.Globalization;

namespace Client;

/// <summary>The palace line of the retinue and bonds screens: the highest combat power, the palace power against the next level and its bar, the mark.</summary>
internal static class PalaceStrip
{
    /// <summary>At the last palace level there is no next need: the power alone and a full bar.</summary>
    public static void Show(PalaceData p, Text power, Text exp, Image bar, Image mark)
    {
        var words = LanguageTableManager.Instance;
        power.Content = words.GetContent(10091) + words.GetContent(10040) + N(p.MaxCombatPower);
        if (UpgradePalaceTableManager.Instance.TryGetValue(p.Level + 1, out var next) && next.NeedExp > 0)
        {
            exp.Content = N(p.Exp) + "/" + N(next.NeedExp);
            bar.FillAmount = Math.Min(1f, (float)p.Exp / next.NeedExp);
        }
        else
        {
            exp.Content = N(p.Exp);
            bar.FillAmount = 1f;
        }
        mark.GameObject.SetActive(FunctionEntranceTableManager.Instance.CanOpen(DialogSuiCong.PalaceFunction, false) && p.LevelUpgrade);
    }

    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
