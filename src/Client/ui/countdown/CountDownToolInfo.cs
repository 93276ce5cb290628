/*
 * Holds one timer together with the farm type, flowerpot and watering state it serves. Start
 * replaces any earlier timer, and the new timer's first tick runs TimeDownAction, which goes
 * through Reset and leaves the state at STOP.
 */
namespace Client;

/// <summary>The watering timer of one flowerpot: fires once <see cref="CurrentTime"/> seconds after <see cref="Start"/>, then resets.</summary>
public sealed class CountDownToolInfo
{
    public GardenFarmType CurrentGardenFarmType;
    public uint FlowerpotID;
    public NeedWateringTimingType needWateringTimingType;
    public Timer? CurrentTimer { get; set; }
    public long CurrentTime;

    public CountDownToolInfo(GardenFarmType farmType, uint flowerpotId)
    {
        CurrentGardenFarmType = farmType;
        FlowerpotID = flowerpotId;
    }

    public CountDownToolInfo(NeedWateringTimingType type, Timer? timer)
    {
        needWateringTimingType = type;
        CurrentTimer = timer;
    }

    public void Start(long timeSet, NeedWateringTimingType type)
    {
        CurrentTime = 0;
        CurrentTimer?.Dispose();
        CurrentTime = timeSet;
        needWateringTimingType = type;
        // Seconds become milliseconds, with a floor of 1: a timeSet of 5 gives 5000, while 0 or
        // less gives 1. The timer is set up to repeat, so the Dispose in Reset ends it after one
        // tick.
        CurrentTimer = new Timer(Math.Max(1f, timeSet * 1000f), int.MaxValue);
        CurrentTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, TimeDownAction);
        CurrentTimer.Start();
    }

    private void TimeDownAction(object sender, ZREventArgs args) => Reset();

    public void Reset()
    {
        CurrentTime = 0;
        CurrentTimer?.Dispose();
        needWateringTimingType = NeedWateringTimingType.STOP;
    }

    /// <summary>Does nothing (the garden resets records instead).</summary>
    public void Stop() { }
}
