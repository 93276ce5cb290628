namespace Client;

/// <summary>A barrage comment's colour; each names the background sprite of the player's own comment.</summary>
public enum BarrageColorType
{
    [StringValue("base_Barrage_5")] WRITE = 0,
    [StringValue("base_Barrage_8")] GREEN = 1,
    [StringValue("base_Barrage_6")] PINK = 2,
    [StringValue("base_Barrage_7")] RED = 3,
}

/// <summary>One barrage comment.</summary>
public sealed class BarrageData
{
    public string m_BarrageContent = string.Empty;
    public bool m_IsSelfBarrage;
    public BarrageColorType m_BarrageColorType;

    /// <summary>The colour of text and input ("#FFFFFF" for a value outside the table).</summary>
    public static string HtmlOf(BarrageColorType type) => type switch
    {
        BarrageColorType.GREEN => "#35E028",
        BarrageColorType.PINK => "#FF5C8A",
        BarrageColorType.RED => "#FF1D1D",
        _ => "#FFFFFF",
    };

    public static Color ColorOf(BarrageColorType type) => Color.TryParseHtml(HtmlOf(type), out var c) ? c : Color.White;

    public static bool InTable(BarrageColorType type) => Enum.IsDefined(type);
}

/// <summary>
/// The barrage's model: other players' comments wait in a queue (kept only in broadcast mode, which nothing turns
/// on); the player's own echoed comment is notified at once (code 0).
/// </summary>
public sealed class DialogBarrageData : ZRBaseData
{
    public enum BarrageNotice
    {
        /// <summary>The player's own comment arrived; the <see cref="BarrageData"/>.</summary>
        OwnBarrage = 0,
    }

    public override ZRDataType dataType => ZRDataType.BARRAGE;

    public readonly Queue<BarrageData> m_BarrageQueue = new();
    public bool m_IsBroadCast;

    public void BarrageToAdd(BarrageData data)
    {
        if (data == null) return;
        if (data.m_IsSelfBarrage) ZRDataSubjectManager.Instance.Notify(this, (int)BarrageNotice.OwnBarrage, data);
        else m_BarrageQueue.Enqueue(data);
    }

    public Queue<BarrageData> GetBarrageQueue() => m_BarrageQueue;

    public void Clear() => m_BarrageQueue.Clear();

    public void SetIsBroadCast(bool flag) => m_IsBroadCast = flag;

    public bool GetIsBroadCast() => m_IsBroadCast;
}
