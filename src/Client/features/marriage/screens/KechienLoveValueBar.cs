using System.Globalization;

namespace Client;

/// <summary>The bond level and the love value (the bag count of its item) over the next level's need; "0/0" at the top level.</summary>
public static class KechienLoveValueBar
{
    public static void Show(Text level, Image bar, Text progress)
    {
        uint lv = ZRDataSubjectManager.Instance.GetData<DialogKechienData>().KechienLv;
        level.Content = lv.ToString(CultureInfo.InvariantCulture);
        uint love = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(DialogKechienData.LoveValueItemId);
        if (KechienLvTableManager.Instance.TryGetNextValueByLv(lv, out var next))
        {
            bar.FillAmount = next.NeedLoveValue == 0 ? 0f : (float)love / next.NeedLoveValue;
            progress.Content = love.ToString(CultureInfo.InvariantCulture) + "/" + next.NeedLoveValue.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            bar.FillAmount = 0f;
            progress.Content = "0/0";
        }
    }

    /// <summary>What is left of a daily limit; never below 0.</summary>
    public static uint Left(uint limit, uint used) => used >= limit ? 0 : limit - used;
}
