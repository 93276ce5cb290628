global using Engine;
global using XColor = Microsoft.Xna.Framework.Color;
global using XRectangle = Microsoft.Xna.Framework.Rectangle;
