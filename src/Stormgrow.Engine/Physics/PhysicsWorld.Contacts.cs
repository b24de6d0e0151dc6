/*
 * Tracks which trigger pairs touch and tells their components about it, once per step.
 * FindContacts stamps every pair that still touches with the current step number and appends the
 * new ones. DeliverContacts then compares those stamps to choose enter, stay or exit, calls both
 * sides, and compacts the array. It must run after RefreshShapes, which updates the bounds and
 * marks the changed colliders that the search relies on. Pairs live in an array, with a dictionary
 * from key to slot that has to follow each move of a pair.
 */
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Holds live pairs only: a key is removed as soon as its pair is marked dead, though the dead
    /// entry keeps its slot until Compact.
    /// </summary>
    private readonly Dictionary<ulong, int> pairIndex = new(256);
    private Component[] receivers = new Component[8];
    private ContactPair[] pairs = new ContactPair[256];
    private int pairCount;
    private int stepNumber;
    private int layerEpoch;
    private int layerEpochSeen;
    /// <summary>
    /// Kept apart from bodyEpochSeen because RefreshShapes, which queries also run, updates that
    /// one; sharing it would let a query between steps hide a body change from the contact search.
    /// </summary>
    private int bodyEpochContacts;

    // Up to this many changed colliders, a trigger that stayed put checks them directly instead of its cells.
    private const int MovedScanLimit = 32;

    /// <summary>
    /// The lower id goes in the high half, so both argument orders give one key: (7, 3) and (3, 7)
    /// both become 3 &lt;&lt; 32 | 7.
    /// </summary>
    private static ulong PairKey(int a, int b) =>
        a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    private void FindContacts()
    {
        // MarkMoved stamps colliders with stepNumber + 1, so this increment has to come before the
        // movedStep comparisons below for those marks to match.
        stepNumber++;
        int firstNew = pairCount;
        // After a change of the layer matrix or of the bodies every pair is tested again.
        bool retestAll = layerEpoch != layerEpochSeen || bodyEpoch != bodyEpochContacts;
        layerEpochSeen = layerEpoch;
        bodyEpochContacts = bodyEpoch;
        if (!retestAll)
        {
            // Neither side changed, so the pair still touches.
            for (int i = 0; i < pairCount; i++)
            {
                ref var pair = ref pairs[i];
                // A pair with a moved side gets no stamp here; unless the search below finds it
                // again, it is delivered as an exit.
                if (!pair.Dead && pair.A.movedStep != stepNumber && pair.B.movedStep != stepNumber) pair.SeenStep = stepNumber;
            }
        }
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            bool triggerMoved = retestAll || trigger.movedStep == stepNumber;
            if (!triggerMoved && moved.Count <= MovedScanLimit)
            {
                // The list can still hold colliders that were removed after being marked, hence
                // the world check.
                foreach (var other in moved)
                    if (other.world == this && other.movedStep == stepNumber) TryTouch(trigger, other);
                continue;
            }
            grid.Query(trigger.worldBounds, candidates);
            for (int k = 0; k < candidates.Count; k++)
            {
                var other = colliders[candidates[k]];
                if (other != null && (triggerMoved || other.movedStep == stepNumber)) TryTouch(trigger, other);
            }
        }
        // Cleared before delivery, so colliders that callbacks change are collected for the next
        // step's search.
        moved.Clear();
        SortNewPairs(firstNew);
    }

    private void TryTouch(Collider trigger, Collider other)
    {
        if (other == trigger) return;
        // Two triggers meet once, from the one with the lower id.
        if (other.IsTrigger && other.id < trigger.id) return;
        if (!trigger.worldBounds.Intersects(other.worldBounds)) return;
        if (!LayersInteract(trigger.GameObject.Layer, other.GameObject.Layer)) return;
        if (!Narrowphase.Overlap(trigger, other)) return;
        if (SameBody(trigger, other)) return;
        Touch(trigger, other);
    }

    // Pairs that start in the same step are told in the order their colliders came into the world,
    // whatever order the grid found them in. Few pairs start per step, so insertion sort does.
    private void SortNewPairs(int first)
    {
        for (int i = first + 1; i < pairCount; i++)
        {
            var pair = pairs[i];
            int j = i - 1;
            while (j >= first && Before(pair, pairs[j]))
            {
                pairs[j + 1] = pairs[j];
                j--;
            }
            pairs[j + 1] = pair;
        }
        // Touch indexed these pairs at their unsorted slots, so the index is rewritten after the
        // sort.
        for (int i = first; i < pairCount; i++) pairIndex[pairs[i].Key] = i;
    }

    /// <summary>
    /// Compares serials because ids are reused: a late collider that took over id 2 with serial 40
    /// still sorts after one with id 5 and serial 5.
    /// </summary>
    private static bool Before(in ContactPair x, in ContactPair y) =>
        x.A.serial != y.A.serial ? x.A.serial < y.A.serial : x.B.serial < y.B.serial;

    // Parts of one object or of one body do not touch each other.
    private static bool SameBody(Collider a, Collider b)
    {
        if (a.GameObject == b.GameObject) return true;
        var body = a.Body;
        // Two colliders without a body are not the same body, so the null test keeps them able to
        // touch.
        return body != null && body == b.Body;
    }

    private void Touch(Collider a, Collider b)
    {
        ulong key = PairKey(a.id, b.id);
        if (pairIndex.TryGetValue(key, out int index))
        {
            // CreatedStep stays as it was, which is what turns a repeated touch into a stay.
            pairs[index].SeenStep = stepNumber;
            return;
        }
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount] = new ContactPair { Key = key, A = a, B = b, CreatedStep = stepNumber, SeenStep = stepNumber };
        pairIndex.Add(key, pairCount);
        pairCount++;
    }

    private void DeliverContacts()
    {
        int count = pairCount;
        for (int i = 0; i < count; i++)
        {
            ref var pair = ref pairs[i];
            if (pair.Dead) continue;
            // A pair created in step 5 is an enter there, a stay in step 6 if stamped 6, and an
            // exit in step 7 if its stamp is still 6.
            var kind = pair.SeenStep != stepNumber ? ContactKind.Exit
                : pair.CreatedStep == stepNumber ? ContactKind.Enter : ContactKind.Stay;
            if (kind == ContactKind.Exit)
            {
                pair.Dead = true;
                pairIndex.Remove(pair.Key);
            }
            var a = pair.A;
            var b = pair.B;
            DeliverSide(i, a, b, kind);
            DeliverSide(i, b, a, kind);
        }
        Compact();
    }

    private void DeliverSide(int pairSlot, Collider self, Collider other, ContactKind kind)
    {
        var go = self.GameObject;
        DeliverToObject(pairSlot, go, other, kind);
        var body = self.Body;
        // A body on another object, such as a parent, hears the contact too; the comparison stops
        // a body on the collider's own object from hearing it twice.
        if (body != null && body.GameObject != go) DeliverToObject(pairSlot, body.GameObject, other, kind);
    }

    private void DeliverToObject(int pairSlot, GameObject go, Collider other, ContactKind kind)
    {
        if (!go.IsAlive) return;
        // A snapshot, since callbacks may add or destroy components of this object.
        var components = go.components;
        int count = components.Count;
        if (kind == ContactKind.Stay && !AnyHearsStay(components)) return;
        if (receivers.Length < count) Array.Resize(ref receivers, Math.Max(count, receivers.Length * 2));
        for (int i = 0; i < count; i++) receivers[i] = components[i];
        for (int i = 0; i < count; i++)
        {
            // A callback may have switched either collider off: the contact is then gone, silently.
            if (kind != ContactKind.Exit && pairs[pairSlot].Dead) break;
            if (kind == ContactKind.Exit && !other.IsAlive) break;
            var c = receivers[i];
            if (!c.IsAlive || (kind == ContactKind.Stay && !c.HearsTriggerStay)) continue;
            // Caught per component, so one failing callback neither silences the remaining
            // receivers nor ends the step.
            try
            {
                switch (kind)
                {
                    case ContactKind.Enter:
                        c.InvokeTriggerEnter(other);
                        break;
                    case ContactKind.Stay:
                        c.InvokeTriggerStay(other);
                        break;
                    default:
                        c.InvokeTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} in {c.GetType().Name}.OnTrigger{kind} on '{c.Name}': {e.Message}\n{e.StackTrace}");
            }
        }
        // The buffer is reused between calls; clearing it keeps it from holding on to destroyed
        // components.
        Array.Clear(receivers, 0, count);
    }

    private static bool AnyHearsStay(List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].HearsTriggerStay) return true;
        return false;
    }

    /// <summary>
    /// Remove calls this while the collider still has its id, so no key is left behind to match a
    /// later collider that gets the same id.
    /// </summary>
    private void DropPairsOf(Collider c)
    {
        for (int i = 0; i < pairCount; i++)
        {
            ref var pair = ref pairs[i];
            if (pair.Dead || (pair.A != c && pair.B != c)) continue;
            pair.Dead = true;
            pairIndex.Remove(pair.Key);
        }
        // During a step DeliverContacts is walking the slots by index, so compaction waits for its
        // end; dead pairs are skipped until then.
        if (!stepping) Compact();
    }

    // Stable: survivors keep their creation order.
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < pairCount; r++)
        {
            if (pairs[r].Dead) continue;
            if (w != r)
            {
                pairs[w] = pairs[r];
                // With slots live, dead, live, the third pair moves to slot 1 and its index entry
                // must follow, or Touch would stamp the wrong pair.
                pairIndex[pairs[w].Key] = w;
            }
            w++;
        }
        // Clears the vacated tail so that it no longer references colliders.
        Array.Clear(pairs, w, pairCount - w);
        pairCount = w;
    }

    private enum ContactKind
    {
        Enter,
        Stay,
        Exit,
    }
}
