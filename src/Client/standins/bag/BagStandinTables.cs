namespace Client;

// Table managers of this feature that keep their rows by id with the raw cells until the
// feature replaces them with the real managers (delete the line here when you do).

public sealed class DrawCardTableManager : StandinTableManager<DrawCardTableManager> { }
public sealed class CardTypeTableManager : StandinTableManager<CardTypeTableManager> { }
[FeatureFace]
public sealed class MergeCardTableManager : StandinTableManager<MergeCardTableManager> { }
public sealed class DecomposeCardTableManager : StandinTableManager<DecomposeCardTableManager> { }
public sealed class MergecardSellTableManager : StandinTableManager<MergecardSellTableManager> { }
public sealed class PieceStoreTableManager : StandinTableManager<PieceStoreTableManager> { }
