using Engine.Audio;

namespace Game.Player;

/// <summary>The player's synthesised voice: short pain grunts, a falling death cry and the slow-motion sweeps.</summary>
public static class PlayerSounds
{
    public static AudioClip Pain(float seconds, float pitch) =>
        Synth.ToClip("pain", Synth.Normalize(Synth.Decay(Synth.Mix(Synth.Tone(pitch, seconds, Waveform.Saw, pitch * 0.7f),
            Synth.Gain(Synth.LowPass(Synth.Noise(seconds, 7), 1500f), 0.4f)), seconds * 0.35f), 0.6f));

    public static AudioClip Death() =>
        Synth.ToClip("die", Synth.Normalize(Synth.Decay(Synth.Tone(340f, 0.9f, Waveform.Saw, 90f), 0.35f), 0.7f));

    public static AudioClip Sweep(float fromHz, float toHz) =>
        Synth.ToClip("sweep", Synth.Normalize(Synth.Envelope(Synth.Tone(fromHz, 0.45f, Waveform.Sine, toHz), 0.02f, 0.1f, 0.6f, 0.2f), 0.5f));

    /// <summary>Gives the player its pain, death and slow-motion sounds.</summary>
    public static void Dress(FPSPlayer player)
    {
        player.painLittle = Pain(0.18f, 520f);
        player.painBig = Pain(0.32f, 380f);
        player.painDrown = Pain(0.4f, 260f);
        player.die = Death();
        player.dieDrown = player.die;
        player.enterBulletTimeFx = Sweep(900f, 180f);
        player.exitBulletTimeFx = Sweep(180f, 900f);
    }
}
