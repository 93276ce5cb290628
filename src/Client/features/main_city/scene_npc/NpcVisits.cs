namespace Client;

/// <summary>
/// A quest's way to a city character: the character standing in the city is visited as by a tap. A
/// character still being built is waited for a little while the city stays shown.
/// </summary>
public sealed class NpcVisits : INpcVisits
{
    /// <summary>How often and how long a character still being built is looked for (seconds, looks).</summary>
    public const float LookEvery = 0.2f;
    public const int Looks = 25;

    public bool Visit(uint npcId)
    {
        if (!NpcInfoManager.Instance.ContainsKey(npcId)) return false;
        Look(npcId, Looks);
        return true;
    }

    private static void Look(uint npcId, int left)
    {
        if (Standing(npcId) is { } npc)
        {
            npc.OnPointerClick(null);
            return;
        }
        if (left <= 1 || !UITools.HasInstance) return;
        UITools.Instance.WaitForSeconds(LookEvery, () =>
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogMain>()) Look(npcId, left - 1);
        });
    }

    private static Npc? Standing(uint npcId) =>
        GeneratorBase.GetGenerator(VisualType.Npc) is NpcGenerator generator && generator.m_dicNpc.TryGetValue(npcId, out var npc)
        && !npc.IsDestroyed && npc.GameObject.ActiveInHierarchy && npc.hud != null ? npc : null;
}
