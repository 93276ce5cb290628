namespace Client;

/// <summary>Stand-in of the adventure panel until the adventures land: the main screen only brings an existing one to the front.</summary>
public sealed class DialogAdventureShow : JumpStandinDialog
{
}
