/*
 * Runs the bubble's show-and-hide cycle and places the player's model. RefreshRandomSayWord shows
 * the bubble, starts the one timer kept in playerSayWordTimer and sets a line; the timer's event
 * leads to TimeEnd, which hides the bubble and drops the timer. CreateRoleSkin hands
 * ControlRoleSkin over as the callback that receives the model.
 */
namespace Client;

// The speech bubble and the player's model.
public sealed partial class DialogCompanionMain
{
    /// <summary>The bubble is up now.</summary>
    public bool BubbleShown => PlayerSayWordsImage.GameObject.ActiveSelf;

    /// <summary>A new random line of the player's sex in the bubble, its time started again.</summary>
    public void RefreshRandomSayWord()
    {
        ActivePlayerSayWordsImage(true);
        StartTimer();
        PlayerSayWordsText.Content = CompanionRandomChatTableManager.Instance.GetPlayerRandomID(UserInfo.Instance.Gender);
    }

    public void StartTimer()
    {
        // Drops a running countdown first, or the former line's timer would hide the new line
        // early.
        TimeDispose();
        playerSayWordTimer = new Timer(playerSayWordsImageDisappearTime * 1000, int.MaxValue);
        playerSayWordTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => TimeEnd());
        playerSayWordTimer.Start();
    }

    public void TimeEnd()
    {
        ActivePlayerSayWordsImage(false);
        TimeDispose();
    }

    public void TimeDispose()
    {
        playerSayWordTimer?.Dispose();
        playerSayWordTimer = null;
    }

    public void ActivePlayerSayWordsImage(bool isActive) => PlayerSayWordsImage.GameObject.SetActive(isActive);

    public void CreateRoleSkin() => m_RoleSkin = ChangeSkinSystem.Instance.Create(ChangeSkinSystem.OwnOnlyId, ControlRoleSkin);

    public void ControlRoleSkin(RoleSkin? roleSkin)
    {
        // The lines below use both the skin and PlayerTrans, so a missing or destroyed one ends
        // here.
        if (roleSkin == null || roleSkin.IsDestroyed || PlayerTrans.IsDestroyed) return;
        roleSkin.Transform.SetParent(PlayerTrans.Transform, false);
        roleSkin.Transform.LocalPosition = ModelPosition;
        roleSkin.Transform.LocalScale = ModelScale;
        roleSkin.PlayerAnimatorState(AnimatorState.Idle);
    }
}
