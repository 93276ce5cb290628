namespace Client;

/// <summary>A row of "chou_cards_data": what one entry of a draw kind's pool yields.</summary>
public sealed class DrawCardTableData
{
    public uint id;
    public DrawCardType type;
    public uint cardsId;
    public float cardsProb;
    public DrawCardIdType DrawCardIdType;
    public uint num;

    /// <summary>For a card row: the piece given instead when the card is already owned, and how many.</summary>
    public uint againPieceId;
    public uint againPieceNum;
}

/// <summary>"chou_cards_data": the draw pools, which the result and preview screens read.</summary>
public sealed class DrawCardTableManager : GameConfigurationManager<DrawCardTableManager, DrawCardTableData>
{
    private static readonly TableColumns<DrawCardTableData> s_columns = Columns();

    private static TableColumns<DrawCardTableData> Columns()
    {
        var c = new TableColumns<DrawCardTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddByte("类型", (r, v) => r.type = (DrawCardType)v);
        c.AddUint("卡牌编号", (r, v) => r.cardsId = v);
        c.AddFloat("卡牌概率", (r, v) => r.cardsProb = v);
        c.AddByte("卡牌或碎片", (r, v) => r.DrawCardIdType = (DrawCardIdType)v);
        c.AddUint("个数", (r, v) => r.num = v);
        c.AddUint("再次抽到分解为碎片编号", (r, v) => r.againPieceId = v);
        c.AddUint("再次抽到分解为碎片数量", (r, v) => r.againPieceNum = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new DrawCardTableData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>Whether the draw kind's pool holds a servant card of the quality (rows whose role is missing are skipped).</summary>
    public bool IsContainCardByQuality(DrawCardType drawCardType, uint quality)
    {
        foreach (var (_, r) in this)
            if (r.DrawCardIdType == DrawCardIdType.CARD && r.type == drawCardType
                && RoleTableManager.Instance.TryGetValue(r.cardsId, out var role) && role.Quality == quality)
                return true;
        return false;
    }

    /// <summary>The card of the first row, in table order, whose repeat piece is <paramref name="againCardsId"/>.</summary>
    public bool TryGetCardId(uint againCardsId, out uint cardId)
    {
        foreach (var (_, r) in this)
            if (r.againPieceId == againCardsId) { cardId = r.cardsId; return true; }
        cardId = 0;
        return false;
    }
}
