namespace Client;

/// <summary>Stand-in of the preferential-gift model until its activity lands: the first show after a login asks for the login gifts once.</summary>
public sealed class DialogPreferentialGiftsData : SingletonTemplate<DialogPreferentialGiftsData>
{
    /// <summary>No main screen has been shown since the login.</summary>
    public bool isFirstLogin = true;
}
