using Engine;
using Engine.Services;

namespace Game.Gameflow;

/// <summary>The settings button's panel and the privacy-policy link beside it.</summary>
public class SettingsPanel : Behaviour
{
    public GameObject settingsPanel;
    /// <summary>Opened only through the browser service, which opens http and https addresses alone.</summary>
    public string privacyPolicyUrl = "";

    public void ShowSettingsPanel()
    {
        if (settingsPanel.IsAlive()) settingsPanel.SetActive(!settingsPanel.ActiveSelf);
    }

    public void ShowPrivacyPolicy()
    {
        if (string.IsNullOrEmpty(privacyPolicyUrl))
        {
            Log.Warning(Name + ": no privacy-policy address is set.", this);
            return;
        }
        Platform.Browser.Open(privacyPolicyUrl);
    }
}
