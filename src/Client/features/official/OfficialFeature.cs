namespace Client;

/// <summary>The official career's registration: the appointment broadcasts ask again for the counts and the task list.</summary>
public sealed class OfficialFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.APPOINTTIMES, static _ =>
        {
            if (!ZRUIHelper.Instance.DialogVisible<DialogAppoint>()) return;
            ClientContext.Send(UpdateAppointTimesWriter.Instance.Writer(AppointTimesChangeType.NOCHANGE));
            ClientContext.Send(UpdateAppointTaskListWriter.Instance.Writer());
        });
        r.Broadcast(emRefreshFromPsType.APPOINTTASK, static _ => ClientContext.Send(UpdateAppointTaskListWriter.Instance.Writer()));
    }
}
