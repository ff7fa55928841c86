using System.Collections;

namespace Quorvane.Engine;

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
static class RoutineScheduler
{
    static readonly SessionLocal<List<Routine>> RunningHeld = new(() => []);
    static List<Routine> Running => RunningHeld.Value;

    public static Routine Start(Behaviour host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (host.IsDestroyed || !host.SceneObject.IsActiveInScene)
        {
            DebugLog.Warning($"A routine was not started because {host} is inactive.");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Advance();
        return routine;
    }

    public static void StopAll(Behaviour host)
    {
        foreach (var routine in Running)
        {
            if (routine.Host == host)
                routine.Stop();
        }
    }

    public static void Resume(ResumePoint point)
    {
        // Routines started during this pass wait for the next, or one that restarts itself would hold the frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].IsDueAt(point))
                Running[i].Advance();
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }
}
