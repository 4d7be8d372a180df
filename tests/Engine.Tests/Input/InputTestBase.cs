namespace Engine.Tests.Input;

/// <summary>An engine test with a script registered as the only input source.</summary>
public abstract class InputTestBase : EngineTest
{
    protected readonly ScriptedInput Script;

    // Registered in the constructor: field initialisers run before the base resets the engine.
    protected InputTestBase() => Script = Engine.Input.AddSource(new ScriptedInput());

    /// <summary>Runs frames up to <paramref name="lastFrame"/> and lists the frames in which the probe was true.</summary>
    protected static List<int> FramesWhere(Func<bool> probe, int lastFrame)
    {
        var frames = new List<int>();
        while (Time.FrameCount < lastFrame)
        {
            Step();
            if (probe()) frames.Add(Time.FrameCount);
        }
        return frames;
    }

    protected static List<int> Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToList();
}
