namespace Client;

/// <summary>Stand-in of the animated prologue until it lands: it records the sequence it is asked to play and keeps the end action.</summary>
public sealed class DialogNoviceGuide : JumpStandinDialog
{
    /// <summary>What runs at the end of the sequence.</summary>
    public Action? CallBack;

    public void StartFemaleNoviceGuide(uint guideId) => Called("StartFemaleNoviceGuide(" + guideId + ")");

    public void StartMaleNoviceGuide(uint guideId) => Called("StartMaleNoviceGuide(" + guideId + ")");
}
