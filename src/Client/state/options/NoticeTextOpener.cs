namespace Client;

/// <summary>Shows a web text (the user agreement, the announcement) under a headline; the login provides the notice screen.</summary>
public delegate void NoticeTextOpener(string headline, string url);
