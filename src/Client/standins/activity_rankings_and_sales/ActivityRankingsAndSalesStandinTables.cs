namespace Client;

// Table managers of this feature that keep their rows by id with the raw cells until the
// feature replaces them with the real managers (delete the line here when you do).

public sealed class FortuneCatTableManager : StandinTableManager<FortuneCatTableManager> { }
public sealed class FontanaDiTreviTableManager : StandinTableManager<FontanaDiTreviTableManager> { }
