using System.Globalization;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Settings;

/// <summary>
/// Keeps the player's desktop settings in the profile: loads them into the world's
/// <see cref="PlayerSettings"/> and the audio's volumes when the scene starts, and writes them back
/// whenever they change (the options page, or F11 in the window), once per change. A profile from
/// before these settings (no keys) starts on the defaults: full volumes, 60 frames a second, the
/// window as launched, text at 100 %, the default keys.
/// </summary>
public sealed class PlayerSettingsStore : Component
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string WindowModeKey = "WindowMode";
    public const string WindowSizeKey = "WindowSize";
    public const string FrameCapKey = "FrameCap";
    public const string TextScaleKey = "TextScale";
    public const string ReducedMotionKey = "ReducedMotion";
    public const string ColourAidKey = "ColourAid";
    public const string KeyBindingsKey = "KeyBindings";

    private PlayerSettings _settings = null!;
    private int _saved;

    public PlayerSettings Settings => _settings;

    protected override void Awake()
    {
        World.SetService(this);
        _settings = PlayerSettings.Of(World);
        Load();
        _saved = _settings.Version;
    }

    /// <summary>A change from anywhere (the page, the window's F11) is written at the end of its frame.</summary>
    protected override void LateUpdate()
    {
        if (_settings.Version != _saved)
        {
            Save();
        }
    }

    public float MusicVolume
    {
        get => AudioListener.Of(World).MusicVolume;
        set
        {
            AudioListener.Of(World).MusicVolume = value;
            World.Prefs.SetFloat(MusicVolumeKey, AudioListener.Of(World).MusicVolume);
        }
    }

    public float EffectsVolume
    {
        get => AudioListener.Of(World).EffectsVolume;
        set
        {
            AudioListener.Of(World).EffectsVolume = value;
            World.Prefs.SetFloat(EffectsVolumeKey, AudioListener.Of(World).EffectsVolume);
        }
    }

    /// <summary>Puts <paramref name="action"/> on <paramref name="key"/>; an action that had that key takes this one's old key.</summary>
    public void Bind(string action, string key)
    {
        var keys = _settings.Keys;
        if (!keys.TryGetValue(action, out var old) || old == key)
        {
            return;
        }
        foreach (var (other, held) in keys)
        {
            if (held == key && other != action)
            {
                keys[other] = old;
                break;
            }
        }
        keys[action] = key;
        _settings.Changed();
    }

    public void ResetKeys()
    {
        PlayKeys.Reset(_settings.Keys);
        _settings.Changed();
    }

    private void Load()
    {
        var prefs = World.Prefs;
        var listener = AudioListener.Of(World);
        listener.MusicVolume = prefs.HasKey(MusicVolumeKey) ? prefs.GetFloat(MusicVolumeKey) : 1f;
        listener.EffectsVolume = prefs.HasKey(EffectsVolumeKey) ? prefs.GetFloat(EffectsVolumeKey) : 1f;
        _settings.WindowMode = prefs.GetInt(WindowModeKey) == 1 ? WindowMode.Borderless : WindowMode.Windowed;
        _settings.WindowSize = ParseSize(prefs.GetString(WindowSizeKey));
        _settings.FrameCap = prefs.HasKey(FrameCapKey) ? Math.Max(PlayerSettings.VSync, prefs.GetInt(FrameCapKey)) : 60;
        _settings.TextScale = prefs.HasKey(TextScaleKey) ? prefs.GetFloat(TextScaleKey) : 1f;
        _settings.ReducedMotion = prefs.GetInt(ReducedMotionKey) == 1;
        _settings.ColourAid = prefs.GetInt(ColourAidKey) == 1;
        PlayKeys.Parse(prefs.GetString(KeyBindingsKey), _settings.Keys);
        _settings.Changed();
    }

    private void Save()
    {
        _saved = _settings.Version;
        var prefs = World.Prefs;
        SetIfChanged(WindowModeKey, _settings.WindowMode == WindowMode.Borderless ? 1 : 0);
        var (width, height) = _settings.WindowSize;
        string size = width > 0 ? string.Create(CultureInfo.InvariantCulture, $"{width}x{height}") : "";
        if (prefs.GetString(WindowSizeKey) != size)
        {
            prefs.SetString(WindowSizeKey, size);
        }
        SetIfChanged(FrameCapKey, _settings.FrameCap);
        if (!prefs.HasKey(TextScaleKey) || prefs.GetFloat(TextScaleKey) != _settings.TextScale)
        {
            prefs.SetFloat(TextScaleKey, _settings.TextScale);
        }
        SetIfChanged(ReducedMotionKey, _settings.ReducedMotion ? 1 : 0);
        SetIfChanged(ColourAidKey, _settings.ColourAid ? 1 : 0);
        string keys = PlayKeys.Format(_settings.Keys);
        if (prefs.GetString(KeyBindingsKey) != keys)
        {
            prefs.SetString(KeyBindingsKey, keys);
        }
    }

    private void SetIfChanged(string key, int value)
    {
        if (!World.Prefs.HasKey(key) || World.Prefs.GetInt(key) != value)
        {
            World.Prefs.SetInt(key, value);
        }
    }

    private static (int, int) ParseSize(string stored)
    {
        int x = stored.IndexOf('x');
        return x > 0
            && int.TryParse(stored.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(stored.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            ? (width, height)
            : (0, 0);
    }
}
