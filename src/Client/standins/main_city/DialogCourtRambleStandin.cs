namespace Client;

/// <summary>
/// Stand-in of what the broadcasts ask of the court stroll until it lands (the real member of the
/// same name takes precedence; delete this file then). Calls are written to <see cref="StandinCallLog"/>.
/// </summary>
public static class DialogCourtRambleStandin
{
    extension(DialogCourtRamble dialog)
    {
        /// <summary>Asks again for the stroll data of the chosen character.</summary>
        public void GetRambleData() => StandinCallLog.Add("DialogCourtRamble.GetRambleData");
    }
}
