namespace Client;

/// <summary>The player's state of one examination as the server sent it.</summary>
[FeatureFace]
public sealed class IimperialExaminationData
{
    public uint Id;
    /// <summary>The question ids ("dati_data") in asking order.</summary>
    public List<uint> QuestionList = new();
    /// <summary>The question to answer now, from 1; past the last once all are answered.</summary>
    public uint CurrentQuestion;
    public uint RightAnswer;
    public uint Mark;
    public bool Finish;
}
