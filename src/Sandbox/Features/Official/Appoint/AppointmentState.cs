namespace Sandbox;

/// <summary>
/// What the sandbox keeps of one role's appointments: its tasks, one per unlocked place in place order, the places
/// unlocked, the next table row handed out, the day and half-day the counts and waiting tasks belong to, and the day's
/// appointments used, bought and refreshes made.
/// </summary>
public sealed class AppointmentState
{
    public string Day = "";
    public string HalfDay = "";
    public List<AppointmentTask> Tasks = new();
    public int Places = 1;
    public int NextDraw;
    public uint UsedToday;
    public uint BoughtToday;
    public uint RefreshesToday;
}
