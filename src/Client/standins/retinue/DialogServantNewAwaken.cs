namespace Client;

/// <summary>Stand-in of the new awakening screen, opened by the retinue panel.</summary>
public sealed class DialogServantNewAwaken : JumpStandinDialog
{
    public void SetCurrentServant(uint id) => Called("SetCurrentServant(" + id + ")");
}
