namespace Sandbox;

/// <summary>The roles' appointments, one record per role.</summary>
public interface IAppointmentStore
{
    AppointmentState Get(long roleId, Func<AppointmentState> start);

    T Update<T>(long roleId, Func<AppointmentState> start, Func<AppointmentState, T> change);
}
