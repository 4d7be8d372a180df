using Engine;
using Engine.Audio;

namespace Game.Npcs;

// The use button on an ally: follow or stay, and the joke for a player who will not stop pressing.
public partial class AI
{
    public void CommandNPC()
    {
        if (factionNum != 1 || !followOnUse) return;
        float now = Now;
        if (now - commandedTime > 0.5f)
        {
            commandedTime = now;
            cancelRotate = false;
            orderedMove = false;
            if (attackFinished && !turning && playerTransform is not null)
            {
                StopRotate();
                RotateTowards(playerTransform.Position, 10f, 2f, false);
            }
            bool jokeOver = jokeFx is null || jokePlaying + jokeFx.Length < now;
            if (followPlayer)
            {
                if ((stayFx1 is not null || stayFx2 is not null) && jokeOver) Speak(Random.Value > 0.5f ? stayFx1 : stayFx2, vocalVol);
                startPosition = myTransform.Position;
                followPlayer = false;
            }
            else
            {
                if ((followFx1 is not null || followFx2 is not null) && jokeOver) Speak(Random.Value > 0.5f ? followFx1 : followFx2, vocalVol);
                followPlayer = true;
            }
        }
        if (jokeFx is null) return;
        if (now - talkedTime < 0.5f)
        {
            jokeCount++;
            if (jokeCount > jokeActivate)
            {
                Speak(jokeFx2 is not null && Random.Value <= 0.5f ? jokeFx2 : jokeFx, vocalVol);
                jokePlaying = now;
                jokeCount = 0;
            }
        }
        else jokeCount = 0;
        talkedTime = now;
    }

    /// <summary>A line on the voice source, fully 3D, at a slightly varied pitch; a missing clip says nothing.</summary>
    private void Speak(AudioClip line, float volume)
    {
        if (line is null || vocalFx is null) return;
        vocalFx.Clip = line;
        vocalFx.Volume = volume;
        vocalFx.Pitch = Random.Range(0.94f, 1f);
        vocalFx.SpatialBlend = 1f;
        vocalFx.Play();
    }
}
