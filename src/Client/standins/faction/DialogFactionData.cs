namespace Client;

/// <summary>Stand-in of the faction data model until the faction feature lands: the vacant-post answer and the bosses' hit points.</summary>
[FeatureFace]
public sealed class DialogFactionData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.FACTIONS;

    public Em_AppointResult em_EmptyPostResult;

    /// <summary>The answer of the has-faction query: the player belongs to a faction (none yet).</summary>
    public bool ishvaeFaction;

    /// <summary>The faction screen the query was asked for.</summary>
    public JmupFactionType JumpFactionType = JmupFactionType.MAININTERFACE;

    /// <summary>Keeps the result and tells the faction screens (change kind 21, the message).</summary>
    public void UpdatePostEmptyResult(EmptyPostMessageReader data)
    {
        if (data == null) return;
        em_EmptyPostResult = data.em_EmptyPostResult;
        ZRDataSubjectManager.Instance.Notify(this, 21, data);
    }

    /// <summary>A faction boss's current hit points: no boss list is kept yet, so every monster answers 1 (a value that is not positive gives 1).</summary>
    public long GetTargetMonsterHpByMonsterId(uint monsterId) => 1;
}
