namespace Client;

/// <summary>One court-stroll talk line (the talk line's fields; never options).</summary>
public sealed class CourtRambleTalkTableData : TalkTableData
{
}
