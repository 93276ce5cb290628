namespace Client;

/// <summary>Stand-in of the promotion-challenge screen: its answer pane and its hiding.</summary>
public sealed class DialogStartChallenge : JumpStandinDialog
{
    /// <summary>The pane of the challenge's questions.</summary>
    public GameObject answerInterface = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        answerInterface = new GameObject("answerInterface");
        answerInterface.Transform.SetParent(Transform, false);
    }
}
