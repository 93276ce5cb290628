using System.Collections.Immutable;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The rules that judge one shown dialog against the sandbox's record rather than the screen's own models.</summary>
    private static IEnumerable<Finding> CheckAgainstRecord(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        return [];
    }

    public sealed partial class Planting
    {
        /// <summary>The kinds planted against the record's rules.</summary>
        internal static readonly ImmutableArray<string> RecordKinds = [];

        private static (Plant? Plant, string? Skipped) PlantAgainstRecord(string kind, GameObject dialog)
        {
            ArgumentNullException.ThrowIfNull(dialog);
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind");
        }
    }
}
