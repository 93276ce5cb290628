namespace Client;

/// <summary>
/// Stand-in of the story statistics model: whether a level can be jumped to. Levels are known only
/// when registered (<see cref="SetLevel"/>); an unknown level answers 0.
/// </summary>
public sealed class InterfaceStorylineSectionStats : SingletonTemplate<InterfaceStorylineSectionStats>
{
    private readonly Dictionary<uint, (byte Answer, SceneTableData Chapter)> _levels = new();

    /// <summary>Registers a level's answer (1 locked, 3 open normal round, 4 difficult, 5 locked normal round, 6 biography).</summary>
    public void SetLevel(uint levelId, byte answer, SceneTableData chapter) => _levels[levelId] = (answer, chapter);

    public byte WhetherCouldJump(uint levelId, out SceneTableData sceneTableData)
    {
        if (_levels.TryGetValue(levelId, out var known))
        {
            sceneTableData = known.Chapter;
            return known.Answer;
        }
        GameDebugLog.LogError("关卡表中没有关卡 " + levelId);
        sceneTableData = null!;
        return 0;
    }
}
