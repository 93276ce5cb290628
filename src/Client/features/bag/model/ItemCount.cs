using System.Globalization;

namespace Client;

/// <summary>The count typed into a count field: an unsigned decimal number, 0 for text that is no such number.</summary>
public static class ItemCount
{
    public static uint Read(string? text) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint n) ? n : 0;

    public static bool IsNumber(string? text) => uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    public static string Text(uint n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The count to send for a stack: the stack as it is now (re-read by its unique id) must still be
    /// held and hold at least <paramref name="count"/>, and the count must be at least 1.
    /// </summary>
    public static bool Sendable(string? onlyId, uint count, out bool stackGone)
    {
        stackGone = !ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItem(onlyId, out var stack);
        return !stackGone && count >= 1 && count <= stack!.Count;
    }
}
