namespace Client;

/// <summary>Stand-in of a unit's head-up display until the displays land: its name and its bars' values.</summary>
public sealed class HUD : Component
{
    private VisualBaseCom? _com;

    /// <summary>The full health, kept in 64 bits (a world boss's health passes 2³¹).</summary>
    public long maxHp;
    public int MaxAnger;
    public double AngerShown;
    public AttackSpecialType LastState;
    public readonly List<AttackSpecialType> States = new();
    public readonly List<double> Recoveries = new();

    /// <summary>The narration bubble's text, its typing state and its end callback.</summary>
    public string? BubbleText;
    public bool isAllSet = true;
    public Action? BubbleEnd;

    /// <summary>Binds the display to a unit, which then shows its name.</summary>
    public VisualBaseCom? Com
    {
        get => _com;
        set
        {
            _com = value;
            var name = Transform.Find("NameTxt")?.GameObject.GetComponent<Text>();
            if (name != null) name.Content = value?.Name ?? string.Empty;
            if (value?.rectTransform != null) Transform.SetParent(value.rectTransform, false);
        }
    }

    /// <summary>The health bar's fill: current over full, kept within 0…1.</summary>
    public static float Fill(double hp, long max) => max <= 0 ? 0f : (float)Math.Clamp(hp / max, 0d, 1d);

    public void SetAnger(double anger) => AngerShown = anger;
    public void OnBeingHit(SceneAmmo? ammo, double damage, bool isCri) { }
    public void OnAngerChange(bool isPlus, double anger) => AngerShown = _com?.sceneCombatUnit?.Anger ?? AngerShown;
    public void OnState(AttackSpecialType type)
    {
        LastState = type;
        States.Add(type);
    }

    public void OnRecoveryHp(double hp) => Recoveries.Add(hp);

    public void ShowNarrationBubble(string text, int talkIndex, Action? callBack)
    {
        BubbleText = text;
        isAllSet = false;
        BubbleEnd = callBack;
    }

    public void DirectDisplay() => isAllSet = true;

    public void HideNarrationBubble()
    {
        BubbleText = null;
        BubbleEnd = null;
    }
}
