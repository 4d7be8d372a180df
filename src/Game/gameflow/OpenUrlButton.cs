using Engine;
using Engine.Services;

namespace Game.Gameflow;

/// <summary>A link button: opens its address through the browser service, which opens http and https addresses alone.</summary>
public class OpenUrlButton : Behaviour
{
    public string urlToOpen = "";

    public void OnOpenUrlPressed()
    {
        if (string.IsNullOrEmpty(urlToOpen)) return;
        Platform.Browser.Open(urlToOpen);
    }
}
