namespace Client;

// Table managers of this feature that keep their rows by id with the raw cells until the
// feature replaces them with the real managers (delete the line here when you do).

public sealed class AccompanyAwardTableManager : StandinTableManager<AccompanyAwardTableManager> { }
[FeatureFace]
public sealed class CompanionTypeTableManager : StandinTableManager<CompanionTypeTableManager> { }
public sealed class CompanionLVTableManager : StandinTableManager<CompanionLVTableManager> { }
public sealed class CompanionConfessionTableManager : StandinTableManager<CompanionConfessionTableManager> { }
public sealed class CompanionRandomChatTableManager : StandinTableManager<CompanionRandomChatTableManager> { }
public sealed class CompanionInteractionTableManager : StandinTableManager<CompanionInteractionTableManager> { }
public sealed class AccompanyIntimacyTableManager : StandinTableManager<AccompanyIntimacyTableManager> { }
public sealed class AccompanyTalkTableManager : StandinTableManager<AccompanyTalkTableManager> { }
public sealed class AccompanyBaseDateTableManager : StandinTableManager<AccompanyBaseDateTableManager> { }
public sealed class AccompanyMusicTableManager : StandinTableManager<AccompanyMusicTableManager> { }
