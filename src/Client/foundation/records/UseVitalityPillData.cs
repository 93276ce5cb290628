namespace Client;

/// <summary>The answer to using a vitality pill on a pet: the pet and the result (1 success, 2 failure).</summary>
public sealed class UseVitalityPillData
{
    public uint petId;
    public byte back;
}
