namespace Sandbox;

/// <summary>
/// What the sandbox keeps of one role's appointments: its tasks (none until the official career's
/// appointment tables hand some out), the day's appointments used and bought, and the refreshes made.
/// </summary>
public sealed class AppointmentState
{
    public string Day = "";
    public List<AppointmentTask> Tasks = new();
    public uint UsedToday;
    public uint BoughtToday;
    public uint RefreshesToday;
}
