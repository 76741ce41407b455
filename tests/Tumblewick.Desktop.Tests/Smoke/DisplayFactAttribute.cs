namespace Tumblewick.Desktop.Tests.Smoke;

/// <summary>A test that needs an X screen: a real one (DISPLAY) or a virtual one from xvfb-run. Skipped, with the reason, when neither is there.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!VirtualScreen.Available)
        {
            Skip = "no X display: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)";
        }
    }
}
