namespace Client;

/// <summary>Stand-in of the appointment answer until its screen lands: what the faction data keeps of it.</summary>
public sealed class AppointActionMessageReader
{
    public Em_AppointResult em_AppointResult;
}
