namespace Client;

/// <summary>The server district the login road chose; the login provides it.</summary>
public delegate LoginServerSetting? ChosenDistrict();
