namespace Client;

/// <summary>The big buttons of the draw screens: held down they shrink a little and show their pressed label.</summary>
internal static class PressedLabels
{
    public const float PressedScale = 0.9f;

    public static void Apply(Button button, Text atRest, Text pressed, bool down)
    {
        float s = down ? PressedScale : 1f;
        button.Transform.LocalScale = new System.Numerics.Vector3(s, s, button.Transform.LocalScale.Z);
        atRest.GameObject.SetActive(!down);
        pressed.GameObject.SetActive(down);
    }
}
