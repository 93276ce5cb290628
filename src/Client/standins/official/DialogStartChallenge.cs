namespace Client;

/// <summary>Stand-in of the promotion-challenge screen: its answer pane and its hiding.</summary>
public sealed class DialogStartChallenge : JumpStandinDialog
{
    /// <summary>The pane of the challenge's questions.</summary>
    public GameObject answerInterface = null!;

    /// <summary>The post the challenge was opened for.</summary>
    public uint ChallengedOfficialId { get; private set; }

    /// <summary>Records the post to challenge.</summary>
    public void UpDateItemContent(uint officialId)
    {
        ChallengedOfficialId = officialId;
        StandinCallLog.Add("DialogStartChallenge.UpDateItemContent(" + officialId + ")");
    }

    /// <summary>The challenge pops up over an advancement screen, which is no navigation record: after the way back that screen is in front again.</summary>
    protected override void Close()
    {
        base.Close();
        var registry = ZRUIHelper.Instance;
        if (registry.DialogVisible<DialogOfficialAdvancement>()) registry.GetInstance<DialogOfficialAdvancement>().Transform.SetAsLastSibling();
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        answerInterface = new GameObject("answerInterface");
        answerInterface.Transform.SetParent(Transform, false);
    }
}
