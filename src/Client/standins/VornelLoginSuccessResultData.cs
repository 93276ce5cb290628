namespace Client;

/// <summary>Stand-in of the Android publisher's login record until its bridge lands.</summary>
public class VornelLoginSuccessResultData
{
}
