/*
 * Holds the queues and lists that decide when components start, take their per-frame hooks and are
 * destroyed. Add queues a component's start and lists it under the hooks its type overrides, which
 * HooksOf finds by reflection and caches. RunFrame drains the starts between phases, while
 * destruction requests wait in two queues until Settle. The state is static and unlocked, so calls
 * must come from one thread at a time.
 */
using System.Reflection;

namespace Vantrel.Engine;

/// <summary>
/// HooksOf puts On before a value's name to find the hook method, so the two must be renamed
/// together. The values are bits, combined in Component.Listed.
/// </summary>
[Flags]
enum FrameHooks
{
    None = 0,
    FixedStep = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>Runs hooks, routines and destruction in frame order. Only overridden hooks cost anything.</summary>
static class Scheduler
{
    static readonly Dictionary<Type, FrameHooks> hooksByType = [];
    static readonly HookList fixedSteps = new(FrameHooks.FixedStep);
    static readonly HookList frames = new(FrameHooks.Frame);
    static readonly HookList lateFrames = new(FrameHooks.LateFrame);
    static readonly Queue<Component> starting = new();
    static readonly List<Routine> routines = [];
    static readonly Queue<SceneObject> leavingObjects = new();
    static readonly Queue<Component> leavingComponents = new();

    public static void Add(Component component, bool needsStart)
    {
        if (needsStart)
            starting.Enqueue(component);

        var hooks = HooksOf(component.GetType());
        fixedSteps.Add(component, hooks);
        frames.Add(component, hooks);
        lateFrames.Add(component, hooks);
    }

    public static void Add(Routine routine) => routines.Add(routine);

    public static void DestroyLater(SceneObject target) => leavingObjects.Enqueue(target);

    public static void DestroyLater(Component target) => leavingComponents.Enqueue(target);

    public static void RunFrame()
    {
        RunStarts();
        while (Time.TryTakeFixedStep())
        {
            fixedSteps.Run();
            // Components created during a step get their start before the next step or the frame
            // hooks.
            RunStarts();
        }

        frames.Run();
        RunRoutines();
        RunStarts();
        lateFrames.Run();
    }

    /// <summary>Starts and destroys until neither is owed, so that nothing half-made is drawn.</summary>
    public static void Settle()
    {
        do
        {
            RunStarts();
            while (leavingComponents.TryDequeue(out var component))
                component.Object.DestroyNow(component);
            // This queue is drained last and refills only through hooks run here, so it is empty
            // when the condition below is tested. Starts or component removals queued by those
            // hooks cause another pass.
            while (leavingObjects.TryDequeue(out var target))
                SceneObject.DestroyNow([target]);
        } while (starting.Count + leavingComponents.Count > 0);
    }

    public static void Reset()
    {
        fixedSteps.Clear();
        frames.Clear();
        lateFrames.Clear();
        starting.Clear();
        routines.Clear();
        leavingObjects.Clear();
        leavingComponents.Clear();
    }

    static void RunStarts()
    {
        while (starting.TryDequeue(out var component))
            component.Start();
    }

    static void RunRoutines()
    {
        // The count is taken first, so a routine added during a resume waits for the next frame.
        // Finished ones are removed after the loop to keep the indices valid.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    static FrameHooks HooksOf(Type type)
    {
        if (hooksByType.TryGetValue(type, out var hooks))
            return hooks;

        foreach (var hook in (FrameHooks[])[FrameHooks.FixedStep, FrameHooks.Frame, FrameHooks.LateFrame])
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
                hooks |= hook;
        }
        return hooksByType[type] = hooks;
    }

    sealed class HookList(FrameHooks hook)
    {
        readonly List<Component> members = [];

        public void Add(Component component, FrameHooks wanted)
        {
            // Passes only if the type wants this hook and the component is not yet listed for it.
            // With wanted 3 and Listed 1, the Frame list gets 3 & ~1 & 2 = 2 and adds it, while
            // the FixedStep list gets 0 and skips it.
            if ((wanted & ~component.Listed & hook) == 0)
                return;
            component.Listed |= hook;
            members.Add(component);
        }

        public void Run()
        {
            // Members added by a running hook lie beyond the saved count and first run next time.
            for (int i = 0, count = members.Count; i < count; i++)
            {
                if (members[i].TakesFrames)
                    EngineLog.Guard((Member: members[i], Hook: hook), static call => call.Member.Run(call.Hook));
            }
            DropDisabled();
        }

        public void Clear() => members.Clear();

        void DropDisabled()
        {
            // Compacts in place, keeping the order. Clearing the bit of a dropped component lets a
            // later Add list it again.
            var kept = 0;
            for (var i = 0; i < members.Count; i++)
            {
                if (members[i].IsActiveAndEnabled)
                    members[kept++] = members[i];
                else
                    members[i].Listed &= ~hook;
            }
            members.RemoveRange(kept, members.Count - kept);
        }
    }
}
