namespace Client;

/// <summary>How a pay or consume tier's button looks: sprite, its atlas, label text id, label colour, red dot.</summary>
public readonly record struct PayTierButton(string Sprite, string Atlas, uint TextId, Color Colour, bool Dot)
{
    public const uint PayTextId = 10277, SingleClaimTextId = 10258, ClaimTextId = 10066, ClaimedTextId = 10674, LockedTextId = 10545;
    public const string Common = "Common", Common2 = "Common2";
    public const string Orange = "button_Universal_red_button_2_40", Blue = "button_Universal_red_button_2", Grey = "button_Universal_red_button_2_402";

    private static readonly Color s_orange = new(189 / 255f, 89 / 255f, 0f, 1f), s_blue = new(90 / 255f, 88 / 255f, 180 / 255f, 1f), s_grey = new(130 / 255f, 130 / 255f, 130 / 255f, 1f);

    /// <summary>A single-pay tier by times reached, times claimed and times it may reward.</summary>
    public static PayTierButton Single(uint pay, uint count, uint rewardCout) =>
        pay == 0 ? new(Orange, Common, PayTextId, s_orange, false)
        : pay == count && pay < rewardCout ? new(Blue, Common, ClaimedTextId, s_blue, false)
        : pay == count && pay == rewardCout ? new(Grey, Common2, ClaimedTextId, s_grey, false)
        : new(Orange, Common, SingleClaimTextId, s_orange, true);

    /// <summary>A cumulative-pay tier by the total paid, its threshold and its claimed flag.</summary>
    public static PayTierButton CumulativePay(uint total, uint tier, bool claimed) =>
        total < tier ? new(Orange, Common, PayTextId, s_orange, false)
        : !claimed ? new(Orange, Common, ClaimTextId, s_orange, true)
        : new(Grey, Common2, ClaimedTextId, s_grey, false);

    /// <summary>A cumulative-consume tier by the total spent, its threshold and its claimed flag.</summary>
    public static PayTierButton CumulativeConsume(uint total, uint tier, bool claimed) =>
        total < tier ? new(Blue, Common, LockedTextId, s_blue, false)
        : !claimed ? new(Orange, Common, ClaimTextId, s_orange, true)
        : new(Grey, Common2, ClaimedTextId, s_grey, false);
}
