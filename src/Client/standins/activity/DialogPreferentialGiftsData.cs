namespace Client;

/// <summary>
/// Stand-in of the preferential-gift model until its activity lands: the first show after a login
/// asks for the login gifts once; no offer is stored, so the gift icon is not due.
/// </summary>
[FeatureFace]
public sealed class DialogPreferentialGiftsData : SingletonTemplate<DialogPreferentialGiftsData>
{
    /// <summary>No main screen has been shown since the login.</summary>
    public bool isFirstLogin = true;

    /// <summary>The first offer was answered; the daily offer was answered; the date of the last offer (packed server time).</summary>
    public bool firstOnState;
    public bool threeOnState;
    public long lastTime;

    /// <summary>Forgets the last role's offers: the next main screen asks again.</summary>
    public void Reset()
    {
        isFirstLogin = true;
        firstOnState = threeOnState = false;
        lastTime = 0;
    }

    /// <summary>Whether the gift icon shows: while the stored offer's date is today on the server clock.</summary>
    public bool IsShowIcon() => lastTime != 0 && DateTime.FromBinary(lastTime).Date == CommonVariable.GetNowServerTimeByStopWatch().Date;
}
