namespace Game.Gameflow;

// The two text pairs: each main text and its shadow copy (entry 1 of the instance's texts) kept in step.
public partial class WaveManager
{
    private static T Shadow<T>(T[] texts) where T : class => texts is { Length: > 1 } ? texts[1] : null;

    /// <summary>Text 0 is the main one, text 1 its shadow.</summary>
    private WaveText WaveTextAt(int k) => k == 0 ? WaveText : Shadow(WaveText2);

    private WarmupText WarmupAt(int k) => k == 0 ? WarmupText : Shadow(WarmupText2);

    private void ShowWave()
    {
        int left = NpcsToSpawn - killedNpcs;
        for (int k = 0; k < 2; k++)
        {
            var text = WaveTextAt(k);
            if (text is null) continue;
            text.waveGui = waveNumber;
            text.waveGui2 = left;
        }
    }

    private void ShowWarmup(float seconds)
    {
        for (int k = 0; k < 2; k++)
            if (WarmupAt(k) is { } text) text.warmupGui = seconds;
    }

    /// <summary>Sets the banner flags that are given, on both warm-up texts.</summary>
    private void SetWarmupFlags(bool? begins, bool? complete)
    {
        for (int k = 0; k < 2; k++)
        {
            var text = WarmupAt(k);
            if (text is null) continue;
            if (begins is { } b) text.waveBegins = b;
            if (complete is { } c) text.waveComplete = c;
        }
    }

    private void ResetBannerOffsets()
    {
        for (int k = 0; k < 2; k++)
        {
            var text = WarmupAt(k);
            if (text is null) continue;
            text.horizontalOffsetAmt = text.horizontalOffset;
            text.verticalOffsetAmt = text.verticalOffset;
        }
    }

    private void ApplyWarmupColours()
    {
        if (WarmupGUIText1 is not null) WarmupGUIText1.Color = tempColor;
        if (WarmupGUIText2 is not null) WarmupGUIText2.Color = tempColor2;
    }
}
