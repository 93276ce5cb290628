using Engine;

namespace Client.Tests.Bag;

/// <summary>The item buttons' shield: what it holds until an item reply, and what it leaves alone.</summary>
public sealed class ReplyShieldTests
{
    [Fact]
    public void Only_an_enabled_button_is_held_and_a_reply_frees_it_while_a_disabled_one_stays_disabled()
    {
        EngineHost.CreateHeadless();
        var shield = new ReplyShield();
        shield.Hold(null);
        var off = new GameObject("Off").AddComponent<Button>();
        off.Enabled = false;
        var on = new GameObject("On").AddComponent<Button>();
        shield.Hold(off);
        shield.Hold(on);
        Assert.False(on.Enabled);

        ZRDataSubjectManager.Instance.Notify(ZRDataSubjectManager.Instance.GetData<DialogItemData>(), (int)DialogBagDataType.USE_ITEM, null);

        Assert.True(on.Enabled);
        Assert.False(off.Enabled);
    }
}
