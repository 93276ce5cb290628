namespace Client;

/// <summary>A skill row with its own cool-down, for a unit that picks its casts by itself.</summary>
public sealed class CastAmmo
{
    private bool bIsCanCast = true;
    private readonly Timer timer;

    public CastAmmo(Ammo ammo)
    {
        AmmoData = ammo;
        timer = new Timer(ammo.CastCd, 1);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnDispose);
    }

    public Ammo AmmoData { get; set; }

    /// <summary>Writing false restarts the cool-down.</summary>
    public bool IsCanCast
    {
        get => bIsCanCast;
        set
        {
            if (!value) CastCooldowns.Restart(timer);
            bIsCanCast = value;
        }
    }

    public void OnDispose(object sender, ZREventArgs eventArgs)
    {
        bIsCanCast = true;
        timer.Stop();
    }
}
