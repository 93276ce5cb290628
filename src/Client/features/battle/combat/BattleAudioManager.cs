namespace Client;

/// <summary>The battle's audio holder; it has nothing of its own yet.</summary>
public sealed class BattleAudioManager : SingletonTemplate<BattleAudioManager> { }
