/*
 * Step advances one clock, runs the updaters in the order they were added, then resumes the
 * routines whose wait is over.
 */
using System.Collections;

namespace Engine.Benchmarks.Plain;

/// <summary>Plain objects stepped by a loop: every updater once a frame, then one walk over the waiting routines.</summary>
internal sealed class PlainWorld
{
    private readonly List<PlainComponent> updaters = new();
    private readonly List<(IEnumerator Body, double Until)> waiting = new();
    private double time;

    public readonly List<PlainObject> Objects = new();

    public void Add(PlainObject o, PlainComponent updater)
    {
        Objects.Add(o);
        o.Components.Add(updater);
        updaters.Add(updater);
    }

    public void StartRoutine(IEnumerator body)
    {
        // Runs to the first yield at once; a body has to yield WaitSeconds, since Current is cast.
        body.MoveNext();
        waiting.Add((body, time + ((WaitSeconds)body.Current).Seconds));
    }

    public void Step(float deltaTime)
    {
        time += deltaTime;
        for (int i = 0; i < updaters.Count; i++) updaters[i].Update(deltaTime);
        for (int i = 0; i < waiting.Count; i++)
        {
            var (body, until) = waiting[i];
            if (time < until) continue;
            body.MoveNext();
            // The new wait counts from now, not from the missed deadline. Entries are never
            // removed, so bodies must not end.
            waiting[i] = (body, time + ((WaitSeconds)body.Current).Seconds);
        }
    }
}
