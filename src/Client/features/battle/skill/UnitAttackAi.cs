namespace Client;

/// <summary>The cool-down of one skill: cast starts put it on cool-down for the row's cast delay (ms).</summary>
public sealed class UnitAttackAi
{
    private bool _bIsCanCast;
    private readonly Timer? _timer;

    public UnitAttackAi(Ammo? generalSkill)
    {
        if (generalSkill == null) return;
        _bIsCanCast = true;
        _timer = new Timer(generalSkill.CastCd, 1);
        _timer.addEventListener(ZREventDispatchType.EVENT_TIMER, CdOver);
    }

    /// <summary>Writing false restarts the cool-down.</summary>
    public bool IsCanCastNext
    {
        get => _bIsCanCast;
        set
        {
            if (!value) CastCooldowns.Restart(_timer);
            _bIsCanCast = value;
        }
    }

    /// <summary>The cool-down in milliseconds; a change applies from the next start.</summary>
    public float CastCD
    {
        get => _timer?.Delay ?? 0f;
        set { if (_timer != null) _timer.Delay = value; }
    }

    public void CdOver(object sender, ZREventArgs eventArgs) => _bIsCanCast = true;
}
