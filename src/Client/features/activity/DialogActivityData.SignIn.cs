namespace Client;

/// <summary>The sign-in answers: none changes the stored cycle; each is passed on to the panel.</summary>
public partial class DialogActivityData
{
    public void SignInBack(SignInData data) => Notify(DialogActivityDataType.SIGNIN, data);

    public void RemedySignIn(RemedySignInData data) => Notify(DialogActivityDataType.REMEDY_SIGNIN, data);

    public void SignInTreasureBox(SignInTreasureBoxData data) => Notify(DialogActivityDataType.SIGNIN_TREASURE_BOX, data);
}
