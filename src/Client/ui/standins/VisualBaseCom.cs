namespace Client;

/// <summary>Stand-in of a battle unit's visual component until the battle lands: what the frame-event handler uses.</summary>
public class VisualBaseCom : Component
{
    /// <summary>The unit's action-state component (its shadow image).</summary>
    public ActionAnimationState? ActionAnimationState;

    /// <summary>Casts the unit's next queued skill shot.</summary>
    public void CaseSkill() => StandinCallLog.Add("VisualBaseCom.CaseSkill()");
}

/// <summary>Stand-in of a battle unit's action-state component: the image that draws its shadow.</summary>
public class ActionAnimationState : Component
{
    public Image? ShadowSpriteAnimation;
}
