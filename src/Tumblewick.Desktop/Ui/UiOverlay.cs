using Raylib_cs;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Desktop.Ui.Sprites;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// Draws the world's UI over the 3D scene with Raylib 2D: each canvas's widgets in order,
/// scaled from the 1280×720 reference space to the window, clipped by scroll panels. The sprite
/// set is painted from construction on and, with the fonts, goes to the GPU on the first frame,
/// once a GL context exists.
/// </summary>
internal sealed class UiOverlay : IScreenOverlay, IDisposable
{
    private readonly IReadOnlyList<string> _extraTexts;
    private readonly Task<SpriteSheet> _sheet;
    private UiSpriteDrawer? _sprites;
    private readonly PictureTextures _pictures = new();
    private UiFonts? _fonts;
    private UiTextDrawer? _text;
    private UiRect _clip = UiRect.Unbounded;

    /// <param name="extraTexts">Texts beyond the localisation files whose characters must be drawable.</param>
    public UiOverlay(IEnumerable<string>? extraTexts = null)
    {
        _extraTexts = extraTexts?.ToArray() ?? [];
        // painting the sprite set is CPU work: start it now (if the launch did not already) so it overlaps the rest of start-up
        _sheet = Interlocked.Exchange(ref _paintedAhead, null) ?? Task.Run(SpriteSheet.Build);
    }

    private static Task<SpriteSheet>? _paintedAhead;
    private static (string Root, Task<TextsAhead> Texts)? _textsAhead;

    /// <summary>The characters of the language files, and the display font rasterised with them.</summary>
    private sealed record TextsAhead(int[] Display, int[] Chinese, FontAtlas DisplayFont);

    /// <summary>
    /// Starts painting the sprite set, gathering the characters of the language files and
    /// rasterising the display font before any window exists; the next overlay takes them.
    /// </summary>
    public static void PaintAhead()
    {
        Interlocked.CompareExchange(ref _paintedAhead, Task.Run(SpriteSheet.Build), null);
        if (ContentLocator.Find() is { } root && _textsAhead == null)
        {
            _textsAhead = (root, Task.Run(() =>
            {
                var (display, chinese) = UiCodepoints.Collect(root, []);
                return new TextsAhead(display, chinese, UiFonts.RasteriseDisplay(FontFolder(root), display));
            }));
        }
    }

    private static string FontFolder(string contentRoot) => Path.Combine(contentRoot, "fonts");

    public void Draw(World world, int windowWidth, int windowHeight)
    {
        EnsureLoaded(world);
        _pictures.BeginFrame(world);
        var nodes = world.Ui.Layout(windowWidth, windowHeight);
        _text!.TextScale = PlayerSettings.Of(world).TextScale;
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            SetClip(node.Clip);
            DrawNode(node);
        }
        SetClip(UiRect.Unbounded);
        DrawFocusRing(world);
    }

    /// <summary>
    /// Where Enter goes: a light ring inside a dark one, so it reads on the pale panels and over the
    /// bright sky alike, a few pixels outside the control so its own outline stays visible.
    /// </summary>
    private static void DrawFocusRing(World world)
    {
        if (!world.Ui.Focus.TryGetRing(out var rect))
        {
            return;
        }
        float scale = Math.Max(world.Ui.Scale, 0.5f);
        float gap = 5f * scale, thick = 4f * scale;
        var inner = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + gap * 2f, rect.Height + gap * 2f);
        var outer = new Rectangle(inner.X - thick, inner.Y - thick, inner.Width + thick * 2f, inner.Height + thick * 2f);
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.3f, 8, thick, new Color(20, 24, 40, 255));
        Raylib.DrawRectangleRoundedLinesEx(inner, 0.3f, 8, thick, new Color(255, 255, 255, 255));
    }

    /// <summary>Puts the sprite set and the fonts on the GPU now rather than at the first frame (needs the window).</summary>
    public void Preload(World world) => EnsureLoaded(world);

    public void Dispose()
    {
        _sprites?.Dispose();
        _pictures.Dispose();
        _fonts?.Dispose();
    }

    private void EnsureLoaded(World world)
    {
        if (_sprites != null)
        {
            return;
        }
        string contentRoot = world.ContentRoot ?? ContentLocator.Find() ?? Path.Combine(AppContext.BaseDirectory, "content");
        var sheet = _sheet.GetAwaiter().GetResult();
        _sprites = new UiSpriteDrawer(sheet, world.Log);
        // the texture holds the pixels now; the sheet keeps only where each sprite is
        sheet.Dispose();
        var (fonts, display, chinese) = LoadFonts(contentRoot);
        _fonts = fonts;
        _text = new UiTextDrawer(fonts, world.Log);
        world.Log.Info($"ui: {_sheet.Result.Regions.Count} sprites, {display} display and {chinese} Chinese glyphs");
    }

    /// <summary>Loads the fonts, from the rasterising started ahead when it matches; gives the glyph counts.</summary>
    private (UiFonts Fonts, int Display, int Chinese) LoadFonts(string contentRoot)
    {
        var ahead = _textsAhead;
        _textsAhead = null;
        if (ahead is { } a && a.Root == contentRoot && _extraTexts.Count == 0)
        {
            var texts = a.Texts.GetAwaiter().GetResult();
            return (UiFonts.Load(FontFolder(contentRoot), texts.DisplayFont, texts.Chinese), texts.Display.Length, texts.Chinese.Length);
        }
        var (display, chinese) = UiCodepoints.Collect(contentRoot, _extraTexts);
        return (UiFonts.Load(FontFolder(contentRoot), display, chinese), display.Length, chinese.Length);
    }

    private void DrawNode(in UiNode node)
    {
        var sprites = _sprites!;
        var tint = UiColors.Tint(node);
        var rect = node.Rect;
        switch (node.Widget)
        {
            case Toggle toggle:
                sprites.Draw(toggle.SpriteName, node, rect, tint, toggle.Sliced);
                if (toggle.IsOn)
                {
                    sprites.Draw(toggle.CheckSpriteName, node, rect, tint, sliced: false);
                }
                break;
            case Sprite { Picture: { } picture }:
                _pictures.Draw(picture, node, rect, tint);
                break;
            case Sprite sprite:
                sprites.Draw(sprite.SpriteName, node, rect, tint, sprite.Sliced, sprite.Fill, sprite.FillAmount, sprite.FillInvert);
                break;
            case Label label:
                _text!.Draw(label, node);
                break;
            case ProgressBar bar:
                sprites.Draw(bar.BackSpriteName, node, rect, tint);
                sprites.Draw(bar.FillSpriteName, node, rect, tint, fill: FillMethod.Horizontal, amount: bar.Value);
                break;
            case Slider slider:
                DrawSlider(slider, node, rect, tint);
                break;
        }
    }

    private void DrawSlider(Slider slider, in UiNode node, UiRect rect, Color tint)
    {
        var sprites = _sprites!;
        float trackHeight = rect.Height * 0.5f;
        var track = rect with { Y = rect.Center.Y - trackHeight * 0.5f, Height = trackHeight };
        sprites.Draw(slider.TrackSpriteName, node, track, tint);
        sprites.Draw(slider.FillSpriteName, node, track, tint, fill: FillMethod.Horizontal, amount: slider.Value);
        float thumb = rect.Height;
        float x = rect.X + rect.Width * slider.Value - thumb * 0.5f;
        sprites.Draw(slider.ThumbSpriteName, node, new UiRect(x, rect.Y, thumb, thumb), tint, sliced: false);
    }

    private void SetClip(UiRect clip)
    {
        if (clip == _clip)
        {
            return;
        }
        if (_clip != UiRect.Unbounded)
        {
            Raylib.EndScissorMode();
        }
        _clip = clip;
        if (clip != UiRect.Unbounded)
        {
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
    }
}
