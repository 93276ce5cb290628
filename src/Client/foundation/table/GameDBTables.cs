using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The three table batches: file names and their managers, in loading order. Every table is a
/// feature's (<see cref="FeatureRegistry.Table"/>); a batch reads its tables in the order of their
/// places, the numbers of the loader's list (the taboo tables ahead of the language table at
/// start-up; the XML file last in the enter-game batch).
/// </summary>
public static class GameDBTables
{
    /// <summary>Start-up batch: what the login screen needs.</summary>
    public static readonly ImmutableArray<GameDBTableEntry> Startup = [.. ClientFeatures.Registry.Tables(GameDBBatch.Startup)];

    /// <summary>Enter-game batch, read once the game-server connection has started; the last entry is the XML file.</summary>
    public static readonly ImmutableArray<GameDBTableEntry> EnterGame = [.. ClientFeatures.Registry.Tables(GameDBBatch.EnterGame)];

    /// <summary>Role batch: a female role reads the base names, any other role the "_male" files where one exists.</summary>
    public static readonly ImmutableArray<GameDBTableEntry> Role = [.. ClientFeatures.Registry.Tables(GameDBBatch.Role)];
}
