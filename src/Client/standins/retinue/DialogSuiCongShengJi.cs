namespace Client;

/// <summary>Stand-in of the servant level-up screen, opened by the jump and by the retinue panel.</summary>
public sealed class DialogSuiCongShengJi : JumpStandinDialog
{
    public bool SetCurrentServant(uint id)
    {
        Called("SetCurrentServant(" + id + ")");
        return true;
    }
}
