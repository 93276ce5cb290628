namespace Client;

/// <summary>Told of every pay confirmation the game server sends; the shops provide it.</summary>
public delegate void PayResultListener(PayResultData result);
