namespace Client;

/// <summary>Where the network engine takes its session-event handlers from; the login provides it.</summary>
public delegate SessionEvents SessionEventsSource();
