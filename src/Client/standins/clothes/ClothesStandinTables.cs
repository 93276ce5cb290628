namespace Client;

// Table managers of this feature that keep their rows by id with the raw cells until the
// feature replaces them with the real managers (delete the line here when you do).

public sealed class ModelsTableManager : StandinTableManager<ModelsTableManager> { }
public sealed class SkinMakeTableManager : StandinTableManager<SkinMakeTableManager> { }
public sealed class UpgradeSkinTableManager : StandinTableManager<UpgradeSkinTableManager> { }
public sealed class SkinAddExpTableManager : StandinTableManager<SkinAddExpTableManager> { }
public sealed class SkinResonateTableManager : StandinTableManager<SkinResonateTableManager> { }
public sealed class SkinEvolutiononTableManager : StandinTableManager<SkinEvolutiononTableManager> { }
public sealed class SkinLevelTableManager : StandinTableManager<SkinLevelTableManager> { }
public sealed class SkinTypeAdditionalTableManager : StandinTableManager<SkinTypeAdditionalTableManager> { }
public sealed class SkinChapterTableManager : StandinTableManager<SkinChapterTableManager> { }
public sealed class SkinAttributeTypeTableManager : StandinTableManager<SkinAttributeTypeTableManager> { }
