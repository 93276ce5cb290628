namespace Client;

// Table managers of this feature that keep their rows by id with the raw cells until the
// feature replaces them with the real managers (delete the line here when you do).

public sealed class CatHandbookTableManager : StandinTableManager<CatHandbookTableManager> { }
public sealed class CatConstTableManager : StandinTableManager<CatConstTableManager> { }
public sealed class CatActionTableManager : StandinTableManager<CatActionTableManager> { }
public sealed class CatGailvTableManager : StandinTableManager<CatGailvTableManager> { }
public sealed class CatPosTableManager : StandinTableManager<CatPosTableManager> { }
public sealed class CatPropActionTableManager : StandinTableManager<CatPropActionTableManager> { }
public sealed class CatPosOpenTableManager : StandinTableManager<CatPosOpenTableManager> { }
