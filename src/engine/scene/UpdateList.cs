namespace Lumivale.Engine;

/// <summary>The active components, in the order in which they were enabled.</summary>
static class UpdateList
{
    // Removal leaves a hole, so handlers may enable and disable components while the list is being walked.
    static readonly List<Component?> Slots = [];

    public static void Add(Component component)
    {
        component.UpdateSlot = Slots.Count;
        Slots.Add(component);
    }

    public static void Remove(Component component)
    {
        Slots[component.UpdateSlot] = null;
        component.UpdateSlot = -1;
    }

    /// <summary>
    /// Calls every component that runs in this frame. Those enabled meanwhile wait for the next call.
    /// </summary>
    public static void Run(Action<Component> send)
    {
        int count = Slots.Count;
        for (int i = 0; i < count; i++)
        {
            if (Slots[i] is { } component && Application.Runs(component.Node))
                Log.Guard(component, send);
        }
    }

    /// <summary>Calls every active component, running or not.</summary>
    public static void Broadcast(Action<Component> send)
    {
        foreach (Component? component in Slots.ToArray())
        {
            if (component is { IsActive: true })
                Log.Guard(component, send);
        }
    }

    public static void Compact()
    {
        int kept = 0;
        for (int i = 0; i < Slots.Count; i++)
        {
            if (Slots[i] is not { } component)
                continue;
            component.UpdateSlot = kept;
            Slots[kept++] = component;
        }

        Slots.RemoveRange(kept, Slots.Count - kept);
    }
}
