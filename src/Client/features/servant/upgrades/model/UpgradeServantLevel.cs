namespace Client;

/// <summary>A level-up reply. The wire fills <see cref="ServantId"/>, <see cref="Back"/> and <see cref="Number"/>; <see cref="All"/> and <see cref="NeedItemId"/> stay unset.</summary>
public sealed class UpgradeServantLevel
{
    public bool All;
    public uint ServantId;
    public uint NeedItemId;
    public byte Back;

    /// <summary>The count the server returns; passed on to the action record.</summary>
    public uint Number;
}
