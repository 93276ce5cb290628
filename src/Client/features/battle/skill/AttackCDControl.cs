namespace Client;

/// <summary>
/// Picks a unit's next skill under a shared 5 s cool-down: a ready skill other than the last one
/// first, then a ready one that repeats it, then the general attack.
/// </summary>
public sealed class AttackCDControl
{
    public const float SharedCooldownMs = 5000f;

    private bool bIsCanCast = true;
    private readonly CastAmmo generalAmmo;
    private readonly List<CastAmmo> lstAmmo = new();
    private CastAmmo? lastCastSkill;
    private readonly List<CastAmmo> lstLocalAmmo = new();
    private readonly Timer timer;

    public AttackCDControl(IEnumerable<Ammo> arrAmmo, Ammo generalSkill)
    {
        timer = new Timer(SharedCooldownMs, 1);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, CDOver);
        foreach (var ammo in arrAmmo) lstAmmo.Add(new CastAmmo(ammo));
        generalAmmo = new CastAmmo(generalSkill);
    }

    public CastAmmo GeneralAmmo => generalAmmo;
    public IReadOnlyList<CastAmmo> Skills => lstAmmo;

    /// <summary>Writing false restarts the shared cool-down.</summary>
    public bool IsCanCastNext
    {
        get => bIsCanCast;
        set
        {
            if (!value) CastCooldowns.Restart(timer);
            bIsCanCast = value;
        }
    }

    /// <summary>The skill to cast next, or null; the chosen skill's own cool-down is the caller's.</summary>
    public CastAmmo? GetNextCastSkill()
    {
        if (!bIsCanCast) return null;
        foreach (var skill in lstAmmo)
        {
            if (!skill.IsCanCast) continue;
            if (lastCastSkill == null || skill.AmmoData.Id != lastCastSkill.AmmoData.Id)
            {
                lastCastSkill = skill;
                IsCanCastNext = false;
                return skill;
            }
            lstLocalAmmo.Add(skill);
        }
        if (lstLocalAmmo.Count > 0)
        {
            lastCastSkill = lstLocalAmmo[0];
            lstLocalAmmo.Clear();
            IsCanCastNext = false;
            return lastCastSkill;
        }
        if (!generalAmmo.IsCanCast) return null;
        IsCanCastNext = false;
        return generalAmmo;
    }

    public void CDOver(object sender, ZREventArgs eventArgs) => bIsCanCast = true;
}
