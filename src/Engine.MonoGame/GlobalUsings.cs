global using XColor = Microsoft.Xna.Framework.Color;
global using XTexture2D = Microsoft.Xna.Framework.Graphics.Texture2D;
global using XRectangle = Microsoft.Xna.Framework.Rectangle;
global using XVector2 = Microsoft.Xna.Framework.Vector2;
global using XVector3 = Microsoft.Xna.Framework.Vector3;
global using XMatrix = Microsoft.Xna.Framework.Matrix;
global using XKeys = Microsoft.Xna.Framework.Input.Keys;
