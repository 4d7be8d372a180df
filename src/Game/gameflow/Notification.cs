using Engine.Audio;

namespace Game.Gameflow;

/// <summary>One heads-up toast: its text, whether it carries the new-item label, and its sound.</summary>
[Serializable]
public class Notification
{
    public string notificationText;
    public bool isNew;
    public AudioClip audioClip;
}
