/*
 * Plays the tank's timed scenes around the fight. IntroCutScene steps through its waits and then
 * sets FatLadystate to Attacking, unless LeftIntro finds that the state has changed meanwhile.
 * BeginOutro, reached from the setter on Death or Outro, places the camera and the boss and starts
 * three independent routines: explosions, white fade and the return to the level select. Nothing
 * joins them, so the other two have to fit within ReturnSeconds to be seen whole.
 */
using System.Collections;
using Engine;

namespace Game.Npcs.Bosses;

public partial class TankFatLady
{
    public const float IntroShowSeconds = 7.5f, IntroGreetSeconds = 2f, IntroLeaveSeconds = 3f, ReturnSeconds = 15f, ExplosionLinks = 10;

    /// <summary>The intro camera, the greeting, then the fight; it leaves off as soon as the tank is no longer in its intro.</summary>
    private IEnumerator IntroCutScene()
    {
        yield return null;
        Toggle(objsTotoggle, false);
        Show(introCamera);
        yield return new WaitSeconds(IntroShowSeconds);
        if (LeftIntro()) yield break;
        SetTrigger(IntroTrigger);
        if (greeting_sfx is not null) milAudioS?.PlayOneShot(greeting_sfx, 1f);
        yield return new WaitSeconds(IntroGreetSeconds);
        if (LeftIntro()) yield break;
        introCamera?.SetActive(false);
        Toggle(objsTotoggle, true);
        yield return new WaitSeconds(IntroLeaveSeconds);
        if (LeftIntro()) yield break;
        // Uninterrupted, the fight starts about 12.5 s after the intro began: 7.5 + 2 + 3.
        FatLadystate = FatLadyState.Attacking;
    }

    /// <summary>
    /// Also hides the intro camera when the state has moved on, since the routine may break off
    /// before its own line that does so.
    /// </summary>
    private bool LeftIntro()
    {
        if (fatLadystate == FatLadyState.Intro) return false;
        introCamera?.SetActive(false);
        return true;
    }

    private void BeginOutro()
    {
        // Both Death and Outro lead here, and a later lethal hit sets Death again; the flag keeps
        // the scene to one run.
        if (hasCalledOutro) return;
        hasCalledOutro = true;
        SetTrigger(OutroTrigger);
        Show(OutroCutSceneParent);
        if (OutroCamera is not null)
        {
            Show(OutroCamera.Transform.Parent?.GameObject);
            Show(OutroCamera);
        }
        Show(outroCamStartPoint?.GameObject);
        if (OutroCamera is not null && outroCamStartPoint is not null) OutroCamera.Transform.Position = outroCamStartPoint.Position;
        if (navAgent is not null) navAgent.IsStopped = true;
        if (bossParent_T is not null && bossDestroy_pos is not null) bossParent_T.Position = bossDestroy_pos.Position;
        StartRoutine(ReturnToLevelSelect());
        StartRoutine(WhiteFade());
        StartRoutine(ExplosionChain());
    }

    private IEnumerator ReturnToLevelSelect()
    {
        yield return new WaitSeconds(ReturnSeconds);
        var screens = dataComps?.GetComponent<Gameflow.PauseManager>();
        if (screens is null) Log.Error("TankFatLady found no PauseManager on the scene hub to return to the level select.", GameObject);
        else screens.LevelSelectButton();
    }

    private IEnumerator WhiteFade()
    {
        Show(normalSpeedDestroy_p);
        yield return new WaitSeconds(3f);
        Show(fastSpeedDestroy_p);
        yield return new WaitSeconds(3f);
        if (defeated_sfx is not null) milAudioS?.PlayOneShot(defeated_sfx, 1f);
        while (timeCounting < whiteFadeTimer)
        {
            timeCounting += Time.DeltaTime;
            // The blend is complete once timeCounting reaches 1, so with a whiteFadeTimer of 3 the
            // last 2 s hold whiteColor.
            lerpedColor = Color32.Lerp(transparentColor, whiteColor, Mathf.Clamp01(timeCounting));
            if (whiteFade is not null) whiteFade.Color = lerpedColor;
            yield return null;
        }
    }

    private IEnumerator ExplosionChain()
    {
        while (true)
        {
            explosionsCounter++;
            randomTimeSfx = Random.Range(0.4f, 0.8f);
            if (explosion1 is not null) audioS?.PlayOneShot(explosion1, randomTimeSfx);
            randomWait ??= new WaitSeconds(0f);
            // One wait object is reused with new seconds each round. Counting from 0, ten rounds
            // of 0.4 to 0.8 s put the final explosion roughly 4 to 8 s in.
            randomWait.Seconds = randomTimeSfx;
            yield return randomWait;
            float again = Random.Range(0.4f, 0.8f);
            if (explosion2 is not null) audioS?.PlayOneShot(explosion2, again);
            if (explosionsCounter >= ExplosionLinks) break;
        }
        if (explosion3 is not null) audioS?.PlayOneShot(explosion3, 1f);
    }
}
