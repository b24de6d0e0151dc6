/*
 * Applies kill, complete, pause and play in bulk to tweens picked by id or target. The acting
 * methods pass a delegate to ForEach, which walks the engine's list and counts the tweens it acted
 * on; IsTweening only searches. Killed tweens and those inside a sequence are skipped, and nothing
 * here shortens the list: that is left to Compact at the end of Update.
 */
namespace Stormgrow.Engine.Tweening;

public sealed partial class TweenEngine
{
    private static readonly Action<Tween> KillOnly = static t => t.Kill();
    private static readonly Action<Tween> KillComplete = static t => t.Kill(true);

    /// <summary>Kills the tweens whose id or target is <paramref name="targetOrId"/>; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false) => ForEach(targetOrId, false, complete ? KillComplete : KillOnly);

    /// <summary>Kills the tweens whose target is <paramref name="target"/>.</summary>
    public int KillAll(object target, bool complete = false) => ForEach(target, true, complete ? KillComplete : KillOnly);

    /// <summary>Kills every tween.</summary>
    public int KillAll(bool complete = false) => ForEach(null, false, complete ? KillComplete : KillOnly);

    public int Complete(object targetOrId) => ForEach(targetOrId, false, static t => t.Complete());

    public int Pause(object targetOrId) => ForEach(targetOrId, false, static t => t.SetPaused(true));

    public int Play(object targetOrId) => ForEach(targetOrId, false, static t => t.SetPaused(false));

    public bool IsTweening(object targetOrId)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (IsRoot(t) && Matches(t, targetOrId, false) && t.IsPlaying) return true;
        }
        return false;
    }

    // Walks a snapshot count; tweens made by the actions are left alone.
    private int ForEach(object? key, bool targetOnly, Action<Tween> action)
    {
        int n = 0;
        // Indexing matters here: a callback that adds a tween would make a foreach over the list
        // throw.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!IsRoot(t) || (key != null && !Matches(t, key, targetOnly))) continue;
            action(t);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Targets match by reference only, while ids use Equals, so a boxed 5 finds a tween whose id
    /// is another boxed 5.
    /// </summary>
    private static bool Matches(Tween t, object key, bool targetOnly) =>
        ReferenceEquals(t.Target, key) || (!targetOnly && Equals(t.Id, key));
}
