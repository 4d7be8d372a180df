using System.Runtime.Loader;

namespace Engine.Tests.Core;

public class RuntimeStartTests
{
    /// <summary>
    /// A fresh copy of the engine, as a process starts: the host registers its scenes and adds an input source,
    /// and only then something (audio start-up, say) touches the runtime for the first time.
    /// </summary>
    [Fact]
    public void The_runtime_starting_up_keeps_scenes_registered_before_it()
    {
        var context = new AssemblyLoadContext("fresh engine", isCollectible: true);
        try
        {
            var engine = context.LoadFromAssemblyPath(typeof(Runtime).Assembly.Location);
            var scenes = engine.GetType("Engine.SceneManager")!;
            var runtime = engine.GetType("Engine.Runtime")!;
            Action build = () => { };
            scenes.GetMethod("AddToBuild")!.Invoke(null, new object[] { "early", build });

            Assert.NotNull(runtime.GetProperty("ActiveScene")!.GetValue(null));
            Assert.True((bool)scenes.GetMethod("Exists")!.Invoke(null, new object[] { "early" })!);
        }
        finally
        {
            context.Unload();
        }
    }
}
