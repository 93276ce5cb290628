namespace Client;

/// <summary>The flowers' opener of their screens for other features: the flower animation, the gift screens' shortcuts.</summary>
[FeatureFace]
public static class FlowerScreens
{
    /// <summary>The arrange button of the own-flower row of <paramref name="flowerId"/> among a list's rows, or null (a guide step points at it).</summary>
    public static GameObject? MyFlowerButton(IEnumerable<ZRUIListViewItem> rows, uint flowerId) =>
        rows.OfType<MyFlowerItem>().FirstOrDefault(r => r.Prop_FlowerId == flowerId)?.FlowerArrangeItemBtn.GameObject;

    /// <summary>Plays the flower animation of <paramref name="id"/>.</summary>
    public static void PlayFlowerAnimation(uint id) => ZRUIHelper.Instance.GetInstance<DialogFlowerAnimation>().Play(id);

    /// <summary>Plays the flower animation of a companion's raised intimacy.</summary>
    public static void PlayCompanionReveal() => PlayFlowerAnimation(DialogFlowerAnimation.CompanionReveal);

    /// <summary>Brings a shown flower animation to the front, or plays <paramref name="id"/> when none is shown.</summary>
    public static void RaiseOrPlayFlowerAnimation(uint id)
    {
        var helper = ZRUIHelper.Instance;
        if (helper.DialogVisible<DialogFlowerAnimation>()) helper.GetInstance<DialogFlowerAnimation>().Transform.SetAsLastSibling();
        else helper.GetInstance<DialogFlowerAnimation>().Play(id);
    }

    /// <summary>Hides and releases a shown flower animation.</summary>
    public static void DisposeFlowerAnimation()
    {
        var helper = ZRUIHelper.Instance;
        if (!helper.DialogVisible<DialogFlowerAnimation>()) return;
        var flowers = helper.GetInstance<DialogFlowerAnimation>();
        flowers.ShowDlg(false);
        flowers.Dispose();
    }

    /// <summary>Empties the friend list of a shown flower-giving screen.</summary>
    public static void ClearPresentFlowerFriends()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogPresentFlower>()) ZRUIHelper.Instance.GetInstance<DialogPresentFlower>().ClearGoodFriendListView();
    }

    /// <summary>Opens the quick flower gift to a player.</summary>
    public static void ShowQuickPresent(string playerId, string playerName)
    {
        var quick = ZRUIHelper.Instance.GetInstance<DialogQuickPresentFlower>();
        quick.ShowDlg(true);
        quick.SetPresentTarget(playerId, playerName);
    }

    /// <summary>Whether the quick flower gift is shown.</summary>
    public static bool QuickPresentShown => ZRUIHelper.Instance.DialogVisible<DialogQuickPresentFlower>();
}
