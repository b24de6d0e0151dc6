/*
 * Drives component hooks from two sides: state changes go through SyncComponent, which compares
 * awoken and enabledState with what is wanted and runs Awake, OnEnable or OnDisable, while
 * RunStarts, RunUpdates and RunLateUpdates make the per-frame calls. Enabling a behaviour lists it
 * for the update hooks its type overrides and stores its index in a slot on the behaviour;
 * disabling only blanks that entry, and the next pass closes the gap. RunStarts has to come before
 * the update passes, since both skip behaviours that have not started.
 */
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Scene;

/// <summary>
/// Runs the component hooks. Activation is reconciled: after any change, every component of an
/// affected object is brought to the state its object and its own switch call for.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Behaviour?> updates = new();
    private readonly List<Behaviour?> lateUpdates = new();
    private readonly List<Behaviour> pendingStart = new();
    private int updateHoles;
    private int lateHoles;
    private bool iterating;

    /// <summary>While above zero (building a template) hooks are held back until the tree is placed.</summary>
    internal int SuspendDepth { get; set; }

    /// <summary>
    /// Blanked entries stay in the list until compaction, so they are subtracted: 5 entries with 2
    /// holes give 3.
    /// </summary>
    internal int UpdatingCount => updates.Count - updateHoles;

    public void OnComponentAdded(Component c)
    {
        // For a component of a tree being built, SceneManager refreshes the tree after placing it,
        // and that sync picks the component up.
        if (SuspendDepth > 0) return;
        if (c.GameObject.ActiveInHierarchy) SyncComponent(c);
    }

    public void OnEnabledChanged(Behaviour b)
    {
        if (SuspendDepth > 0) return;
        SyncComponent(b);
    }

    /// <summary>Recomputes activeInHierarchy below <paramref name="go"/> and runs the hooks that follow.</summary>
    public void RefreshActivation(GameObject go)
    {
        // The flags of the whole subtree are settled before the first hook runs, so hooks see the
        // new activation throughout; while suspended, only the flags change.
        UpdateFlags(go);
        if (SuspendDepth == 0) SyncTree(go);
    }

    private static void UpdateFlags(GameObject go)
    {
        var parent = go.Transform.Parent;
        // Reads the parent's flag, which must already be right, hence the walk from the top down.
        go.ActiveInHierarchy = go.ActiveSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) UpdateFlags(children[i].GameObject);
    }

    public void SyncTree(GameObject go)
    {
        if (!go.IsAlive) return;
        var comps = go.components;
        // The count is read again on each turn, so components that a hook appends are synced too.
        for (int i = 0; i < comps.Count; i++) SyncComponent(comps[i]);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) SyncTree(children[i].GameObject);
    }

    private void SyncComponent(Component c)
    {
        if (!c.IsAlive) return;
        var go = c.GameObject;
        if (go.ActiveInHierarchy && !c.awoken)
        {
            // Set before the call, so neither a sync started inside Awake nor one after a throwing
            // Awake runs it again.
            c.awoken = true;
            Guard(c, "Awake", static x => x.InvokeAwake());
        }
        // An inactive object ends its behaviours' routines, even of behaviours already disabled.
        if (!go.ActiveInHierarchy && c is Behaviour { routineCount: > 0 } owner) go.Host.Routines.StopAll(owner);
        // Worked out after Awake, which may have switched off or destroyed the component; OnEnable
        // is then skipped.
        bool want = c.IsAlive && go.ActiveInHierarchy && c.SelfEnabled && !c.IsDestroyPending;
        if (want && !c.enabledState) Enable(c);
        else if (!want && c.enabledState) Disable(c);
    }

    private void Enable(Component c)
    {
        // State and registration come before the hook, so a sync started from within OnEnable
        // finds them settled and can disable the component again.
        c.enabledState = true;
        if (c is Behaviour b) Register(b);
        Guard(c, "OnEnable", static x => x.InvokeOnEnable());
    }

    internal void Disable(Component c)
    {
        c.enabledState = false;
        if (c is Behaviour b) Unregister(b);
        Guard(c, "OnDisable", static x => x.InvokeOnDisable());
    }

    private void Register(Behaviour b)
    {
        var hooks = HookOverrides.Of(b.GetType());
        if (hooks.Update && b.updateSlot < 0)
        {
            b.updateSlot = updates.Count;
            updates.Add(b);
        }
        if (hooks.LateUpdate && b.lateUpdateSlot < 0)
        {
            b.lateUpdateSlot = lateUpdates.Count;
            lateUpdates.Add(b);
        }
        // A behaviour disabled and re-enabled before its Start is listed twice; RunStarts skips
        // the second entry.
        if (!b.started) pendingStart.Add(b);
    }

    private void Unregister(Behaviour b)
    {
        if (b.updateSlot >= 0)
        {
            // Removing the entry would shift the later ones and make their slots wrong, also in
            // the middle of a pass; a null keeps every index valid.
            updates[b.updateSlot] = null;
            b.updateSlot = -1;
            updateHoles++;
        }
        if (b.lateUpdateSlot >= 0)
        {
            lateUpdates[b.lateUpdateSlot] = null;
            b.lateUpdateSlot = -1;
            lateHoles++;
        }
    }

    public void RunStarts()
    {
        // Starts may enable further behaviours; those start in the same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            // An entry disabled meanwhile is dropped here, and Register queues it again when it is
            // re-enabled.
            if (b.started || !b.enabledState) continue;
            b.started = true;
            Guard(b, "Start", static x => ((Behaviour)x).InvokeStart());
        }
        pendingStart.Clear();
    }

    public void RunUpdates()
    {
        iterating = true;
        // Fixed at the start: a behaviour disabled and re-enabled during the pass gets a new entry
        // beyond this count, so it does not run twice.
        int count = updates.Count;
        for (int i = 0; i < count; i++)
        {
            var b = updates[i];
            if (b == null || !b.started) continue;
            try
            {
                b.InvokeUpdate();
            }
            catch (Exception e)
            {
                Report(b, "Update", e);
            }
        }
        iterating = false;
        Compact(updates, ref updateHoles, static (b, i) => b.updateSlot = i);
    }

    public void RunLateUpdates()
    {
        iterating = true;
        int count = lateUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            var b = lateUpdates[i];
            if (b == null || !b.started) continue;
            try
            {
                b.InvokeLateUpdate();
            }
            catch (Exception e)
            {
                Report(b, "LateUpdate", e);
            }
        }
        iterating = false;
        Compact(lateUpdates, ref lateHoles, static (b, i) => b.lateUpdateSlot = i);
    }

    // Stable compaction keeps the registration order of the survivors.
    private void Compact(List<Behaviour?> list, ref int holes, Action<Behaviour, int> setSlot)
    {
        if (holes == 0 || iterating) return;
        int w = 0;
        // Example: [A, null, C] keeps A at 0, moves C to 1 and updates its slot, then cuts the
        // list to w = 2 entries.
        for (int r = 0; r < list.Count; r++)
        {
            var b = list[r];
            if (b == null) continue;
            if (w != r)
            {
                list[w] = b;
                setSlot(b, w);
            }
            w++;
        }
        list.RemoveRange(w, list.Count - w);
        holes = 0;
    }

    internal static void Guard(Component c, string hook, Action<Component> call)
    {
        // A throwing hook is logged and goes no further, so the sync or destruction that called it
        // carries on.
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Report(c, hook, e);
        }
    }

    private static void Report(Component c, string hook, Exception e) =>
        Log.Error($"{e.GetType().Name} in {c.GetType().Name}.{hook} on '{c.Name}': {e.Message}\n{e.StackTrace}");
}
