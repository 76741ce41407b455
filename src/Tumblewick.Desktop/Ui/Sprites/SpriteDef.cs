namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>
/// One generated sprite: its size in reference pixels, the nine-slice border (0: stretched whole)
/// and how to paint it.
/// </summary>
internal sealed record SpriteDef(string Name, int Width, int Height, int Border, Action<SpriteCanvas> Paint);
