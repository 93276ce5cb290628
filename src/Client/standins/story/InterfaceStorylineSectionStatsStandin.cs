namespace Client;

/// <summary>
/// Stand-in of the story data's hourly falling rounds and current round until the story feature
/// lands (the real members of the same names take precedence; delete this file then).
/// </summary>
public static class InterfaceStorylineSectionStatsStandin
{
    private static uint s_currentRoundId, s_currentOpenSectionId;

    static InterfaceStorylineSectionStatsStandin() => EngineStatics.Register(static () => s_currentRoundId = s_currentOpenSectionId = 0);

    extension(InterfaceStorylineSectionStats stats)
    {
        /// <summary>The story round the player is on.</summary>
        public uint CurrentRoundId
        {
            get => s_currentRoundId;
            set => s_currentRoundId = value;
        }

        /// <summary>The story section open now (none until the story lands).</summary>
        public uint CurrentOpenStorylineSectionId
        {
            get => s_currentOpenSectionId;
            set => s_currentOpenSectionId = value;
        }

        /// <summary>The hourly falling rounds open (the story data's observers get change code 10).</summary>
        public void OpenIntegralPointFallingRound() => StandinCallLog.Add("InterfaceStorylineSectionStats.OpenIntegralPointFallingRound");

        /// <summary>All hourly falling rounds close (change code 11).</summary>
        public void ShutWholeIntegralPointFallingRounds() => StandinCallLog.Add("InterfaceStorylineSectionStats.ShutWholeIntegralPointFallingRounds");
    }
}
