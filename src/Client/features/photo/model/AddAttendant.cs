namespace Client;

/// <summary>A servant attending a photograph: its id (the attendant reply keeps one per servant, under the id).</summary>
public sealed class AddAttendant
{
    public uint id;
}
