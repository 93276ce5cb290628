namespace Client;

/// <summary>Polygon graphic; its drawing belongs to the graphic-effects feature.</summary>
public class ZRPolygonPast : Component
{
}
