namespace Client;

/// <summary>The bond's opener of its proposal screens for the main screen's notices, and of the friend invitation for the chat rooms.</summary>
[FeatureFace]
public static class KechienScreens
{
    /// <summary>Opens the answer to the one proposal of <paramref name="uid"/>, unless a proposal screen is up already.</summary>
    public static void ShowInitiator(string uid)
    {
        var helper = ZRUIHelper.Instance;
        if (!helper.DialogVisible<DialogResponseKechienInitiator>() && !helper.DialogVisible<DialogKechienInitiatorList>())
            helper.GetInstance<DialogResponseKechienInitiator>().ShowInitiator(uid);
    }

    /// <summary>Opens the list of proposals when it is not shown.</summary>
    public static void ShowInitiatorList()
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogKechienInitiatorList>()) ZRUIHelper.Instance.GetInstance<DialogKechienInitiatorList>().ShowDlg(true);
    }

    /// <summary>Closes the answer and the list when they are shown.</summary>
    public static void CloseInitiators()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.DialogVisible<DialogResponseKechienInitiator>()) helper.GetInstance<DialogResponseKechienInitiator>().ShowDlg(false);
        if (helper.DialogVisible<DialogKechienInitiatorList>()) helper.GetInstance<DialogKechienInitiatorList>().ShowDlg(false);
    }

    /// <summary>Opens the friend invitation: <paramref name="sure"/> on its confirm, <paramref name="shown"/> once it shows; its close hides it.</summary>
    public static void ShowInvite(Action sure, Action shown)
    {
        var invite = ZRUIHelper.Instance.GetInstance<DialogInviteFriend>();
        invite.UpdateOnClick(sure, () => invite.ShowDlg(false), shown);
    }

    /// <summary>The friend chosen on the invitation, or null.</summary>
    public static Friend? InvitedFriend => ZRUIHelper.Instance.GetInstance<DialogInviteFriend>().selectedFriendNew;

    /// <summary>Hides a shown invitation; <paramref name="forgetChoice"/> also forgets the chosen friend.</summary>
    public static void CloseInvite(bool forgetChoice = false)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogInviteFriend>()) return;
        var invite = ZRUIHelper.Instance.GetInstance<DialogInviteFriend>();
        if (forgetChoice) invite.HideDialog();
        else invite.ShowDlg(false);
    }
}
