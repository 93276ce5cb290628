namespace Client;

/// <summary>One entry of a skin list: an owned copy (with its only-id and marks) or a clothes-store id on sale.</summary>
public sealed class SkinData
{
    /// <summary>The server's id of this owned copy; empty in shop entries.</summary>
    public string OnlyId = string.Empty;
    /// <summary>Owned: the skin id. Shop: the clothes-store id.</summary>
    public uint Id;
    public bool Equip;
    public bool New;
    public SkinTimeType TimeType;
    /// <summary>Only for a seven-day skin: the date the server attaches to it.</summary>
    public DateTime? Time;

    /// <summary>
    /// The 64-bit date form: the low 62 bits count 100-nanosecond ticks from 1 January of year 1,
    /// the top two bits give the kind of time; ticks past the last date give the last date.
    /// </summary>
    public static DateTime DecodeTime(long raw)
    {
        long ticks = Math.Min(raw & 0x3FFF_FFFF_FFFF_FFFFL, DateTime.MaxValue.Ticks);
        int kind = (int)((ulong)raw >> 62);
        return new DateTime(ticks, kind switch { 1 => DateTimeKind.Utc, 0 => DateTimeKind.Unspecified, _ => DateTimeKind.Local });
    }
}
