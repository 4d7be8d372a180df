using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The music and effects sliders: each change goes at once to the scene hub, the player's speaker and the saved
/// keys. The sliders are set from the hub without telling their listeners, so setting one never saves the other
/// before it was set.
/// </summary>
public class VolumeButton : Behaviour
{
    public GameObject[] objectsToToggle = Array.Empty<GameObject>();
    public Slider musicVolSlider;
    public Slider sfxVolSlider;
    public DataComps dataComps;

    protected override void Awake()
    {
        if (!SaveSystem.GetFirstTime()) return;
        Show(DataComps.FirstRunTrackVolume, DataComps.FirstRunSfxVolume);
    }

    protected override void Start()
    {
        if (!dataComps.IsAlive()) dataComps = ServiceLocator.dataComps;
    }

    protected override void OnEnable()
    {
        if (!dataComps.IsAlive()) dataComps = ServiceLocator.dataComps;
        if (dataComps.IsAlive()) Show(dataComps.trackVolume, dataComps.sfxVolume);
        // A scene without a hub shows what was saved, once there is something saved.
        else if (!SaveSystem.GetFirstTime()) Show(SaveSystem.GetTrackvolume(), SaveSystem.GetSfxvolume());
    }

    public void UpdateVolume()
    {
        if (!musicVolSlider.IsAlive() || !sfxVolSlider.IsAlive()) return;
        float music = musicVolSlider.Value, effects = sfxVolSlider.Value;
        if (dataComps.IsAlive())
        {
            dataComps.trackVolume = music;
            dataComps.sfxVolume = effects;
            var speaker = dataComps.playerSpeaker_ref;
            if (speaker.IsAlive())
            {
                if (speaker.GetComponent<Engine.Audio.AudioSource>() is { } own) own.Volume = effects;
                if (speaker.Transform.ChildCount > 0 && speaker.Transform.GetChild(0).GetComponent<Engine.Audio.AudioSource>() is { } musicSource)
                    musicSource.Volume = music;
            }
        }
        SaveSystem.SetSfxVolume(effects);
        SaveSystem.SetTrackVolume(music);
    }

    private void Show(float music, float effects)
    {
        if (musicVolSlider.IsAlive()) musicVolSlider.SetValueWithoutNotify(music);
        if (sfxVolSlider.IsAlive()) sfxVolSlider.SetValueWithoutNotify(effects);
    }
}
