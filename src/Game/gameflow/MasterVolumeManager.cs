using Engine;
using Engine.Audio;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>The master-volume slider: sets the listener volume over every sound. It is not saved.</summary>
public class MasterVolumeManager : Behaviour
{
    public Slider slider;

    protected override void Start()
    {
        slider = GetComponent<Slider>();
        if (slider is not null) slider.SetValueWithoutNotify(AudioListener.Volume);
    }

    public void SetVolume(float value) => AudioListener.Volume = value;
}
