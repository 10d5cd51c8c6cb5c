namespace Tormhaven.Platform.Drawing;

/// <summary>Paints one picture into a rectangle, tinted. Sprites of the game are painters drawn by code.</summary>
public delegate void Painter(IRenderer renderer, RectF rect, Color tint);
