using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Services;

/// <summary>How the window sits on the desktop.</summary>
public enum WindowMode
{
    Windowed,

    /// <summary>A borderless window over the whole monitor: no video mode switch.</summary>
    Borderless,
}

/// <summary>
/// The player's desktop settings as the host applies them: window mode, size and frame pacing,
/// the text scale, reduced motion, the colour aid and the keys of the play actions. The game fills
/// them from the profile and bumps <see cref="Version"/> on every change; the host compares it once
/// a frame and applies what moved. The monitor's sizes come the other way, from the host.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>No text is drawn smaller than this many window pixels, whatever the window's size.</summary>
    public const float SmallestTextPixels = 12f;

    public const float MinTextScale = 1f;
    public const float MaxTextScale = 1.5f;

    /// <summary>Frame pacing: 0 follows the monitor (vsync), a positive value caps the frames a second.</summary>
    public const int VSync = 0;

    private float _textScale = 1f;

    public WindowMode WindowMode { get; set; }

    /// <summary>The windowed size asked for; zero keeps the window as the launch made it.</summary>
    public (int Width, int Height) WindowSize { get; set; }

    public int FrameCap { get; set; } = 60;

    public float TextScale
    {
        get => _textScale;
        set => _textScale = Math.Clamp(value, MinTextScale, MaxTextScale);
    }

    /// <summary>No camera shake, no confetti, tweens jump to their end.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Shapes and words beside colours that carry meaning (danger, affordable, done).</summary>
    public bool ColourAid { get; set; }

    /// <summary>The key of each rebindable play action (a key name the host knows), by action.</summary>
    public Dictionary<string, string> Keys { get; } = DefaultKeys();

    /// <summary>Window sizes the monitor offers (the host fills them), smallest first.</summary>
    public List<(int Width, int Height)> MonitorSizes { get; } = [];

    /// <summary>Rises with every change, so the host applies settings only when they moved.</summary>
    public int Version { get; private set; }

    public void Changed() => Version++;

    private static Dictionary<string, string> DefaultKeys()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        Input.PlayKeys.Reset(keys);
        return keys;
    }

    /// <summary>A text's height in window pixels: its size scaled with the UI and the text scale, never under the floor.</summary>
    public static float TextPixels(float fontSize, float uiScale, float textScale) =>
        Math.Max(SmallestTextPixels, fontSize * uiScale * textScale);

    /// <summary>The settings of <paramref name="world"/>, made with their defaults on first use.</summary>
    public static PlayerSettings Of(World world)
    {
        var settings = world.GetService<PlayerSettings>();
        if (settings == null)
        {
            settings = new PlayerSettings();
            world.SetService(settings);
        }
        return settings;
    }
}
