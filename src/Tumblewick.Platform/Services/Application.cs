namespace Tumblewick.Platform.Services;

/// <summary>What the game asks of the program around it; the host provides it.</summary>
public interface IApplication
{
    void Quit();

    /// <summary>Throws the scene away and builds it afresh (records back to their initial values).</summary>
    void ReloadScene();

    /// <summary>Opens an address in another program (browser, mail client).</summary>
    void OpenUrl(string url);
}
