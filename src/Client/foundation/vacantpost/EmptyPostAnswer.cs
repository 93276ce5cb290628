namespace Client;

/// <summary>Where the answer to clearing a faction post goes; the faction feature provides it.</summary>
public delegate void EmptyPostAnswer(EmptyPostMessageReader answer);
