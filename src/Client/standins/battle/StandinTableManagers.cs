namespace Client;

// Table managers of this feature that keep their rows by id with the raw cells until the
// feature replaces them with the real managers (delete the line here when you do).

public sealed class SkillEffectTableManager : StandinTableManager<SkillEffectTableManager> { }
public sealed class SkillShowTableManager : StandinTableManager<SkillShowTableManager> { }
public sealed class AmmoManager : StandinTableManager<AmmoManager> { }
public sealed class BuffManager : StandinTableManager<BuffManager> { }
public sealed class RobotServentGroupTableManager : StandinTableManager<RobotServentGroupTableManager> { }
public sealed class RobotDressGroupTableManager : StandinTableManager<RobotDressGroupTableManager> { }
public sealed class WorldBossConstTableManager : StandinTableManager<WorldBossConstTableManager> { }
public sealed class WorldBossRewardTableManager : StandinTableManager<WorldBossRewardTableManager> { }
public sealed class WorldBossTableManager : StandinTableManager<WorldBossTableManager> { }
public sealed class LevelMonsterGroupTableManager : StandinTableManager<LevelMonsterGroupTableManager> { }
public sealed class LevelMonsterTableManager : StandinTableManager<LevelMonsterTableManager> { }
public sealed class FallingTableManager : StandinTableManager<FallingTableManager> { }
public sealed class LevelTableManager : StandinTableManager<LevelTableManager> { }
