namespace Sandbox;

/// <summary>The roles' appointments in the sandbox database: one row per role holding them as JSON.</summary>
public sealed class SqliteAppointmentStore(SandboxDatabase db) : IAppointmentStore
{
    private readonly SqliteRoleJsonStore<AppointmentState> _records = new(db, "appointments", "role_appointments");

    public AppointmentState Get(long roleId, Func<AppointmentState> start) => _records.Get(roleId, start);

    public T Update<T>(long roleId, Func<AppointmentState> start, Func<AppointmentState, T> change) => _records.Update(roleId, start, change);
}
