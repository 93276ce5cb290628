namespace Client;

/// <summary>Text with tappable links; its drawing and link handling belong to the hyperlink feature.</summary>
public class ZRHyperLinkText : Component
{
}
