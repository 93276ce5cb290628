namespace Client;

public sealed partial class InterfaceRoleInfo
{
    private Operation? m_AutographOperation;

    /// <summary>The autograph field takes the tap and the keyboard; the display text shows what the player record holds.</summary>
    private void InitAutograph()
    {
        m_AutographOperation = autographInput.GameObject.GetOrAddComponent<Operation>();
        m_AutographOperation.RegisterEvent(TapToInputPersonalAutograph, null);
        autographInput.OnEndEdit.AddListener(TapToInputEndPersonalAutograph);
    }

    private void EndAutograph()
    {
        m_AutographOperation?.UnRegisterEvent(TapToInputPersonalAutograph, null);
        StopAllCoroutines();
    }

    /// <summary>A tap starts the edit from the stored autograph, the caret at its end.</summary>
    public void TapToInputPersonalAutograph(PointerEventData? pointerEventData)
    {
        if (!autographInput.Interactable) return; // another player's layout
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Player_Signature);
        placeholderTxt.Enabled = false;
        autographTxt.GameObject.SetActive(false);
        autographInput.Text = string.Empty;
        autographInput.Text = UserInfo.Instance.Signature ?? string.Empty;
        StartCoroutine(MoveCaretToTextEnd());
    }

    /// <summary>A changed text goes to the server as typed (it judges length and words); an unchanged one shows the display again.</summary>
    public void TapToInputEndPersonalAutograph(string input)
    {
        if (!string.Equals(input, UserInfo.Instance.Signature ?? string.Empty, StringComparison.Ordinal))
        {
            RequestBringUpToDateAutograph(input);
            return;
        }
        // unchanged: the stored autograph shows again, or the hint while it is empty
        BringUpToDateAutograph(UserInfo.Instance.Signature);
    }

    public System.Collections.IEnumerator MoveCaretToTextEnd()
    {
        yield return null;
        autographInput.CaretPosition = autographInput.Text.Length;
    }

    public static void RequestBringUpToDateAutograph(string signature) => ClientContext.Send(AskAutographStats.Instance.Input(signature));
}
