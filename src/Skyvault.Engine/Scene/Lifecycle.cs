/*
 * Tracks which components want OnStart and the fixed, plain and late updates. Register looks up
 * the steps a class overrides, queues the component if its start is due and enters it in the
 * matching step lists, which skip it until StartNewcomers has run. Leaving takes no call, since
 * each pass drops members that stopped running. Doomed objects wait in a queue of their own until
 * DestroyDoomed empties it.
 */
using System.Reflection;

namespace Skyvault.Engine;

/// <summary>Calls the running components, each only for the per-frame steps that its class overrides.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, Steps> stepsByType = [];
    private static readonly Queue<Component> newcomers = new();
    private static readonly Queue<SceneObject> doomed = new();
    private static readonly Stack<List<Component>> spareLists = new();
    private static readonly StepList fixedUpdates = new(Steps.Fixed, component => component.OnFixedUpdate());
    private static readonly StepList updates = new(Steps.Update, component => component.OnUpdate());
    private static readonly StepList lateUpdates = new(Steps.Late, component => component.OnLateUpdate());

    [Flags]
    internal enum Steps
    {
        None = 0,
        Start = 1,
        Fixed = 2,
        Update = 4,
        Late = 8,
    }

    public static void Register(Component component)
    {
        // By reference, because Entry is a struct and changes to a copy would be lost.
        ref var entry = ref component.lifecycle;
        var steps = entry.Overridden ??= StepsOf(component.GetType());
        // Without an OnStart there is nothing to wait for, so updates may come at once.
        if ((steps & Steps.Start) == 0)
            entry.IsStarted = true;
        if (!entry.IsStarted)
            newcomers.Enqueue(component);
        fixedUpdates.Add(component, steps);
        updates.Add(component, steps);
        lateUpdates.Add(component, steps);
    }

    public static void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component))
        {
            // A component toggled before its start is queued twice, and IsStarted skips the second
            // entry. One that is off now is dropped; enabling it queues it again.
            if (component.lifecycle.IsStarted || !component.IsActiveAndEnabled)
                continue;
            component.lifecycle.IsStarted = true;
            App.Guard(component, static newcomer => newcomer.OnStart());
        }
    }

    public static void FixedUpdate() => fixedUpdates.Run();

    public static void Update() => updates.Run();

    public static void LateUpdate() => lateUpdates.Run();

    public static void Doom(SceneObject target) => doomed.Enqueue(target);

    public static void DestroyDoomed()
    {
        // DestroyNow ignores a destroyed object, so dooming one twice does no harm.
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();
    }

    /// <summary>
    /// Callbacks can change activity while a list is being walked, so each nested walk rents its
    /// own.
    /// </summary>
    public static List<Component> RentList() => spareLists.TryPop(out var list) ? list : [];

    public static void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    public static void Reset()
    {
        newcomers.Clear();
        doomed.Clear();
        fixedUpdates.Clear();
        updates.Clear();
        lateUpdates.Clear();
    }

    private static Steps StepsOf(Type type)
    {
        if (stepsByType.TryGetValue(type, out var steps))
            return steps;
        return stepsByType[type] = If(nameof(Component.OnStart), Steps.Start) | If(nameof(Component.OnFixedUpdate), Steps.Fixed)
            | If(nameof(Component.OnUpdate), Steps.Update) | If(nameof(Component.OnLateUpdate), Steps.Late);

        // Reflection finds the most derived version of the method; if Component itself declares
        // it, nothing overrides it.
        Steps If(string method, Steps step) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component)
                ? Steps.None
                : step;
    }

    /// <summary>What is kept about a component, stored in the component itself.</summary>
    internal struct Entry
    {
        public Steps? Overridden;
        public Steps Listed;
        public bool IsStarted;
    }

    /// <summary>The components of one step. Those that stopped running drop out on the next pass.</summary>
    private sealed class StepList(Steps step, Action<Component> call)
    {
        private readonly List<Component> members = [];

        public void Add(Component component, Steps overridden)
        {
            // Goes on only if the step is overridden and not yet listed. With overridden 12 and
            // Listed 4, Update (4) gives 0 and Late (8) gives 8.
            if ((overridden & ~component.lifecycle.Listed & step) == 0)
                return;
            component.lifecycle.Listed |= step;
            members.Add(component);
        }

        public void Run()
        {
            // Whoever joins during the pass waits for the next one.
            var count = members.Count;
            // Kept members move forward over dropped ones, preserving their order.
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var component = members[i];
                if (!component.IsActiveAndEnabled)
                {
                    component.lifecycle.Listed &= ~step;
                    continue;
                }
                members[kept++] = component;
                if (component.lifecycle.IsStarted)
                    App.Guard(component, call);
            }
            // With 5 members, 2 of them stopped, and 1 joining meanwhile, this removes indices 3
            // and 4, and the newcomer moves to index 3.
            members.RemoveRange(kept, count - kept);
        }

        public void Clear() => members.Clear();
    }
}
