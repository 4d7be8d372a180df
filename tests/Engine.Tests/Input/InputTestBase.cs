namespace Engine.Tests.Input;

/// <summary>A fresh engine at 60 frames per second with a script registered as the only input source.</summary>
public abstract class InputTestBase
{
    protected const float Frame = 1f / 60f;
    protected readonly ScriptedInput Script;

    protected InputTestBase()
    {
        Runtime.Reset();
        Log.EchoToConsole = false;
        Log.Clear();
        Time.FixedFrameTime = Frame;
        Script = Engine.Input.AddSource(new ScriptedInput());
    }

    protected static void Step(int frames = 1) => Runtime.Steps(frames, Frame);

    /// <summary>Runs frames 1..<paramref name="lastFrame"/> and lists the frames in which the probe was true.</summary>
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
