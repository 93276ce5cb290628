namespace Client;

/// <summary>The face-tapping arithmetic the three games share, in the floats the game keeps.</summary>
public static class KneadFaceRules
{
    /// <summary>One icon falls per 5 % of hit points knocked off.</summary>
    public const double DropShare = 0.05;

    /// <summary>Whole 5 % steps in a share, the division done in double on the float share and cut towards zero.</summary>
    public static int Steps(float share) => (int)(share / DropShare);

    /// <summary>Drops a tap tries: the steps of the share before it less those of the share it leaves (all of them for the killing tap).</summary>
    public static int DropsOfTap(float shareBefore, float bloodBefore, float power, float maxBlood)
    {
        float left = bloodBefore - power;
        if (left <= 0) return Steps(shareBefore);
        return Steps(shareBefore) - Steps(left / maxBlood);
    }

    /// <summary>A drop is skipped once the icons dropped exceed max − base (signed, so a max below the base blocks all).</summary>
    public static bool MayDrop(uint dropped, int baseCount, int maxCount) => (long)dropped <= (long)maxCount - baseCount;

    /// <summary>The count the reward request carries.</summary>
    public static uint Claim(uint dropped, int baseCount, int maxCount) => (uint)Math.Min((long)maxCount, (long)dropped + baseCount);

    /// <summary>How far in the hands close at step i: (1 − (i + 1) / (i + span)) × 100.</summary>
    public static float HandX(int step, float span) => (1f - (step + 1f) / (step + span)) * 100f;
}
