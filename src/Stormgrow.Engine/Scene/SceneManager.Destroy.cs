/*
 * Destroys objects and components, either at once through DestroyNow or at the end of the frame
 * through QueueDestroy and FlushDestroys. Delayed requests wait in timedDestroys and move to
 * destroyQueue when due. For a game object the teardown runs in whole-tree passes: disable,
 * OnDestroy, detach, mark dead. Hooks therefore run while the tree is still linked and before this
 * teardown marks it dead.
 */
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Scene;

public sealed partial class SceneManager
{
    internal void QueueDestroy(EngineObject? obj, float delay)
    {
        if (obj == null || !obj.IsAlive) return;
        if (obj is Transform)
        {
            Log.Error("A transform cannot be destroyed; destroy its game object instead");
            return;
        }
        if (delay > 0f)
        {
            // The object is not marked pending yet, so an immediate destroy can still overtake
            // this one; the late entry then finds it dead and does nothing.
            timedDestroys.Add((obj, host.Time.Time + delay));
            return;
        }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        destroyQueue.Add(obj);
    }

    /// <summary>End of frame: timed destroys that are due, then everything queued.</summary>
    internal void FlushDestroys()
    {
        float now = host.Time.Time;
        // Walks backwards so that RemoveAt does not shift entries still to be checked. A delay of
        // 2 asked for at time 10 is due once the time reaches 12.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].at > now) continue;
            QueueDestroy(timedDestroys[i].obj, 0f);
            timedDestroys.RemoveAt(i);
        }
        // Hooks may queue more; those go in the same flush.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal void DestroyNow(EngineObject? obj)
    {
        // An entry may have died earlier in the same flush, such as a child queued after its
        // parent.
        if (obj == null || !obj.IsAlive) return;
        switch (obj)
        {
            case Transform:
                Log.Error("A transform cannot be destroyed; destroy its game object instead");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            case GameObject go:
                DestroyObject(go);
                break;
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.enabledState) Lifecycle.Disable(c);
        // A component that never ran Awake gets no OnDestroy.
        if (c.awoken) Lifecycle.Guard(c, "OnDestroy", static x => x.InvokeOnDestroy());
        c.ReleaseBinds();
        c.GameObject.RemoveComponent(c);
        c.MarkDead();
        EndRoutines(c);
    }

    // A destroyed behaviour's routines end with it, also when it was disabled.
    private static void EndRoutines(Component c)
    {
        if (c is Behaviour { routineCount: > 0 } b) b.GameObject.Host.Routines.StopAll(b);
    }

    private void DestroyObject(GameObject go)
    {
        // DestroyNow can get here without the queue, as on a scene switch; the mark keeps hooks
        // from queueing this object again.
        go.IsDestroyPending = true;
        DisableTree(go);
        DestroyHooks(go);
        var t = go.Transform;
        // The subtree below stays linked, which MarkTreeDead needs to reach the children.
        if (t.Parent != null) t.Parent.ChildList.Remove(t);
        else OnLeaveRoot(go);
        MarkTreeDead(go);
    }

    private void DisableTree(GameObject go)
    {
        foreach (var c in go.components)
            if (c.enabledState) Lifecycle.Disable(c);
        foreach (var child in go.Transform.ChildList) DisableTree(child.GameObject);
    }

    private static void DestroyHooks(GameObject go)
    {
        // Indexed with a fresh count, so a component appended by an OnDestroy hook is visited as
        // well.
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (c.awoken && c.IsAlive) Lifecycle.Guard(c, "OnDestroy", static x => x.InvokeOnDestroy());
            c.ReleaseBinds();
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DestroyHooks(children[i].GameObject);
    }

    private static void MarkTreeDead(GameObject go)
    {
        foreach (var c in go.components)
        {
            c.MarkDead();
            EndRoutines(c);
        }
        go.MarkDestroyed();
        foreach (var child in go.Transform.ChildList) MarkTreeDead(child.GameObject);
    }
}
