namespace Client;

/// <summary>The main screen as the shared navigation and top bar reach it; the main city provides it.</summary>
public interface IMainScreen
{
    /// <summary>The main screen (built on first use).</summary>
    ZRUIDialogBase Screen { get; }

    bool IsShown { get; }

    /// <summary>The object name the main screen's dialog carries.</summary>
    string Name { get; }

    /// <summary>Shows the main screen when it is not visible.</summary>
    void Show();

    /// <summary>Whether <paramref name="dialog"/> is one the main screen shows along with it (the chat strip, the quick-use cards), so the city stays in sight under it.</summary>
    bool ShowsWith(GameObject dialog);
}

