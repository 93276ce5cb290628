namespace Client;

/// <summary>The official career's registration: the appointment broadcasts (they ask again for the counts and the task list) and the jumps to appointments, examinations and the power road.</summary>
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
        r.Jump(JumpRow.Opens<DialogAppointMain>(10050), ResearchType.AppointTask, ResearchType.FishingAppointTask);
        r.Jump(JumpRow.Opens<DialogIimperialExamination>(10049), ResearchType.ImperialExamination);
        r.Jump(JumpRow.Opens<DialogOfficialPowerRoad>(10088), ResearchType.OfficialPowerRoad);
    }
}
